/*
 * Slows the battle to normal pace and locks its dock and controls while two demonstration films
 * play in the popup. OnStarted saves the time scale, locks the battle and fills both holders
 * through ShowFilm. OnClickCloseBtn starts the popup's removal, records it as seen and frees the
 * dock, and OnTeardown later gives back the time scale, the play interface and the controls. Both
 * ends tolerate a missing battle.
 */
using LockType = Carom.Game.Battle.DockLockState.LockType;

namespace Carom.Game.Tutorial;

/// <summary>
/// Shows, once, how to zoom and move the battle's view with two little finger films. Closing it in a battle marks it
/// seen and lets the battle show what else is due.
/// </summary>
public sealed partial class TutorialTypeBControlHelp : Behaviour
{
    /// <summary>
    /// Counted from one, so bit 8 is the mask 1 &lt;&lt; 7, which is 128.
    /// </summary>
    public const int TUTORIAL_BIT = 8;

    public Label titleLabel = null!;
    public SceneObject scaleHelpObj = null!;
    public SceneObject moveHelpObj = null!;
    public SceneObject scaleHelpPrefab = null!;
    public SceneObject moveHelpPrefab = null!;
    /// <summary>
    /// The pace found by OnStarted, kept so that OnTeardown can put it back.
    /// </summary>
    public float originTimeScale = 1;

    private bool closing;

    private static BattleController? Battle => BattleController.instance.OrNull();

    private static int SeenBit => 1 << (TUTORIAL_BIT - 1);

    public static bool IsControlTutorialComplete() => (UserDB.instance.tutorial_bit_flag & SeenBit) != 0;

    protected override void OnStarted()
    {
        Battle.OrNull()?.DockLock(LockType.All, true);
        // Must be read before the next line overwrites it, or the teardown would restore 1
        // whatever the pace had been.
        originTimeScale = Time.Scale;
        Time.Scale = 1;
        titleLabel.Text = Localization.Localize("SCREEN_CONTROL");
        titleLabel.Owner.GetInParents<HorizontalLayout>().OrNull()?.Reposition();
        ShowFilm(scaleHelpObj, scaleHelpPrefab, ZoomFilm);
        ShowFilm(moveHelpObj, moveHelpPrefab, MoveFilm);
        if (Battle.OrNull() is { } battle)
        {
            battle.isOpenBattleMenu = true;
            battle.ShowPlayUI(false, false, false);
            battle.UserControllLockWithoutUI(true);
        }
    }

    protected override void OnTeardown()
    {
        Time.Scale = originTimeScale;
        if (Battle.OrNull() is not { } battle)
            return;
        battle.isOpenBattleMenu = false;
        battle.ShowPlayUI(true, false, false);
        battle.UserControllLockWithoutUI(false);
        // Tests the scale restored above: exactly 1 gives way to the player's stored speed, itself
        // 1 if none is stored, while any other scale is left as it was.
        if (Time.Scale == 1)
            battle.ChangeTimeScale(PlayerPrefsWrapper.GetInt(BattleController.SpeedKey, 1));
    }

    public void OnClickCloseBtn()
    {
        // The button still takes clicks while the popup shrinks; the battle is asked for what is due once.
        if (closing)
            return;
        closing = true;
        // With a scale tween the popup lives on for the length of the shrink, and without one it
        // goes at once.
        if (Get<TweenScale>() is { } shrink)
        {
            shrink.Play(forward: false);
            Owner.Destroy(shrink.Duration);
        }
        else
            Owner.Destroy();
        if (Battle.OrNull() is not { } battle)
            return;
        // Takes the mask 128, not the bit number 8. Outside a battle the method has already
        // returned, so nothing is recorded there.
        UserDB.instance.AddConditionalTutorialByNum(SeenBit);
        battle.DockLock(LockType.All, false);
        battle.battleUIManager.ShowClassTutorial();
    }

    private static void ShowFilm(SceneObject holder, SceneObject frameTemplate, string film)
    {
        // The frame is added before the film is loaded, so a missing film leaves an empty frame
        // rather than nothing.
        var frame = CommonTools.AddChild(holder, frameTemplate);
        if (AssetBundleManager.instance.LoadAnimationPrefabAsset(film).OrNull() is not { } template)
            return;
        var shown = CommonTools.AddChild(frame, template, applyChildTransfrom: true);
        CameraScaler.Instance.ScaleCameraAll(shown);
        CommonTools.ResetMaterialShader(shown);
    }
}
