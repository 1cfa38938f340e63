/*
 * Connects the balance test screen to the harness and its level search. On opening, the fields
 * take the values that the harness and search hold; on start, they are parsed and written back
 * before the harness begins. Since the harness persists between scenes, a later visit shows the
 * settings last used.
 */
using System.Globalization;

namespace Carom.Game.DevTools;

/// <summary>The balance test scene's controls: the search's range, and start, stop and restart of the harness.</summary>
public sealed partial class BalanceTestControls : Behaviour
{
    /// <summary>
    /// Layout assigns this and the fields below through out arguments, before OnStarted reads them.
    /// </summary>
    private TextInput firstStage = null!;

    private TextInput lastStage = null!;

    private TextInput lowestLevel = null!;

    private TextInput highestLevel = null!;

    private TextInput iterations = null!;

    private Label state = null!;

    private static BBTest? Harness => BBTest.inst;

    protected override void OnStarted()
    {
        var harness = Harness;
        if (harness == null || harness.Get<TestScenario_RecursiveBalanceTest>() is not { } search)
            return;
        firstStage.text = search.testStartStageID.ToString(CultureInfo.InvariantCulture);
        lastStage.text = search.testLastStageID.ToString(CultureInfo.InvariantCulture);
        lowestLevel.text = search.testLevelMin.ToString(CultureInfo.InvariantCulture);
        highestLevel.text = search.testLevelMax.ToString(CultureInfo.InvariantCulture);
        iterations.text = harness.numberOfInteration.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnFrame() =>
        state.Text = BBTest.IsPlayingTest()
            ? Localization.Localize("BALANCE_TEST_RUNNING")
            : Localization.LocalizeFormat("BALANCE_TEST_LAST_REPORT", BBTest.fileName);

    public void OnStartTest()
    {
        var harness = Harness;
        if (harness == null)
            return;
        if (harness.Get<TestScenario_RecursiveBalanceTest>() is { } search)
        {
            // Text such as "" or "12.5" leaves the setting as it was.
            search.testStartStageID = Read(firstStage, search.testStartStageID);
            search.testLastStageID = Read(lastStage, search.testLastStageID);
            search.testLevelMin = Read(lowestLevel, search.testLevelMin);
            // Uses the lowest level just read, so the range can't be negative: 5 and 3 become 5 to
            // 5, which the search settles in one battle per stage.
            search.testLevelMax = Math.Max(search.testLevelMin, Read(highestLevel, search.testLevelMax));
        }
        // Must precede StartTest, which copies the number as the count of runs and raises anything
        // below 1 to 1.
        harness.numberOfInteration = Read(iterations, harness.numberOfInteration);
        harness.StartTest();
    }

    public void OnStopTest() => Harness.OrNull()?.StopTest();

    /// <summary>
    /// Begins the current run again; the run count and the lines already logged stay.
    /// </summary>
    public void OnRestartTest() => Harness.OrNull()?.RestartTest();

    public void OnBack() => SceneMgr.instance.BackToLastLevel();

    // A field that holds no whole number keeps the setting it had.
    private static int Read(TextInput field, int fallback) =>
        int.TryParse(field.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : fallback;
}
