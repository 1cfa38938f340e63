using MongoDB.Bson;

namespace Carom.Server.Multiplayer.Battles;

/// <summary>
/// One battle that the players of a room fight together. The referee runs no battle itself: it starts every client
/// from one seed, holds them at barriers, names the commander of each action, relays it, and sends one state that
/// all agree on, reading health from that state to end rounds and the game.
/// </summary>
internal sealed partial class SharedBattle
{
    private const int SeedWords = 3;

    private readonly List<BattleSeat> seats;
    private readonly RealtimeHub hub;
    private int nextEnemySerial = -1;

    /// <summary>Where the moves passed before the fight put units, in the clients' fixed-point figures.</summary>
    private readonly Dictionary<long, (long X, long Y)> movedTo = [];

    public SharedBattle(RequestContext context, BattleStart start)
    {
        (Room, Mode, BaseId, EventSrl, hub) = (start.Room, start.Mode, start.BaseId, start.EventSrl, context.Hub);
        seats =
        [
            .. start
                .Members.OrderBy(member => member.Slot)
                .Select(member => new BattleSeat(member) { IsHere = !member.IsBot, InStep = !member.IsBot }),
        ];
        Refuse.If(seats.All(seat => seat.IsBot), ErrorCode.MalformedRequest);
        Plan = BattlePlan.For(context, start);
        Seed = [.. Enumerable.Range(0, SeedWords).Select(_ => context.Random.Next(int.MinValue, int.MaxValue))];
        Red = Mode == BattleStart.Hassle ? Team(seat => seat.Slot % 2 == 1) : Wave(0);
    }

    public long Room { get; }
    public int Mode { get; }
    public int BaseId { get; }
    public long EventSrl { get; }
    public BattlePlan Plan { get; }
    public int[] Seed { get; }

    public int Round { get; private set; }
    public int Revivals { get; private set; }
    public bool IsOver { get; private set; }

    /// <summary>The enemy side of the current round, as the start message and the round's end give it.</summary>
    public BsonDocument Red { get; private set; }

    /// <summary>The state that all clients were last brought to.</summary>
    public BsonDocument? LastState { get; private set; }

    /// <summary>How often the clients' states were compared at a barrier, and how often they differed.</summary>
    public int Comparisons { get; private set; }

    public int Divergences { get; private set; }

    /// <summary>At which barriers the states differed, for whoever looks into it.</summary>
    public List<string> DivergedAt { get; } = [];

    public IReadOnlyList<BattleSeat> Seats => seats;

    private bool IsBetweenPlayers => Mode == BattleStart.Hassle;

    /// <summary>
    /// Notes where a move before the fight puts its units, unless a place is one that an earlier move gave another
    /// unit: two players who moved onto one free place at once stood two units on it, each screen giving it to the
    /// other's. The refused mover learns of the first move and puts its unit back.
    /// </summary>
    public bool TakePlaces(IReadOnlyList<(long Serial, (long X, long Y) Place)> moves)
    {
        if (Refuses(moves))
            return false;
        foreach (var (serial, place) in moves)
            movedTo[serial] = place;
        return true;
    }

    /// <summary>Whether a move would put a unit on a place that an earlier move gave another unit.</summary>
    public bool Refuses(IReadOnlyList<(long Serial, (long X, long Y) Place)> moves)
    {
        var serials = moves.Select(move => move.Serial).ToList();
        return moves.Any(move => movedTo.Any(taken => taken.Value == move.Place && !serials.Contains(taken.Key)));
    }

    public BattleSeat? SeatOf(long gsn) => seats.FirstOrDefault(seat => seat.Gsn == gsn && !seat.IsBot);

    /// <summary>The message that starts the battle on every client.</summary>
    public BsonDocument StartMessage() =>
        Packets
            .New("resStartGame")
            .Add("seed", new BsonArray(Seed))
            .Add("users", Users())
            .Add("blue", IsBetweenPlayers ? Team(seat => seat.Slot % 2 == 0) : Team(_ => true))
            .Add("red", Red.DeepClone())
            .Add("baseID", BaseId)
            .Add("eventSrl", $"{EventSrl}");

    private BsonDocument Users()
    {
        var users = new BsonDocument();
        foreach (var seat in seats)
            users[$"{seat.Slot}"] = new BsonDocument
            {
                ["gsn"] = seat.Gsn,
                ["name"] = seat.Name,
                ["userSlot"] = seat.Slot,
                ["isBot"] = seat.IsBot,
            };
        return users;
    }

    /// <summary>A side of players' heroes: the team order and each hero's record with its owner.</summary>
    private BsonDocument Team(Func<BattleSeat, bool> belongs)
    {
        var (order, characters) = (new BsonArray(), new BsonDocument());
        foreach (var seat in seats.Where(belongs))
        foreach (var unit in seat.Units)
        {
            order.Add(unit.Serial);
            characters[$"{unit.Serial}"] = new BsonDocument
            {
                ["characterSrl"] = unit.Serial,
                ["ownerGsn"] = seat.Gsn,
                ["characterId"] = unit.CharacterId,
                ["record"] = unit.Record.DeepClone(),
            };
        }
        return new BsonDocument { ["originalTeamOrder"] = order, ["characters"] = characters };
    }

    /// <summary>
    /// A round's enemies in their spawn places, each under a serial of its own that no hero has. The offer's boss, whose
    /// AI id is the negated offer serial, leads the last round of an advent dungeon and the one wave of an event dungeon.
    /// </summary>
    private BsonDocument Wave(int round)
    {
        var characters = new BsonDocument();
        var boss = BossPlace(round);
        foreach (var (place, spawn) in Plan.Rounds[round].Spawns.Index())
        {
            var preset = place == boss ? -EventSrl : spawn;
            characters[$"{place}"] = new BsonDocument
            {
                ["characterSrl"] = preset == 0 ? 0L : nextEnemySerial--,
                ["characterId"] = (int)preset,
            };
        }
        return new BsonDocument("characters", characters);
    }

    private int BossPlace(int round) =>
        Mode switch
        {
            _ when EventSrl <= 0 => -1,
            BattleStart.EventDungeonMulti => 0,
            BattleStart.AdventMulti when round == Plan.Rounds.Count - 1 => Plan.Rounds[round].LeaderIndex,
            _ => -1,
        };

    private IEnumerable<BattleSeat> Counting => seats.Where(seat => seat.Counts);

    /// <summary>The first human who is here: the host while the host plays.</summary>
    private BattleSeat? Lead => seats.FirstOrDefault(seat => !seat.IsBot && seat.IsHere);
}
