namespace Carom.Server.Growth;

/// <summary>
/// Evolves copies of one kind in bulk: every evolution takes the table's material count plus one of them and gives
/// one hero of the next grade.
/// </summary>
internal static class MultiEvolutionHandlers
{
    private const int MostEvolutions = 10;

    [Handles("characterMultiEvolution")]
    private static Reply Evolve(RequestContext context, long[] characterSrlList)
    {
        var player = context.Player;
        var catalog = context.Tables.Get<CharacterCatalog>();
        // Copies evolve at any level, as the popup offers every free copy; a hero evolved alone must be at its top.
        var units = Consumption.Materials(player, characterSrlList);
        Refuse.If(units.Count == 0 || units.Exists(unit => unit.Id != units[0].Id), ErrorCode.CannotEvolve);
        var info = catalog[units[0].Id];
        var row = context
            .Tables["CharacterEvolve"]
            .FirstOrDefault(row => row.Int("grade_before") == info.Int("class_grade"));
        Refuse.If(row is null || row.Int("cost") <= 0 || !info.Bool("can_evolve"), ErrorCode.CannotEvolve);
        var perOne = row!.Int("material_count") + 1;
        var evolutions = units.Count / perOne;
        Refuse.If(units.Count % perOne != 0 || evolutions > MostEvolutions, ErrorCode.CannotEvolve);
        var newId = int.Parse($"{catalog.LineOf(units[0].Id)}{row.Int("grade_after")}");
        _ = catalog[newId];

        var cost = evolutions * row.Int("cost");
        player.Wallet.Spend(Currency.Silver, cost);
        Consumption.UseUp(player, units);
        Quests.QuestTriggers.CountEvolutions(context, evolutions);
        var added = context.Grant(Enumerable.Repeat(new Reward(GiftType.CHARACTER, newId), evolutions)).Characters;
        return new()
        {
            ["REMOVED_CHARACTER"] = units.ConvertAll(unit => unit.Serial),
            ["ADDED_CHARACTER"] = added.ConvertAll(unit => Records.Character(player, unit)),
            ["COST"] = cost,
        };
    }
}
