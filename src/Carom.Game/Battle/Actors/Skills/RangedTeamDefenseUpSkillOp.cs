/*
 * Gives a share of defence to a team mate who is hit within the radius, and draws that radius as a
 * marker around the holder. ApplyRuneEffect widens the radius used by both the check and the
 * marker. OnShow decides when the marker is seen, and EnableRangeEffect creates it on first need
 * and afterwards switches it on and off.
 */
namespace Carom.Game.Battle;

/// <summary>Covers the team mates within a radius, which it shows while its holder is the chosen unit.</summary>
public sealed class RangedTeamDefenseUpSkillOp : TeamDefenseBase
{
    private const int radius = 2000;

    /// <summary>The radius for which the marker is drawn.</summary>
    private const int MarkerRadius = 100;

    private int runeParam;
    private SceneObject? rangeEffect;

    /// <summary>
    /// Kept squared to be compared with LengthSquared, which spares a square root. A rune
    /// adjustment of 500 gives 2500 * 2500 = 6,250,000.
    /// </summary>
    private Fixed _rangeSquared => (radius + runeParam) * (radius + runeParam);

    /// <summary>
    /// The new instance starts with no rune adjustment and no marker, so holders do not share
    /// either; ApplyRuneEffect has to be run on it again.
    /// </summary>
    public override SkillOperation CloneIf() => new RangedTeamDefenseUpSkillOp();

    public override void ApplyRuneEffect(Actor owner)
    {
        if (owner is Character unit)
            runeParam = unit.GetRuneSkillAdjustment();
    }

    public override void OnShow(Skill skill, Actor owner, bool showSkill)
    {
        // For a unit that is not the selected one nothing is done, not even hiding. A
        // SkillInactive buff on the holder hides the marker although the skill itself asks to be
        // shown.
        if (owner is Character unit && unit.teamController != null && unit.teamController.selectedCharacter == unit)
            EnableRangeEffect(owner, showSkill && !owner.buffList.ContainsKey(Buff.KeyOf(BuffType.SkillInactive)));
    }

    public void EnableRangeEffect(Actor owner, bool enabled)
    {
        if (enabled && rangeEffect == null)
        {
            rangeEffect = EffectManager.instance.PlayFxEffect(
                "FX_GuardArea100",
                owner.Transform,
                -owner.boundCenterOffset,
                false,
                5,
                FxEffectPriority.Normal
            );
            // A radius of 2000 scales the marker, drawn for 100, by 20. This happens once, at
            // creation, so the rune adjustment must be in place before the marker is first shown.
            rangeEffect.OrNull()?.Transform.LocalScale = new Vector3((radius + runeParam) / MarkerRadius);
        }
        rangeEffect.OrNull()?.SetActive(enabled);
    }

    protected override Fixed _OnTeamdDefenseSuccess(
        Skill skill,
        Actor trigger,
        Actor attacker,
        Actor defender,
        AttackType attackType,
        SkillCastResult skillResult
    )
    {
        // A defender at exactly the radius is already outside and gets nothing. Inside it, a skill
        // value of 30 becomes a share of 0.3, and anything above 100 is held at 1.
        if ((defender.GetCenterPos() - trigger.GetCenterPos()).LengthSquared() >= _rangeSquared)
            return Fixed.Zero;
        trigger.IncreaseMissionClassSkill(SkillType.RangedTeamDefenseUp);
        return FixedMath.Clamp(skillResult.skillValue / 100, Fixed.Zero, Fixed.One);
    }
}
