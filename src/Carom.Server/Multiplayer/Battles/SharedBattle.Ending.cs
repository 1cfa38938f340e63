using MongoDB.Bson;

namespace Carom.Server.Multiplayer.Battles;

internal sealed partial class SharedBattle
{
    /// <summary>Why a battle ended, as the clients number the reasons.</summary>
    public enum EndReason
    {
        None,
        TurnOver,
        AllKill,
        DestroyMainMapObject,
        KillLeaderCharacter,
        Giveup,
    }

    private (TeamSide Winner, EndReason Reason)? decided;
    private bool roundWon;
    private readonly HashSet<int> skippedBoss = [];

    /// <summary>After an action: the round or the game ends when a side has lost what its rules say; else all go on.</summary>
    private void AfterAction(BsonDocument state, BsonDocument goOn)
    {
        if (Outcome(state) is not { } outcome)
        {
            Broadcast(goOn);
            return;
        }
        bool nextRound = outcome.Winner == TeamSide.UserTeam && !IsLastRound && !IsBetweenPlayers;
        (roundWon, decided) = (nextRound, nextRound ? null : outcome);
        TellEveryone(Packets.New("NotifyEndGame").Add("isDone", nextRound ? 0 : 1));
    }

    /// <summary>Who has won by health: every unit or the leader of a side lost, as the round's rules count it.</summary>
    /// <remarks>
    /// A battle fought alone is also won by a hero at rest in the map's goal, by the enemy's command center falling or
    /// by the fall of every giant boss. None of these is read here: the goal stages are campaign stages, which nobody
    /// plays together, and no map of an advent round or event stage holds a goal, a command center or a giant boss.
    /// </remarks>
    private (TeamSide Winner, EndReason Reason)? Outcome(BsonDocument state)
    {
        var rules = Plan.Rounds[Round];
        var (blue, red) = (Living(state, BattleStates.Blue), Living(state, BattleStates.Red));
        // Both sides fallen at once in the last round is the players' win, as a battle fought alone decides it: the
        // players' all-kill is read before the enemy's. Before the last round it stays a loss, as nobody is left to fight
        // the next; between players it stays as it was.
        if (blue.Count == 0 && red.Count == 0 && rules.UserWinAllKill && IsLastRound && !IsBetweenPlayers)
            return (TeamSide.UserTeam, EndReason.AllKill);
        if (rules.ComWinAllKill && blue.Count == 0)
            return (TeamSide.ComTeam, EndReason.AllKill);
        if (rules.ComWinLeaderKill && !blue.Any(IsLeader))
            return (TeamSide.ComTeam, EndReason.KillLeaderCharacter);
        if (rules.UserWinAllKill && red.Count == 0)
            return (TeamSide.UserTeam, EndReason.AllKill);
        if (rules.UserWinLeaderKill && !red.Any(IsLeader))
            return (TeamSide.UserTeam, EndReason.KillLeaderCharacter);
        return null;
    }

    private bool IsLastRound => Round >= Plan.Rounds.Count - 1;

    /// <summary>At the start of an action: past the turn limit the game is over.</summary>
    private bool EndsByTurns(BsonDocument state)
    {
        if (BattleStates.Turn(state) <= Plan.TurnLimit)
            return false;
        var winner = Plan.TurnOver switch
        {
            TurnOutcome.PlayersWin => TeamSide.UserTeam,
            TurnOutcome.EnemyWins => TeamSide.ComTeam,
            _ => TeamSide.None,
        };
        (roundWon, decided) = (false, (winner, EndReason.TurnOver));
        TellEveryone(Packets.New("NotifyEndGame").Add("isDone", 1));
        return true;
    }

