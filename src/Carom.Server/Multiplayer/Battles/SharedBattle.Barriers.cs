using MongoDB.Bson;

namespace Carom.Server.Multiplayer.Battles;

internal sealed partial class SharedBattle
{
    public const string ReadyGame = "reqReadyGame";
    public const string ActionReady = "reqActionReady";
    public const string ActionEnd = "reqActionEnd";
    public const string EarlyActionEnd = "reqEarlyActionEnd";
    public const string LateActionEnd = "reqLateActionEnd";
    public const string UltimateDone = "reqUltimateSkillDoInstantly";
    public const string RevivalReady = "reqRevivalReadyGame";

    /// <summary>What every client waits for together; a client that came back joins at the next action.</summary>
    private string? barrier;
    private readonly SortedDictionary<int, BsonDocument> reports = [];
    private readonly SortedDictionary<int, BsonDocument> lateReady = [];
    private bool started;

    /// <summary>The round whose start every client has been sent.</summary>
    private int readyRound = -1;

    /// <summary>
    /// How long a barrier waits, from its first report, for a client that stays connected but reports nothing. Its
    /// line is cut then, as if it had broken: the others play its heroes, and its client comes back as after any break.
    /// Twice an action's time, so a client that is only slow, loading or playing a cut-in to its end, is not cut.
    /// </summary>
    public static readonly TimeSpan BarrierWait = TurnTime * 2;

    /// <summary>Which barrier is open, counted from the start, and since when, for its time-out.</summary>
    private int barrierSerial;
    private DateTimeOffset barrierSince;

    /// <summary>A client has reached a point that all must reach before any goes on.</summary>
    public void Arrive(RequestContext context, BattleSeat seat, string kind, BsonDocument packet)
    {
        // A ready for a round whose start has gone out comes from a client that came back: on a new connection before
        // the old one was seen to close, or from its own ready phase after a comeback. It is brought to the battle as
        // it stands and falls in at the next action, and opens no barrier that nobody else reaches.
        if (kind == ReadyGame && started && (!seat.InStep || readyRound == Round))
        {
            bool wasInStep = seat.InStep;
            FallOutOfStep(seat);
            Rejoin(context, seat);
            if (wasInStep)
                TakeOverFrom(context, seat);
            return;
        }
        if (kind == ReadyGame && !seat.InStep)
            ReturnBeforeTheStart(seat);
        if (!seat.InStep)
        {
            if (kind == ActionReady)
                lateReady[seat.Slot] = packet;
            TryRelease(context);
            return;
        }
        if (barrier is not null && barrier != kind)
            return;
        if (barrier is null)
            Open(context, kind);
        reports[seat.Slot] = packet;
        TryRelease(context);
    }

    private void Open(RequestContext context, string kind)
    {
        (barrier, barrierSince) = (kind, context.Now);
        int serial = ++barrierSerial;
        context.RunLater(BarrierWait, later => CheckBarrier(later, serial));
    }

    /// <summary>
    /// A barrier still open once its time is up: every client that follows the battle and has not reported is taken
    /// to be gone, and its connection is dropped, so that the others go on. Its client reconnects by itself.
    /// </summary>
    public void CheckBarrier(RequestContext context, int serial)
    {
        if (context.Hub.Battles.Find(Room) != this || barrier is null || serial != barrierSerial)
            return;
        if (context.Now < barrierSince + BarrierWait)
        {
            context.RunLater(barrierSince + BarrierWait - context.Now, later => CheckBarrier(later, serial));
            return;
        }
        foreach (var silent in Counting.Where(seat => !reports.ContainsKey(seat.Slot)).ToList())
        {
            if (Connected(silent) is { } connection)
                connection.Drop();
            else
                Leave(context, silent);
        }
    }

    /// <summary>The barrier open now, as <see cref="CheckBarrier"/> knows it.</summary>
    public int OpenBarrier => barrier is null ? 0 : barrierSerial;

    /// <summary>Goes on once every client that takes part has reported.</summary>
    private void TryRelease(RequestContext context)
    {
        if (barrier is null || reports.Count == 0 || Counting.Any(seat => !reports.ContainsKey(seat.Slot)))
            return;
        var kind = barrier;
        var reference = ReferenceReport();
        HashSet<int> returning = [];
        if (kind == ActionReady)
        {
            // A client that came back falls in at the next action; until then it waits.
            foreach (var (slot, late) in lateReady)
                (seats.First(seat => seat.Slot == slot).InStep, reports[slot]) = (true, late);
            returning = [.. lateReady.Keys];
            lateReady.Clear();
        }
        FixStates(kind, reference, returning);
        // Only the host asks for revivals, and only in its own words: another player's report names nobody to revive.
        var hostsOwn = reports.GetValueOrDefault(0);
        barrier = null;
        reports.Clear();
        Release(context, kind, reference, hostsOwn);
    }

    /// <summary>The report that counts: the commander's, whose client made the action, else the lead player's.</summary>
    private BsonDocument ReferenceReport()
    {
        int? commander = current is { } action ? SeatOf(action.Commander)?.Slot : null;
        return commander is { } slot && reports.TryGetValue(slot, out var own) ? own : reports.Values.First();
    }

