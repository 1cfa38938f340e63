namespace Carom.Server.War;

/// <summary>Opening bases: the player's own on joining, and those of the made-up players, who stand in the war from the start.</summary>
internal static class WarBases
{
    /// <summary>A new base starts with full attack points and an empty storage that fills from now.</summary>
    public static WarBase Open(RequestContext context, Player player, WarSeason season)
    {
        var home = player.State<WarBase>();
        if (home.HasJoined)
            return home;
        home.Ap = context.Balance["pvp_attack_count"];
        (home.ApUpdated, home.TaxUpdated) = (context.Now, context.Now);
        WarEntry.CatchUp(context, player, season);
        return home;
    }
}