    public void EndRound(BsonDocument packet)
    {
        // A round that is not a whole number, as a hand-made packet may name, is another round: it is ignored too.
        if (
            !roundWon
            || packet.GetValue("curRound", BsonNull.Value) is not BsonInt32 { Value: var round }
            || round != Round
        )
            return;
        roundWon = false;
        Round++;
        Red = Wave(Round);
        (current, barrier) = (null, null);
        reports.Clear();
        // A ready kept from a client that came back is the old round's; it sends another once the new round is under way.
        lateReady.Clear();
        lastActionSlot.Clear();
        // A boss's warning is over by the next round (it ends after its few seconds, skipped or not), and each client
        // starts the round with no skip: a word kept from the old warning would end the next one at another's word.
        skippedBoss.Clear();
        // The places taken before the old round's fight say nothing of where the units stand before the new one's.
        movedTo.Clear();
        // A client that comes back before the new round's first report is brought the last state, and creates every
        // unit in it that it lacks: the old wave's survivors, after a round won by its leader's fall, stood again
        // beside the new wave. The new wave's enemies come with the comeback's own red team.
        if (LastState is not null)
            LastState = BattleStates.WithoutUnitsOf(LastState, BattleStates.Red);
        // The round's end reaches a client that came back and has not yet fallen in step, as the game's end does:
        // without it, its battle would keep the old round's enemies.
        TellEveryone(Packets.New("resRoundEnd").Add("red", Red.DeepClone()).Add("round", Round));
    }

    public void EndGame()
    {
        if (decided is not { } outcome || IsOver)
            return;
        IsOver = true;
        current = null;
        // Each player's result, which may come after another player has taken the room back, reads this.
        // Every client counts the party's revivals as its own; a team-mate's revival by the host it does not count.
        var (turn, revivals) = (LastState is null ? 1 : BattleStates.Turn(LastState), revivedBy.Count);
        foreach (var seat in seats.Where(seat => !seat.IsBot))
            hub.Battles.Settle(
                seat.Gsn,
                new SharedOutcome(EventSrl, BaseId, outcome.Winner, seat.Slot == 0, turn, revivals)
            );
        TellEveryone(
            Packets
                .New("resGameEnd")
                .Add("winTeam", (int)outcome.Winner)
                .Add("reason", (int)outcome.Reason)
                .Add("masterGsn", Lead?.Gsn ?? 0)
        );
    }

    /// <summary>After the result a player goes back to the room; the room is the room's again once the battle is over.</summary>
    public void BackToRoom(RequestContext context, BattleSeat seat)
    {
        if (!IsOver)
        {
            SendTo(seat, Packets.New("resBackToRoom").Add("ERROR", $"{ErrorCode.NoSharedBattle}"));
            return;
        }
        seat.InStep = false;
        bool seated = Referee.SitsIn(context, Room, seat.Gsn);
        if (context.Hub.Battles.Find(Room) == this)
        {
            context.Hub.Battles.Remove(this);
            Referee.GiveBackRoom(context, Room);
        }
        // A room whose host has gone closes as it is given back, and tells its members so: that is this player's
        // answer, where a welcome back before it led into a room that was no more, empty and without a way on.
        if (!seated || Referee.WaitsAgain(context, Room, seat.Gsn))
            SendTo(seat, Packets.New("resBackToRoom"));
    }

    /// <summary>The boss's entrance is skipped once every player has asked to.</summary>
    public void SkipBoss(BattleSeat seat)
    {
        skippedBoss.Add(seat.Slot);
        SendTo(seat, Packets.New("resSkipBossEffect"));
        // A player who never asks holds the skip back; each client's entrance still ends at its own time.
        if (!Counting.All(each => skippedBoss.Contains(each.Slot)))
            return;
        skippedBoss.Clear();
        Broadcast(Packets.New("resSkipBossEffectComplete"));
    }

    /// <summary>The end reaches a player who has just come back too, before it has fallen in step.</summary>
    private void TellEveryone(BsonDocument packet)
    {
        foreach (var seat in seats.Where(seat => !seat.IsBot && seat.IsHere))
            SendTo(seat, packet);
    }

    private static List<BsonDocument> Living(BsonDocument state, string team) =>
        [.. BattleStates.Units(state, team).Where(BattleStates.IsAlive)];

    private static bool IsLeader(BsonDocument unit) => unit.GetValue("isLeader", false) is BsonBoolean { Value: true };
}
