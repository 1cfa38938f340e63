using Carom.Game.Modes;
using static Carom.Game.Modes.Labyrinth;
using CheckPoint = Carom.Game.Data.UserLabyrinthInfo.CheckPointState;

namespace Carom.Game.Tests.Modes;

public sealed class LabyrinthDungeonStateTests
{
    private const DungeonState C = DungeonState.COMPLETE;
    private const DungeonState P = DungeonState.PROGRESS;
    private const DungeonState K = DungeonState.PROGRESS_CHECKPOINT;
    private const DungeonState L = DungeonState.LOCK;

    public static TheoryData<int, CheckPoint, int, DungeonState[]> Runs =>
        new()
        {
            // The normal chain finished: every gate is cleared and none is to play.
            { 13, CheckPoint.NotCleared, 12, [C, C, C, C, C, C, C, C, C, C, C, C] },
            // The checkpoint's reward is open: the run may start after it, or again at any gate up to it.
            { 7, CheckPoint.OpenReward, 6, [K, K, K, K, K, K, P, L, L, L, L, L] },
            // The player chose to start again at the third: the rule for the checkpoint comes first.
            { 3, CheckPoint.OpenReward, 6, [K, K, P, K, K, K, K, L, L, L, L, L] },
            // Without first clears up to the checkpoint its reward opens nothing.
            { 4, CheckPoint.OpenReward, 5, [C, C, C, P, L, L, L, L, L, L, L, L] },
        };

    [Theory]
    [MemberData(nameof(Runs))]
    public void EachGateTakesItsStateFromTheTargetAndTheCheckpoint(
        int target,
        CheckPoint checkPoint,
        int firstRewards,
        DungeonState[] states
    )
    {
        var run = UserDB.instance.labyrinthInfo;
        (run.checkPointState, run.firstRewardDungeonId) = (checkPoint, firstRewards);
        var screen = new Labyrinth { _targetDungeonId = target };
        Assert.Equal(states, Enumerable.Range(1, 12).Select(screen.GetDungeonState));
    }

    [Theory]
    [InlineData(1, 1, 12, 6)]
    [InlineData(112, 101, 112, 106)]
    [InlineData(13, 1, 12, 6)]
    public void TheSpecialGatesFollowTheDifficultyOfADungeon(int dungeon, int first, int final, int checkPoint)
    {
        var screen = new Labyrinth { _difficulty = GetUserDifficulty(dungeon) };
        Assert.Equal(
            (first, final, checkPoint),
            (screen._firstDungeonId, screen._finalDungeonId, screen._checkPointDungeonId)
        );
        Assert.Equal(dungeon % 100 + first - 1, screen.getDungeonIdByDifficulty(dungeon));
    }
}
