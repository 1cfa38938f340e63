/*
 * BestowAll gives one unit the main buff and the further kinds; DoSkill calls it for the owner and
 * then for one partner drawn at random, if there is one. Strength is worked out from the size of
 * the team unless the row fixes it.
 */
namespace Carom.Game.Battle;

/// <summary>Gives up to three buffs to the owner, and to one ally of the row's line of heroes.</summary>
public sealed class BattleUltimateSkillAttachSeveralBuffs : BattleUltimateSkill
{
    private const int LossPerAlly = 5;
    private const int LeastStrength = 10;
    private const int AlwaysCritical = 100;

    private bool ShrinksWithTeam => Param(6) == 0;

    /// <summary>
    /// A value of 30 stays 30 for a lone owner, falls to 15 in a team of four, and stops at 10 in a
    /// team of six, where it would be 5.
    /// </summary>
    private int Strength =>
        ShrinksWithTeam ? Math.Max(BuffValue - LossPerAlly * (Teammates.Count - 1), LeastStrength) : BuffValue;

    /// <summary>
    /// Takes parameters 4 and 5; BuffType.All marks an unused slot.
    /// </summary>
    private IEnumerable<BuffType> FurtherKinds =>
        Info.targetParam[4..6].Select(kind => (BuffType)kind).Where(kind => kind != BuffType.All);

    /// <summary>
    /// The owner is left out so that it cannot be drawn as its own partner.
    /// </summary>
    private List<Character> Partners => TeammatesOfLine().FindAll(mate => mate != owner);

    protected override bool IsWorthUsing() =>
        Partners.Prepend(Caster).Any(unit => FurtherKinds.Prepend(BuffKind).Any(kind => Needs(unit, kind, Strength)));

    protected override IEnumerator DoSkill(FixedVector2 goDir, Fixed throwPower)
    {
        PlayCastingEffect();
        yield return WaitFor.Seconds(0.5f);
        BestowAll(owner);
        if (Partners is [_, ..] partners)
            BestowAll(Pick(partners));
        yield return WaitFor.Seconds(1);
    }

    private void BestowAll(Actor unit)
    {
        Bestow(unit, BuffKind, Strength);
        foreach (var kind in FurtherKinds)
            Bestow(unit, kind, kind == BuffType.CriticalHit ? AlwaysCritical : Strength);
    }
}
