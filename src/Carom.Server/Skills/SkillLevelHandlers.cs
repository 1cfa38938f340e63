/*
 * Two requests, one for passives and one for the ultimate, share a single path. Each finds the
 * hero, works out how far the skill may go and refuses if it is there already. Raise then checks
 * the material, takes the silver and uses the material up, and only after it returns is the new
 * level stored. Finish runs last, so that the hero's record in the reply is built after that
 * change.
 */
namespace Carom.Server.Skills;

/// <summary>
/// Raises a passive or the ultimate skill of a hero by one level, using up one other hero: one of the same line, or the
/// special material that the next level names. The price is that of the skill's current level.
/// </summary>
internal static class SkillLevelHandlers
{
    private const int PassiveSlots = 3;
    private const int PassiveTopLevel = 5;

    [Handles("skillLevelUp")]
    private static Reply RaisePassive(
        RequestContext context,
        long character_srl,
        [Range(0, PassiveSlots - 1)] int passive_skill_slot_idx,
        long[] materials
    )
    {
        var unit = context.Player.Roster.Get(character_srl);
        var level = unit.PassiveLevels[passive_skill_slot_idx];
        // A level below 1 marks a slot without a skill to raise.
        Refuse.If(level < 1, ErrorCode.NoSuchSkill);
        Refuse.If(level >= PassiveTopOf(context, unit, passive_skill_slot_idx), ErrorCode.SkillAtTop);
        var reply = Raise(context, unit, level, materials);
        unit.PassiveLevels[passive_skill_slot_idx] = level + 1;
        return Finish(context, unit, reply, level + 1)
            .With(new() { ["PASSIVE_SKILL_SLOT_INDEX"] = passive_skill_slot_idx });
    }

    /// <summary>A passive skill whose row does not let it be strengthened stays at its first level.</summary>
    private static int PassiveTopOf(RequestContext context, OwnedCharacter unit, int slot)
    {
        // Only a row that is found and has strengthening switched off caps the skill at 1; a skill
        // id without a row still gets the full five levels.
        var id = context.Tables.Get<CharacterCatalog>().PassiveSkillOf(unit.Id, slot);
        var skill = context.Tables["SkillInfo"].FirstOrDefault(skill => skill.Int("skill_id") == id);
        return skill is null || skill.Bool("enable_skill_strength") ? PassiveTopLevel : 1;
    }

    [Handles("expupUltimateSkill")]
    private static Reply RaiseUltimate(RequestContext context, long character_srl, long[] materials)
    {
        var unit = context.Player.Roster.Get(character_srl);
        var row = context.Tables.Get<CharacterCatalog>()[unit.Id];
        var levels = context
            .Tables["UltimateSkillInfo"]
            .Where(skill => skill.Int("skill_id") == row.Int("ultimate_skill_id"))
            .ToList();
        Refuse.If(levels.Count == 0, ErrorCode.NoSuchSkill);
        // Takes the last matching row in table order, so the rows must stand in rising level. A
        // class_grade of 3 admits rows with char_grade up to 4; if none matches, 0 refuses the
        // raise.
        var allowed =
            levels.LastOrDefault(skill => skill.Int("char_grade") <= row.Int("class_grade") + 1)?.Int("skill_level")
            ?? 0;
        // With 3 allowed and 5 the highest level listed, the answer is SkillNeedsMore; with 5
        // allowed, a hero at 5 gets SkillAtTop.
        if (unit.UltimateLevel >= allowed)
            throw new RefusalException(
                allowed < levels.Max(skill => skill.Int("skill_level"))
                    ? ErrorCode.SkillNeedsMore
                    : ErrorCode.SkillAtTop
            );
        Refuse.If(
            unit.Strength < Step(context, unit.UltimateLevel + 1).Int("unlock_condition"),
            ErrorCode.SkillNeedsMore
        );
        var reply = Raise(context, unit, unit.UltimateLevel, materials);
        unit.UltimateLevel++;
        return Finish(context, unit, reply, unit.UltimateLevel);
    }

    /// <summary>Charges the current level's price and uses up the one material.</summary>
    private static Reply Raise(RequestContext context, OwnedCharacter unit, int level, long[] materials)
    {
        // Exactly one serial passes, and not the hero's own, which would otherwise be used up for
        // its own raise.
        Refuse.Unless(materials is [var serial] && serial != unit.Serial, ErrorCode.MalformedRequest);
        var player = context.Player;
        var used = Consumption.Materials(player, materials);
        var catalog = context.Tables.Get<CharacterCatalog>();
        var special = Step(context, level + 1).Int("material_id");
        Refuse.Unless(
            used[0].Id == special || catalog.LineOf(used[0].Id) == catalog.LineOf(unit.Id),
            ErrorCode.WrongSkillMaterial
        );
        // Going from level 2 to 3 takes the material of row 3 but the gold of row 2.
        var cost = Step(context, level).Int("gold");
        player.Wallet.Spend(Currency.Silver, cost);
        Consumption.UseUp(player, used);
        return new() { ["COST"] = cost, ["MATERIALS"] = materials };
    }

    private static Reply Finish(RequestContext context, OwnedCharacter unit, Reply reply, int level) =>
        reply.With(
            new()
            {
                ["UPDATED_SKILL_LEVEL"] = level,
                ["TARGET_CHARACTER_INFO"] = Records.Character(context.Player, unit),
            }
        );

    /// <summary>The row of a level; beyond the last, the last.</summary>
    private static TableRow Step(RequestContext context, int level)
    {
        // Levels below 1 read row 1. A gap in the levels also yields the last row, and an empty
        // table throws.
        var steps = context.Tables["SkillStrength"];
        return steps.FirstOrDefault(row => row.Int("level_id") == Math.Max(level, 1)) ?? steps[^1];
    }
}
