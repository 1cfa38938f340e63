using System.Numerics;
using Timing = Carom.Game.Tutorial.TutorialData.ClearCheckTiming;

namespace Carom.Game.Tutorial;

/// <summary>
/// The prologue's little film of a launch: a finger drags back from a hero, the guide lines show the way, and the hero
/// flies off and strikes an enemy, over and over until the player closes it. The battle waits meanwhile.
/// </summary>
public sealed partial class TutorialControlHelp : Behaviour
{
    private const float GuideWidth = 40;
    private const float LinesApart = 40;

    /// <summary>The length of line that one repeat of the guide's stripes covers.</summary>
    private const float StripeLength = 20;
    private const float HitScale = 0.5f;
    private static readonly Vector3 HitPlace = new(0, 45, 0);

    public UIAnimationCharacter aniCharacter1 = null!;
    public UIAnimationCharacter aniCharacter2 = null!;
    public SceneObject finger = null!;
    public SceneObject? arrow;
    public SceneObject? damageEffect;
    public SceneObject outCircle = null!;
    public SceneObject guideLine = null!;
    public SceneObject guideLineBack = null!;
    public SceneObject guideArrow = null!;
    public float expectedDistance = 300;

    /// <summary>The words under the film, which tell the player's own aiming: from the hero, or from anywhere.</summary>
    public Label desc = null!;
    public float guideLineAccumTime;
    public Vector2 guideLineTexOffset;

    private static BattleController? Battle => BattleController.instance.OrNull();

    protected override void OnStarted()
    {
        if (Battle.OrNull() is { } battle)
        {
            battle.UserControllLockWithoutUI(true);
            battle.isOpenBattleMenu = true;
            battle.ShowPlayUI(false, false, false);
        }
        desc.Text = Localization.Localize(DescKey(UserDB.instance.characterControlType));
        if (damageEffect == null)
            damageEffect = Resources.Load<SceneObject>(HitEffect);
        // The guide's pieces are pictures of the field, copied into the film; they must lie on its layer to be seen.
        foreach (var piece in (SceneObject[])[guideLine, guideLineBack, guideArrow])
            CommonTools.ChangeLayersRecursively(piece.Transform, Owner.Layer);
        StartRoutine(PlayLoop());
    }

    protected override void OnFrame() => UpdateGuideLineDrawInfo();

    // The film shows the finger on the hero, which both aimings take; with the default one a press anywhere on the
    // field aims the hero already chosen, and touching another hero would not choose it.
    private static string DescKey(CharacterContolType control) =>
        control == CharacterContolType.Classic_Control ? "CONTROLHELP_DESC" : "CONTROLHELP_DESC_ANYWHERE";

    protected override void OnTeardown()
    {
        if (Battle.OrNull() is not { } battle)
            return;
        battle.UserControllLockWithoutUI(false);
        battle.isOpenBattleMenu = false;
        battle.ShowPlayUI(true, false, false);
    }

    public void OnClickCloseBtn()
    {
        TutorialManager.ClearCheck<BattleTutorialController>(Timing.IntroCloseControllHelp);
        Owner.Destroy();
    }

