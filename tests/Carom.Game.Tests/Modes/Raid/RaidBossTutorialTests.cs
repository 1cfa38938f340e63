/*
 * Checks when a raid boss's introductory lesson may start and how it is marked as seen. The lesson
 * number is 2,000,000 plus the boss id, and the seen mark is a device preference stored under that
 * number. The constructor deletes the Golem mark first, because preferences outlive the test
 * instance that xUnit creates for each case.
 */
using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Modes.Raid;

public sealed class RaidBossTutorialTests
{
    private const int Golem = 4;

    public RaidBossTutorialTests()
    {
        StaticData.Load();
        DevicePrefs.DeleteKey(Key(2_000_000 + Golem));
    }

    private static string Key(int lesson) => $"RAID_BOSS_TUTORIAL_CLEAR_#{lesson}";

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void A_bosss_lesson_starts_on_a_fresh_device_and_once_seen_only_with_the_story_setting_on(
        bool seen,
        bool story,
        bool starts
    )
    {
        var raid = new BattleController_RaidBossBattle();
        raid.battleSetupInfo.giantBossId = Golem;
        int lesson = raid.GetTutorialID();
        Assert.Equal(2_000_000 + Golem, lesson);
        if (seen)
            raid.ClearCurrentBossTutorial();
        // With the mark set, this setting alone decides: off refuses the lesson and on replays it.
        // Without the mark, the lesson starts either way.
        UserDB.instance.storyEnable = story;

        Assert.Equal(seen, DevicePrefs.GetInt(Key(lesson)) == 1);
        Assert.Equal(starts, raid.CanStartBattleTutorial(lesson));
    }

    [Fact]
    public void A_battle_with_no_boss_of_the_tables_has_no_lesson_and_marks_none()
    {
        var raid = new BattleController_RaidBossBattle();
        raid.battleSetupInfo.giantBossId = 999;
        int lesson = raid.GetTutorialID();
        raid.ClearCurrentBossTutorial();

        Assert.Equal(int.MinValue, lesson);
        Assert.False(raid.CanStartBattleTutorial(lesson));
        Assert.False(DevicePrefs.HasKey(Key(lesson)));
    }
}
