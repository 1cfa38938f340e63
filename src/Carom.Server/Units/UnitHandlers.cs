namespace Carom.Server.Units;

/// <summary>What the unit detail asks of a single character: its lock, and opening its passive skills.</summary>
internal static class UnitHandlers
{
    private const int PassiveSlots = 3;

    [Handles("setCharacterConsumptionLock")]
    private static Reply SetLock(RequestContext context, long characterSrl, bool bLock)
    {
        var unit = context.Player.Roster.Get(characterSrl);
        unit.IsLocked = bLock;
        return new() { ["CHARACTER_SRL"] = unit.Serial, ["CONSUMPTION_LOCK"] = unit.IsLocked };
    }

    /// <summary>Opens the passive skill of a slot at level 1, for the silver that the slot's setting asks.</summary>
    [Handles("openSkill")]
    private static Reply OpenSkill(
        RequestContext context,
        long character_srl,
        [Range(0, PassiveSlots - 1)] int passive_skill_slot_idx
    )
    {
        var unit = context.Player.Roster.Get(character_srl);
        var skillId = context.Tables.Get<CharacterCatalog>().PassiveSkillOf(unit.Id, passive_skill_slot_idx);
        Refuse.If(skillId <= 0, ErrorCode.NoSuchSkill);
        Refuse.If(unit.PassiveLevels[passive_skill_slot_idx] > 0, ErrorCode.SkillOpenAlready);

        var cost = OpeningCost(context, passive_skill_slot_idx);
        context.Player.Wallet.Spend(Currency.Silver, cost);
        unit.PassiveLevels[passive_skill_slot_idx] = 1;
        return new() { ["SILVER_COST"] = cost, ["PASSIVE_SKILL_SLOT_INDEX"] = passive_skill_slot_idx };
    }

    private static int OpeningCost(RequestContext context, int slot) =>
        slot switch
        {
            1 => context.Balance["skill2_unlockcost_silver"],
            2 => context.Balance["skill3_unlockcost_silver"],
            _ => 0,
        };
}
