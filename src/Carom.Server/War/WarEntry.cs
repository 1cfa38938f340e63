namespace Carom.Server.War;

/// <summary>
/// The reply of "enterPvPWarSceneInfo", composed of the sections of each part of the war. Each part writes its own
/// keys into the sections it shares (the season, the player's standing, the base) or adds sections of its own.
/// </summary>
internal static partial class WarEntry
{
    public static Reply Compose(RequestContext context, Player player, WarSeason season)
    {
        var entry = new WarEntrySections(
            WarReplies.Season(season),
            WarReplies.Info(context, player),
            WarReplies.Building(context, player),
            []
        );
        WriteDefence(context, player, entry);
        WriteAttacks(context, player, entry);
        WriteStanding(context, player, entry);
        entry.Reply["PVP_WAR_SEASON_INFO"] = entry.Season;
        entry.Reply["PVP_WAR_INFO"] = entry.Info;
        entry.Reply["PVP_WAR_BUILDING_INFO"] = entry.Building;
        return entry.Reply;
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

    /// <summary>Towers, their durability and the defence line-up ("DEFENSE_UNIT_JSON" in the standing).</summary>
    static partial void WriteDefence(RequestContext context, Player player, WarEntrySections entry);

    /// <summary>The records of battles ("PVP_WAR_RECORD").</summary>
    static partial void WriteAttacks(RequestContext context, Player player, WarEntrySections entry);

    /// <summary>Points, grade, rank, counts and streak; the season's rewards; "SEASON_END_INFO", "CURRENT_REWARD".</summary>
    static partial void WriteStanding(RequestContext context, Player player, WarEntrySections entry);

    /// <summary>The raids that made-up players have fought on the player's base since the last visit.</summary>
    static partial void CatchUpAttacks(RequestContext context, Player player);

    /// <summary>
    /// The player enters a season other than the one of the last visit: settles the ended one (none on the first
    /// entry) and starts the new one.
    /// </summary>
    static partial void TurnSeason(RequestContext context, Player player, WarSeason? ended, WarSeason current);
}

/// <summary>The sections of the entry reply while its parts write them; <c>Reply</c> takes any other section.</summary>
internal sealed record WarEntrySections(Reply Season, Reply Info, Reply Building, Reply Reply);
