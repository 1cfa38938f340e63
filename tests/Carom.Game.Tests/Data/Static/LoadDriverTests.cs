/*
 * Drives the table loader both ways, as a routine stepped by the game loop and in one synchronous
 * call, and checks progress, time slicing, logging and failures. StepUntilLoaded supplies the
 * frames for the routine, and Damage breaks one chosen table so that a test can look for the
 * single failure it should cause. The GameDB instance, its slice settings and the Log.Written
 * event are static, so tests that touch them put them back or start from a destroyed instance. The
 * last tests cover the CSV reader and loaders called by hand.
 */
namespace Carom.Game.Tests.Data;

public class LoadDriverTests
{
    [Fact]
    public void TheBuiltTablesLoadStepByStepAndAgainAfterARelaunch()
    {
        StaticData.Unloaded();
        for (var launch = 0; launch < 2; launch++)
        {
            // Each round starts without an instance, so the second one proves that nothing left
            // over from the first launch is needed or gets in the way.
            GameDB.Destroy();
            Assert.False(GameDB.HasInstance);
            var store = GameDB.instance;
            var bar = new SceneObject("Bar").Add<ProgressBar>();
            var finished = 0;

            store.StartRoutine(store.LoadGameDB(bar.Owner, () => finished++));
            Assert.Equal(GameDB.State.Loading, store.state);
            StepUntilLoaded(store);
            // Loading a store that is already loaded must do nothing: the checks below still
            // expect one finished callback and one run of progress reports.
            store.StartRoutine(store.LoadGameDB(bar.Owner, () => finished++));

            Assert.Empty(store.LoadFailures);
            // There are 95 reports, from 0/94 up to 94/94 = 1, in order and without repeats. A
            // change in the number of loading steps changes both numbers.
            Assert.Equal(Enumerable.Range(0, 95).Select(step => step / 94f), bar.Reports);
            Assert.Equal((GameDB.State.Loaded, 1), (store.state, finished));
            Assert.Null(store.parsedGameDBs);
            Assert.Equal("Tam", store.GetCharacterInfo(5010)?.name);
            Assert.Equal("Worn Sword", store.GetWeaponInfo(1000)?.name);
        }
    }

