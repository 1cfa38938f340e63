/*
 * Runs the tutorial machinery on a small made-up screen with steps built in code, so the outcome
 * does not hang on the real lessons' order. Each test calls Prepare, builds its steps with Step,
 * and hands them to Begin, which registers the screen, writes the steps into the game's own
 * tutorial table and starts tutorial 1. The tests then send taps and events and read the result
 * from TutorialManager, the tap lock and the stored tutorial number. Prepare has to come first,
 * because Line and Begin both read the table that belongs to the loaded data.
 */
using System.Reflection;

namespace Carom.Journeys;

public sealed class TutorialJourneys
{
    private const string Scene = "Lesson";
    private const int VillageLine = 10;
    private const int AdventureLine = 12;

    [Fact]
    public void StepsWaitForTheirEventAndLeaveOnlyTheirControlOpen() =>
        Journey.Run(game =>
        {
            Prepare(game);
            // The guide speaks the lobby lesson's own lines, so that a Korean run pictures them in Korean; the
            // pointing step's runs long, over several lines of the box.
            var pointing = Step(
                1,
                TutorialData.ClearCheckTiming.ClickPvEMenu,
                string.Join(' ', [.. Enumerable.Repeat(Line(VillageLine), 4), Line(AdventureLine)])
            );
            (pointing.startFunction, pointing.startFunctionParam1, pointing.lockhole, pointing.secretaryDir) = (
                "TapLockWithoutButton",
                "Adventure",
                new Rect(0, 0, -1, 0),
                Secretary.Right
            );
            // Both steps carry tutorial id 1 and go to Begin in one list, so they are consecutive
            // steps of a single tutorial.
            var greeting = Step(1, TutorialData.ClearCheckTiming.Click, Line(VillageLine));
            greeting.startFunction = "UserControllLock";
            Begin(game, [greeting, pointing]);
            game.Screenshot("tutorial-greeting");
            Assert.False(game.CanTap("Adventure"));

            // The greeting waits for Click, so the event that the second step waits for must
            // neither finish it nor be kept for later.
            TutorialManager.ClearCheck<FETutorial>(TutorialData.ClearCheckTiming.ClickPvEMenu);
            game.Step(3);
            Assert.Same(greeting, TutorialManager.GetCurrentTutorialData());

            game.TapAt(new Vector2(100, 400));
            game.Wait(0.5f);
            // The tap has moved the tutorial to the pointing step, whose lock leaves Adventure
            // open and still covers Shop.
            Assert.Equal((true, false), (game.CanTap("Adventure"), game.CanTap("Shop")));
            FETutorial.inst.ShowArrow("Adventure");
            game.Screenshot("tutorial-pointing");

            // The network may ask twice before it is answered once.
            foreach (bool release in (bool[])[true, true, false])
            {
                // Releases are not counted: after true twice, a single false closes the lock over
                // Shop again.
                FETutorial.inst.tapLock!.ReleaseTemporaryLock(release);
                Assert.Equal(release, game.CanTap("Shop"));
            }

            // The same event that the greeting ignored now ends the last step. Step sets
            // nextTutorialId to id + 1, so tutorial 1 leaves 2 as the current number in both
            // places checked below, and Begin registered no steps for 2.
            FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.ClickPvEMenu);
            game.Step();
            Assert.False(TutorialManager.IsPlaying());
            Assert.True(game.CanTap("Shop"));
            Assert.Equal((2, 2), (UserDB.instance.current_tutorial, LoginManager.instance.CurrentTutorialId));
        });

    [Fact]
    public void ARestartedTutorialKeepsItsGuideAndLockAndSevenTapsSkipIt() =>
        Journey.Run(game =>
        {
            Prepare(game);
            var locked = Step(5, TutorialData.ClearCheckTiming.ClickPvEMenu, "The second lesson");
            (locked.startFunction, locked.skipTutorialId) = ("UserControllLock", 9);
            // Two lists make two table entries, under tutorials 1 and 5; the first is the one that
            // starts, and the restart then jumps to the second.
            Begin(game, [Step(1, TutorialData.ClearCheckTiming.Click, "The first lesson")], [locked]);
            FETutorial.inst.RestartTutorial(5);
            game.Wait(6);
            Assert.Equal(
                (true, true, false),
                (game.Shows("The second lesson"), game.CanTap("SkipButton"), game.CanTap("Shop"))
            );

            // The question is checked for before each tap, so it must stay away through all the
            // earlier taps and come up only after the last one.
            for (int tap = 0; tap < TutorialTapLock.MAX_TOUCH_COUNT; tap++)
            {
                Assert.False(game.Shows(Localization.Localize("SKIP_TUTORIAL")));
                game.TapAt(new Vector2(100, 400));
            }
            game.Tap("SubmitButton");
            game.Wait(1);
            // Accepting the skip stores the step's skipTutorialId, 9, and not the 6 that finishing
            // tutorial 5 would lead to.
            Assert.Equal(
                (9, false, true),
                (UserDB.instance.current_tutorial, TutorialManager.IsPlaying(), game.CanTap("Shop"))
            );
        });

    private static TutorialData Step(int id, TutorialData.ClearCheckTiming timing, string text) =>
        new()
        {
            sceneName = Scene,
            tutorialId = id,
            nextTutorialId = id + 1,
            clearCheckTiming = timing,
            secretaryContents = text,
            showScretaryIllust = true,
            secretaryDir = Secretary.Left,
            secretaryZ = -20,
            illustCharacterId_R = 5010,
        };

    /// <summary>Opens a stand-in screen and loads the static data, the lessons' lines among them.</summary>
    private static void Prepare(Journey game)
    {
        StandInScreens.Open(game, "Stage");
        StandInScreens.LoadContent(game);
    }

    /// <summary>The guide's line of a step of the game's lessons, by the step's chapter, in the player's language.</summary>
    private static string Line(int chapter) =>
        Table().Values.SelectMany(steps => steps).First(step => step.chapterIndex == chapter).secretaryContents;

    /// <summary>
    /// The field is private and found by its name: if it is renamed or its type changes, this fails
    /// at run time and not when compiling.
    /// </summary>
    private static Dictionary<string, List<TutorialData>> Table() =>
        (Dictionary<string, List<TutorialData>>)
            typeof(GameDB)
                .GetField("_tutorialTable", BindingFlags.NonPublic | BindingFlags.Instance)!
                .GetValue(GameDB.instance)!;

    /// <summary>
    /// Each list must hold at least one step, as its first step's tutorialId makes the key for the
    /// whole list, and one list must belong to tutorial 1, which is set as current before the
    /// start.
    /// </summary>
    private static void Begin(Journey game, params List<TutorialData>[] sets)
    {
        Catalog.Set(
            new SceneLayout(
                Scene,
                () =>
                    [
                        ScreenRoot(
                                Scenery("Background", "pve_bg_1"),
                                Row(
                                        PrimaryButton("Adventure", Text("MENU_ADVENTURE")),
                                        SecondaryButton("Shop", Text("MENU_SHOP"))
                                    )
                                    .Shift(0, 100)
                            )
                            .Build(),
                    ]
            )
        );
        StandInScreens.Go(game, Scene);
        // This is the live dictionary of GameDB and not a copy, so the steps written here are what
        // TutorialStart finds.
        var table = Table();
        foreach (var steps in sets)
            table[GameDB.instance.GetTutorialKey(Scene, steps[0].tutorialId, 0)] = steps;
        UserDB.instance.current_tutorial = 1;
        Assert.True(TutorialManager.TutorialStart());
        game.Wait(0.5f);
    }
}
