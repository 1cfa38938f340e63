namespace Carom.Server.War;

/// <summary>The writers of the war's own sections on the wire.</summary>
internal static class WarReplies
{
    public const int TowerSlots = 6;
    public const int NotBuilt = -1;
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
            ["DAILY_SHIELD_COUNT"] = 0,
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

    /// <summary>"PVP_WAR_BUILDING_INFO": the base's map, mercenary, defender and tax storage, and towers not yet built.</summary>
    public static Reply Building(RequestContext context, Player player)
    {
        var home = player.State<WarBase>();
        var building = new Reply
        {
            ["MY_BASE_ID"] = home.BaseId,
            ["MERCENARY"] = home.Mercenary,
            ["DEFENDER_SRL"] = home.DefenderSerial,
            ["TAX_STORAGE_LEVEL"] = home.TaxLevel,
            ["TAX_STORAGE_SILVER"] = home.TaxSilver,
            ["TAX_STORAGE_UPDATED_TIME"] = home.TaxUpdated,
            ["DEFENSE_TOWER_UPDATED_TIME"] = home.TaxUpdated,
        };
        for (int slot = 0; slot < TowerSlots; slot++)
            (building[$"DEFENSE_TOWER_LEVEL_{slot}"], building[$"DEFENSE_TOWER_DURABILITY_{slot}"]) = (NotBuilt, 0);
        return building;
    }
}
