namespace Carom.Game.Modes;

/// <summary>
/// Leaves the opponent of a raid, as "pvpWarOppUserInfo" describes him, in the parameter store under the keys that the
/// raid's battle and its replay read. The search, the opponent popup and the revenge all hand over this way.
/// </summary>
public static class WarOpponentHandOver
{
    public const int TowerSlots = UserDB.PVPWarBuildingInfo.TowerCount;

    /// <summary>The opponent's base and defenders as the reply has them.</summary>
    public sealed record Opponent(
        JsonObject user,
        long defenderSerial,
        int mercenary,
        int baseId,
        List<int> towerLevels,
        List<int> towerDurabilities,
        Dictionary<long, UserDB.UserOwnedCharacter> characters,
        Dictionary<int, long> slots,
        int rank,
        int gradePoint
    );

    public static Opponent Read(JsonObject reply)
    {
        var user = reply.Section("USER_INFO");
        var building = reply.Section("PVP_WAR_BUILDING_INFO");
        var defender = building.SectionOrNull("DEFENDER") is { } record ? new UserDB.UserOwnedCharacter(record) : null;
        // Every slot keeps its place, unbuilt ones as -1: the battle and the replay read the position as the slot.
        var levels = Enumerable
            .Range(0, TowerSlots)
            .Select(slot => building.Int($"DEFENSE_TOWER_LEVEL_{slot}"))
            .ToList();
        var durabilities = Enumerable
            .Range(0, TowerSlots)
            .Select(slot => building.Int($"DEFENSE_TOWER_DURABILITY_{slot}"))
            .ToList();

        var characters = new Dictionary<long, UserDB.UserOwnedCharacter>();
        foreach (var unit in reply.Sections("CHARACTERS").Select(entry => new UserDB.UserOwnedCharacter(entry)))
            characters.TryAdd(unit.characterSerial, unit);
        if (defender is not null)
            characters.TryAdd(defender.characterSerial, defender);

        var cap = GameDB.instance.GetBalanceSettingValue("pvp_defense_hero_max_number");
        var slots = new Dictionary<int, long>();
        foreach (var (slot, serial) in reply.SectionOrNull("SLOTINFO") ?? [])
        {
            if (slots.Count >= cap)
                break;
            slots[int.Parse(slot, System.Globalization.CultureInfo.InvariantCulture)] = JsonValues.ToLong(serial);
        }
        return new(
            user,
            building.Long("DEFENDER_SRL"),
            building.Int("MERCENARY"),
            building.Int("MY_BASE_ID"),
            levels,
            durabilities,
            characters,
            slots,
            reply.Int("PVP_OPP_USER_RANK", 0),
            reply.Int("PVP_OPP_GRADE_POINT", 0)
        );
    }

    /// <summary>Stores the opponent; a revenge names the record that it avenges.</summary>
    public static void Store(Opponent opponent, long gsn, bool revenge, int recordId)
    {
        var prefs = MemPlayerPrefs.instance;
        prefs.SetInt64("PvPOppUserGsn", gsn);
        prefs.SetInt("PvPOppUserTeamPower", opponent.user.Int("DEFENSE_TEAM_POWER"));
        prefs.SetInt("PvPOppUserExp", opponent.user.Int("EXP"));
        prefs.SetString("PvPOppUserName", opponent.user.Text("NAME"));
        prefs.SetObject("PvPOppUserCharacterInfo", opponent.characters);
        prefs.SetObject("PvPOppUserSlotInfo", opponent.slots);
        prefs.SetObject("PvPOppUserDefenseTowerLevel", opponent.towerLevels);
        prefs.SetObject("PvPOppUserDefenseTowerDurability", opponent.towerDurabilities);
        prefs.SetInt("PvPOppUserMercenary", opponent.mercenary);
        prefs.SetObject("Revenge", revenge);
        prefs.SetInt("PVPRecordID", recordId);
        prefs.SetInt("PVPOppUserBaseID", opponent.baseId);
        prefs.SetInt64("PvPOppUserDefender", opponent.defenderSerial);
        prefs.SetInt("PVPOppUserRank", opponent.rank);
        prefs.SetInt("PVPOppUserGradePoint", opponent.gradePoint);
    }
}
