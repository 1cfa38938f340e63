using MongoDB.Bson;

namespace Carom.Game.Battle;

/// <remarks>In a shared battle the server decides who acts and when it ends; these are the ways in for its messages.</remarks>
public partial class BattleController
{
    /// <summary>Which turn banner was shown last: the player's own or a teammate's.</summary>
    public bool bStartedMyTurn;
    public bool bStartedOtherTurn;
    public bool online = true;

    /// <summary>The units that the server allows for the current action.</summary>
    public List<long> usableCharacters { get; set; } = [];

    private bool IsFirstStart => curRound == 0 && resurrectionNum == 0;
    private MultiDock? SharedDock => battleUIManager.dock as MultiDock;

    public void TryReadyGame_Net()
    {
        if (!IsMultiplay)
        {
            _ReadyGame();
            return;
        }
        UserControllLock(true);
        NetBattleController.instance!.ReqReadyGame();
        if (curRound == 0)
            battleUIManager.SetActiveWaitPlayerConnectUI(true);
    }

    public void _DispatchReadyGame()
    {
        StopWaitingForPlayers();
        _ReadyGame();
    }

    public void _DispatchGamePlayState(Packet packet)
    {
        b2Physics.instance.bForceColiiderDisable = false;
        StopWaitingForPlayers();
        StartRoutine(GamePlayMidwayState(packet));
    }

    /// <summary>Joins a battle that is already under way.</summary>
    public IEnumerator GamePlayMidwayState(Packet packet)
    {
        StopTeams();
        curAttackSide = (TeamSide)packet["curAttackSide"].Int;
        if (packet["curRound"].Int != curRound)
        {
            Session.SetObject("red", packet["redTeam"]);
            curRound = packet["curRound"].Int;
            NetworkIndicator.Close();
            GoNextRound(midway: true);
        }
        resurrectionNum = packet["revivalCount"].Int;
        ParseBattleStatePacket(packet["actionResult"].AsBsonDocument);
        if (IsFirstStart)
            RestoreTeamLook();
        @event.playGame.Fire();
        ResetSpeedUp();
        isEndGame = false;
        spawnSlotManager.RemoveSlots();
        battleUIManager.PlayGame();
        RestartTurnTimer();
        yield return null;

        EnterPlay();
        UIRefresh();
        PlayScore();
        map.OnStartGame();
        map.TurnStart(curAttackSide);
        ShowTurnStartSprite(curAttackSide);
        teams[curAttackSide].teamController.RunCharacterControlStart();
    }

    public void OnDisconnect(bool isNowMultiplay) => battleUIManager.SetActiveNetBattleReconnectUI(isNowMultiplay);

    public IEnumerator _DispatchUltimateSkillActivate(Character character)
    {
        var skill = character.ultimateSkill;
        if (!skill.CanActivate())
        {
            CommonTools.Log("_DispatchUltimateSkillActivate, CanActivate false");
            yield break;
        }
        NetworkIndicator.Close();
        battleCamera.ChaseTransform(character.Transform, true);
        yield return skill.UseState_Activate();
        if (skill.IsReadyForAction())
            character.teamController.ResumeActionAfterUltimateSkill();
    }

    /// <summary>Another player commands the next action.</summary>
    public virtual void OnActionAwaiter(Packet packet)
    {
        if (ActingSide(packet) is not { } side)
            return;
        // Only the commander's press ends the action: lit for the others, it would do nothing at all.
        battleUIManager.SetTurnEndEnable(false);
        if (side == myTeam.side)
        {
            var (commander, actor) = StartOwnSideAwaiting(packet);
            UserControllLock(false);
            SharedDock.OrNull()?.ActivateAwaiter(actor, commander);
        }
        else
            AwaitEnemy();
        ChaseFirstActionableCharacter();
    }

    /// <summary>This player commands the next action, of a hero or of a monster.</summary>
    public virtual void OnActionCommander(Packet packet)
    {
        if (ActingSide(packet) is not { } side)
            return;
        if (side == myTeam.side)
        {
            var (commander, actor) = StartOwnSideCommanding(packet);
            UserControllLock(false);
            SharedDock.OrNull()?.ActivateCommander(actor, commander);
            battleUIManager.SetTurnEndEnable(true);
        }
        else
            AwaitEnemy();
        teams[side].teamController._DispatchCharacterControl();
    }

    /// <summary>Shares the dock's icons evenly between the players, and fills each share with that player's units.</summary>
    public virtual void FillCharactersToDockUI(MultiDock dock)
    {
        if (
            Session.GetObject("users") is not BsonDocument { ElementCount: > 0 } users
            || Session.GetObject("blue") is not BsonDocument blue
        )
            return;
        int share = GlobalConst.MaxUnitSlot / users.ElementCount;
        var filled = new int[GlobalConst.MaxUnitSlot];
        foreach (var entry in blue["characters"].AsBsonDocument.Values)
        {
            int slot = UserDB.GetMultiUserSlotByGSN(entry["ownerGsn"].Long);
            // Unbounded by its block, as a player's units always fit it: a room takes six over its seats from each
            // player, is started only with every seat taken, and a revival brings back the same units.
            if (slot >= 0 && blueTeam.GetCharacter(entry["characterSrl"].Long).OrNull() is { } unit)
                dock.SetCharacter(slot * share + filled[slot]++, unit);
        }
    }

