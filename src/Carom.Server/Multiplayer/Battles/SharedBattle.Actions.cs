using MongoDB.Bson;

namespace Carom.Server.Multiplayer.Battles;

internal sealed partial class SharedBattle
{
    /// <summary>How long a player has for an action, and how much later the referee ends it for the player.</summary>
    public static readonly TimeSpan TurnTime = TimeSpan.FromSeconds(30);
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(3);

    /// <summary>
    /// How long the launch of a release that the server has passed back may take to be announced: an ultimate skill
    /// that goes with the launch plays first, for a few seconds on a slow client.
    /// </summary>
    public static readonly TimeSpan LaunchWait = TurnTime;

    /// <summary>The most that one unit's ultimate skill moves its action's end: what a skill that waits for a launch asks.</summary>
    public static readonly TimeSpan UltimateDelay = TimeSpan.FromSeconds(3);

    /// <summary>The longest that instant ultimate skills hold their action's clock, so that one no client plays to its end cannot hold the battle up.</summary>
    public static readonly TimeSpan UltimateHoldMost = TurnTime;

    private readonly Dictionary<TeamSide, int> lastActionSlot = [];
    private int actionSerial;
    private ActionTurn? current;

    /// <summary>The action under way: whose units may move, who commands them, and until when.</summary>
    public sealed record ActionTurn(
        int Serial,
        TeamSide Side,
        int ActionSlot,
        long Commander,
        IReadOnlyList<long> Usable,
        DateTimeOffset Deadline
    )
    {
        public DateTimeOffset Deadline { get; set; } = Deadline;

        /// <summary>The units whose ultimate skill has moved the action's end already.</summary>
        public HashSet<long> Delayed { get; } = [];

        /// <summary>Since when an instant ultimate skill holds the clock, which every client stops until all have played it.</summary>
        private DateTimeOffset? heldSince;
        private TimeSpan held;

        /// <summary>When the action ends, the clock held so far counted in.</summary>
        public DateTimeOffset EndsAt(DateTimeOffset now) => Deadline + HeldFor(now);

        public void Hold(DateTimeOffset now) => heldSince ??= now;

        /// <summary>Every client has played the instant skill, and the clock runs again from where it stood.</summary>
        public void Release(DateTimeOffset now)
        {
            var time = HeldFor(now);
            (Deadline, held, heldSince) = (Deadline + time, held + time, null);
        }

        private TimeSpan HeldFor(DateTimeOffset now) =>
            heldSince is { } since
                ? TimeSpan.FromTicks(Math.Min((now - since).Ticks, (UltimateHoldMost - held).Ticks))
                : TimeSpan.Zero;

        public bool Begun { get; set; }

        /// <summary>The action was ended unlaunched, by its player's word or by its time; nothing of it is passed on now.</summary>
        public bool Ended { get; set; }

        /// <summary>The commander's release has been passed back, so its client is launching.</summary>
        public bool Reserved { get; set; }

        /// <summary>An ultimate skill of this action plays its cut-in on every client, and it has not been skipped.</summary>
        public bool CutInPlays { get; set; }
    }

    public ActionTurn? Current => current;

    /// <summary>Names who acts next and who commands it; for the computer's side the lead player's client plays it.</summary>
    private void Announce(RequestContext context, BsonDocument reference, BsonDocument state)
    {
        var side = Side(reference.Text("curAttackSide"));
        var players = PlayersOf(side);
        var (actionSlot, usable) =
            players.Count > 0 ? NextPlayer(side, players, state) : (-1, Ready(state, side, null));
        var actor = seats.FirstOrDefault(seat => seat.Slot == actionSlot);
        var commander = actor is { Counts: true } ? actor : players.FirstOrDefault(seat => seat.Counts) ?? Lead!;
        if (actionSlot < 0)
            actionSlot = commander.Slot;
        current = new ActionTurn(
            ++actionSerial,
            side,
            actionSlot,
            commander.Gsn,
            usable,
            context.Now + TurnTime + Grace
        );
        SendAction();
        ScheduleTimeout(context, current);
    }

