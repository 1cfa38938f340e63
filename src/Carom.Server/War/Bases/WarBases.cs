namespace Carom.Server.War;

/// <summary>Opening bases: the player's own on joining, and those of the made-up players, who stand in the war from the start.</summary>
internal static class WarBases
{
    private const string MercenaryTable = "PvP_Mercenary";

    /// <summary>How often in a hundred a made-up base that has no shield raises one when it is looked at.</summary>
    private const int BotShieldChance = 8;

    /// <summary>
    /// A new base starts with full attack points, and any granted before it opened on top, and an empty storage that
    /// fills from now.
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

    /// <summary>
    /// The made-up players' bases, opened when first asked for, with their storage filled up to now. Now and then one
    /// of them raises a shield, as a player would after a raid.
    /// </summary>
    public static List<Player> Bots(RequestContext context)
    {
        var season = WarSeasons.Running(context);
        var bots = context.MadeUpPlayers();
        foreach (var bot in bots)
        {
            var home = Open(context, bot, season);
            WarTax.Filled(context, bot);
            if (!WarShield.IsUp(context, bot) && context.Random.Next(100) < BotShieldChance)
                home.ProtectedUntil = context.Now.AddHours(context.Balance["pvp_shield_period"]);
        }
        return bots;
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
