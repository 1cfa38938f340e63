namespace Carom.Server.Players;

/// <summary>
/// The level and the campaign stage at which each feature opens, read from the table that the lobby's locks read, so
/// that a request made by hand enters no mode that the account's lobby still shows locked. A code that the table lacks
/// is open, as its lock is.
/// </summary>
internal sealed class FeatureLocks : ITableView<FeatureLocks>
{
    public const string Arena = "Arena";
    public const string War = "PvP";
    public const string Raid = "BossRaid";
    public const string AncientDungeon = "Dungeon";
    public const string EventDungeon = "EventDungeonNew";
    public const string AdventDungeon = "EventAdventDungeon";

    private readonly Dictionary<string, (int Level, int Stage)> rules;

    private FeatureLocks(GameTables tables) =>
        rules = tables["UnlockMenu"]
            .ToDictionary(row => row["contents_code"], row => (row.Int("user_level"), Stage(row)));

    public static FeatureLocks Load(GameTables tables) => new(tables);

    /// <summary>Whether the account has opened the feature: reached its level and cleared its stage.</summary>
    public bool IsOpen(RequestContext context, Player player, string code)
    {
        // The raid waits for the balance's switch whatever the account has reached, as its button does.
        if (code == Raid && context.Balance["raidboss_open"] == 0)
            return false;
        if (!rules.TryGetValue(code, out var rule))
            return true;
        return (rule.Stage <= 0 || player.Campaign.Find(rule.Stage) is not null)
            && context.LevelOf(player).Level >= rule.Level;
    }

    /// <summary>
    /// The first stage of the row's list, the one whose clear the lobby's lock asks for; the others only mark the
    /// campaign map.
    /// </summary>
    private static int Stage(TableRow row) => int.TryParse(row["pve_base_id"].Split(';')[0], out var stage) ? stage : 0;
}

/// <summary>The feature locks' check in a handler.</summary>
internal static class FeatureLockChecks
{
    extension(RequestContext context)
    {
        /// <summary>Refuses the request, before it changes anything, while the asking account has not opened the feature.</summary>
        public void RefuseLocked(string code) => context.RefuseLocked(context.Player, code);

        public void RefuseLocked(Player player, string code) =>
            Refuse.Unless(context.Tables.Get<FeatureLocks>().IsOpen(context, player, code), ErrorCode.FeatureLocked);
    }
}
