/*
 * Checks that BattleStateShape.Problem finds the fault in a stored battle state and accepts a
 * sound one. Each test starts from the sound document built at the end of the class, which holds
 * at least one unit, dead character, map object and zone. Set then removes or replaces one field
 * by its dotted path, and the test expects either null or a message that names the field.
 */
using MongoDB.Bson;

namespace Carom.Game.Tests.Battle;

public class BattleStateShapeTests
{
    /// <summary>
    /// A null removes the field. The other values are wrong in type, such as an int where a long
    /// belongs for timeScale and posX, or in content: a seed of two words instead of three, or a
    /// controlState that is text but no known state.
    /// </summary>
    [Theory]
    [InlineData("seed", null)]
    [InlineData("seed", new[] { 1, 2 })]
    [InlineData("curTurn", "3")]
    [InlineData("timeScale", 1)]
    [InlineData("redTeam", 4)]
    [InlineData("blueTeam.curTurnPoint", null)]
    [InlineData("blueTeam.characters.5.HP", "10")]
    [InlineData("blueTeam.characters.5.posX", 0)]
    [InlineData("blueTeam.characters.5.controlState", "Flying")]
    [InlineData("blueTeam.characters.5.massCenterX", "left")]
    [InlineData("blueTeam.characters.5.buffedStats.encode6", null)]
    [InlineData("blueTeam.characters.5.skillExtensionMeter", "three")]
    [InlineData("blueTeam.characters.5.buffList", 1)]
    [InlineData("blueTeam.deadCharacters", 5)]
    [InlineData("map.mapObjects.7.teamSide", 1)]
    [InlineData("map.zones.8.enteredActors", new[] { 5 })]
    [InlineData("mission.1", "two")]
    public void A_state_that_the_reader_would_fail_on_is_named_by_its_field(string path, object? value)
    {
        var state = Sound();
        Set(state, path, value);
        var problem = BattleStateShape.Problem(state);
        Assert.NotNull(problem);
        // Only the last name of the path is looked for, so blueTeam.characters.5.HP asks for HP.
        Assert.Contains(path.Split('.')[^1], problem);
    }

    /// <summary>
    /// The empty path leaves the document untouched and proves that the sound state passes by
    /// itself. Without that, the failures expected elsewhere could have another cause.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("mission", null)]
    [InlineData("blueTeam.characters", null)]
    [InlineData("blueTeam.deadCharacters", null)]
    [InlineData("blueTeam.characters.5.buffList", null)]
    [InlineData("map.zones.8.enteredActors", null)]
    public void A_sound_state_with_or_without_its_optional_fields_passes(string path, object? value)
    {
        var state = Sound();
        if (path != "")
            Set(state, path, value);
        Assert.Null(BattleStateShape.Problem(state));
    }

    [Fact]
    public void A_unit_with_no_hit_points_is_passed_over_whatever_else_it_holds()
    {
        var state = Sound();
        // This unit has text for posX and lacks the other fields, either of which would be a
        // problem in a living one. It passes only if HP is looked at before the rest.
        state["blueTeam"]["characters"]["5"] = new BsonDocument { { "HP", 0 }, { "posX", "here" } };
        Assert.Null(BattleStateShape.Problem(state));
    }

    /// <summary>Sets or, for null, removes the field at a dotted path.</summary>
    private static void Set(BsonDocument state, string path, object? value)
    {
        var names = path.Split('.');
        // Walks down all names but the last. The steps between must exist and be documents, or the
        // indexer or the cast throws and the test fails before it checks anything.
        var parent = names[..^1].Aggregate(state, (document, name) => document[name].AsBsonDocument);
        // BsonValue.Create keeps the C# type, so an int from the test data becomes an Int32 and
        // not the Int64 of a sound field.
        if (value is null)
            parent.Remove(names[^1]);
        else
            parent[names[^1]] = value is int[] words ? new BsonArray(words) : BsonValue.Create(value);
    }

    /// <summary>
    /// Builds a new document on each call, so a test may change it freely. The number types matter:
    /// 0L is stored as Int64 and 10 as Int32, and a change of suffix would make the state unsound.
    /// The keys 5, 7 and 8 are the ones that the test paths name.
    /// </summary>
    private static BsonDocument Sound() =>
        new()
        {
            { "timeScale", 1L << 32 },
            { "curTurn", 3 },
            {
                "blueTeam",
                new BsonDocument
                {
                    { "curTurnPoint", 2 },
                    { "characters", new BsonDocument("5", Unit()) },
                    {
                        "deadCharacters",
                        new BsonArray { Dead() }
                    },
                }
            },
            { "redTeam", new BsonDocument("curTurnPoint", 1) },
            {
                "map",
                new BsonDocument
                {
                    {
                        "mapObjects",
                        new BsonDocument(
                            "7",
                            new BsonDocument
                            {
                                { "hp", 10 },
                                { "teamSide", "RedTeam" },
                                { "posX", 0L },
                                { "posY", 0L },
                            }
                        )
                    },
                    { "zones", new BsonDocument("8", new BsonDocument("enteredActors", new BsonArray { "5" })) },
                }
            },
            { "mission", new BsonDocument("1", 2) },
            {
                "seed",
                new BsonArray { 1, 2, 3 }
            },
        };

    /// <summary>
    /// Its HP is above zero, so its other fields are really checked.
    /// </summary>
    private static BsonDocument Unit()
    {
        var unit = new BsonDocument
        {
            { "HP", 10 },
            { "aiCharacterId", 0L },
            { "characterId", 1010 },
            { "characterSrl", 5L },
            { "isLeader", true },
        };
        foreach (
            var name in (string[])
                ["posX", "posY", "localCenterX", "localCenterY", "localScaleX", "localScaleY", "localScaleZ"]
        )
            unit.Add(name, 0L);
        // Seven pairs, value0 and encode0 up to value6 and encode6. A test removes encode6, the
        // last, to show that the check reaches the end.
        var stats = new BsonDocument();
        for (var i = 0; i < 7; i++)
            stats.Add($"value{i}", i).Add($"encode{i}", 0);
        // Add returns the document itself, which allows the chain. The skillExtensionMeter is JSON
        // held in a string, so it can be of the right type and still be unreadable.
        return unit.Add("isControlEnd", false)
            .Add("controlState", "Wait")
            .Add("moveCount", 0)
            .Add(
                "buffList",
                new BsonArray
                {
                    new BsonDocument
                    {
                        { "type", 1 },
                        { "subBufftype", 0 },
                        { "value", 20 },
                        { "turn_duration", 3 },
                        { "characterId", 1010 },
                        { "castTeam", 0 },
                    },
                }
            )
            .Add("ultimateSkillCooldownCount", 2)
            .Add("skillExtensionMeter", "{\"3\":1}")
            .Add("buffedStats", stats);
    }

    /// <summary>
    /// Dead characters stand in an array rather than under keys, and carry a last position in place
    /// of HP and the fields of a living unit. The negative characterSrl must pass as sound.
    /// </summary>
    private static BsonDocument Dead() =>
        new()
        {
            { "lastPositionX", 0L },
            { "lastPositionY", 0L },
            { "characterSrl", -2L },
            { "aiCharacterId", 1101L },
            { "characterId", 3010 },
            { "teamIndex", 1 },
            { "isLeader", false },
        };
}