    private void SendAction()
    {
        var action = current!;
        Broadcast(
            Packets
                .New("resActionReady")
                .Add("remainChars", new BsonArray(action.Usable.Select(serial => $"{serial}")))
                .Add("commander", $"{action.Commander}")
                .Add("curAttackSide", $"{action.Side}")
                .Add("commanderSlot", SeatOf(action.Commander)?.Slot ?? 0)
                .Add("actionSlot", action.ActionSlot)
                .Add("timeout", (int)TurnTime.TotalMilliseconds)
        );
    }

    /// <summary>The players take their actions in turn, each with the units it has left.</summary>
    private (int Slot, List<long> Usable) NextPlayer(TeamSide side, List<BattleSeat> players, BsonDocument state)
    {
        int last = lastActionSlot.GetValueOrDefault(side, -1);
        var order = players.Where(seat => seat.Slot > last).Concat(players.Where(seat => seat.Slot <= last));
        foreach (var seat in order)
            if (Ready(state, side, seat) is { Count: > 0 } usable)
            {
                lastActionSlot[side] = seat.Slot;
                return (seat.Slot, usable);
            }
        return (-1, Ready(state, side, null));
    }

    /// <summary>The living units of a side that have not acted this turn, of one player or of all.</summary>
    private static List<long> Ready(BsonDocument state, TeamSide side, BattleSeat? owner) =>
        [
            .. BattleStates
                .Units(state, side == TeamSide.UserTeam ? BattleStates.Blue : BattleStates.Red)
                .Where(unit => BattleStates.IsAlive(unit) && !BattleStates.HasActed(unit))
                .Select(BattleStates.Serial)
                .Where(serial => owner is null || owner.Owns(serial)),
        ];

    /// <summary>The players whose heroes fight on a side; none for the computer's.</summary>
    private List<BattleSeat> PlayersOf(TeamSide side) =>
        side switch
        {
            TeamSide.UserTeam => [.. seats.Where(seat => !IsBetweenPlayers || seat.Slot % 2 == 0)],
            TeamSide.ComTeam when IsBetweenPlayers => [.. seats.Where(seat => seat.Slot % 2 == 1)],
            _ => [],
        };

    private static TeamSide Side(string name) =>
        name switch
        {
            "BlueTeam" => TeamSide.UserTeam,
            "RedTeam" => TeamSide.ComTeam,
            _ => Enum.TryParse(name, out TeamSide side) && Enum.IsDefined(side) ? side : TeamSide.UserTeam,
        };

    /// <summary>Whether this player may send what belongs to the action under way, and the unit is one of it.</summary>
    public bool Commands(BattleSeat seat, long? serial = null) =>
        current is { } action
        && action.Commander == seat.Gsn
        && (serial is null || action.Usable.Contains(serial.Value));

    /// <remarks>
    /// The launch that the release starts is announced a frame or more later, after any skill that goes with it, so
    /// the action's end leaves it <see cref="LaunchWait"/> from the first release: a time-out in between ended the turn
    /// on every client while the commander's alone launched, and the others never heard of it.
    /// </remarks>
    public void Reserve(DateTimeOffset now, BattleSeat seat, BsonDocument packet)
    {
        if (!Commands(seat) || current!.Begun)
            return;
        if (!current.Reserved)
        {
            current.Reserved = true;
            if (current.Deadline < now + LaunchWait)
                current.Deadline = now + LaunchWait;
        }
        SendTo(
            seat,
            Packets
                .New("resReserveAction")
                .Merge(Copy(packet, "dirVectorX", "dirVectorY", "throwerPower", "guide_state"))
        );
    }

    public void Begin(BattleSeat seat, BsonDocument packet)
    {
        if (!long.TryParse(packet.Text("characterSrl"), out long serial) || !Commands(seat, serial) || current!.Begun)
            return;
        (current.Begun, current.CutInPlays) = (true, false);
        Pass(seat, packet, "resActionBegin");
    }

    /// <summary>Passes the commander's selection and aim to the others, so that they see what it does.</summary>
    public void Relay(BattleSeat seat, BsonDocument packet, string answer)
    {
        if (!long.TryParse(packet.Text("characterSrl"), out long serial) || !Commands(seat, serial))
            return;
        Pass(seat, packet, answer);
    }

