namespace Carom.Server.Labyrinths;

/// <summary>The asking account's run, turned over at the labyrinth's daily reset, and the rules of what it allows.</summary>
internal static class LabyrinthRuns
{
    private const string LevelChoiceKey = "labyrinth_level_choice_enabled";
    public const string DungeonTable = "LabyrinthDungeonInfo";

    extension(RequestContext context)
    {
        /// <summary>The run, begun afresh when the labyrinth's day has turned since it was last seen.</summary>
        public LabyrinthRun CurrentLabyrinthRun()
        {
            var run = context.Player.State<LabyrinthRun>();
            var today = LabyrinthClock.DayOf(context.Now);
            if (run.Day == today)
                return run;
            // An account that never came has nothing to be told of.
            run.ResetUntold |= run.Day != default && run.Started;
            run.Restart(run.Chain, context.Now);
            (run.Day, run.ResetsUsed) = (today, 0);
            return run;
        }

        public bool LabyrinthLevelChoice => context.Balance[LevelChoiceKey] != 0;

        public TableRow? LabyrinthDungeon(int dungeonId) =>
            context.Tables[DungeonTable].FirstOrDefault(row => row.Int("dungeon_id") == dungeonId);
    }

    public static bool HardOpen(LabyrinthRun run) => run.FirstRewardDungeonId >= LabyrinthChain.Normal.Final;

    /// <summary>A run may change chains before its first battle, or once its chain is cleared.</summary>
    public static bool DifficultyChangeable(RequestContext context, LabyrinthRun run) =>
        context.LabyrinthLevelChoice && (!run.Started || run.DungeonId == run.Chain.Finished);

    /// <summary>The dungeon to fight next, or while the checkpoint's reward is open, any up to the one after it.</summary>
    public static bool Enterable(LabyrinthRun run, int dungeonId) =>
        run.Chain.Holds(dungeonId)
        && (
            dungeonId == run.DungeonId
            || run.CheckPoint == LabyrinthRun.CheckPointState.OpenReward && dungeonId <= run.Chain.Restart
        );

    /// <summary>The dungeon whose first clear comes next: the normal chain in order, then the hard one.</summary>
    public static int NextFirstClear(int firstRewardDungeonId) =>
        firstRewardDungeonId switch
        {
            0 => LabyrinthChain.Normal.First,
            _ when firstRewardDungeonId == LabyrinthChain.Normal.Final => LabyrinthChain.Hard.First,
            _ => firstRewardDungeonId + 1,
        };
}
