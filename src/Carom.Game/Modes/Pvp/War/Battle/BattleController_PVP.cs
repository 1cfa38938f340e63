namespace Carom.Game.Battle;

/// <summary>
/// A raid in the war: the player's attack team against the line-up and the towers of another player's base, for ten
/// turns at most, after which the defender wins. The opponent comes from the hand-over of the war hub. The match intro
/// plays before any unit stands on the field; the teams are built when it ends.
/// </summary>
public sealed class BattleController_PVP : BattleController
{
    public const int TurnLimit = 10;

    private static UserDB User => UserDB.instance;

    public override void FillBattleSetupInfo()
    {
        useBattleSetupInfo = true;
        var setup = battleSetupInfo;
        setup.mapID = User.IsValidPvpSeason()
            ? User.pvpWarSeasonInfo.map_id
            : GameDB.instance.GetPVPUserBaseMapInfo(Session.GetInt("PVPOppUserBaseID"))!.map_id;
        setup.gameMode = BattleSetupInfo.GameMode.PvP;
        setup.winCondition = new WinCondition
        {
            userWinLeaderkill = false,
            comWinKillLeader = false,
            turnLimit = TurnLimit,
            turnoverWinTeam = TeamSide.ComTeam,
        };
        winConditionText = Localization.Localize("BATTLE_WINCONDITION_DEFAULT");
        setup.blueTeamCharacterSerials = [.. User.GetCharacterSlotInfo()];

        var lineUp = OpponentLineUp();
        setup.redTeamCharacterSerials.InsertRange(0, lineUp.Values);
        setup.comTeamLeaderCharacterSrl = lineUp.Values.First();
        setup.comTeamTurnPoint = Math.Min(setup.blueTeamCharacterSerials.Count, lineUp.Count);
        setup.comTeamAiAggression = AIAggression.Offensive;
        setup.comTeam_defensetower_level_list = Session.GetObject<List<int>>("PvPOppUserDefenseTowerLevel") ?? [];
        setup.comTeam_defensetower_durability_list =
            Session.GetObject<List<int>>("PvPOppUserDefenseTowerDurability") ?? [];
        setup.mercenary = GameDB.instance.GetPVPMercenaryInfo(Session.GetInt("PvPOppUserMercenary"));
        setup.defenderSrl = Session.GetInt64("PvPOppUserDefender");
        DefenseTowerUI.Owner.SetActive(true);
    }

    /// <summary>The map and the empty teams; the units wait for the end of the intro.</summary>
    protected override IEnumerator Start()
    {
        BuildField();
        yield return null;
        battleUIManager.OnMapSliderBarChange(
            Session.GetFloat(BattleCamera.SavedZoomKey, battleUIManager.mapZoomSlider.sliderValue)
        );
        Opening();
    }

    public override void InitTeamFromBattleSetupInfo(Map map)
    {
        spawnSlotManager.Initialize(map, isDefense: false);
        redTeam.RemoveDefaultCharacters();
        blueTeam.RemoveDefaultCharacters();
    }

    public override void Opening()
    {
        var opponent = new InfinityTowerAdventurerUi.AdventurerInfo
        {
            gsn = Session.GetInt64("PvPOppUserGsn"),
            leaderCharacter = User.GetUserCharacter(battleSetupInfo.comTeamLeaderCharacterSrl),
            // The intro reads the rank from the experience and the grade points from the level.
            exp = Session.GetInt("PVPOppUserRank", 0),
            level = Session.GetInt("PVPOppUserGradePoint", 0),
            name = Session.GetString("PvPOppUserName", ""),
            teamPower = Session.GetInt("PvPOppUserTeamPower"),
        };
        PVPMatchUI.Show(opponent, OnCloseAdventurerUi);
    }

    public void OnCloseAdventurerUi(bool _)
    {
        LazyInitTeamFromBattleSetupInfo(map);
        var opponent = Session.GetString("PvPOppUserName", "");
        if (opponent.Length > 0)
        {
            battleUserUi.Show(User.nick, opponent);
            mapPropertyUi.Show(battleSetupInfo.mapID);
        }
        _LazyStart();
    }

    public void LazyInitTeamFromBattleSetupInfo(Map map)
    {
        InitBlueTeamFromBattleSetupInfo();
        InitRedTeamFromBattleSetupInfo(map);
        InitNeutralTeamFromBattleSetupInfo(map);
        TakeMapActors(map);
        GiveMapObjectsSerial();
        CalcultateTeamPowerOrigin();
    }

    public override void InitRedTeamFromBattleSetupInfo(Map map)
    {
        redTeam.teamController.SetupCharacterSlotByUserOwnedCharacters(
            spawnSlotManager,
            OpponentLineUp(),
            TeamSide.None
        );
        redTeam.SetupDefenceTower(
            map,
            battleSetupInfo.comTeam_defensetower_level_list,
            battleSetupInfo.comTeam_defensetower_durability_list
        );
        base.InitRedTeamFromBattleSetupInfo(map);
    }

    // Unlike the base it leaves the turn display alone: the teams stand only after the intro, and PlayGame refreshes it.
    public override void PreStartGame(bool midway) => StartUnlessMidway(midway);

    public override void PlayGame()
    {
        battleUIManager.InitCharacterSelectUIInfo();
        UIRefresh();
        base.PlayGame();
    }

    public override void BattleGiveUp() => RequestGiveUp(region: 0, stage: 0, enemyPower: 0);

    /// <summary>The server has taken the give-up: the raid ends as a defeat, which reports its result.</summary>
    public override void OnBattleGiveUpNetworkResult(JsonObject? reply, string? error)
    {
        if (string.IsNullOrEmpty(error))
            EndGame(TeamSide.ComTeam, BattleDefeatReason.Giveup);
    }

    public override string GetMyCharacterIdListString() =>
        Json.Write(new Dictionary<string, object> { ["AttTeam"] = GetMyCharacterIdList(), ["DefTeam"] = DefenceIds() });

    /// <summary>The unit ids of the player's defence line-up, or of the attack team while the base has none.</summary>
    private static List<int> DefenceIds()
    {
        var lineUp = User.pvpWarUserInfo.defenseUnit;
        IEnumerable<long> serials =
            lineUp.Count > 0
                ? lineUp.Values
                : User.GetCharacterSlotInfo(
                    User.activeUnit.GetValueOrDefault(nameof(ActiveUnitSceneInfo.ACTIVE_UNIT_PVP))
                );
        return [.. User.GetUserOwnedCharacters(serials).Select(unit => unit.characterID)];
    }

    private static Dictionary<int, long> OpponentLineUp() =>
        Session.GetObject<Dictionary<int, long>>("PvPOppUserSlotInfo") is { Count: > 0 } lineUp
            ? lineUp
            : throw new InvalidOperationException("The war hub left no opponent line-up.");
}
