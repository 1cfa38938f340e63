/*
 * Plays the map's effects: drifting clouds, short warnings, the fade from black and the scene in
 * which a newly opened region loses its lock. Enter starts the clouds as a routine of their own
 * and waits for ShowClearRegion before it goes on to notices and stages. The warnings and the fade
 * are switched on here and switched off by the handlers that the layout ties to the end of their
 * tweens. While the unlocking scene runs, inputLock is active.
 */
using System.Collections;
using GameDifficult = Carom.Game.Modes.Difficultlist.GameDifficult;

namespace Carom.Game.Modes;

public partial class PvEManager
{
    private const string CloudPath = "Prefabs/PVPWarCloud";
    private const int ScatteredClouds = 7;
    private const float CloudTravel = 1500;
    private const float WarningRise = 50;
    private const float HeroScale = 0.4f;
    private const float BurstZ = -50;
    private const float BurstSeconds = 3;

    private UIAnimationCharacter myFirstCharacter = null!;
    private SceneObject cloudPanel = null!;
    private TweenAlpha fadeToBlack = null!;
    private SceneObject inputLock = null!;
    private TweenAlpha shortWarningMsg = null!;
    private TweenAlpha shortWarningMsgNotOpen = null!;

    public void ShowShortWarning(Vector3 pos) => ShowWarning(shortWarningMsg, pos, z: -5);

    public void ShowShortWarningNotOpen(Vector3 pos) => ShowWarning(shortWarningMsgNotOpen, pos, z: -20);

    private static void ShowWarning(TweenAlpha warning, Vector3 worldPosition, float z)
    {
        warning.Owner.SetActive(true);
        // The world position goes in first and is read back as a local one, so that WarningRise
        // and z count in the parent's units.
        warning.Transform.Position = worldPosition;
        var place = warning.Transform.LocalPosition;
        warning.Transform.LocalPosition = new Vector3(place.X, place.Y + WarningRise, z);
        // Starts the fade from its beginning, so a second tap shows the warning in full again.
        CommonTools.TweenReplay(warning);
    }

    private static IEnumerator RandomCloudMake(SceneObject parentPanel)
    {
        // Spreads seven clouds over the middle at once, so the sky is not empty on arrival; the
        // loop below adds later ones from the right, at x 600 to 700. It has no end of its own and
        // runs until the routine is stopped.
        for (var cloud = 0; cloud < ScatteredClouds; cloud++)
            MakeCloud(parentPanel, Rng.Range(-300, 300));
        while (true)
        {
            MakeCloud(parentPanel, Rng.Range(600, 700));
            yield return WaitFor.Seconds(Rng.Range(4, 8));
        }
    }

    private static void MakeCloud(SceneObject parent, float x)
    {
        var drift = CommonTools.AddChild<TweenPosition>(parent, CloudPath);
        var width = Rng.Range(200, 300);
        // Height is 0.3 to 1 times the width: a cloud 200 wide is 60 to 200 high.
        drift.Transform.LocalScale = new Vector3(width, width * float.Lerp(0.3f, 1, Rng.Value), 1);
        // The start is stored in the tween and in the transform alike, so the cloud does not jump
        // when the move begins. It then travels 1500 units left, from 600 to -900 for example, in
        // 20 to 100 seconds, which is 75 down to 15 units a second.
        drift.Transform.LocalPosition = drift.from = new Vector3(x, Rng.Range(-200, 200), 0);
        (drift.to, drift.Duration) = (drift.from with { X = x - CloudTravel }, Rng.Range(20, 100));
    }

    private static void ShowLetterBox(bool shown)
    {
        // The menu is shown exactly when the letterbox is not; a bar that does not exist is
        // skipped.
        NavigationMenuManager.inst.OrNull()?.ShowLetterBox(shown, showMenu: !shown);
        TopInfoAnchor.inst.OrNull()?.ShowLetterBox(shown);
    }

    private RegionButton? FindRegionButton(int uiregionId) =>
        regionButtons.GetAllInChildren<RegionButton>().Find(button => button.GetRegionID() == uiregionId);

    /// <summary>The team's first hero walks up to the region that has just opened, and strikes the lock off it.</summary>
    private IEnumerator ShowClearRegion(GameDB.GamePvERegion nextregion, GameDifficult difficult)
    {
        var selectedRegionButton = FindRegionButton(nextregion.ui_region_id);
        // After the last region of all there is no lock left to break.
        if (
            selectedRegionButton == null
            || !selectedRegionButton.IsStateProgress()
            || User.GetFirstCharacterInSlots() is not { } hero
        )
            yield break;

        // From here to the end the steps come in pairs: controls, input lock and letterbox are set
        // now and undone in the last lines. A way out in between would have to undo them too, or
        // the map would stay locked.
        ShowWorldControls(false);
        LockPvEScene();
        // The button already shows progress, as checked above, so it is put back to locked for the
        // hero to have a lock to break.
        selectedRegionButton.SetStateLocked();
        yield return null;

        ShowLetterBox(true);
        WalkUpTo(selectedRegionButton, hero);
        // As long as the slide-in that WorldLayout gives the figure, so the blow falls after the
        // walk.
        yield return WaitFor.Seconds(0.6f);

        myFirstCharacter.PlayAttackAnimation();
        yield return WaitFor.Seconds(1.2f);

        myFirstCharacter.Get<TweenAlpha>()!.Play(forward: false);
        // The burst lives for 3 seconds and the scene waits 1.5 more, so it may still be playing
        // when input returns.
        CommonTools
            .AddChild(
                selectedRegionButton.Owner,
                Resources.Require<SceneObject>(MapPieces.BurstPath),
                new Vector3(0, 0, BurstZ)
            )
            .Destroy(BurstSeconds);
        selectedRegionButton.SetStateProgress(difficult);
        yield return WaitFor.Seconds(1.5f);

        ShowLetterBox(false);
        myFirstCharacter.Owner.SetActive(false);
        UnlockPvEScene();
        ShowWorldControls(true);
    }

    private void WalkUpTo(RegionButton region, UserDB.UserOwnedCharacter hero)
    {
        // Without keeping the world place, the figure's position counts from the region's button,
        // and the same tween start fits any region.
        myFirstCharacter.Transform.SetParent(region.Transform, keepWorldPlace: false);
        myFirstCharacter.Transform.SetLocalPlace(
            myFirstCharacter.Get<TweenPosition>()!.from,
            Quaternion.Identity,
            new Vector3(HeroScale, HeroScale, -HeroScale)
        );
        myFirstCharacter.SetCharacter(hero.characterID, hero.strengthGrade);
        myFirstCharacter.EnableStrengthEffect(false);
    }

    private void StartFadeToBlack()
    {
        fadeToBlack.Owner.SetActive(true);
        CommonTools.TweenReplay(fadeToBlack);
    }

    private void OnFinishFade() => fadeToBlack.Owner.SetActive(false);

    private void LockPvEScene() => inputLock.SetActive(true);

    private void UnlockPvEScene() => inputLock.SetActive(false);

    private void DisableShortWarning() => shortWarningMsg.Owner.SetActive(false);

    private void DisableShortWarningNotOpen() => shortWarningMsgNotOpen.Owner.SetActive(false);
}
