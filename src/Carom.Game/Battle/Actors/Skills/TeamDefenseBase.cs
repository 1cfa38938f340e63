/*
 * Reduces a hit on a unit by the best cover among its team mates' skills. Run and IsValid both
 * draw on Covers, which asks each mate's skill operations for a share through OnTeamDefense. That
 * method puts the skill through a trial and leaves the size of the share to the subclass.
 */
namespace Carom.Game.Battle;

/// <summary>A skill with which a unit covers its team mates. Only the best cover of a hit counts.</summary>
public abstract class TeamDefenseBase : SkillOperation
{
    public static int Run(Actor? attacker, Actor? defender, AttackType attackType, int originalDamage)
    {
        // With no cover, DefaultIfEmpty supplies a null skill and a share of 0. MaxBy then has an
        // element to return instead of throwing, and the damage stays whole.
        var (best, share) = Covers(attacker, defender, attackType).DefaultIfEmpty().MaxBy(cover => cover.Share);
        // A cover is only found for a Character as defender, so the defender cannot be null here.
        if (best != null)
            defender!.PlaySkillEffect(best);
        // The part kept off is cut to a whole number: half of 55 is 27, which leaves 28.
        return originalDamage - (int)(share * originalDamage);
    }

    /// <summary>Whether a missile finds the defender covered.</summary>
    public static bool IsValid(Actor? attacker, Actor? defender, AttackType attackType) =>
        attackType == AttackType.AttackType_Missile && Covers(attacker, defender, attackType).Any();

    public override Fixed OnTeamDefense(
        Skill skill,
        Actor trigger,
        Actor attacker,
        Actor defender,
        AttackType attackType
    ) =>
        SkillHelper.CheckSkillResultIf(
            skill,
            trigger,
            attacker,
            defender,
            attackType,
            ComboType.All,
            playSkillEffect: false
        )
            is { isSuccessful: true } result
            ? _OnTeamdDefenseSuccess(skill, trigger, attacker, defender, attackType, result)
            : Fixed.Zero;

    /// <summary>
    /// Called only after a successful trial. A share of zero or less counts as no cover.
    /// </summary>
    protected abstract Fixed _OnTeamdDefenseSuccess(
        Skill skill,
        Actor trigger,
        Actor attacker,
        Actor defender,
        AttackType attackType,
        SkillCastResult skillResult
    );

    private static IEnumerable<(Skill? Skill, Fixed Share)> Covers(
        Actor? attacker,
        Actor? defender,
        AttackType attackType
    )
    {
        if (
            attacker is not Character
            || defender is not Character { teamChracters: { } team }
            || attacker.side == defender.side
        )
            yield break;

        // Runs lazily, and each skill asked may roll the dice. IsValid stops at the first cover,
        // while Run goes through them all.
        foreach (var mate in team.Values.Where(mate => SkillHelper.isTeamDefensiable(mate, attacker, defender)))
        foreach (var skill in mate.skillList)
            if (
                skill.operation?.OnTeamDefense(skill, mate, attacker, defender, attackType) is { } share
                && share > Fixed.Zero
            )
                yield return (skill, share);
    }
}
