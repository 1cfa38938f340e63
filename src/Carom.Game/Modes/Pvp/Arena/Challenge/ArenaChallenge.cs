namespace Carom.Game.Modes;

/// <summary>
/// The answer to a challenge, which the server has fought already: its log and the rival's team are left for the
/// replay, and the replay scene loads.
/// </summary>
public static class ArenaChallenge
{
    public const int SlotCount = 6;

    /// <summary>False when the reply lacks what the replay needs; nothing changes then.</summary>
    public static bool Store(JsonObject result, UserDB.ArenaOppUserInfo opponent)
    {
        if (result.SectionOrNull("AUTO_BATTLE") is not { } log || result.SectionOrNull("ARENA_INFO") is not { } info)
        {
            CommonTools.LogError("result data is invalid.");
            return false;
        }
        if (
            result.ListOrNull("OPP_SLOTINFO") is not { Count: >= SlotCount } slots
            || result.ListOrNull("OPP_CHARACTERS") is not { } units
        )
            return false;

        var prefs = MemPlayerPrefs.instance;
        prefs.SetObject("ArenaAutoBattleResult", log);
        prefs.SetInt("ArenaOppUserTeamPower", opponent.teamPower);
        prefs.SetString("ArenaOppUserName", opponent.name);
        prefs.SetInt("ArenaOppUserLevel", opponent.level);
        prefs.SetObject("ArenaOppUserSlotInfo", slots.Longs().Take(SlotCount).ToList());
        prefs.SetObject(
            "ArenaOppUserCharacterInfo",
            units
                .Sections()
                .Select(unit => new UserDB.UserOwnedCharacter(unit))
                .ToDictionary(unit => unit.characterSerial)
        );
        prefs.SetInt("autoBattleType", (int)BattleSetupInfo.GameMode.Arena);
        prefs.SetObject("ArenaRewardResult", result);
        UserDB.instance.LoadArenaInfo(info);
        // The server has paid the points already; kept here rather than on the result screen, which a tap on a quest's
        // banner during the replay leaves unreached.
        UserDB.instance.arenaPoint += result.Int("DELTA_ARENA_POINT", 0);
        return true;
    }

    /// <summary>The reply handler of "arenaPlay": stores the battle and plays it back.</summary>
    public static void OnArenaPlayResult(JsonObject result, string? error, UserDB.ArenaOppUserInfo? opponent)
    {
        if (!string.IsNullOrEmpty(error))
        {
            CommonTools.LogError("error : " + error);
            return;
        }
        if (opponent is not null && Store(result, opponent))
            SceneMgr.instance.LoadBattleScene(BattleSetupInfo.GameMode.Arena, auto_battle: true);
    }

    /// <summary>
    /// Refills the list from the reply of a rival search; false, after saying why in the log, when it holds no list.
    /// </summary>
    public static bool ReadOpponents(JsonObject result, string? error, List<UserDB.ArenaOppUserInfo> into)
    {
        if (!string.IsNullOrEmpty(error))
        {
            CommonTools.LogError("error : " + error);
            return false;
        }
        if (!result.Has("USER_LIST"))
        {
            CommonTools.LogError("Invalid Result.");
            return false;
        }
        if (result.ListOrNull("USER_LIST") is not { } users)
        {
            CommonTools.LogError("user_list is null.");
            return false;
        }
        into.Clear();
        into.AddRange(users.Sections().Select(ReadOpponent));
        return true;
    }

    /// <summary>An opponent entry of the search's "USER_LIST".</summary>
    public static UserDB.ArenaOppUserInfo ReadOpponent(JsonObject entry)
    {
        var opponent = new UserDB.ArenaOppUserInfo
        {
            gsn = entry.Long("GSN"),
            rank = entry.Int("RANK"),
            lastBattleTime = entry.Date("LAST_BATTLE_TIME"),
            todayBattleCount = entry.Int("TODAY_BATTLE_COUNT"),
            prevRank = entry.Int("PREV_RANK"),
            maxRank = entry.Int("MAX_RANK"),
            defenseUnit = entry.Int("DEFENSE_UNIT"),
            leaderCharacterID = entry.Int("LEADER_CID"),
            teamPower = entry.Int("POWER"),
            name = entry.Text("NAME"),
            level = GameDB.instance.GetUserLevelByExp(entry.Int("EXP")),
        };
        if (
            entry.SectionOrNull("LEADER_CHARACTER") is { } leader
            && GameDB.instance.GetCharacterInfo(leader.Int("CHARACTER_ID")) is { } info
        )
        {
            opponent.leaderCharacterLevel = CharacterHelper.CharacterLevelByExp(
                info.grade,
                leader.Int("EXP"),
                info.max_level
            );
            opponent.leaderCharacterStrength = leader.Int("STRENGTH_GRADE");
        }
        return opponent;
    }
}
