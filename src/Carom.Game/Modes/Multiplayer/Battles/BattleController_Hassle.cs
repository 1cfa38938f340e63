using MongoDB.Bson;

namespace Carom.Game.Battle;

/// <summary>
/// A shared battle between two sides of players' units on a war map. Both sides are driven by players, one action
/// at a time as the server names them; the server alone decides the end, and no result is reported.
/// </summary>
public sealed class BattleController_Hassle : BattleController
{
    private const int MapGrade = 6;
    private const int TurnLimit = 10;
    private const int RedDockStart = 3;

    /// <summary>
    /// The server has named this client commander of the other side's action, as it does while that side's player is
    /// away.
    /// </summary>
    private bool commandsOtherSide;

    public override void FillBattleSetupInfo()
    {
        useBattleSetupInfo = true;
        var setup = battleSetupInfo;
        setup.mapID = WarMapOf(MapGrade);
        setup.gameMode = BattleSetupInfo.GameMode.Hassle;
        setup.winCondition = new WinCondition
        {
            userWinAllkill = true,
            userWinLeaderkill = false,
            userWinDestoryBase = false,
            comWinAllkill = true,
            comWinKillLeader = false,
            comWinDestoryBase = false,
            turnLimit = TurnLimit,
            turnoverWinTeam = TeamSide.None,
        };
        winConditionText = Localization.Localize("BATTLE_WINCONDITION_DEFAULT");
        setup.blueTeamCharacterSerials = SharedBattleRules.Order(SharedBattleRules.Side("blue"));
        setup.redTeamCharacterSerials = SharedBattleRules.Order(SharedBattleRules.Side("red"));
        setup.comTeam_defensetower_level_list = [];
        setup.comTeam_defensetower_durability_list = [];
        setup.mercenary = null;
    }

    /// <summary>The map of a war base grade; this data has fewer grades than the war has, so the highest stands in.</summary>
    private static int WarMapOf(int grade)
    {
        var tables = GameDB.instance;
        for (int asked = grade; asked > 0; asked--)
            if (tables.GetPVPUserBaseMapInfo(asked) is { } record)
                return record.map_id;
        throw new InvalidOperationException("There is no war map.");
    }

    public override void InitPhysics() => SharedBattleRules.InitPhysics();

    /// <summary>The camera looks first at one of the player's own heroes, as in the other shared battles.</summary>
    /// <remarks>
    /// Departure: the base looks at the blue side's first hero, the player's own wherever the player holds blue; a
    /// player on the red side was shown the other side's leader while it placed its heroes.
    /// </remarks>
    public override Character? GetStartFocusCharacter() => SharedBattleRules.FirstOwnUnit(myTeam);

    public override void InitFromBattleSetupInfo()
    {
        PrepareField();
        AttachTeam<UserTeamController>(TeamSide.UserTeam);
        AttachTeam<UserTeamController>(TeamSide.ComTeam);
        AttachTeam<ComTeamController>(TeamSide.NeutralTeam);
        InitTeamFromBattleSetupInfo(map);
        // The player's own side is the one that holds the player's heroes, red as well as blue.
        myTeam = battleSetupInfo.redTeamCharacterSerials.Any(serial =>
            UserDB.HasMultiCharacter(UserDB.instance.gsn, serial)
        )
            ? redTeam
            : blueTeam;
        // Departure: the players' side of the other shared battles is the player's own; dimming the blue side let a
        // player on the red side see the other side's heroes see-through while they placed theirs.
        SharedBattleRules.DimOthers(myTeam);
    }

    public override void InitRedTeamFromBattleSetupInfo(Map map)
    {
        redTeam.teamController.SetupCharacterSlotByUserOwnedCharacters(
            spawnSlotManager,
            battleSetupInfo.redTeamCharacterSerials,
            TeamSide.None
        );
        redTeam.MaxTurnPoint = redTeam.GetCharacterCount();
    }

    public override void FillCharactersToDockUI(MultiDock dock)
    {
        // The blue side's icons come first for a player on either side, as the field shows blue on the left for both.
        dock.FillCharacters(blueTeam.characters, 0, SharedBattleRules.Characters(SharedBattleRules.Side("blue")));
        dock.FillCharacters(
            redTeam.characters,
            RedDockStart,
            SharedBattleRules.Characters(SharedBattleRules.Side("red"))
        );
    }