    /// <summary>One launch, shown again and again: the finger comes, drags, lets go, and the hero strikes.</summary>
    public IEnumerator PlayLoop()
    {
        var (fingerFade, fingerGrow, fingerMove) = (
            finger.Get<TweenAlpha>()!,
            finger.Get<TweenScale>()!,
            finger.Get<TweenPosition>()!
        );
        var (heroMove, foeMove) = (aniCharacter1.Get<TweenPosition>()!, aniCharacter2.Get<TweenPosition>()!);
        var (circle, front, back) = (
            outCircle.Get<TweenScale>()!,
            guideLine.Get<TweenScale>()!,
            guideLineBack.Get<TweenScale>()!
        );
        Time.Scale = 1;
        while (true)
        {
            fingerGrow.Play(forward: true);
            fingerFade.Play(forward: true);
            yield return WaitFor.Seconds(fingerGrow.Duration);

            fingerMove.Play(forward: true);
            aniCharacter1.PlayReadyAnimation();
            circle.Play(forward: true);
            yield return WaitFor.Seconds(0.15f);

            ShowGuide(true);
            front.Play(forward: true);
            back.Play(forward: true);
            UpdateGuideLineDrawInfo();
            yield return WaitFor.Seconds(fingerMove.Duration + 0.05f);

            fingerGrow.Play(forward: false);
            fingerFade.Play(forward: false);
            yield return WaitFor.Seconds(0.1f);

            aniCharacter1.PlayAnimationOnce("go", true);
            heroMove.Play(forward: true);
            yield return WaitFor.Seconds(0.3f);

            aniCharacter1.PlayAnimationOnce("attack", true);
            aniCharacter2.PlayAnimationOnce("damage", true);
            foeMove.Play(forward: true);
            PlayHit();
            yield return WaitFor.Seconds(1);

            foreach (var tween in (Tween[])[fingerMove, circle, front, back, heroMove, foeMove])
                Rewind(tween);
            ShowGuide(false);
            aniCharacter1.PlayIdleAnimation();
            aniCharacter2.PlayIdleAnimation();
            yield return WaitFor.Seconds(0.5f);
        }
    }

    /// <summary>Lays the lines out by their lengths, which their scale tweens animate, and scrolls their stripes.</summary>
    public void UpdateGuideLineDrawInfo()
    {
        if (!guideLine.ActiveSelf || !guideLineBack.ActiveSelf)
            return;
        guideLineAccumTime += CommonTools.GetDeltaTime();
        guideLineTexOffset.Y = guideLineAccumTime;

        var (frontPlace, backPlace) = (guideLine.Transform, guideLineBack.Transform);
        float frontLength = frontPlace.LocalScale.Y;
        float backLength = backPlace.LocalScale.Y;
        frontPlace.LocalPosition = new Vector3(-LinesApart, 0, 0) + frontPlace.Up * frontLength / 2;
        frontPlace.LocalScale = new Vector3(GuideWidth, frontLength, 0);
        backPlace.LocalPosition = new Vector3(LinesApart, 0, 0) - backPlace.Up * backLength / 2;
        backPlace.LocalScale = new Vector3(GuideWidth, backLength, 0);
        guideArrow.Transform.LocalPosition = new Vector3(-LinesApart, 0, 0) + frontPlace.Up * frontLength;

        // The front line's length tiles both, so that their stripes run alike.
        foreach (var line in (SceneObject[])[guideLine, guideLineBack])
            if (line.Get<Renderer>()?.Material.Main is { } texture)
                (texture.Tiling, texture.Offset) = (new Vector2(1, frontLength / StripeLength), guideLineTexOffset);
    }

    public static void ChangeLayersRecursively(SceneObject target, string layerName) =>
        CommonTools.ChangeLayersRecursively(target.Transform, layerName);

    private void ShowGuide(bool shown)
    {
        guideLine.SetActive(shown);
        guideLineBack.SetActive(shown);
        guideArrow.SetActive(shown);
    }

    private void PlayHit()
    {
        var hit = EffectManager
            .instance.OrNull()
            ?.PlayFxEffect(damageEffect, aniCharacter2.Transform, HitPlace, true, 5, FxEffectPriority.Normal);
        if (hit == null)
            return;
        foreach (var sparks in hit.GetAllInChildren<ParticleSystem>())
            sparks.Transform.LocalScale *= HitScale;
        // The film lies on the interface, so its hit must too.
        CommonTools.ChangeLayersRecursively(hit.Transform, Owner.Layer);
    }

    private static void Rewind(Tween tween)
    {
        tween.Play(forward: true);
        tween.Reset();
        tween.Enabled = false;
    }
}
