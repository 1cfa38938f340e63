using MongoDB.Bson;

namespace Carom.Game.Battle;

/// <summary>
/// Reads a battle-state document that another client wrote whole, before any of it is applied: a document that would
/// fail halfway would leave the battle half overwritten and the random draws apart. What is read here is all that the
/// battle takes from it, so the check and the reading cannot part.
/// </summary>
public static class BattleStateShape
{
    private const int SeedWords = 3;

    /// <summary>What is wrong with the document, or null when the reader can take all of it.</summary>
    public static string? Problem(BsonDocument state)
    {
        Read(state, out var problem);
        return problem;
    }

    /// <summary>The whole state, or null with what is wrong with it.</summary>
    internal static BattleStateRead? Read(BsonDocument document, out string? problem)
    {
        try
        {
            problem = null;
            return Read(new StateReader(document));
        }
        catch (StateShapeException wrong)
        {
            problem = wrong.Message;
            return null;
        }
    }

    private static BattleStateRead Read(StateReader state) =>
        new(
            state.Fixed("timeScale"),
            state.Whole("curTurn"),
            Team(state.Part("blueTeam")),
            Team(state.Part("redTeam")),
            Map(state.Part("map")),
            state
                .Entries("mission", value => value.IsInt32)
                .Select(entry => (entry.Name, entry.Value.AsInt32))
                .ToList(),
            [
                .. state
                    .Need(
                        "seed",
                        seed => seed is BsonArray { Count: SeedWords } words && words.All(word => word.IsInt32)
                    )
                    .AsBsonArray.Select(word => word.AsInt32),
            ]
        );

    /// <summary>A unit whose hit points are 0 is passed over, so only its hit points are read.</summary>
    private static TeamState Team(StateReader team) =>
        new(
            team.Whole("curTurnPoint"),
            [
                .. team.Table("characters")
                    .Where(unit => unit.Entry.Whole("HP") != 0)
                    .Select(unit => Character.Read(unit.Entry)),
            ],
            [.. team.List("deadCharacters").Select(Dead)]
        );

    private static Team.DeadCharacterInfo Dead(StateReader dead)
    {
        var place = dead.Point("lastPosition");
        var (serial, aiCharacterId) = (dead.Long("characterSrl"), dead.Long("aiCharacterId"));
        var (characterId, teamIndex) = (dead.Whole("characterId"), dead.Whole("teamIndex"));
        return new(
            (int)aiCharacterId,
            serial,
            characterId,
            dead.Flag("isLeader"),
            place,
            teamIndex,
            paramKey: 0,
            paramValue: [0, 0]
        );
    }

    private static MapState Map(StateReader map) =>
        new(
            map.Has("mapObjects")
                ? map.Table("mapObjects")
                    .Select(entry => (entry.Name, State: MapObject.Read(entry.Entry)))
                    .DistinctBy(entry => entry.Name)
                    .ToDictionary(entry => entry.Name, entry => entry.State)
                : null,
            [.. map.Table("zones").Select(entry => (entry.Name, Zone.Read(entry.Entry)))]
        );
}

internal sealed record BattleStateRead(
    Fixed TimeScale,
    int CurTurn,
    TeamState Blue,
    TeamState Red,
    MapState Map,
    List<(string Name, int Value)> Missions,
    int[] Seed
);

internal sealed record TeamState(int CurTurnPoint, List<UnitState> Units, List<Team.DeadCharacterInfo> Dead);

/// <summary>The map's objects by serial, or null when the writer left them out, and its zones by serial.</summary>
internal sealed record MapState(
    Dictionary<string, MapObjectState>? Objects,
    List<(string Serial, ZoneState State)> Zones
);

/// <summary>A field that is missing or of another kind, named with where it stands.</summary>
internal sealed class StateShapeException(string message) : Exception(message);

/// <summary>
/// One document of a battle state, or a part of one, read field by field: the first field that is missing or of
/// another kind stops the reading with a <see cref="StateShapeException"/> that names it.
/// </summary>
internal sealed class StateReader(BsonDocument document, string place = "")
{
    public bool Has(string name) => document.Contains(name);

    public BsonValue Need(string name, Func<BsonValue, bool> fits) =>
        !document.TryGetValue(name, out var value) ? throw Wrong($"\"{name}\" is missing")
        : fits(value) ? value
        : throw Wrong($"\"{name}\" is {value.BsonType}, not what it should be");

    public int Whole(string name) => Need(name, value => value.IsInt32).AsInt32;

    /// <summary>A 64-bit integer: a serial, or a fixed-point number in its raw form.</summary>
    public long Long(string name) => Need(name, value => value.IsInt64).AsInt64;

    public Fixed Fixed(string name) => Shared.Fixed.FromRaw(Long(name));

    public FixedVector2 Point(string name) => new(Fixed(name + "X"), Fixed(name + "Y"));

    public bool Flag(string name) => Need(name, value => value.IsBoolean).AsBoolean;

    public string Text(string name) => Need(name, value => value.IsString).AsString;

    /// <summary>A number of any kind, taken as a whole one.</summary>
    public BsonValue AnyNumber(string name) => Need(name, value => value.IsNumeric);

    public int? MaybeWhole(string name) => Has(name) ? Whole(name) : null;

    /// <summary>A value that only its reading tells sound, or null when the writer left it out.</summary>
    public T? Maybe<T>(string name, Func<BsonValue, T?> read)
        where T : class =>
        !document.TryGetValue(name, out var value)
            ? null
            : read(value) ?? throw Wrong($"\"{name}\" is {value.BsonType}, not what it should be");

    public string? MaybeText(string name) => Has(name) ? Text(name) : null;

    /// <summary>A document whose every field must be there.</summary>
    public StateReader Part(string name) => new(Need(name, value => value.IsBsonDocument).AsBsonDocument, In(name));

    /// <summary>A document of documents by name, which the writer leaves out when it is empty.</summary>
    public List<(string Name, StateReader Entry)> Table(string name) =>
        [
            .. Inner(name, list: false)
                .AsBsonDocument.Select(entry =>
                    entry.Value is BsonDocument inner
                        ? (entry.Name, new StateReader(inner, In($"{name}.{entry.Name}")))
                        : throw Wrong($"\"{name}.{entry.Name}\" is not a document")
                ),
        ];

    /// <summary>A document of values by name, which the writer leaves out when it is empty.</summary>
    public List<BsonElement> Entries(string name, Func<BsonValue, bool> fits) =>
        [
            .. Inner(name, list: false)
                .AsBsonDocument.Select(entry =>
                    fits(entry.Value) ? entry : throw Wrong($"\"{name}.{entry.Name}\" is not what it should be")
                ),
        ];

    /// <summary>A list of documents, which the writer leaves out when it is empty.</summary>
    public List<StateReader> List(string name) =>
        [
            .. Inner(name, list: true)
                .AsBsonArray.Select(
                    (entry, index) =>
                        entry is BsonDocument inner
                            ? new StateReader(inner, In($"{name}[{index}]"))
                            : throw Wrong($"\"{name}[{index}]\" is not a document")
                ),
        ];

    private BsonValue Inner(string name, bool list) =>
        !document.TryGetValue(name, out var value) ? (list ? new BsonArray() : new BsonDocument())
        : (list ? value.IsBsonArray : value.IsBsonDocument) ? value
        : throw Wrong($"\"{name}\" is {value.BsonType}, not {(list ? "a list" : "a document")}");

    private string In(string name) => place == "" ? name : $"{place}: {name}";

    private StateShapeException Wrong(string problem) => new(place == "" ? problem : $"{place}: {problem}");
}
