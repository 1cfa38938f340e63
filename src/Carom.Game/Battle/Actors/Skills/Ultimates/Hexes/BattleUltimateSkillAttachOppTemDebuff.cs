/*
 * Plays the casting effects, puts the row's own buff on the owner, then hexes the enemies. The two
 * bonuses act at different points of AttachBuffToActors: the class bonus raises the chance that a
 * unit is hit, the element bonus raises the value of the buff it then gets.
 */
namespace Carom.Game.Battle;

/// <summary>Debuffs each enemy by chance, perhaps at a price in health. One class is likelier hit, one element harder.</summary>
public sealed class BattleUltimateSkillAttachOppTemDebuff : BattleUltimateSkill
{
    private SubBuffType SubKind => (SubBuffType)Param(4);
    private string OwnEffect => Info.stringParam[1];

    /// <summary>
    /// The health price is checked here, before the gauge is spent, because DoSkill attaches the
    /// self buff without asking again.
    /// </summary>
    public override bool CanActivate() => base.CanActivate() && CanPayHealth();

    protected override int ModifyValueByProperty(int value, CharacterProperty property) =>
        value + ElementBonus(property);

    protected override int ModifyValueByClass(int value, Character target) => value + ClassBonus(target);

    protected override IEnumerator DoSkill(FixedVector2 goDir, Fixed throwPower)
    {
        yield return PlayBuffEffectToSelf(OwnEffect);
        PlayCastingEffect("FX_LeaderSkillDeBuffCasting");
        yield return WaitFor.Seconds(0.7f);
        yield return PlayScreenEffect();
        AttachBuffToSelf(OwnBuffKind, OwnBuffValue, 0, OwnEffect, SubKind);
        yield return HexEnemies(BuffValue, SubKind);
        yield return WaitFor.Seconds(1);
    }

    /// <summary>Unlike the other kinds, this one can miss everybody.</summary>
    protected override IEnumerator AttachBuffToActors(
        int probability,
        BuffType buffType,
        int buffValue,
        int turn,
        int characterId,
        string? effectName,
        bool bEnemySide,
        SubBuffType subBuffType
    )
    {
        // Only units are rolled for; any other actor on the side is passed over.
        var actors = Side(bEnemySide);
        yield return WaitFor.Seconds(0.5f);
        foreach (var unit in actors.OfType<Character>())
        {
            // The roll is 0 to 99, so a chance of 30 plus a class bonus of 20 hits on 0 to 49. The
            // null test comes first, so a unit that is gone takes no number from the battle's
            // shared generator.
            if (unit == null || !Roll(ModifyValueByClass(probability, unit)))
                continue;
            int value = ModifyValueByProperty(buffValue, unit);
            unit.AttachBuff(MakeBuff(buffType, value, turn, characterId, effectName, subBuffType), isLeaderSkill: true);
            yield return null;
        }
    }
}
