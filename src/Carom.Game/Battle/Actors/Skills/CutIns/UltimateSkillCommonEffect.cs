/*
 * Dresses the cut-in's stage as the caster and runs its timeline. PlayUltimateSkill first copies
 * the hero's looks and tints the lights, then starts a routine that attaches the skill's own
 * effect, may freeze the motion, and at the end clears isHold. The order matters, because mirror
 * images in the effect borrow the library and scale already given to the stage's figure.
 */
namespace Carom.Game.Battle;

/// <summary>The cut-in of a hero's ultimate skill: the hero's figure gathers power on a stage of its element's colour.</summary>
public sealed class UltimateSkillCommonEffect : Behaviour
{
    public const string StageName = "ChaPoint";

    /// <summary>The line of heroes that has no pose to gather power in.</summary>
    private const int UnposedLine = 417;

    /// <summary>
    /// Filled by the cut-in's layout as its nodes are built; SetCharacter gives these widgets the
    /// colour of the element.
    /// </summary>
    public List<Widget> elementLights = [];

    private AnimatedSprite? aniSprite;

    /// <summary>
    /// True from the start, and set to false once, when the timeline has run out. Code that waits
    /// for the cut-in can poll it.
    /// </summary>
    public bool isHold { get; private set; } = true;

    public void PlayUltimateSkill(Character caster)
    {
        SetCharacter(caster);
        StartRoutine(Play(caster.ultimateSkill));
    }

    private static Color ColorOf(CharacterProperty element) =>
        element switch
        {
            CharacterProperty.Property_Fire => Theme.Fire,
            CharacterProperty.Property_Water => Theme.Water,
            CharacterProperty.Property_Wood => Theme.Wood,
            CharacterProperty.Property_Dark => Theme.Dark,
            _ => Theme.Light,
        };

    private void SetCharacter(Character caster)
    {
        // Keeps each light's own alpha, so the rays built at 0.7 stay that faint in any element's
        // colour.
        elementLights.ForEach(light => light.Color = ColorOf(caster.property).WithAlpha(light.Color.A));
        aniSprite = GetInChildren<AnimatedSprite>();
        if (aniSprite == null || caster.aniSprite == null)
            return;
        aniSprite.Library = caster.aniSprite.Library;
        aniSprite.Color = caster.aniSprite.Color;
        // A unit turned the other way has a negative X scale. Taking its absolute value, -1.2 to
        // 1.2, makes the figure on the stage face the same way for either side.
        aniSprite.Scale = caster.aniSprite.Scale with { X = Math.Abs(caster.aniSprite.Scale.X) };
        bool unposed = GameDB.instance.GetCharacterInfo(caster.characterId)?.character_original_id == UnposedLine;
        aniSprite.Play(unposed ? "idle" : "ready");
    }

    /// <summary>
    /// Without a pause the steps take 1 + 1 + 2 = 4 seconds, the length of the cut-in's clip. A
    /// uiEffectTime of 1.5 stops the animator after two seconds and makes it 5.5 in all, so clip
    /// and routine still end together.
    /// </summary>
    private IEnumerator Play(BattleUltimateSkill ultimateSkill)
    {
        yield return WaitFor.Seconds(1);
        AttachSkillEffect(ultimateSkill);
        yield return WaitFor.Seconds(1);
        if (ultimateSkill.SkillInfo!.uiEffectTime is not 0 and var pause)
        {
            var animator = Get<Animator>()!;
            animator.Speed = 0;
            yield return WaitFor.Seconds(pause);
            animator.Speed = 1;
        }
        yield return WaitFor.Seconds(2);
        isHold = false;
    }

    private void AttachSkillEffect(BattleUltimateSkill ultimateSkill)
    {
        var info = ultimateSkill.SkillInfo!;
        string name = $"FX_UIHyper_{info.uiEffectName}";
        if (AssetBundleManager.instance.LoadEffectPrefabAsset(name).OrNull() is not { } template)
        {
            CommonTools.Log("Not Found Effect = " + name);
            return;
        }
        var effect = CommonTools.AddChild(Transform.Find(StageName)!.Owner, template);
        CommonTools.ChangeLayersRecursively(effect.Transform, Owner.Layer);
        // The effect holds its levels as children named by number, of which the wanted one is
        // switched on. If there is none by that name, the effect stays attached as it came.
        if (effect.Transform.Find($"Level{info.uiEffectLevel}") is not { } level)
            return;
        level.Owner.SetActive(true);
        if (ultimateSkill is not BattleUltimateSkillMirrorImage mirror || aniSprite == null)
            return;
        // Each image in the effect becomes a copy of the hero: same frames and scale as the
        // stage's figure, but drawn with the skill's mirror material.
        foreach (var image in level.GetAllInChildren<AnimatedSprite>())
        {
            (image.SharedMaterial, image.Library, image.Scale) = (mirror.MirrorMat, aniSprite.Library, aniSprite.Scale);
            image.Play("idle");
        }
    }
}
