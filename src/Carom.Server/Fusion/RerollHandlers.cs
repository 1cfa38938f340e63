namespace Carom.Server.Fusion;

/// <summary>
/// A fusion's top-grade hero, drawn again for crystals: the server draws another hero of the same rarity and grade,
/// which takes the old one's place in every team, and the new hero can be fused again as the old one could.
/// </summary>
internal static class RerollHandlers
{
    private const int TopGrade = 5;
    private const string PriceKey = "6randomcharacter_crystal";

    [Handles("getCharacterRefusion")]
    private static Reply Reroll(RequestContext context, long characterSrl)
    {
        var player = context.Player;
        var memory = player.State<FusionMemory>();
        var old = player.Roster.Get(characterSrl);
        Refuse.If(memory.LastResult != old.Serial || memory.Rerolled == old.Serial, ErrorCode.NoReroll);
        // The draw uses the old hero up, as a material is: one still training would leave its place to a hero gone.
        Refuse.If(player.State<TimedTrainings>().IsBusy(old.Serial), ErrorCode.NoReroll);
        var catalog = context.Tables.Get<CharacterCatalog>();
        var row = catalog[old.Id];
        Refuse.If(FusionRules.GradeOf(row) < TopGrade, ErrorCode.NoReroll);

        var cost = context.Balance[PriceKey];
        player.Wallet.Spend(Currency.Crystal, cost);
        var id =
            FusionRules.Draw(context, FusionRules.RarityOf(row), FusionRules.GradeOf(row))
            ?? throw new RefusalException(ErrorCode.NoReroll);
        var wasLockedBySystem = memory.LockedBySystem == old.Serial;
        Consumption.UseUp(player, [old]);
        var made = context.Grant(new Reward(GiftType.CHARACTER, id)).Characters[0];
        ReplaceInTeams(player, old.Serial, made.Serial);
        (memory.LastResult, memory.Rerolled) = (made.Serial, made.Serial);
        memory.LockedBySystem = 0;
        var record = Records.Character(player, made);
        if (wasLockedBySystem || FusionRules.RarityOf(catalog[id]) == FusionRules.TopRarity)
        {
            (made.IsLocked, memory.LockedBySystem) = (true, made.Serial);
            record["CONSUMPTION_LOCK"] = true;
            record["AUTO_LOCK"] = true;
        }
        return new()
        {
            ["NEWCHAR"] = record,
            ["DEL_CHAR"] = old.Serial,
            ["COST"] = cost,
        };
    }

    /// <summary>
    /// The client puts the new hero where the old one stood and sends its teams; the save does the same, and a hero
    /// lent to the guild stays lent as the new one, as an evolved hero does.
    /// </summary>
    private static void ReplaceInTeams(Player player, long old, long made)
    {
        foreach (var team in player.Teams.Slots)
            for (var slot = 0; slot < team.Length; slot++)
                if (team[slot] == old)
                    team[slot] = made;
        var home = player.State<Homestead>();
        if (home.Defender == old)
            home.Defender = made;
        WarDefence.Replace(player, old, made);
        GuildLending.Replace(player, old, made);
    }
}