    public Actor? FindActorByMultiSrl(long serial) =>
        teams.Values.Select(team => team.GetCharacter(serial)).FirstOrDefault(unit => unit != null);

    public Actor? FindActorByMultiSrl(string serial) =>
        long.TryParse(serial, out long number) ? FindActorByMultiSrl(number) : null;

    public Actor? GetFirstActionableCharacter() => FindActorByMultiSrl(usableCharacters.FirstOrDefault());

    public void ChaseFirstActionableCharacter()
    {
        if (GetFirstActionableCharacter().OrNull() is { } actor)
            battleCamera.ChaseTransform(actor.Transform, true);
    }

    public void PlayChatEmotion(long gsn, int emotionNum) => SharedDock.OrNull()?.PlayChatEmotion(gsn, emotionNum);

    public void ToogleConnect()
    {
        var socket = ConnectedSocket.UniqueInstance;
        if (online)
            socket.MultiplayOut();
        else
        {
            socket.nowMultiPlaying = true;
            socket.CheckReconnect();
        }
        online = !online;
    }

    public void RestartTurnTimer()
    {
        if (IsMultiplay)
            battleUIManager.timeout.OrNull()?.Init();
    }

    private static TeamSide? ActingSide(Packet packet)
    {
        if (
            Enum.TryParse(packet["curAttackSide"].Text, out TeamSide side)
            && side is TeamSide.UserTeam or TeamSide.ComTeam
        )
            return side;
        CommonTools.Log("WRONG");
        return null;
    }

    /// <summary>How long a relayed turn lasts, and the slots of its commander and of the hero that acts.</summary>
    protected static (int Timeout, int Commander, int Actor) ReadAction(Packet packet) =>
        (packet["timeout"].Int, packet["commanderSlot"].Int, packet["actionSlot"].Int);

    /// <summary>
    /// A teammate commands the own side's next action: the awaiter's clock starts, and the teammate's banner shows
    /// when the side's turn passes to it. Every shared battle announces a turn so.
    /// </summary>
    /// <returns>The slots of the commander and of the hero that acts.</returns>
    protected (int Commander, int Actor) StartOwnSideAwaiting(Packet packet)
    {
        var (timeout, commander, actor) = ReadAction(packet);
        battleUIManager.InitTimeOutAwaiter(timeout, commander, actor);
        if (!bStartedOtherTurn)
            ShowTurnMyTeamStartSprite("multiplay_Message_MyTeamTurn");
        (bStartedOtherTurn, bStartedMyTurn) = (true, false);
        return (commander, actor);
    }

    /// <summary>
    /// This player commands the own side's next action: the commander's clock starts, and the player's banner shows
    /// when the turn passes to the player; a second action in a row only sounds.
    /// </summary>
    /// <returns>The slots of the commander and of the hero that acts.</returns>
    protected (int Commander, int Actor) StartOwnSideCommanding(Packet packet)
    {
        var (timeout, commander, actor) = ReadAction(packet);
        battleUIManager.InitTimeOutCommander(timeout, commander, actor);
        if (bStartedMyTurn)
            SoundManager.instance.Play("MYTURN");
        else
            ShowTurnMyTeamStartSprite(MyTurnBanner);
        (bStartedOtherTurn, bStartedMyTurn) = (false, true);
        return (commander, actor);
    }

    private void AwaitEnemy()
    {
        // Unlit: only an action of the player's own side is the player's to end with the turn button.
        battleUIManager.SetTurnEndEnable(false);
        battleUIManager.InitTimeOutEnemy();
        SharedDock.OrNull()?.Deactivate();
    }

    private void StopWaitingForPlayers()
    {
        UserControllLock(false);
        battleUIManager.SetActiveWaitPlayerConnectUI(false);
    }

    private void WaitForOtherPicks()
    {
        RestartTurnTimer();
        RestoreTeamLook();
        battleUIManager.SetActiveWaitPick(true);
    }

    /// <summary>Teammates' units are dimmed while the players choose their places.</summary>
    /// <remarks>
    /// Departure: the player's own side, which is the one dimmed; in the battle between two sides it may be the red.
    /// </remarks>
    private void RestoreTeamLook()
    {
        foreach (var unit in myTeam.characters.Values)
        {
            if (unit.aniSprite == null)
                continue;
            unit.aniSprite.Color = unit.aniSprite.Color.WithAlpha(1);
            unit.aniSprite.SharedMaterial = new Material();
        }
    }
}
