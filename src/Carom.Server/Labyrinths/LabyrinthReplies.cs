/*
 * Turns a labyrinth run into reply fields without changing it, so callers finish their updates
 * first. State builds the full answer from the run section and the two unit lists, while the login
 * and a first clear send the run section alone.
 */
namespace Carom.Server.Labyrinths;

/// <summary>The labyrinth's run on the wire, which every labyrinth request answers with.</summary>
internal static class LabyrinthReplies
{
    private const int JoinedBattle = 1;
    private const int Arranged = 0;

    /// <summary>The run with its heroes and wounded enemies, and the time of the daily reset.</summary>
    public static Reply State(RequestContext context, LabyrinthRun run) =>
        new()
        {
            ["RESET_HOUR"] = LabyrinthClock.Reset.Hour,
            ["RESET_MINUTE"] = LabyrinthClock.Reset.Minute,
            ["USER_LABYRINTH_INFO"] = Run(context, run),
            ["CHARACTER_LIST"] = Heroes(run),
            ["ENEMY_LIST"] = Enemies(run),
        };

    /// <summary>
    /// Each call builds a new reply, which lets a first clear overwrite DUNGEON_ID with the dungeon
    /// just fought while the run already points to the next.
    /// </summary>
    public static Reply Run(RequestContext context, LabyrinthRun run)
    {
        var reply = new Reply
        {
            ["DUNGEON_ID"] = run.DungeonId,
            ["JOIN_CHAR_COUNT"] = run.JoinedCount,
            ["CHECK_POINT_STATE"] = run.CheckPoint,
            ["UPDATE_DATE"] = run.Updated,
            ["FIRST_REWARD_DUNGEON_ID"] = run.FirstRewardDungeonId,
            ["RESET_LABYRINTH"] = run.ResetsUsed,
            ["DIFFICULTY"] = run.Difficulty,
            ["DIFFICULTY_STATE"] = LabyrinthRuns.DifficultyChangeable(context, run) ? 1 : 0,
        };
        // Empty slots go out as -1, so the keys run from SLOT_0 to SLOT_5 even for a smaller
        // party.
        foreach (var (index, serial) in run.Slots.Index())
            reply[$"SLOT_{index}"] = serial;
        return reply;
    }

    /// <summary>
    /// HP_PERCENT carries ten-thousandths: 2500 is a quarter of full health, and 0 a fallen hero.
    /// </summary>
    private static List<Reply> Heroes(LabyrinthRun run) =>
        [
            .. run.Heroes.Select(entry => new Reply
            {
                ["CHARACTER_SRL"] = entry.Key,
                ["HP_PERCENT"] = entry.Value.Health,
                ["JOIN_STATE"] = entry.Value.Joined ? JoinedBattle : Arranged,
            }),
        ];

    /// <summary>
    /// Flattens the wounds by dungeon: two entries under dungeon 3 give two rows, fallen enemies
    /// included with 0.
    /// </summary>
    private static List<Reply> Enemies(LabyrinthRun run) =>
        [
            .. run.Enemies.SelectMany(dungeon =>
                dungeon.Value.Select(enemy => new Reply
                {
                    ["DUNGEON_ID"] = dungeon.Key,
                    ["CHARACTER_INDEX"] = enemy.Key,
                    ["HP_PERCENT"] = enemy.Value,
                })
            ),
        ];
}
