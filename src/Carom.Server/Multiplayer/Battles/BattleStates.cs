using MongoDB.Bson;

namespace Carom.Server.Multiplayer.Battles;

/// <summary>Reads the battle states that clients send: who lives, who may still act, and whether two clients agree.</summary>
internal static class BattleStates
{
    public const string Blue = "blueTeam";
    public const string Red = "redTeam";

    /// <summary>The battle-state keys of a packet, and nothing else.</summary>
    private static readonly string[] Keys = ["timeScale", "curTurn", Blue, Red, "map", "mission", "seed"];

    /// <summary>
    /// The state that a packet carries, as it is sent on to others, with its writer's time scale: a client takes the
    /// scale it is sent until its next turn sets its own speed, and a scale of 0 would stop its battle.
    /// </summary>
    public static BsonDocument Of(BsonDocument packet)
    {
        var state = new BsonDocument();
        foreach (var key in Keys)
            if (packet.TryGetValue(key, out var value))
                state[key] = value.DeepClone();
        return state;
    }

    /// <summary>
    /// Whether two clients have the same battle. Game speed is each player's own, and each client masks its units'
    /// stats with a random word of its own, so the stats are compared unmasked.
    /// </summary>
    public static bool Agree(BsonDocument one, BsonDocument other) => Comparable(one).Equals(Comparable(other));

    public static BsonDocument Comparable(BsonDocument state)
    {
        var copy = state.DeepClone().AsBsonDocument;
        copy.Remove("timeScale");
        foreach (var team in (string[])[Blue, Red])
        foreach (var unit in Units(copy, team))
            if (unit.GetValue("buffedStats", BsonNull.Value) is BsonDocument stats)
                unit["buffedStats"] = Unmasked(stats);
        return copy;
    }

    /// <summary>Where two states that do not agree first part, as a path of keys, for whoever looks into it.</summary>
    public static string FirstDifference(BsonDocument one, BsonDocument other) =>
        FirstDifference(Comparable(one), Comparable(other), "") ?? "";

    private static string? FirstDifference(BsonValue one, BsonValue other, string path)
    {
        if (one.Equals(other))
            return null;
        if (one is not BsonDocument left || other is not BsonDocument right)
            return $"{path}: {Short(one)} / {Short(other)}";
        foreach (var name in left.Names.Union(right.Names))
            if (
                FirstDifference(
                    left.GetValue(name, BsonNull.Value),
                    right.GetValue(name, BsonNull.Value),
                    path.Length == 0 ? name : $"{path}.{name}"
                ) is
                { } found
            )
                return found;
        return path;
    }

    private static string Short(BsonValue value) => value.ToString() is { Length: > 40 } text ? text[..40] : $"{value}";

    /// <summary>The state with none of a team's units, living or fallen, and the rest as it was.</summary>
    public static BsonDocument WithoutUnitsOf(BsonDocument state, string team)
    {
        var copy = state.DeepClone().AsBsonDocument;
        if (copy.GetValue(team, BsonNull.Value) is BsonDocument side)
        {
            side["characters"] = new BsonDocument();
            side.Remove("deadCharacters");
        }
        return copy;
    }

    public static IEnumerable<BsonDocument> Units(BsonDocument state, string team) =>
        state.GetValue(team, new BsonDocument()) is BsonDocument side
        && side.GetValue("characters", new BsonDocument()) is BsonDocument characters
            ? characters.Values.OfType<BsonDocument>()
            : [];

    public static bool IsAlive(BsonDocument unit) => Number(unit, "HP") > 0;

    public static bool HasActed(BsonDocument unit) =>
        unit.GetValue("isControlEnd", false) is BsonBoolean { Value: true }
        || unit.GetValue("controlState", "").ToString() == "End";

    public static long Serial(BsonDocument unit) => Number(unit, "characterSrl");

    public static int Turn(BsonDocument state) => (int)Number(state, "curTurn");

    public static int TurnPoints(BsonDocument state, string team) =>
        state.GetValue(team, new BsonDocument()) is BsonDocument side ? (int)Number(side, "curTurnPoint") : 0;

    public static long Number(BsonDocument document, string key) =>
        document.GetValue(key, BsonNull.Value) switch
        {
            BsonInt32 value => value.Value,
            BsonInt64 value => value.Value,
            BsonDouble value => (long)value.Value,
            BsonString value when long.TryParse(value.Value, out long parsed) => parsed,
            _ => 0,
        };

    private static BsonArray Unmasked(BsonDocument stats)
    {
        var values = new BsonArray();
        for (int i = 0; stats.Contains($"value{i}"); i++)
            values.Add(Number(stats, $"value{i}") ^ Number(stats, $"encode{i}"));
        return values;
    }
}
