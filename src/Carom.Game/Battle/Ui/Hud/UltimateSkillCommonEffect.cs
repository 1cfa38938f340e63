/*
 * Runs a timed cut-in in which a child sprite takes on the caster's look and the skill's effect is
 * added beside it. PlayUltimateSkill dresses the sprite first and then starts the Play routine,
 * which ends by clearing isHold. SetCharacter also stores the sprite that AttachSkillEffect copies
 * onto mirror images, so it has to run before the effect is attached.
 */
namespace Carom.Game.Battle;

/// <summary>Times the cut-in of a hero's ultimate skill, in which the hero poses amid the skill's own effect.</summary>
public sealed class UltimateSkillCommonEffect : Behaviour
{
    private const int HeroWithoutReadyPose = 417;

    private AnimatedSprite? aniSprite;

    /// <summary>True until the cut-in is over.</summary>
    public bool isHold { get; private set; } = true;

    public void PlayUltimateSkill(Character caster)
    {
        SetCharacter(caster);
        StartRoutine(Play(caster.ultimateSkill));
    }

    public void SetCharacter(Character caster)
    {
        aniSprite = Owner.GetInChildren<AnimatedSprite>(includeInactive: true);
        if (aniSprite == null || caster.aniSprite == null)
            return;
        aniSprite.Color = caster.aniSprite.Color;
        // The match is on the original id, and a caster without character info takes the "ready"
        // clip.
        bool staysIdle = GameDB.instance.GetCharacterInfo(caster.characterId)?.character_original_id == HeroWithoutReadyPose;
        Dress(aniSprite, caster.aniSprite, staysIdle ? "idle" : "ready");
    }

    public IEnumerator Play(BattleUltimateSkill ultimateSkill)
    {
        // The waits add up to 4 seconds plus the freeze: an effect time of 3 clears isHold after
        // about 7.
        yield return WaitFor.Seconds(1);
        AttachSkillEffect(ultimateSkill);
        yield return WaitFor.Seconds(1);
        // Missing skill info or a time of zero skips the freeze, and the animator runs on.
        if (ultimateSkill.SkillInfo?.uiEffectTime is > 0 and var freeze)
        {
            Get<Animator>()?.Speed = 0;
            yield return WaitFor.Seconds(freeze);
            Get<Animator>()?.Speed = 1;
        }
        yield return WaitFor.Seconds(2);
        isHold = false;
    }

    public void AttachSkillEffect(BattleUltimateSkill ultimateSkill)
    {
        if (ultimateSkill.SkillInfo is not { } skill)
            return;
        string name = $"FX_UIHyper_{skill.uiEffectName}";
        if (AssetBundleManager.instance.LoadEffectPrefabAsset(name) is not { } template)
        {
            CommonTools.Log("Not Found Effect = " + name);
            return;
        }
        var stage = Owner.GetAllInChildren<Transform>(includeInactive: true).Find(child => child.Owner.Name == "ChaPoint");
        // The effect is added before its level is looked up, so it stays on the stage even when no
        // such level is found.
        if (stage == null || CommonTools.AddChild(stage.Owner, template).Transform.Find($"Level{skill.uiEffectLevel}") is not { } level)
            return;
        level.Owner.SetActive(true);
        if (ultimateSkill is not BattleUltimateSkillMirrorImage mirror || aniSprite == null)
            return;
        foreach (var image in level.Owner.GetAllInChildren<AnimatedSprite>())
        {
            image.SharedMaterial = mirror.MirrorMat;
            Dress(image, aniSprite, "idle");
        }
    }

    /// <summary>Makes a figure look like another, but always facing right.</summary>
    private static void Dress(AnimatedSprite figure, AnimatedSprite model, string clip)
    {
        (figure.Library, figure.Scale) = (model.Library, model.Scale.WithX(MathF.Abs(model.Scale.X)));
        // Only the width's sign is dropped: a model scaled -2 across gives a figure scaled 2.
        figure.Play(clip);
    }
}