    public override void OnActionAwaiter(Packet packet)
    {
        if (SideOf(packet) is not { } side)
            return;
        // Only the commander's press ends the action, as in the other shared battles.
        battleUIManager.SetTurnEndEnable(false);
        commandsOtherSide = false;
        var dock = battleUIManager.dock as MultiDock;
        if (side == myTeam.side)
        {
            // The turn flags are set even where no banner shows: the two are never both set, so nothing changes.
            var (commander, actor) = StartOwnSideAwaiting(packet);
            GiveControlsBack();
            dock.OrNull()?.ActivateAwaiter(actor, commander);
        }
        else
            dock.OrNull()?.Deactivate();
        ChaseFirstActionableCharacter();
    }

    public override void OnActionCommander(Packet packet)
    {
        if (SideOf(packet) is not { } side)
            return;
        var controller = teams[side].teamController;
        if (controller.controlState != TeamController.ControlState.NetControlWait)
        {
            CommonTools.LogError($"WRONG :{side}:{controller.controlState}");
            return;
        }
        var dock = battleUIManager.dock as MultiDock;
        commandsOtherSide = side != myTeam.side;
        if (side == myTeam.side)
        {
            var (commander, actor) = StartOwnSideCommanding(packet);
            GiveControlsBack();
            dock.OrNull()?.ActivateCommander(actor, commander);
            battleUIManager.SetTurnEndEnable(true);
        }
        else
        {
            dock.OrNull()?.Deactivate();
            // Departure: the server names this client commander of the other side while its player is away, and the
            // action is this client's to launch; controls left locked as they stood made it time out.
            GiveControlsBack();
            // Departure: and the action is this client's to end, as one of its own side is; with the button unlit the
            // player could only launch the away player's hero or wait out the whole clock.
            battleUIManager.SetTurnEndEnable(true);
        }
        controller._DispatchCharacterControl();
    }

    /// <summary>
    /// An action of the player's own side gives the controls back, as in the other shared battles: an ultimate skill
    /// asked for locks them until its cut-in, and the server drops one asked for after its action has ended.
    /// </summary>
    /// <remarks>Departure: these handlers left the player's input as it stood, so such a skill locked it for good.</remarks>
    private void GiveControlsBack() => UserControllLock(false);

    private static TeamSide? SideOf(Packet packet)
    {
        var side = TeamSides.Parse(packet["curAttackSide"].Text);
        if (side is TeamSide.UserTeam or TeamSide.ComTeam)
            return side;
        CommonTools.LogError("WRONG");
        return null;
    }

    /// <summary>
    /// The commander's press asks the server to end the action. Commanding the other side, this client runs no
    /// commander's clock, by which the shared rule knows the commander, so it asks all the same.
    /// </summary>
    /// <remarks>Departure: the shared rule asks only while the clock is the commander's.</remarks>
    public override void ChagneTurnButton()
    {
        if (!commandsOtherSide)
        {
            SharedBattleRules.TurnEndButton(this);
            return;
        }
        commandsOtherSide = false;
        battleUIManager.SetTurnEndEnable(false);
        NetBattleController.instance.OrNull()?.ReqTurnEnd();
    }

    public override void EndGame(TeamSide winTeam, BattleDefeatReason reason)
    {
        CommonTools.Log("BattleController_Hassle: EndGame");
        if (isEndGame)
            return;
        CharacterInfoUI.Close();
        isEndGame = true;
        gameResultWinTeam = winTeam;
        ShowMissionComplete(isClear: true);
        if (winTeam == myTeam.side && BattleTutorialController.IsActive())
            BattleTutorialController.inst.EndTutorial(isClear: true);
        defeatReason = reason;
        if (winTeam != myTeam.side)
            foreach (var unit in myTeam.characters.Values)
                unit.Invoke(nameof(Actor.Die), 0);
        gameState = BattleSceneState.GameEndWait;
        StartRoutine(GameEndWaitState(winTeam));
    }

    /// <summary>Win or lose, the battle leaves by the defeat's way, which reports nothing.</summary>
    public override IEnumerator GameEndState(TeamSide winTeam)
    {
        Time.Scale = 1;
        if (isCharacterInfoShowMode)
            ShowCharacterInfo();
        battleUIManager.DefeatGame();
        while (true)
            yield return null;
    }

    public override void BattleGiveUp() => RequestGiveUp(0, 0, enemyPower: 0);

    public override void OnBattleGiveUpNetworkResult(JsonObject? reply, string? error)
    {
        // The other side of the giver's own wins: a player on the red side holds the red team, so the red side of the
        // fixed rule would name the giver's side the winner and leave its heroes standing.
        if (string.IsNullOrEmpty(error))
            EndGame(myTeam.side == TeamSide.ComTeam ? TeamSide.UserTeam : TeamSide.ComTeam, BattleDefeatReason.Giveup);
    }
}
