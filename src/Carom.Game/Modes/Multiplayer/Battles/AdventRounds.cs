namespace Carom.Game.Battle;

/// <summary>
/// The rounds of an advent dungeon, which a battle alone and a shared one fight alike: each round's rules and wave,
/// the event boss in the last, the enemy team, the boss bar, the leader's ultimate that recharges, and the mission.
/// </summary>
public static class AdventRounds
{
    public static GameDB.GameAdventDungeonInfo? Dungeon(BattleController battle) =>
        GameDB.instance.adventDungeonInfo.GetAdventInfo(battle.baseID);

    /// <summary>The event boss's AI id: the negated serial of the dungeon on offer.</summary>
    public static long BossId => -UserDB.ChosenEventDungeonSerial;

    /// <summary>Takes the rules, wave and map of the battle's current round into the set-up.</summary>
    public static void LoadAdventRoundInfo(BattleController battle)
    {
        var (setup, round) = (battle.battleSetupInfo, battle.curRound);
        var dungeon = Dungeon(battle)!;
        var rules = dungeon.round_list[round];
        var last = round + 1 == dungeon.round_list.Count;
        var win = setup.winCondition;
        win.TakeRound(rules);
        setup.redTeamCharacterSerials = rules.CloneSpawnObjectSerials();
        if (last && rules.leader_index >= 0 && rules.leader_index < setup.redTeamCharacterSerials.Count)
            setup.redTeamCharacterSerials[rules.leader_index] = BossId;
        setup.comTeamLeaderCharacterSrl = rules.leader_index;
        setup.comTeamMultiSpawnMap = setup
            .redTeamCharacterSerials.Index()
            .Where(entry => entry.Item > 0)
            .ToDictionary(entry => entry.Index, entry => entry.Index);
        setup.comTeamAiAggression = rules.aiAggression;
        // The round's own goal: a round led by no boss or elite is won by defeating every enemy, where the dungeon's
        // info panel names the goal of its last round, the boss.
        battle.SetWinConditionText(
            win.userWinLeaderkill
                ? Localization.LocalizeFormat("WIN_CONDITION2", "[turn]")
                : Localization.Localize("BATTLE_WINCONDITION_DEFAULT")
        );
        setup.display_boss = last && win.userWinLeaderkill;
        setup.mapID = rules.map_id;
        if (round >= 1)
            battle.DressRound();
    }

    /// <summary>Builds the wave: the giant boss, then each unit of the round with the drop box that it carries.</summary>
    public static void InitRedTeam(BattleController battle, Map map, bool withDropBoxes = true)
    {
        var setup = battle.battleSetupInfo;
        battle.SpawnGiantBossOf(map);
        if (setup.comTeamMultiCharacterSerials is [_, ..] multi && multi.Count != setup.redTeamCharacterSerials.Count)
        {
            CommonTools.LogError("multi play data not match");
            CommonTools.LogError($"comTeamMultiCharacterSerials.Count : {multi.Count}");
            CommonTools.LogError($"comTeamCharacterSerials.Count : {setup.redTeamCharacterSerials.Count}");
            CommonTools.LogError("multi play data not match");
        }
        List<DropBoxItem.DropBoxInfo> boxes = withDropBoxes ? [.. UserDB.instance.dropBoxInfo] : [];
        for (var index = 0; index < setup.redTeamCharacterSerials.Count; index++)
            if (Spawn(battle, map, index).OrNull() is { } unit && withDropBoxes)
                battle.SetDropBox(unit, boxes);
    }

    /// <summary>Puts the unit of an entry on its slot. Only 0 is an empty place: the event boss has a negative id.</summary>
    private static Character? Spawn(BattleController battle, Map map, int index)
    {
        var setup = battle.battleSetupInfo;
        var id = setup.redTeamCharacterSerials[index];
        if (id == 0)
            return null;
        var serial = setup.comTeamMultiCharacterSerials is [_, ..] serials ? serials[index] : 0;
        var leads = index == setup.comTeamLeaderCharacterSrl;
        if (battle.redTeam.InstantiateAiCharacter(id, serial, leads).OrNull() is not { } unit)
            return null;
        unit.SetPosition(map.GetComTeamRespawn(setup.GetSpwanIdx(index)));
        if (leads)
            unit.ChangeEnemyLeaderHPBar(setup.winCondition.userWinLeaderkill);
        return unit;
    }

    /// <summary>Gives the boss bar to the leader, a giant boss or the bases that the round is about.</summary>
    public static bool CheckBossHp(BattleController battle) => battle.ShowBarOfGoalFor();

    /// <summary>Fills the enemy leader's ultimate gauge at every (N + 1)-th computer turn of a round that asks for it.</summary>
    public static void RefillLeaderUltimate(BattleController battle, ref int unusedTurns)
    {
        var dungeon = Dungeon(battle);
        if (battle.curAttackSide != TeamSide.ComTeam || battle.redTeam.LeaderCharacter.OrNull() is not { } leader)
            return;
        if (dungeon?.round_list.ElementAtOrDefault(battle.curRound) is not { use_infinite_ultimateskill: true } round)
            return;
        if (++unusedTurns <= round.nonuse_turn)
            return;
        // The team's leader, fallen or not: one fallen in the seconds before its body goes is filled too, which
        // nothing shows.
        leader.ultimateSkill.SetFullGauge();
        unusedTurns = 0;
    }

    /// <summary>The mission counts in the last round only.</summary>
    public static bool IsMissionComplete(BattleController battle, bool isClear) =>
        battle.curRound >= battle.battleSetupInfo.lastRound
        && Dungeon(battle) is { } dungeon
        && BattleResultLampPoint.LampPointByMission(dungeon.mission_id, isClear) > 0;

    public static string MissionDescription(BattleController battle) =>
        Dungeon(battle) is { } dungeon ? GameDB.instance.GetMissionInfo(dungeon.mission_id)?.desc ?? "" : "";
}
