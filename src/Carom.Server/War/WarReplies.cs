namespace Carom.Server.War;

/// <summary>The writers of the war's own sections on the wire.</summary>
internal static class WarReplies
{
    private const int FirstGrade = 1001;

    public static Reply Season(WarSeason season) =>
        new()
        {
            ["SEASON_ID"] = season.Id,
            ["START_DATE"] = season.Start,
            ["END_DATE"] = season.End,
            ["MAP_ID"] = season.MapId,
            ["NEXT_MAP_ID"] = season.NextMapId,
        };

    /// <summary>
    /// "PVP_WAR_INFO" with the base's keys (the season entered, attack points and shield) and the keys that the other
    /// parts write over, at the values of a player who has not fought yet.
    /// </summary>
    public static Reply Info(RequestContext context, Player player)
    {
        var home = player.State<WarBase>();
        return new()
        {
            ["SEASON_ID"] = home.HasJoined ? home.SeasonId : -1,
            ["ATTACK_AP"] = home.Ap,
            ["ATTACK_AP_UPDATED_TIME"] = home.ApUpdated,
            ["PROTECT_TIME"] = home.ProtectedUntil,
            ["DAILY_SHIELD_COUNT"] = WarShield.BoughtToday(context),
            ["LAND"] = 0,
            ["RANK"] = 0,
            ["MAX_RANK"] = 0,
            ["GRADE"] = FirstGrade,
            ["GRADE_POINT"] = 0,
            ["MAX_GRADE_POINT"] = 0,
            ["ATTACK_WIN_COUNT"] = 0,
            ["ATTACK_LOST_COUNT"] = 0,
            ["DEFENSE_WIN_COUNT"] = 0,
            ["DEFENSE_LOST_COUNT"] = 0,
            ["STREAK_COUNT"] = 0,
            ["DEFENSE_UNIT_JSON"] = "{}",
        };
    }

    /// <summary>"PVP_WAR_BUILDING_INFO": the base's map, towers, mercenary and defender as the login tells them, and the tax storage.</summary>
    public static Reply Building(RequestContext context, Player player)
    {
        var home = player.State<WarBase>();
        var building = Records.Buildings(player.State<Homestead>());
        building["TAX_STORAGE_LEVEL"] = home.TaxLevel;
        building["TAX_STORAGE_SILVER"] = home.TaxSilver;
        building["TAX_STORAGE_UPDATED_TIME"] = home.TaxUpdated;
        return building;
    }
}
