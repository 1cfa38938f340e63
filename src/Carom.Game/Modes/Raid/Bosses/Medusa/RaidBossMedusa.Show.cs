/*
 * Stages the medusa boss's entrance, her change into the furious look and the effects that go with
 * her motions. A state starts a motion, the motion sends named events to DoAnimationEvent, and
 * each name there starts an effect, a shake or a routine. The change is spread over several calls:
 * DoAction enters "bosschange", "change_crazy" swaps the look behind a white screen, and
 * "end_change" runs DoAction once more. The fields appeareffect and shoutffect carry an effect
 * from the event that makes it to the event that removes it.
 */
namespace Carom.Game.Modes;

/// <remarks>Her entrance, her change into fury, and what her motions and states ask for.</remarks>
public sealed partial class RaidBossMedusa
{
    private const float EffectSeconds = 5;
    private const float GlanceShakeSeconds = 1.5f;
    private const float GlanceShakeAmplitude = 80;
    private const int GlanceShakeSpeed = 100;
    private static readonly Vector3 CursePlace = new(0, 500, 0);
    private static readonly Vector3 SummonOffset = new(-300, 660, 0);
    /// <summary>
    /// Replaces the Z of the summoning's place instead of adding to it, so the depth stays the same
    /// wherever her shadow lies.
    /// </summary>
    private const float SummonDepth = -350;

    public override IEnumerator DramaticIntroAction() => Enter("appear1", showModel: false);

    /// <summary>On the first action of her fury she changes first, and her "end_change" starts the action again.</summary>
    public override IEnumerator DoAction()
    {
        if (!changeToCrazy)
        {
            yield return base.DoAction();
            yield break;
        }
        ChaseCamera();
        Battle.battleCamera.PlayShake(cameraShakeTime, cameraShakeX, cameraShakeSpeed, true);
        PlayEffect("Boss_Medusa_ChangeFX", Transform.Position);
        fsm.ChangeState("bosschange");
        // No wait stands between the test and this line, so the DoAction that "end_change" starts
        // finds the flag down and goes on to the base action instead of changing her again.
        changeToCrazy = false;
    }

    public IEnumerator ChangeToCrazyDramatic()
    {
        ScreenFade.To(Color.White, 0.3f, hold: true);
        // The fade takes 0.3 seconds and this wait 0.4, so the looks are swapped 0.1 seconds after
        // the screen is due to be white. A wait shorter than the fade would let the swap be seen.
        yield return WaitFor.Seconds(0.4f);
        SetActiveModelInfo(CrazyModel);
        SetAnimation("change2");
        ChangeBossHpToCrazy();
        ScreenFade.From(Color.White, 1);
        // As long as the fade back, so the announcement comes once the field is in view again.
        yield return WaitFor.Seconds(1);
        Battle.ShowRaidBossChangeToCrazy();
        yield return WaitFor.RealSeconds(1.1f);
    }

    public void CreateEffectAppear()
    {
        Battle.battleCamera.PlayShake(8, 60, 400, true);
        appeareffect = EffectManager.instance.PlayFxEffect(
            "Boss_Medusa_Summon",
            null,
            Vector3.Zero,
            false,
            0,
            FxEffectPriority.Normal
        );
        if (appeareffect == null)
            return;
        // Measured from her shadow, or from her own place if she has none. With an unscaled root
        // at the origin the shadow lies at (0, -300, 5), which puts the effect at (-300, 360,
        // -350).
        var ground = Transform.Find("shadow_plane")?.Position ?? Transform.Position;
        appeareffect.Transform.Position = (ground + SummonOffset).WithZ(SummonDepth);
        CommonTools.ChangeLayersRecursively(appeareffect.Transform, ModelLayer);
    }

    public void DestroyEffectAppear() => StartRoutine(_DestroyEffectAppear());

    public IEnumerator _DestroyEffectAppear()
    {
        ScreenFade.To(Color.White, 0.5f, hold: true);
        // Half of the fade's 0.5 seconds: the summoning is removed and the fade back begins at
        // that point.
        yield return WaitFor.Seconds(0.25f);
        if (appeareffect != null)
            appeareffect.Destroy();
        appeareffect = null;
        ScreenFade.From(Color.White, 0.7f);
    }

    public override void DoAnimationEvent(string param)
    {
        switch (param)
        {
            case "attack_end":
                // The next state is named before the state machine hears that the motion has
                // ended.
                nextChangeState = "idle";
                fsm.OnEndAniEvent();
                break;
            case "appear_start":
                CreateEffectAppear();
                break;
            case "appear_end":
                DestroyEffectAppear();
                break;
            case "end_change":
                SetAnimation("idle");
                StartRoutine(DoAction());
                break;
            case "effect_look":
                // The effect is given the head bone itself with no offset, where PlayEffect gives
                // only a position. Without the bone the effect is left out, but the camera still
                // shakes.
                var head = HeadBone();
                if (head != null)
                    EffectManager.instance.PlayFxEffect(
                        LazerEffectName,
                        head,
                        Vector3.Zero,
                        true,
                        EffectSeconds,
                        FxEffectPriority.Normal
                    );
                ShakeForGlance();
                break;
            case "effect_curse":
                PlayEffect(CurseEffectName, CursePlace);
                break;
            case "effect_shine":
                PlayEffect(ShineEffectName, Transform.Position);
                break;
            case "effect_shout_start":
                var mouth = HeadBone();
                // The effect is kept so that "effect_shout_end" can cut it short of its
                // EffectSeconds. It takes the head's place across and up, with its depth set to 0.
                if (mouth != null)
                    shoutffect = PlayEffect(ShoutEffectName, mouth.Position.WithZ(0));
                ShakeForGlance();
                break;
            case "effect_shout_end":
                if (shoutffect != null)
                    shoutffect.Destroy();
                shoutffect = null;
                break;
            case "effect_fury":
                PlayEffect(FuryEffectName, Vector3.Zero);
                break;
            case "change_crazy":
                StartRoutine(ChangeToCrazyDramatic());
                break;
            case "bright_effect":
                StartRoutine(BrightEffect());
                break;
            // Names not handled above go to the base, among them the "attack" that sets off a
            // skill's attack function.
            default:
                base.DoAnimationEvent(param);
                break;
        }
    }

    public override void OnActionState(string func, string funcparam)
    {
        if (func == "ChangeAnimation")
            CommonTools.Log($"ChangeAnimation : {funcparam}");
        base.OnActionState(func, funcparam);
    }

    /// <summary>
    /// Looked up anew at each call, since the model in use changes with her fury. One path serves
    /// both looks because Figure builds them with the same bone names; renaming a bone there means
    /// changing headbone too. Null when no model is in use or the path finds nothing.
    /// </summary>
    private Transform? HeadBone() => currentmodelinfo?.model.Transform.Find(headbone);

    private void ShakeForGlance() =>
        Battle.battleCamera.PlayShake(GlanceShakeSeconds, GlanceShakeAmplitude, GlanceShakeSpeed, true);

    private static SceneObject? PlayEffect(string name, Vector3 place) =>
        EffectManager.instance.PlayFxEffect(name, null, place, true, EffectSeconds, FxEffectPriority.Normal);
}
