/*
 * Drives the balance harness from the developer menu through real battles and reads the report
 * file it leaves. A shared set-up logs in, opens the harness and fills its form, so that the tests
 * differ in the number of iterations and in what happens after the start. One lets the search
 * finish and checks the screen and the report; the other stops it in the first battle and checks
 * that no result reaches the server. The harness keeps its state in BBTest's statics, which the
 * tests read while it plays.
 */
using System.Globalization;
using Carom.Game.DevTools;

namespace Carom.Journeys.DevTools;

/// <summary>The balance harness plays its level search unattended and writes the report.</summary>
public sealed class BalanceTestJourneys
{
    /// <summary>
    /// The limit for waits that span a battle's loading or play, in place of the default one.
    /// </summary>
    private const float BattlePatience = 600;

    /// <summary>Opens the balance harness from the developer menu and asks for stage 1101 at level 10.</summary>
    private static void SetUpTheLevelSearch(Journey game, int iterations)
    {
        game.LogIn();
        DebugMenu.Place();
        game.Tap("BalanceTestButton");
        game.WaitForScene(DevScenes.BalanceTest);
        // Set before the start, so that the report lands in the journey's own data folder.
        BBTest.ResultFolder = Path.Combine(game.DataFolder, "reports");
        // First and last are equal for both stage and level, so the search covers one pair and
        // plays as many battles as there are iterations.
        Fill(game, "FirstStageInput", "1101");
        Fill(game, "LastStageInput", "1101");
        Fill(game, "LowestLevelInput", "10");
        Fill(game, "HighestLevelInput", "10");
        Fill(game, "IterationsInput", iterations.ToString(CultureInfo.InvariantCulture));
    }

    [Fact]
    public void TheLevelSearchPlaysTwoRunsOfAStageAndWritesItsReport() =>
        Journey.Run(game =>
        {
            SetUpTheLevelSearch(game, iterations: 2);
            game.WaitForTapSparkles();
            game.Screenshot("balance-test-controls");
            game.Tap("StartButton");

            game.WaitUntil(() => BattleController.instance != null && BattleController.instance.myTeam != null);
            // The harness plays unattended, so the player's AI coming on shows that the battle has
            // begun.
            game.WaitUntil(() => game.Player.isAiEnabled, BattlePatience);
            Assert.All(game.Heroes, hero => Assert.Equal(10, hero.level));
            game.Wait(2);
            var (count, words) = ImmediateGui.Boxes.Single();
            Assert.Equal("Iteration Count: 1", words);
            // The box is measured from the top, the stars panel from the bottom.
            var stars = Journey.ScreenRect(game.WaitForObject("BattleMissionButton"));
            // Turned to count from the bottom: on a screen 720 high, a box whose lower edge is 40
            // from the top gets its foot at 680.
            var box = new Rect(count.X, Screen.Height - count.YMax, count.Width, count.Height);
            Assert.False(box.Overlaps(stars), $"the count's box {box} covers the stars panel {stars}");
            Assert.Equal(2, Time.Scale);
            game.Screenshot("balance-test-first-run");

            game.WaitUntil(() => BBTest.countIteration == 1, BattlePatience);
            game.WaitUntil(() => !BBTest.IsPlayingTest(), BattlePatience);
            game.Wait(1);
            Assert.True(game.Shows(Localization.LocalizeFormat("BALANCE_TEST_DONE", BBTest.fileName)));
            game.Screenshot("balance-test-done");

            string[] report = File.ReadAllLines(BBTest.ReportPath);
            Assert.StartsWith("TestScenario_RecursiveBalanceTest_", BBTest.fileName);
            Assert.Equal(["스테이지: 1101 ~ 1101", "레벨범위: 10 ~ 10", "강화도: 1", "게임속도: 2"], report[..4]);
            // The time taken varies, so only its leading 00 is checked.
            Assert.StartsWith("테스트시간 : 00:", report[4]);
            Assert.Equal("진행 전투 횟수: 2", report[5]);
            // After six heading lines come a blank one, the column names and one row for each run:
            // one stage at one level, twice.
            Assert.Equal(["", "TestNo,Stage,Level,Win", "1,1101,10,True", "2,1101,10,True"], report[6..]);

            game.Tap("SubmitButton");
            game.WaitForScene(SceneNames.MainMenu);
            // The harness played at double speed, and leaving it must restore the normal one.
            Assert.Equal(1, Time.Scale);
        });

    /// <summary>
    /// Three iterations leave runs still to come when the first is stopped.
    /// </summary>
    [Fact]
    public void StoppingMidBattleEndsTheTestAndTheBattleLeftTellsTheServerNothing() =>
        Journey.Run(game =>
        {
            SetUpTheLevelSearch(game, iterations: 3);
            // Held from before the battle starts, so that a result sent at any point would be
            // counted as waiting.
            using var results = game.HoldReplies("userPvEResult");
            game.Tap("StartButton");
            game.WaitUntil(() => BattleController.instance != null && BattleController.instance.myTeam != null);
            game.WaitUntil(() => game.Player.isAiEnabled, BattlePatience);

            BBTest.inst!.StopTest();
            game.Answer("BALANCE_TEST_STOP");
            Assert.False(BBTest.IsPlayingTest());
            // No run had finished, so the report ends at its column names.
            Assert.Equal(["", "TestNo,Stage,Level,Win"], File.ReadAllLines(BBTest.ReportPath)[6..]);

            // The battle that was playing plays on to its end behind the box, which the test takes as its own.
            var battle = BattleController.instance!;
            game.WaitUntil(() => battle.gameState == BattleController.BattleSceneState.GameEnd, BattlePatience);
            // Time for a late request to show itself before the count is read.
            game.Wait(3);
            Assert.Equal(0, results.Waiting);
            Assert.True(game.Shows(Localization.LocalizeFormat("BALANCE_TEST_DONE", BBTest.fileName)));
            game.Screenshot("balance-test-stopped");
            game.Tap("SubmitButton");
            game.WaitForScene(SceneNames.MainMenu);
        });

    /// <summary>
    /// Sets the text directly, without key presses. The object must carry a TextInput, or this
    /// throws.
    /// </summary>
    private static void Fill(Journey game, string field, string text) =>
        game.WaitForObject(field).Get<TextInput>()!.text = text;
}