    /// <summary>
    /// With a zero slice the loader gives the frame back so often that ten frames are not enough;
    /// with an unlimited slice a single frame loads everything.
    /// </summary>
    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(true, 10, false)]
    public void TheTablesLetTheFrameGoOnlyWhenItsSliceIsSpent(bool isSliceSpent, int frames, bool isLoaded)
    {
        StaticData.Unloaded();
        GameDB.Destroy();
        var store = GameDB.instance;
        var usualSlice = GameDB.LoadSlice;
        GameDB.LoadSlice = isSliceSpent ? TimeSpan.Zero : TimeSpan.MaxValue;
        // Reading on the stepping thread makes the frame count predictable; with a worker, it
        // would depend on how fast that thread runs.
        GameDB.ReadsOnWorker = false;
        try
        {
            store.StartRoutine(store.LoadGameDB(null, null));
            for (var frame = 0; frame < frames; frame++)
                GameLoop.Step(0.02);

            Assert.Equal(isLoaded ? GameDB.State.Loaded : GameDB.State.Loading, store.state);
        }
        finally
        {
            // Both settings are static and outlive this test, so they are restored even when the
            // assertion throws.
            GameDB.LoadSlice = usualSlice;
            GameDB.ReadsOnWorker = true;
        }
    }

    [Fact]
    public void WhatTheWorkersLoadersLogAndFailReachesTheMainThread()
    {
        var store = Damage(StaticData.Unloaded(), "short row");
        var mainThread = Environment.CurrentManagedThreadId;
        List<(int Thread, string Line)> logged = [];
        // Notes the thread on which the event is raised, which is what shows whether a worker's
        // line was handed over or written from the worker itself.
        void Record(LogLevel level, string line) => logged.Add((Environment.CurrentManagedThreadId, line));

        Log.Written += Record;
        store.StartRoutine(store.LoadGameDB(null, null));
        StepUntilLoaded(store);
        Log.Written -= Record;

        const string expected = "CharacterActionInfo.txt, row 2, column range: the row ends";
        Assert.StartsWith(expected, Assert.Single(store.LoadFailures).ToString());
        // The list must hold exactly one entry, so this checks two things: the failure is logged
        // once, and on the thread that steps the game loop.
        Assert.Equal([mainThread], logged.Where(entry => entry.Line.Contains(expected)).Select(entry => entry.Thread));
        Assert.Contains("RuneSetInfo Load Complete: ", CrashReport.Describe());
        var preset = store.GetAICharacter(2101006)!;
        // The preset's first three skills equal its character's passives, so this also shows that
        // data joined from two tables is right after a threaded load.
        Assert.Equal(store.GetCharacterInfo(preset.characterID)!.passive_skill_id, preset.skill_id[..3]);
        Assert.NotEmpty(store.GetQuestList());
        Assert.NotEmpty(store.GetFreeRewardList());
    }

    [Fact]
    public void ReloadingTheSameStoreGivesTheSameRecords()
    {
        var store = StaticData.Load();
        // Taken before the reload as plain numbers, because the same store object is refilled and
        // could not serve as its own reference. Rows added twice would raise the count.
        var before = (store.GetAllCharacterInfo().Count, store.GetMaximumCharacterStrength(), store.MaxUserLevel);

        store.SyncReloadGameDB();

        Assert.Empty(store.LoadFailures);
        Assert.Equal(
            before,
            (store.GetAllCharacterInfo().Count, store.GetMaximumCharacterStrength(), store.MaxUserLevel)
        );
    }

    /// <summary>
    /// Row numbers in the messages start at 1 and leave out the header, so rows[1] in Damage is
    /// reported as row 2. The expected text is only the start of the message.
    /// </summary>
    [Theory]
    [InlineData("missing table", "ActionEffect.txt: the table is missing")]
    [InlineData("short row", "CharacterActionInfo.txt, row 2, column range: the row ends")]
    [InlineData("text in a number", "CharacterEvolve.txt, row 2, column cost: 'dear'")]
    [InlineData("empty number", "CharacterEvolve.txt, row 2, column cost: ''")]
    [InlineData("missing column", "CharacterEvolve.txt, row 1, column cost: no such column")]
    [InlineData("duplicate key", "CharacterEvolve.txt, row 2, column grade_before: duplicate key 0")]
    [InlineData("duplicate skill", "SkillInfo.txt, row 2, column skill_id: duplicate key 101")]
    [InlineData("strings out of step", "CharacterCollection_String.txt, row 1, column collection_id: does not match")]
    [InlineData("too many strings", "RuneSetInfo_String.txt: has 12 rows, RuneSetInfo.txt has 11")]
    [InlineData("missing setting", "BalanceSetting.txt: the setting buy_ap_gauge is missing")]
    public void ADamagedTableIsNamedAndTheOthersStillLoad(string damage, string expected)
    {
        var store = Damage(StaticData.Unloaded(), damage);
        List<string> logged = [];
        void Record(LogLevel level, string line) => logged.Add(line);

        Log.Written += Record;
        store.SyncLoadGameDB();
        Log.Written -= Record;

        // Exactly one failure is allowed, so damage to one table must not set off errors in
        // others. The store still reaches Loaded, and a rune can be read.
        Assert.StartsWith(expected, Assert.Single(store.LoadFailures).ToString());
        Assert.Contains(logged, line => line.Contains(expected));
        Assert.Equal(GameDB.State.Loaded, store.state);
        Assert.NotNull(store.GetRuneInfo(11));
    }

    [Fact]
    public void RowsBeforeAMalformedOneStayAndAShortRowReadsAsZero()
    {
        // The table name matches despite its different case. Row one has no cost cell and reads as
        // 0; the x in row two ends the table there, so the sound third row is not loaded either.
        var store = StaticData
            .Unloaded()
            .With("characterevolve.TXT", "grade_before,grade_after,cost,material_count\n0,1\n1,2,x\n2,3");
        store.SyncLoadGameDB();

        Assert.Equal(0, store.GetCharacterEvolutionInfo(0)?.cost);
        Assert.Null(store.GetCharacterEvolutionInfo(1));
        Assert.Null(store.GetCharacterEvolutionInfo(2));
    }

    [Fact]
    public void ABundleWithoutWeaponsLoadsCleanly()
    {
        // Unlike ActionEffect, whose absence is reported as a failure, the weapon tables may be
        // missing: the list is then empty and a lookup gives -1.
        var store = StaticData.Unloaded().Without("Weapon");
        store.SyncLoadGameDB();

        Assert.Empty(store.LoadFailures);
        Assert.Empty(store.GetExclusiveWeaponList());
        Assert.Equal(-1, store.GetWeaponIdByOriginalId(100, 0));
    }

    [Fact]
    public void EventPlacementsLoadOnlyWhenAsked()
    {
        var store = StaticData.Unloaded().With("test.txt", "charid,scalex,scaley,posx,posy\n5010,1,1.5,-20,4");
        // The parsed tables are linked first, then this one loader is run by hand on the test
        // table.
        store.MakeParsedGameDBLink();
        store.RunLoader(store.LoadEventIllustTransformData());
        Assert.Equal(
            (1.5f, -20f),
            (store.EventIllustTransformList[5010].scaleY, store.EventIllustTransformList[5010].posX)
        );

        // The table is still in the bundle, yet a full load leaves the list empty, which also
        // discards the placement loaded above.
        store.SyncLoadGameDB();
        Assert.Empty(store.EventIllustTransformList);
    }

    [Fact]
    public void TheLastColumnOfAGridHasNoName()
    {
        // Four columns give a ColNum of 3, and c is missing from the header. The repeated name a
        // is listed once and reads its later cell, 3. The row with only 5 has null for b.
        var table = GameDB.ParsedGameDB.FromCsv("t", "a,b,a,c\n1,2,3,4\n5\n").Open(0);

        Assert.Equal((3, 2), (table.ColNum, table.RowNum));
        Assert.Equal(["a", "b"], table.GetHeader());
        Assert.Equal("3", table.Get(0, "a"));
        Assert.Null(table.Last()["b"]);
        // With a header index of -1, row 0 is the first line itself; with 0, the first line is the
        // header and row 0 is the line after it. A comma inside quotes stays in its cell.
        Assert.Equal("x,y", new CSVObject("key,\"x,y\"", -1).Get(0, 1));
        Assert.Equal("2", new CSVObject("a,b\n1,2", 0).Get(0, "b"));
    }

    /// <summary>Runs frames until the tables are in; the worker reads them in its own time.</summary>
    private static void StepUntilLoaded(GameDB store)
    {
        // Each poll runs one frame, so waiting is also what moves the loader on. The limit is in
        // real time and turns a stuck load into a failed assertion.
        var loaded = SpinWait.SpinUntil(
            () =>
            {
                GameLoop.Step(0.02);
                return store.state == GameDB.State.Loaded;
            },
            TimeSpan.FromMinutes(2)
        );
        Assert.True(loaded, "the tables never finished loading");
    }

    private static GameDB Damage(GameDB store, string damage)
    {
        // Ends with a sound first row and a line break, so whatever a case appends becomes row 2.
        const string evolve = "grade_before,grade_after,cost,material_count\n0,1,5,1\n";
        // Each case breaks one thing only. The duplicate skill goes through EditPair so that the
        // table and its strings stay in step, and too many strings is made by removing a table
        // row, leaving 12 strings for 11 rows. The last arm serves the missing setting and also
        // takes any misspelt name.
        return damage switch
        {
            "missing table" => store.Without("ActionEffect"),
            "short row" => store.Edit("CharacterActionInfo.txt", rows => rows[1] = rows[1][..2]),
            "text in a number" => store.With("CharacterEvolve.txt", evolve + "1,2,dear,1"),
            "empty number" => store.With("CharacterEvolve.txt", evolve + "1,2,,1"),
            "missing column" => store.With("CharacterEvolve.txt", "grade_before,grade_after\n0,1"),
            "duplicate key" => store.With("CharacterEvolve.txt", evolve + "0,2,5,1"),
            "duplicate skill" => store.EditPair("SkillInfo", rows => rows[1] = rows[0]),
            "strings out of step" => store.Edit("CharacterCollection.txt", rows => rows.Reverse()),
            "too many strings" => store.Edit("RuneSetInfo.txt", rows => rows.RemoveAt(0)),
            _ => store.Edit("BalanceSetting.txt", rows => rows.RemoveAll(row => row[0] == "buy_ap_gauge")),
        };
    }

    /// <summary>
    /// Sits on the scene object handed to LoadGameDB and keeps the reports in order of arrival, so
    /// the test can compare the whole sequence.
    /// </summary>
    private sealed class ProgressBar : Behaviour
    {
        public List<float> Reports { get; } = [];

        public void OnGameDBLoadingProgress(float percent) => Reports.Add(percent);
    }
}
