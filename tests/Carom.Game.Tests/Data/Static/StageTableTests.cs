/*
 * Checks that the built tables load without failures and fit together: the campaign's chain of
 * stages, the weekday dungeons, the tower, and the guide's list of sources. Most tests only query
 * a loaded store. Others edit cells between Unloaded and Loaded to see how the loaders sort, drop
 * or report rows. Several tests set the shared clock or log output, so a test sets what it depends
 * on itself.
 */
using static Carom.Game.Modes.Difficultlist;

namespace Carom.Game.Tests.Data;

/// <summary>
/// xUnit does not run the classes of one collection in parallel, which matters because the log
/// history and its line handler are static.
/// </summary>
[Collection(LogHistoryCollection.Name)]
public class StageTableTests
{
    [Fact]
    public void EveryLoaderReadsTheBuiltTablesAndLogsOnlyItsCompletion()
    {
        var store = StaticData.Unloaded();
        // The loaders find their tables through this link, so it has to exist before one is run
        // outside the full load.
        store.MakeParsedGameDBLink();
        CommonTools.loghistory.Clear();
        var logged = new HashSet<string>();

        // These loaders run alone first and again within the full load below, which must neither
        // fail nor change what they gave.
        foreach (
            var loader in new[] { store.LoadPVPMercenaryDB(), store.LoadGuildBuffDB(), store.LoadGuildExpInfoDB() }
        )
            store.RunLoader(loader);
        Assert.Equal(
            (1322, 2f, 30),
            (
                store.GetPVPMercenaryInfo(1)?.character_id,
                store.GetGuildBuff(1, 1)?.buff_value,
                store.GetGuildExpBySiegePoint(10000)
            )
        );
        // Every line the load logs, caught as it comes: the history keeps only the last few.
        CommonTools.SendLinesTo(line => logged.Add(line));
        // The handler is static, so it is removed even when the load throws; otherwise later tests
        // would go on writing to this set.
        try
        {
            // The load is a coroutine; stepping it by hand until MoveNext returns false finishes
            // it without a game loop.
            for (var driver = store.LoadGameDB(null, null); driver.MoveNext(); ) { }
        }
        finally
        {
            CommonTools.SendLinesTo(null);
        }

        Assert.Empty(store.LoadFailures);
        Assert.Contains("PvEBaseDB Load Complete: 206", logged);
        // Besides completion lines, only lines made of digits, commas and spaces are let through,
        // so a warning or error fails here.
        Assert.All(logged, line => Assert.Matches(@"Complete|^[\d, ]+$", line));
        // The mercenary's levels load with the other war tables, and the buff of each guild level with the guild's.
        Assert.Equal((1322, 2f), (store.GetPVPMercenaryInfo(1)?.character_id, store.GetGuildBuff(1, 1)?.buff_value));
    }

    [Theory]
    [InlineData(GameDifficult.DIFFICULT_NORMAL, 1101)]
    [InlineData(GameDifficult.DIFFICULT_HARD, 1201)]
    [InlineData(GameDifficult.DIFFICULT_CRAZY, 1301)]
    public void TheCampaignIsOneChainThatGetsHarder(GameDifficult difficulty, int firstStage)
    {
        var store = StaticData.Load();
        List<GameDB.GamePvEBase> chain = [];
        // The walk follows nextPveBaseID and ends at the first id that has no stage.
        for (
            var stage = store.GetPvEBaseInfo(firstStage);
            stage != null;
            stage = store.GetPvEBaseInfo(stage.nextPveBaseID)
        )
            chain.Add(stage);
        // Chapters count from 0. The order matters, because the stages of these regions, laid end
        // to end, must equal the chain.
        var regions = Enumerable
            .Range(0, store.GetMaxRegionChapter())
            .SelectMany(chapter => store.GetRegionListByChapter(chapter, difficulty))
            .ToList();

        Assert.InRange(chain.Count, 36, 90);
        Assert.Equal(regions.SelectMany(region => region.GetBaseIds()), chain.Select(stage => stage.id));
        // Zipping the chain with itself shifted by one pairs each stage with its successor. Ids
        // must rise strictly, while team power may stay level.
        Assert.All(
            chain.Zip(chain.Skip(1)),
            pair =>
                Assert.True(
                    pair.Second.prevPveBaseID == pair.First.id
                        && pair.Second.id > pair.First.id
                        && pair.Second.teamPower >= pair.First.teamPower
                )
        );
        // Campaign ids stay below 10000, clear of the seven-digit ids of the weekday stages. The
        // leader's index has to point at a filled slot, since an empty one holds 0.
        Assert.All(
            chain,
            stage => Assert.True(stage.ap > 0 && stage.id < 10000 && stage.GetAllSpawnObjects()[stage.leader_index] > 0)
        );
        // A region's id ends in the difficulty's number plus one, and the id of its first stage
        // ends in 01.
        Assert.All(
            regions,
            region =>
                Assert.Equal(
                    ((int)difficulty + 1, 1),
                    (region.id % 10, store.GetPveFirstBaseIdByRegionId(region.id) % 100)
                )
        );
        // Regions a, b, c must report 0, a, b as their predecessors, 0 meaning that there is none.
        Assert.Equal(
            regions.Select(region => region.id).Prepend(0).SkipLast(1),
            regions.Select(region => store.GetPvEPrevRegionID(region.id))
        );
        Assert.Same(regions[^1], store.GetLastRegionByChapter(store.MaxOpenedChapter(), difficulty));

        // The map lets the player scroll as far as this chapter.
        Assert.NotNull(store.GetFirstRegionByChapter(store.GetMaxRegionChapter() - 1, difficulty));
    }

