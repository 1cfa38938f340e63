using System.Text.Json;
using MongoDB.Bson;

namespace Carom.Game.Battle;

/// <summary>
/// Checks a battle-state document that another client wrote against what the reader takes from it, before any of it is
/// applied: a document that would fail halfway would leave the battle half overwritten and the random draws apart.
/// </summary>
public static class BattleStateShape
{
    private const int SeedWords = 3;
    private const int StatCount = 7;

    private static readonly string[] CharacterNumbers =
    [
        "posX",
        "posY",
        "localCenterX",
        "localCenterY",
        "localScaleX",
        "localScaleY",
        "localScaleZ",
    ];

    private static readonly string[] BuffFields =
    [
        "type",
        "subBufftype",
        "value",
        "turn_duration",
        "characterId",
        "castTeam",
    ];

    /// <summary>What is wrong with the document, or null when the reader can take all of it.</summary>
    public static string? Problem(BsonDocument state) =>
        Need(state, "timeScale", IsNumber)
        ?? Need(state, "curTurn", IsWhole)
        ?? Part(state, "blueTeam", Team)
        ?? Part(state, "redTeam", Team)
        ?? Part(state, "map", Map)
        ?? Maybe(state, "mission", mission => Entries(mission, "mission", IsWhole))
        ?? Need(state, "seed", seed => seed is BsonArray { Count: SeedWords } words && words.All(IsWhole));

    private static string? Team(BsonDocument team) =>
        Need(team, "curTurnPoint", IsWhole)
        ?? Maybe(team, "characters", characters => Each(characters, "characters", Character))
        ?? Maybe(team, "deadCharacters", dead => List(dead, "deadCharacters", Dead));

    /// <summary>A unit whose hit points are 0 is passed over, so only those are read of it.</summary>
    private static string? Character(BsonDocument unit) =>
        Need(unit, "HP", IsWhole)
        ?? (
            unit["HP"].AsInt32 == 0
                ? null
                : Need(unit, "characterSrl", IsNumber)
                    ?? Need(unit, "aiCharacterId", IsNumber)
                    ?? Need(unit, "isLeader", value => value.IsBoolean)
                    ?? All(unit, CharacterNumbers, IsNumber)
                    ?? (unit.Contains("massCenterX") ? All(unit, ["massCenterX", "massCenterY"], IsNumber) : null)
                    ?? Need(unit, "isControlEnd", value => value.IsBoolean)
                    ?? Need(unit, "controlState", IsControlState)
                    ?? Need(unit, "moveCount", IsWhole)
                    ?? Maybe(unit, "buffList", buffs => List(buffs, "buffList", Buff))
                    ?? Maybe(unit, "ultimateSkillCooldownCount", IsWhole)
                    ?? Maybe(unit, "skillExtensionMeter", IsMeterText)
                    ?? Part(unit, "buffedStats", Stats)
        );

    private static string? Buff(BsonDocument buff) =>
        All(buff, BuffFields, IsWhole)
        ?? Maybe(buff, "effect_target_Name", value => value.IsString)
        ?? Maybe(buff, "effect_my_Name", value => value.IsString);

    private static string? Stats(BsonDocument stats)
    {
        for (var i = 0; i < StatCount; i++)
            if (All(stats, [$"value{i}", $"encode{i}"], IsAnyNumber) is { } problem)
                return problem;
        return null;
    }

    private static string? Dead(BsonDocument dead) =>
        All(dead, ["lastPositionX", "lastPositionY", "characterSrl", "aiCharacterId"], IsNumber)
        ?? All(dead, ["characterId", "teamIndex"], IsWhole)
        ?? Need(dead, "isLeader", value => value.IsBoolean);

    private static string? Map(BsonDocument map) =>
        Maybe(map, "mapObjects", objects => Each(objects, "mapObjects", MapObject))
        ?? Maybe(map, "zones", zones => Each(zones, "zones", Zone));

    private static string? MapObject(BsonDocument mapObject) =>
        All(mapObject, ["hp", "posX", "posY"], IsAnyNumber)
        ?? Need(mapObject, "teamSide", value => value.IsString)
        ?? Maybe(mapObject, "destroyCount", IsAnyNumber);

    private static string? Zone(BsonDocument zone) =>
        All(
            zone,
            ["enteredActors", "thisTimeEnteredActors", "preGamestartActors"],
            serials =>
                serials is BsonArray list
                && list.All(serial => serial.IsString && long.TryParse(serial.AsString, out _)),
            required: false
        );

    private static bool IsWhole(BsonValue value) => value.IsInt32;

    /// <summary>A 64-bit integer: a serial, or a fixed-point number in its raw form.</summary>
    private static bool IsNumber(BsonValue value) => value.IsInt64;

    private static bool IsAnyNumber(BsonValue value) => value.IsNumeric;

    private static bool IsControlState(BsonValue value) =>
        value.IsString && Enum.GetNames<Actor.ControlState>().Contains(value.AsString);

    private static bool IsMeterText(BsonValue value)
    {
        if (!value.IsString)
            return false;
        try
        {
            return JsonSerializer.Deserialize<Dictionary<int, int>>(value.AsString) is not null;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static string? Need(BsonDocument document, string name, Func<BsonValue, bool> fits) =>
        !document.TryGetValue(name, out var value) ? $"\"{name}\" is missing"
        : fits(value) ? null
        : $"\"{name}\" is {value.BsonType}, not what it should be";

    private static string? Maybe(BsonDocument document, string name, Func<BsonValue, bool> fits) =>
        document.Contains(name) ? Need(document, name, fits) : null;

    private static string? Maybe(BsonDocument document, string name, Func<BsonValue, string?> check) =>
        document.TryGetValue(name, out var value) ? check(value) : null;

    private static string? Part(BsonDocument document, string name, Func<BsonDocument, string?> check) =>
        Need(document, name, value => value.IsBsonDocument) ?? In(name, check(document[name].AsBsonDocument));

    private static string? All(
        BsonDocument document,
        IEnumerable<string> names,
        Func<BsonValue, bool> fits,
        bool required = true
    ) =>
        names
            .Select(name => required ? Need(document, name, fits) : Maybe(document, name, fits))
            .FirstOrDefault(problem => problem is not null);

    private static string? Entries(BsonValue value, string name, Func<BsonValue, bool> fits) =>
        value is not BsonDocument document ? $"\"{name}\" is {value.BsonType}, not a document"
        : document.Elements.FirstOrDefault(entry => !fits(entry.Value)) is { Name: { } wrong }
            ? $"\"{name}.{wrong}\" is not what it should be"
        : null;

    private static string? Each(BsonValue value, string name, Func<BsonDocument, string?> check) =>
        value is not BsonDocument document
            ? $"\"{name}\" is {value.BsonType}, not a document"
            : document
                .Elements.Select(entry =>
                    entry.Value is BsonDocument inner
                        ? In($"{name}.{entry.Name}", check(inner))
                        : $"\"{name}.{entry.Name}\" is not a document"
                )
                .FirstOrDefault(problem => problem is not null);

    private static string? List(BsonValue value, string name, Func<BsonDocument, string?> check) =>
        value is not BsonArray list
            ? $"\"{name}\" is {value.BsonType}, not a list"
            : list.Select(
                    (entry, index) =>
                        entry is BsonDocument inner
                            ? In($"{name}[{index}]", check(inner))
                            : $"\"{name}[{index}]\" is not a document"
                )
                .FirstOrDefault(problem => problem is not null);

    private static string? In(string place, string? problem) => problem is null ? null : $"{place}: {problem}";
}