    /// <summary>
    /// Brings every client whose state differs to the one that counts; the only correction there is. A client that
    /// comes back brings a state of the past, which is mended but does not count as clients going astray.
    /// </summary>
    private void FixStates(string kind, BsonDocument reference, HashSet<int> returning)
    {
        var state = BattleStates.Of(reference);
        LastState = state;
        Comparisons++;
        string? differed = null;
        foreach (var (slot, report) in reports)
        {
            var own = BattleStates.Of(report);
            if (BattleStates.Agree(own, state))
                continue;
            if (!returning.Contains(slot))
                differed ??= BattleStates.FirstDifference(own, state);
            SendTo(seats.First(seat => seat.Slot == slot), Packets.New("resFixBattleState").Merge(state));
        }
        if (differed is null)
            return;
        Divergences++;
        DivergedAt.Add($"{kind} {Comparisons} ({differed})");
    }

    private void Release(RequestContext context, string kind, BsonDocument reference, BsonDocument? hostsOwn)
    {
        var state = LastState!;
        switch (kind)
        {
            case ReadyGame:
                (started, readyRound) = (true, Round);
                Broadcast(
                    Round == 0
                        ? Packets.New("resReadyGame").Add("doPlayMidway", false).Add("curAttackSide", 0)
                        : Packets.New("resNextRoundReadyGame")
                );
                break;
            case ActionReady:
                ReviveTeamMates(context, hostsOwn, state);
                if (!EndsByTurns(state))
                    Announce(context, reference, state);
                break;
            case ActionEnd:
                AfterAction(state, Packets.New("resActionEnd").Add("controlEndList", new BsonArray()));
                break;
            case EarlyActionEnd or LateActionEnd:
                AfterAction(
                    state,
                    Packets
                        .New(kind == EarlyActionEnd ? "resEarlyActionEnd" : "resLateActionEnd")
                        .Add("curTeam", reference.Text("curTeam"))
                        .Add("controlEndList", new BsonArray())
                );
                break;
            case UltimateDone:
                // An instant skill reports once it is done, its cut-in with it.
                if (current is { } action)
                {
                    action.CutInPlays = false;
                    action.Release(context.Now);
                }
                AfterAction(state, Packets.New("resUltimateSkillDoInstantly"));
                break;
            case RevivalReady:
                Broadcast(Packets.New("resRevivalReadyGame"));
                break;
        }
    }

    /// <summary>A client that lost its connection comes back to the battle as it last stood.</summary>
    private void Rejoin(RequestContext context, BattleSeat seat)
    {
        seat.IsHere = true;
        SendTo(
            seat,
            Packets
                .New("resReadyGame")
                .Add("doPlayMidway", true)
                .Add("curAttackSide", (int)(current?.Side ?? TeamSide.UserTeam))
                .Add("curRound", Round)
                .Add("redTeam", Red.DeepClone())
                // The party's revivals as every client counts them: a team-mate revived from the host's dock is none.
                .Add("revivalCount", revivedBy.Count)
                .Add("actionResult", LastState?.DeepClone() ?? new BsonDocument())
        );
        BroadcastExcept(seat, Packets.New("resUserIn").Add("userSlot", seat.Slot));
        TryRelease(context);
    }

    /// <summary>
    /// A client whose connection broke while the battle loaded, back before all were ready, is ready with the others:
    /// left out, it never heard the start and stood on its reconnection screen for good.
    /// </summary>
    private void ReturnBeforeTheStart(BattleSeat seat)
    {
        (seat.IsHere, seat.InStep) = (true, true);
        BroadcastExcept(seat, Packets.New("resUserIn").Add("userSlot", seat.Slot));
    }

    /// <summary>A client has gone: the others are told, and nobody waits for it any more.</summary>
    public void Leave(RequestContext context, BattleSeat seat)
    {
        seat.IsHere = false;
        FallOutOfStep(seat);
        BroadcastExcept(seat, Packets.New("exitRoom").Add("username", seat.Name).Add("userSlot", seat.Slot));
        if (Lead is null)
        {
            context.Hub.Battles.Remove(this);
            Referee.CloseAbandoned(context, Room);
            return;
        }
        TryRelease(context);
        TakeOverFrom(context, seat);
    }

    private void FallOutOfStep(BattleSeat seat)
    {
        seat.InStep = false;
        reports.Remove(seat.Slot);
        lateReady.Remove(seat.Slot);
    }

    private void SendTo(BattleSeat seat, BsonDocument packet)
    {
        if (!seat.IsBot && seat.IsHere)
            Connected(seat)?.Send(packet);
    }

    private Connection? Connected(BattleSeat seat) =>
        hub.InRoom(ChannelKind.MultiPlay, Room).FirstOrDefault(connection => connection.Seat!.Gsn == seat.Gsn);

    /// <summary>To every client that follows the battle.</summary>
    private void Broadcast(BsonDocument packet)
    {
        foreach (var seat in Counting)
            SendTo(seat, packet);
    }

    /// <summary>To every client that follows the battle, the sender's too.</summary>
    public void Tell(BsonDocument packet) => Broadcast(packet);

    /// <summary>Passes a player's message on to the others under the answer's name.</summary>
    public void Pass(BattleSeat sender, BsonDocument packet, string answer)
    {
        var relayed = packet.DeepClone().AsBsonDocument;
        relayed[PacketFrame.TypeKey] = answer;
        BroadcastExcept(sender, relayed);
    }

    private void BroadcastExcept(BattleSeat sender, BsonDocument packet)
    {
        foreach (var seat in Counting.Where(seat => seat != sender))
            SendTo(seat, packet);
    }
}
