/*
 * Stages the dragon's entrance and turns cues from its motions and states into effects, camera
 * shakes and state changes. DoAnimationEvent answers cues by name, while OnActionState answers
 * function names, such as those in the state table; both pass names they don't know to the base
 * class. The entrance runs from appear1, whose "appear_land" cue calls EffectLand, to appear2
 * through "end_appear1". The smoke and flame fields used here are shared with the start-up and
 * frame code, and the marks laid with the smoke are later burned by DoFire.
 */
namespace Carom.Game.Modes;

/// <remarks>Its entrance, and what its motions and states ask for.</remarks>
public sealed partial class RaidBossRedDragon
{
    private const float EffectSeconds = 5;
    private const float BoneEffectSeconds = 2;
    private const float RoarShakeSeconds = 1.5f;
    private const float RoarShakeAmplitude = 80;
    private const int RoarShakeSpeed = 100;
    private const float LandingDustShift = 100;

    /// <summary>
    /// shadowObj is read at the moment of the call, so OnStarted must have looked it up first, or
    /// Enter is handed null.
    /// </summary>
    public override IEnumerator DramaticIntroAction() => Enter("appear1", showModel: true, shadowObj);

    /// <summary>It lands: the ground shakes and dust rises about its feet.</summary>
    public void EffectLand()
    {
        StandardShake();
        var ground = Transform.Find("shadow_plane")?.Position ?? Transform.Position;
        var dust = EffectManager.instance.PlayFxEffect(
            "FX_Raidboss_DustLanding",
            Transform,
            Vector3.Zero,
            true,
            EffectSeconds,
            FxEffectPriority.Normal
        );
        if (dust == null)
            return;
        // The effect was started under the boss at zero offset; this world position then replaces
        // that, 100 to the right of the ground point and at depth 0.
        dust.Transform.Position = new Vector3(ground.X + LandingDustShift, ground.Y, 0);
        CommonTools.ChangeLayersRecursively(dust.Transform, ModelLayer);
    }

    public override void DoAnimationEvent(string param)
    {
        switch (param)
        {
            case "swing_effect":
                PlayAtShadow("FX_Raidboss_DustFront");
                break;
            case "swing_effect2":
                PlayAtShadow("FX_Raidboss_DustLanding");
                break;
            case "eye_spark":
                PlayEffectAtBone("FX_LeaderSkillDeBuffCasting", eyebone, true, true, BoneEffectSeconds);
                break;
            case "on_fire":
                Flames(true);
                break;
            case "off_fire":
                Flames(false);
                break;
            // DoFire never calls ActionFinish, so this test on the state's name is what ends the
            // fire breath; renaming "attack2" in AddStates alone would leave that action open.
            case "attack_end":
                // The fire breath's action ends with its motion; the others end with their routines.
                if (fsm.currentstate == "attack2")
                    ActionFinish();
                nextChangeState = "idle";
                break;
            case "appear_land":
                EffectLand();
                break;
            case "end_appear1":
                fsm.ChangeState("appear2");
                break;
            case "Dramatic_Roar":
                Roar();
                Battle.battleCamera.PlayShake(RoarShakeSeconds, RoarShakeAmplitude, RoarShakeSpeed, true);
                break;
            default:
                base.DoAnimationEvent(param);
                break;
        }
    }

    public override void OnActionState(string func, string funcparam)
    {
        if (func == "ChangeAnimation")
            CommonTools.Log($"ChangeAnimation : {funcparam}");
        switch (func)
        {
            case "On_Mouthsmoke":
                OnMouthSmoke();
                break;
            case "Off_Mouthsmoke":
                if (smokeeffect != null)
                    smokeeffect.Destroy();
                // Clearing the field lets the next On_Mouthsmoke create smoke again, and keeps
                // OnBossFrame from moving a destroyed object.
                smokeeffect = null;
                break;
            default:
                base.OnActionState(func, funcparam);
                break;
        }
    }

    /// <summary>Smoke gathers in its mouth, and it marks the ground it will burn.</summary>
    private void OnMouthSmoke()
    {
        if (nowSelectSkill is not { } skill)
            return;
        // Smoke already present is kept, and an empty list or blank first name gives none; the
        // marks below are laid in either case.
        if (smokeeffect == null && skill.effectList is [{ Length: > 0 } smoke, ..])
            smokeeffect = PlayEffectAtBone(smoke, mouthbone, true, false, BoneEffectSeconds);
        // parameter[0] is also what DoFire passes to GetAction, so the marks are sized by the same
        // action that later burns them.
        if (_GetBossActionImplInfo(skill.parameter[0]).@base is not { } flame)
            return;
        SelectAreaAttackPoint(
            flame.shoot_range_angle,
            flame.shoot_range,
            flame.shoot_range_min,
            flame.shoot_num,
            flame.range
        );
    }

    private void Flames(bool on)
    {
        // Without the first flame the second is not switched either.
        if (fireeffect == null)
            return;
        Switch(fireeffect);
        if (fireeffect2 != null)
            Switch(fireeffect2);

        void Switch(ParticleSystem flame)
        {
            CommonTools.EnableParticleSystemEmission(flame, on);
            if (on)
                flame.Play();
            else
                flame.Stop();
        }
    }

    private void Roar() => PlayEffectAtBone("DragonRoarEffect", mouthbone, true, true, BoneEffectSeconds);

    private void StandardShake() =>
        Battle.battleCamera.PlayShake(cameraShakeTime, cameraShakeX, cameraShakeSpeed, true);

    private void PlayAtShadow(string effect)
    {
        // The offset is local because the effect is parented to the boss, unlike the world
        // position in EffectLand.
        var at = Transform.Find("shadow_plane")?.LocalPosition ?? Vector3.Zero;
        EffectManager.instance.PlayFxEffect(effect, Transform, at, true, EffectSeconds, FxEffectPriority.Normal);
    }
}
