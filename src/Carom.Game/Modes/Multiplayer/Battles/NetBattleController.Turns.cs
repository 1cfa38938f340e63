using MongoDB.Bson;

namespace Carom.Game.Modes;

/// <remarks>The server names the commander of every action, ends actions and turns, and the battle follows.</remarks>
public partial class NetBattleController
{
    private void HitResActionReady(Packet packet) => StartRoutine(OnActionReady(packet));

    /// <summary>
    /// A client that came back took the side of the action under way when it did. When the turn passed to the other
    /// side before it fell in, its own turn change would then run a side behind the others' and count the turns
    /// differently: the side that the server names is the one whose turn it is. The state that the server has just
    /// sent it already holds the turn's number and the units' turn start, so nothing is started again here.
    /// </summary>
    private static void FollowTheServersSide(Packet packet)
    {
        if (TeamSides.Parse(packet["curAttackSide"].Text) is not { } side || side == Battle.curAttackSide)
            return;
        CommonTools.Log($"[OnActionReady] the turn is {side}'s, not {Battle.curAttackSide}'s");
        Battle.curAttackSide = side;
    }

    /// <summary>The next action: who may act, and whether this client commands it.</summary>
    public IEnumerator OnActionReady(Packet packet)
    {
        if (!IsLoadingDone)
            yield return EnterPlay();

        var usable = Serials(packet["remainChars"]);
        if (usable.Count == 0)
        {
            CommonTools.Log("WRONG");
            yield return null;
        }
        Battle.usableCharacters = usable;
        FollowTheServersSide(packet);

        var player = (UserTeamController)Battle.blueTeam.teamController;
        if (player.selectedCharacter != null)
        {
            player.OffGuideLine(null);
            player.OnTouchRelease();
            player.UnselectCharacter();
        }
        if (tempCharacter != null)
        {
            player.OffGuideLine(tempCharacter);
            tempCharacter = null;
        }

        if (long.TryParse(packet["commander"].Text, out long commander) && commander == UserDB.instance.gsn)
        {
            RunStateWork(State.UserWaiting);
            Battle.OnActionCommander(packet);
        }
        else
            Battle.OnActionAwaiter(packet);

        Battle.UIRefresh();
        IsLoadingDone = true;
        yield return null;
    }

    /// <summary>The first action of the battle puts the screen in play, after the round's banner where there are rounds.</summary>
    private static IEnumerator EnterPlay()
    {
        NetworkIndicator.Close();
        if (
            Battle.battleSetupInfo.gameMode
            is BattleSetupInfo.GameMode.AdventMulti
                or BattleSetupInfo.GameMode.EventDungeonMulti
        )
            yield return Battle.ShowRoundStartSprite();
        Battle.battleUIManager.PlayGame();
        Battle.battleUIManager.SetActiveWaitPick(false);
    }

    private void HitResActionEnd(Packet packet)
    {
        Battle.battleUIManager.SetActiveWaitPlayerConnectUI(false);
        if (state is not (State.NetWaiting or State.UserWaiting))
        {
            LogWrongState("ResActionEnd");
            return;
        }
        RunStateWork(State.Sleep);
        EndControlOf(packet);
        Battle.teams[Battle.curAttackSide].teamController._DispatchCharacterActionEnd();
    }

    private void HitResEarlyActionEnd(Packet packet) =>
        OnMapObjectsDone(packet, controller => controller._DispatchEarlyActionEnd());

    private void HitResLateActionEnd(Packet packet) =>
        OnMapObjectsDone(packet, controller => controller._DispatchLateActionEnd());

    private void OnMapObjectsDone(Packet packet, Action<TeamController> goOn)
    {
        if (state != State.Sleep)
            RunStateWork(State.Sleep);
        EndControlOf(packet);
        if (TeamSides.Parse(packet["curTeam"].Text) is { } side && Battle.teams.TryGetValue(side, out var team))
            goOn(team.teamController);
    }

    private static void EndControlOf(Packet packet)
    {
        foreach (var serial in packet["controlEndList"] as BsonArray ?? [])
            if (Battle.FindActorByMultiSrl(serial.Text) is Character unit)
                unit.controlState = Actor.ControlState.End;
    }

    private void HitResTurnEnd_1(Packet packet)
    {
        if (TurnEndingPlayer() is not ({ } team, { } player))
            return;
        EnterNetWaiting();
        tempCharacter = null;
        player.ResetUserTouch();
        player.OffGuideLine(null);
        player.OnTouchRelease();
        player.UnselectCharacter();
        if (int.TryParse(packet["useTurnPoint"].Text, out int used))
            team.AddTurnPoint(-used);
    }

    private void HitResTurnEnd_All(Packet packet)
    {
        if (TurnEndingPlayer() is not ({ } team, { } player))
            return;
        EnterNetWaiting();
        tempCharacter = null;
        player.OffGuideLine(null);
        player.OnTouchRelease();
        player.UnselectCharacter();
        if (int.TryParse(packet["curTurnPoint"].Text, out int points))
            team.CurTurnPoint = points;
        foreach (var (index, serial) in Serials(packet["turnEndCharacterList"]).Index())
        {
            CommonTools.Log($"charSrl[{index}] : {serial}");
            if (team.GetCharacter(serial).OrNull() is { } unit)
            {
                unit.OnTurnEnd();
                unit.controlState = Actor.ControlState.End;
            }
        }
        ReqActionEnd();
    }

    /// <summary>A turn's end concerns this client only while a player's team has the turn.</summary>
    private static (Team?, UserTeamController?) TurnEndingPlayer()
    {
        Battle.battleUIManager.ClearTimeout();
        return Battle.GetTurnTeam().OrNull() is { teamController: UserTeamController player } team
            ? (team, player)
            : (null, null);
    }

    private void EnterNetWaiting()
    {
        if (state != State.NetWaiting)
            RunStateWork(State.NetWaiting);
    }

    /// <summary>Serials sent as text; a malformed entry is left out.</summary>
    private static List<long> Serials(BsonValue list) =>
        list is BsonArray entries
            ?
            [
                .. entries
                    .Select(entry => long.TryParse(entry.Text, out long serial) ? serial : (long?)null)
                    .OfType<long>(),
            ]
            : [];
}