    /// <summary>Ends the rest of the player's action: at its own request, or when its time has run out.</summary>
    public void EndTurn(BattleSeat? seat)
    {
        if (current is not { Begun: false } action || seat is not null && !Commands(seat))
            return;
        (action.Begun, action.Ended) = (true, true);
        var team = action.Side == TeamSide.UserTeam ? BattleStates.Blue : BattleStates.Red;
        Broadcast(
            Packets
                .New("resTurnEnd_All")
                .Add("curTurnPoint", $"{BattleStates.TurnPoints(LastState!, team)}")
                .Add("turnEndCharacterList", new BsonArray(action.Usable.Select(serial => $"{serial}")))
        );
    }

    private void ScheduleTimeout(RequestContext context, ActionTurn action)
    {
        if (PlayersOf(action.Side).Count == 0)
            return;
        context.RunLater(action.Deadline - context.Now, later => CheckTimeout(later, action));
    }

    /// <summary>An action whose time has run out on the server's clock is ended; one that has not yet is looked at again.</summary>
    public void CheckTimeout(RequestContext context, ActionTurn action)
    {
        if (context.Hub.Battles.Find(Room) != this || !ReferenceEquals(current, action) || action.Begun)
            return;
        if (context.Now < action.EndsAt(context.Now))
        {
            context.RunLater(action.EndsAt(context.Now) - context.Now, later => CheckTimeout(later, action));
            return;
        }
        EndTurn(null);
    }

    /// <summary>A commander who has gone hands its action to a player who is still here.</summary>
    private void TakeOverFrom(RequestContext context, BattleSeat gone)
    {
        if (current is not { Begun: false } action || action.Commander != gone.Gsn || Lead is not { } lead)
            return;
        var heir = PlayersOf(action.Side).FirstOrDefault(seat => seat.Counts) ?? lead;
        current = action with { Commander = heir.Gsn, Deadline = context.Now + TurnTime + Grace, Reserved = false };
        SendAction();
        ScheduleTimeout(context, current);
    }

    /// <summary>The commander's unit fires its ultimate skill on every client, and its cut-in may be skipped.</summary>
    /// <remarks>
    /// The unit is not checked against the sender's own: the lead's client fires the computer's side too, and every
    /// client passes over a unit that it cannot find or whose skill cannot fire. Every client stops the action's clock
    /// while the cut-in plays, so the delay that the skill asks for moves the action's end on, once for each unit that
    /// may act and by no more than <see cref="UltimateDelay"/>: a client that asked again or for more would hold the
    /// battle up. An instant skill, which asks for none, holds the clock until every client has played it, as their
    /// own clocks stand until then. A word that names no delay moves nothing. A skill asked for once the action has
    /// ended crossed the end on its way and is dropped: every client would play its cut-in between actions. The
    /// sender's skill stays asked for, which it may leave again, and the next action gives its controls back.
    /// </remarks>
    public void Ultimate(DateTimeOffset now, BattleSeat seat, long serial, double? delaySeconds)
    {
        if (!Commands(seat) || current!.Ended)
            return;
        var action = current!;
        action.CutInPlays = true;
        if (delaySeconds is { } delay && !action.Begun && action.Usable.Contains(serial) && action.Delayed.Add(serial))
        {
            if (delay > 0)
                action.Deadline += Delay(delay);
            else
                action.Hold(now);
        }
        Broadcast(Packets.New("resUltimateSkillTryActivate").Add("characterSrl", $"{serial}"));
    }

    private static TimeSpan Delay(double seconds) =>
        TimeSpan.FromSeconds(Math.Min(seconds, UltimateDelay.TotalSeconds));

    /// <summary>
    /// Only the player whose action it is can skip a cut-in, so that player's word ends it on every client at once.
    /// A word from anyone else, after the skip, or once the action has moved on (launched, ended, timed out) counts
    /// for nothing: by then each client has ended the cut-in on its own clock.
    /// </summary>
    public void SkipCutIn(BattleSeat seat)
    {
        if (!Commands(seat) || current is not { Begun: false, CutInPlays: true } action)
            return;
        action.CutInPlays = false;
        Broadcast(Packets.New("resSkipUltimateskillEffectComplete"));
    }

    private static BsonDocument Copy(BsonDocument packet, params string[] keys)
    {
        var copy = new BsonDocument();
        foreach (var key in keys)
            if (packet.TryGetValue(key, out var value))
                copy[key] = value;
        return copy;
    }
}
