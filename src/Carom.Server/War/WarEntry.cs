namespace Carom.Server.War;

/// <summary>
/// The reply of "enterPvPWarSceneInfo", composed of the sections of each part of the war. Each part writes its own
/// keys into the sections it shares (the season, the player's standing, the base) or adds sections of its own.
/// </summary>
internal static partial class WarEntry
{
    public static Reply Compose(RequestContext context, Player player, WarSeason season)
    {
        var entry = new WarEntrySections(WarReplies.Season(season), WarReplies.Building(context, player), []);
        WriteDefence(context, player, entry);
        WriteAttacks(context, player, entry);
        WriteStanding(context, player, entry);
        entry.Reply["PVP_WAR_SEASON_INFO"] = entry.Season;
        entry.Reply["PVP_WAR_INFO"] = Info(context, player);
        entry.Reply["PVP_WAR_BUILDING_INFO"] = entry.Building;
        return entry.Reply;
    }

    /// <summary>
    /// "PVP_WAR_INFO": the base's keys, then each part's share. The login sends it alone as the war record, so it
    /// uses up nothing that the entry tells only once, such as the season's end.
    /// </summary>
    public static Reply Info(RequestContext context, Player player)
    {
        var info = WarReplies.Info(context, player);
        WriteDefenceInfo(context, player, info);
        WriteStandingInfo(context, player, info);
        return info;
    }

    /// <summary>Runs before the reply is written: whatever the server's clock has brought about since the last visit.</summary>
    public static void CatchUp(RequestContext context, Player player, WarSeason season)
    {
        var home = player.State<WarBase>();
        if (home.SeasonId != season.Id)
        {
            var ended = home.SeasonId == WarSeasons.NoSeason ? null : WarSeasons.Numbered(context, home.SeasonId);
            TurnSeason(context, player, ended, season);
            home.SeasonId = season.Id;
        }
        WarAp.Refilled(context, player);
        WarTax.Filled(context, player);
        CatchUpAttacks(context, player);
    }

    /// <summary>Towers, their durability and the defender.</summary>
    static partial void WriteDefence(RequestContext context, Player player, WarEntrySections entry);

    /// <summary>The defence line-up ("DEFENSE_UNIT_JSON"), without heroes that the account no longer owns.</summary>
    static partial void WriteDefenceInfo(RequestContext context, Player player, Reply info);

    /// <summary>The records of battles ("PVP_WAR_RECORD").</summary>
    static partial void WriteAttacks(RequestContext context, Player player, WarEntrySections entry);

    /// <summary>The season's rewards; "SEASON_END_INFO", "CURRENT_REWARD".</summary>
    static partial void WriteStanding(RequestContext context, Player player, WarEntrySections entry);

    /// <summary>Points, grade, rank, counts and streak.</summary>
    static partial void WriteStandingInfo(RequestContext context, Player player, Reply info);

    /// <summary>The raids that made-up players have fought on the player's base since the last visit.</summary>
    static partial void CatchUpAttacks(RequestContext context, Player player);

    /// <summary>
    /// The player enters a season other than the one of the last visit: settles the ended one (none on the first
    /// entry) and starts the new one.
    /// </summary>
    static partial void TurnSeason(RequestContext context, Player player, WarSeason? ended, WarSeason current);
}