    /// <summary>The weekend's dungeons have no element of their own, and bring all five.</summary>
    [Theory]
    [InlineData(DayOfWeek.Monday, CharacterProperty.Property_Dark)]
    [InlineData(DayOfWeek.Tuesday, CharacterProperty.Property_Fire)]
    [InlineData(DayOfWeek.Wednesday, CharacterProperty.Property_Water)]
    [InlineData(DayOfWeek.Thursday, CharacterProperty.Property_Wood)]
    [InlineData(DayOfWeek.Friday, CharacterProperty.Property_Light)]
    [InlineData(DayOfWeek.Saturday, CharacterProperty.Property_None)]
    [InlineData(DayOfWeek.Sunday, CharacterProperty.Property_None)]
    public void EachWeekdaysDungeonIsOfItsDaysElementDownToEveryEnemy(DayOfWeek day, CharacterProperty element)
    {
        var store = StaticData.Load();
        // Monday's region is 10001 and its sixth floor is stage 1000106; Sunday, being 0, has
        // region 10000.
        var region = 10000 + (int)day;

        Assert.Equal(element, store.GetWeeklyDungeonData(region)!.GetProperty());
        // A spawn serial leads to an AI character, and that to the character whose element counts.
        // Empty slots are skipped, as they have no AI character to look up.
        var enemies = Enumerable
            .Range(1, 6)
            .SelectMany(floor => store.GetPvEBaseInfo(region * 100 + floor)!.GetAllSpawnObjects())
            .Where(serial => serial > 0)
            .Select(serial => store.GetCharacterInfo(store.GetAICharacter(serial)!.characterID)!.property)
            .ToHashSet();
        // The sets have to match exactly: one enemy of a foreign element fails a weekday, and one
        // missing element fails the weekend.
        CharacterProperty[] expected =
            element == CharacterProperty.Property_None
                ? [.. Enum.GetValues<CharacterProperty>().Where(each => each != CharacterProperty.Property_None)]
                : [element];
        Assert.Equal(expected.Order(), enemies.Order());
    }

    [Fact]
    public void TheOtherModesHaveWhatTheirScreensCountOn()
    {
        var store = StaticData.Load();

        Assert.All(
            Enum.GetValues<DayOfWeek>(),
            day => Assert.True(store.GetWeeklyDungeonData(10000 + (int)day)!.IsOpen(day))
        );
        // This is floor 6 of region 10006, Saturday's dungeon.
        Assert.Equal(PVERegionType.Week, store.GetPvEBaseInfo(1000606)?.GetRegionType());
        Assert.Equal(Enumerable.Range(1, 9), store.GetDungeonList().Select(dungeon => dungeon.id));
        Assert.Equal((1, 3), (store.GetFirstStage(7), store.GetFinalStage(7)));
        // The first reward of dungeon 7 changes with the clock's month, from set 1 in January to
        // set 12 in December.
        for (var month = 1; month <= 12; month++)
        {
            TimeTool.Init(new DateTime(2030, month, 15));
            Assert.Equal(month, store.GetDungeonFirstReward(7)?.set_id);
        }
        Assert.Equal(Enumerable.Range(0, 10), store.GetEventAreaDungeonInfoList(1)!.Select(stage => stage.area_index));
        // Floors run from 1 to levelCount - 1; the index levelCount itself is past the end and
        // gives null.
        Assert.All(
            Enumerable.Range(1, store.infinityTowerInfo.levelCount - 1),
            floor => Assert.All(store.infinityTowerInfo[floor]!.round_list, Assert.NotNull)
        );
        Assert.Null(store.infinityTowerInfo[store.infinityTowerInfo.levelCount]);
        Assert.Equal(
            (2, 1),
            (store.infinityTowerInfo[1]!.reward_list_first.Count, store.infinityTowerInfo[1]!.reward_list.Count)
        );
        Assert.Equal(
            [10, 1, 1],
            store.GetLabyrinthDungeonInfo(1)!.GetDisplayRewardList().Select(box => box.rewardCount)
        );
        Assert.All(Enum.GetValues<ITEMID>(), item => Assert.NotNull(store.GetItemInfo((int)item)));
        // A brace left in a name or description would be a placeholder that was never filled in.
        Assert.All(store.GetQuestList(), quest => Assert.DoesNotContain('{', quest.quest_name + quest.quest_desc));
    }

