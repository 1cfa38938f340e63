namespace Carom.Server.War;

/// <summary>Opening bases: the player's own on joining, and a made-up player's when a raider is first shown it.</summary>
internal static class WarBases
{
    private const string MercenaryTable = "PvP_Mercenary";

    /// <summary>
    /// A new base starts with full attack points, and any granted before it opened on top, and an empty storage that
    /// fills from now; a made-up one as its owner would have built it.
    /// </summary>
    public static WarBase Open(RequestContext context, Player player, WarSeason season)
    {
        var home = player.State<WarBase>();
        if (home.HasJoined)
            return home;
        home.Ap += WarAp.Cap(context);
        (home.ApUpdated, home.TaxUpdated) = (context.Now, context.Now);
        if (player.Profile.IsMadeUp)
            Furnish(context, player, home);
        WarEntry.CatchUp(context, player, season);
        return home;
    }

    /// <summary>The asking account, which must have joined the war.</summary>
    public static Player Joined(RequestContext context)
    {
        var player = context.Player;
        Refuse.Unless(player.State<WarBase>().HasJoined, ErrorCode.WarNotJoined);
        return player;
    }

    /// <summary>A made-up base as its owner would have built it: the storage its level allows, half full, and the mercenary that storage opens.</summary>
    private static void Furnish(RequestContext context, Player bot, WarBase home)
    {
        var level = context.LevelOf(bot).Level;
        var storage = context
            .Tables["PvP_TaxBuilding"]
            .Where(row => row.Int("unlock_level") <= level)
            .MaxBy(row => row.Int("building_level"));
        if (storage is null)
            return;
        home.TaxLevel = storage.Int("building_level");
        home.TaxSilver = storage.Int("capacity") / 2;
        bot.State<Homestead>().Mercenary = context
            .Tables[MercenaryTable]
            .Count(row => row.Int("unlock_tax_storage_level") <= home.TaxLevel);
    }
}
