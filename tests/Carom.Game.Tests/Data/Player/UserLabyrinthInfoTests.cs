/*
 * Feeds server replies into a UserLabyrinthInfo and checks what each later reply replaces, resets
 * or leaves alone. The first test fills a run, then sends a reply whose run is a list in place of
 * an object; the second does the same for the unit and enemy lists. Order matters inside both
 * tests, since each load acts on the state that the one before it left. The reset flag is also
 * read from the shared LabyrinthLogic instance.
 */
using Carom.Game.Modes;
using static Carom.Game.Tests.Net.Replies;
using CheckPoint = Carom.Game.Data.UserLabyrinthInfo.CheckPointState;
using Difficulty = Carom.Game.Data.UserLabyrinthInfo.LabyrinthDifficulty;

namespace Carom.Game.Tests.Data.Player;

public sealed class UserLabyrinthInfoTests
{
    /// <summary>
    /// Holds one member without the outer braces, so that a test can put sibling keys such as
    /// RESET_HOUR beside it in the same reply.
    /// </summary>
    private const string Run =
        "'USER_LABYRINTH_INFO':{'DUNGEON_ID':5,'SLOT_0':11,'SLOT_1':-1,'SLOT_2':-1,'SLOT_3':-1,'SLOT_4':12,"
        + "'SLOT_5':-1,'JOIN_CHAR_COUNT':2,'CHECK_POINT_STATE':1,'UPDATE_DATE':'2026-03-04 05:06:07',"
        + "'FIRST_REWARD_DUNGEON_ID':7,'RESET_LABYRINTH':1,'DIFFICULTY':2,'DIFFICULTY_STATE':1}";

    private readonly UserLabyrinthInfo run = new();

    [Fact]
    public void ARunThatIsNotAnObjectFallsBackToAFreshRunButKeepsItsProgressAndDifficulty()
    {
        run.Load(Section("{" + Run + ",'RESET_HOUR':5,'RESET_MINUTE':30,'DIFFICULTY_OPEN':1}"));
        Assert.Equal(
            (5, 30, 5, 2, CheckPoint.OpenReward, Difficulty.Hard, true),
            (
                run.resetHour,
                run.resetMinutes,
                run.dungeonId,
                run.joinedCharCount,
                run.checkPointState,
                run._difficulty,
                run._isDifficultyOpen
            )
        );
        Assert.Equal([11, -1, -1, -1, 12, -1], run.slotCharacters);

        // The reply has no RESET_HOUR or RESET_MINUTE, so 5:30 must stay, while the run itself
        // goes from dungeon 5 back to 1 and from two joined units to none.
        run.Load(Section("{'USER_LABYRINTH_INFO':[],'USER_LABYRINTH_RESET':0}"));

        Assert.Equal(
            (1, 0, CheckPoint.NotCleared, default(DateTime), 5, 30),
            (
                run.dungeonId,
                run.joinedCharCount,
                run.checkPointState,
                run.lastUpdateDate,
                run.resetHour,
                run.resetMinutes
            )
        );
        Assert.Equal(UserDB.EmptySlots(), run.slotCharacters);
        // These three came inside the run object, yet they outlive its reset.
        Assert.Equal((7, 1, Difficulty.Hard), (run.firstRewardDungeonId, run.resetLabyrinth, run._difficulty));
        // Every load tells afresh whether a difficulty opened, and whether the run was reset.
        Assert.False(run._isDifficultyOpen);
        Assert.True(run.isReset && LabyrinthLogic.Instance._IsReset);
        run.LoadInfo(Section("{}"));
        Assert.False(run.isReset || LabyrinthLogic.Instance._IsReset);
    }

    [Fact]
    public void UnitsNotYetArrangedAreDroppedAndEnemiesAreKeptByDungeonAndPlace()
    {
        run.Load(
            Section(
                "{'CHARACTER_LIST':[{'CHARACTER_SRL':11,'HP_PERCENT':0,'JOIN_STATE':1},"
                    + "{'CHARACTER_SRL':12,'HP_PERCENT':5000,'JOIN_STATE':-1},"
                    + "{'CHARACTER_SRL':3000000000,'HP_PERCENT':7000,'JOIN_STATE':0}],"
                    + "'ENEMY_LIST':[{'DUNGEON_ID':3,'CHARACTER_INDEX':2,'HP_PERCENT':400},"
                    + "{'DUNGEON_ID':103,'CHARACTER_INDEX':2,'HP_PERCENT':0},"
                    + "{'DUNGEON_ID':3,'CHARACTER_INDEX':0,'HP_PERCENT':9000}]}"
            )
        );

        // Unit 12 has JOIN_STATE -1 and is left out, while states 0 and 1 are kept. The serial
        // 3000000000 is above int.MaxValue, so the key has to be wider than an int.
        Assert.Equal([11, 3000000000], run.characters.Keys.Order());
        Assert.True(run.characters[11].isDead);
        Assert.Equal(7000, run.characters[3000000000].hpPercent);
        Assert.Equal([3, 103], run.enemys.Keys.Order());
        // Place 2 occurs in dungeons 3 and 103, so enemies are looked up by dungeon first and
        // place second. Sorting keeps the check free of dictionary order.
        Assert.Equal(
            [(0, 9000), (2, 400)],
            run.enemys[3].Values.Select(enemy => (enemy.characterIndex, enemy.hpPercent)).Order()
        );
        Assert.True(run.enemys[103][2].isDead);

        // A reply without the lists leaves them; a list of the wrong shape empties them.
        run.Load(Section("{}"));
        Assert.Equal(2, run.characters.Count);
        run.Load(Section("{'CHARACTER_LIST':{},'ENEMY_LIST':7}"));
        Assert.Empty(run.characters);
        Assert.Empty(run.enemys);
    }
}