    [Fact]
    public void OnlyReleasedContentTellsTheGuideWhereToGetThings()
    {
        // Locking the first region has to remove its stage 1101 and its grade entry 101 from the
        // sources, while those of the next chapter, 2101 and 201, stay.
        var store = StaticData
            .Unloaded()
            .Cell("PvERegionInfo.txt", 0, "worldmap_unlock", "0")
            .Cell("ItemShop.txt", 7, "is_show_client", "true")
            .Loaded();
        var sources = store
            .GetCharacterWeaponDiscover()
            .Select(entry => ((DiscoveLockType)entry.contents_type, entry.shortcut_value, entry.id))
            .ToList();

        Assert.Contains((DiscoveLockType.PvE, 2101, 1460), sources);
        Assert.Contains((DiscoveLockType.PvEGrade, 201, 1212), sources);
        Assert.Contains((DiscoveLockType.Dungeon, 1, 1000), sources);
        Assert.Contains((DiscoveLockType.GuildShop, 0, 1663), sources);
        Assert.Contains((DiscoveLockType.LabyrinthRewardExchange, 0, 1312), sources);
        // The discards make the id irrelevant, and for the honor shop the shortcut too, so no such
        // source may appear at all.
        Assert.DoesNotContain(
            sources,
            source =>
                source
                    is
                        (DiscoveLockType.PvE, 1101, _)
                        or
                        (DiscoveLockType.PvEGrade, 101, _)
                        or
                        (DiscoveLockType.HonorShop, _, _)
        );
    }

    /// <summary>
    /// The values fail in different ways: 77, for example, is a region that does not exist,
    /// "offensive" has the wrong case for its enum, and "soon" is no date.
    /// </summary>
    [Theory]
    [InlineData("PvEBaseInfo.txt", "pve_region_id", "77")]
    [InlineData("PvEBaseInfo.txt", "user_win_allkill", "1")]
    [InlineData("GuildSiege.txt", "ai_aggression", "offensive")]
    [InlineData("InfinityTowerInfo.txt", "tower_id", "99")]
    [InlineData("InfinityTowerRoundInfo.txt", "round_index", "3")]
    [InlineData("AdDungeonRoundInfo.txt", "ad_dungeon_id", "5")]
    [InlineData("GuildBuffInfo.txt", "guild_level", "1")]
    [InlineData("DailyQuest.txt", "end_date", "soon")]
    [InlineData("UnlockMenu.txt", "pve_base_id", "")]
    public void ABadCellIsNamed(string file, string column, string value)
    {
        // Cell counts rows from 0 and the message from 1, so index 1 is reported as row 2.
        // Assert.Single also demands that one bad cell causes no further failures.
        var store = StaticData.Unloaded().Cell(file, 1, column, value).Loaded();

        Assert.StartsWith($"{file}, row 2, column {column}:", Assert.Single(store.LoadFailures).ToString());
    }

    [Fact]
    public void AdventRoundsAreSortedAndNegativeOnesDropped()
    {
        const string file = "AdDungeonRoundInfo.txt";
        // The rows arrive as 1, -1, 0 and must come out as 0, 1.
        var store = StaticData
            .Unloaded()
            .Cell(file, 0, "round_index", "1")
            .Cell(file, 1, "round_index", "-1")
            .Cell(file, 2, "round_index", "0")
            .Loaded();

        Assert.Equal(
            [0, 1],
            store.adventDungeonInfo.GetAdventInfo(2000101)!.round_list.Select(round => round.roundIndex)
        );
        Assert.Equal(20, store.adventDungeonInfo.GetAdventGradeInfoConvert(2000101, 1)?.reward_value);
        Assert.Null(store.adventDungeonInfo.GetAdventGradeInfo(2000101, 3));
    }

    [Fact]
    public void ABossHasTheHitPointsOfItsRowAndRepeatsItsLastPattern()
    {
        // The edit of the second pattern row gives boss 4 a normal pattern for turn 2 besides the
        // one for turn 1.
        var store = StaticData
            .Unloaded()
            .Cell("GiantBossInfo.txt", 0, "hp", "5000")
            .Cell("BossPattern.txt", 1, "state", "normal")
            .Cell("BossPattern.txt", 1, "turn", "2")
            .Loaded();

        Assert.Equal((5000, 0), (store.GetGiantBossInfo(4)!.hp, store.GetGiantBossInfo(5)!.hp));
        // Turn 0 comes before the first pattern and gives null; turn 3 has no pattern of its own
        // and repeats that of turn 2.
        Assert.Equal(
            [null, 1, 2, 2],
            Enumerable.Range(0, 4).Select(turn => store.GetRaidBossPattern(4, "normal", turn)?.turn)
        );
    }
}
