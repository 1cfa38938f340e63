namespace Carom.Game.DevTools;

/// <summary>
/// The balance harness: it plays campaign battles unattended as its scenario asks, many times over, forces the game's
/// speed meanwhile and writes what the scenario logged to a report file. Only the balance test scene places it; it
/// keeps its object through the battles it loads.
/// </summary>
public sealed partial class BBTest : Behaviour
{
    public enum WINSTATE
    {
        NOT_END = 0,
        WIN = 1,
        LOSE = 2,
    }

    /// <summary>The AI of the player's units that a scenario names; carried, not acted upon.</summary>
    public enum AIType
    {
        Base = 0,
        Type1 = 1,
        Type2 = 2,
        Type3 = 3,
    }

    private const string BattleScene = SceneNames.BattleTestScene;
    private const string StampFormat = "yyyyMMdd_HHmmss";
    private const float CountBoxTop = 10;
    private const float CountBoxWidth = 200;
    private const float CountBoxHeight = 50;

    public static BBTest? inst;
    public static BalanceTestScenario? scenario;
    public static DateTime timeTestStart;
    public static string fileName = "logBBTest.txt";
    public static string stringBufferHeader = "";
    public static string stringBufferBody = "";
    public static WINSTATE winState;
    public static bool isPlayingScenario;
    public static int countIterationStart = 1;
    public static int countIteration;

    /// <summary>The time scale while a battle of a test runs.</summary>
    public float gameSpeed = 2;

    public int numberOfInteration = 1;

    /// <summary>Where reports go: a folder of the game's data folder, unless a developer names another.</summary>
    public static string ResultFolder { get; set; } = "";

    private static string ReportFolder =>
        ResultFolder.Length > 0 ? ResultFolder : Path.Combine(App.DataFolder, "BalanceTests");

    /// <summary>The path of the last report written.</summary>
    public static string ReportPath => Path.Combine(ReportFolder, fileName);

    protected override void OnWake()
    {
        // A second visit to the test scene finds the harness of the first still in place.
        if (inst != null && inst != this)
        {
            Owner.Destroy();
            return;
        }
        inst = this;
        Owner.Persist();
    }

    protected override void OnTeardown()
    {
        if (inst == this)
            inst = null;
    }

    protected override void OnFrame()
    {
        if (!isPlayingScenario)
            return;
        KeepSpeed();
        // Departure: centred at the top, where the battle's panels leave room; at (10, 10) it covered the stars panel.
        // Its words are a developer's, in English at every language.
        var area = new Rect((Screen.Width - CountBoxWidth) / 2f, CountBoxTop, CountBoxWidth, CountBoxHeight);
        ImmediateGui.Box(area, "Iteration Count: " + (countIteration + 1));
    }

    public void StartTest()
    {
        numberOfInteration = Math.Max(1, numberOfInteration);
        countIterationStart = numberOfInteration;
        countIteration = 0;
        scenario = Get<BalanceTestScenario>();
        if (scenario == null)
        {
            CommonTools.MessageBox(Localization.Localize("BALANCE_TEST_NO_SCENARIO"));
            return;
        }
        BeginTest(scenario);
        scenario.StartTest();
    }

    public void StopTest()
    {
        if (!isPlayingScenario)
            return;
        CommonTools.MessageBox(
            Localization.Localize("BALANCE_TEST_STOP"),
            UIPopupType.YN,
            state =>
            {
                if (state == UIPopupState.SUBMIT)
                    EndNow();
            }
        );
    }

    public void RestartTest() => scenario.OrNull()?.StartTest();

    /// <summary>Stops the running run and ends the test with what was logged so far.</summary>
    public static void EndNow()
    {
        if (!isPlayingScenario)
            return;
        scenario.OrNull()?.StopAllRoutines();
        countIteration = countIterationStart;
        OnEndScenario();
    }

    private void BeginTest(BalanceTestScenario chosen)
    {
        isPlayingScenario = true;
        timeTestStart = TimeTool.ServerNow;
        fileName = chosen.GetType().Name + "_" + timeTestStart.ToString(StampFormat) + ".txt";
        stringBufferHeader = stringBufferBody = "";
        chosen.OnStartTest();
    }

    // Outside a test the battles keep their own speeds.
    private void KeepSpeed()
    {
        if (SceneMgr.CurrentLevelName != BattleScene)
            Time.Scale = 1;
        else if (Time.Scale != gameSpeed)
            Time.Scale = gameSpeed;
    }

    private static void EndTest()
    {
        CommonTools.MessageBox(
            // The boxes speak the player's language, from the text table; the report keeps its own words.
            Localization.LocalizeFormat("BALANCE_TEST_DONE", fileName),
            state =>
            {
                if (state == UIPopupState.SUBMIT)
                    SceneMgr.instance.LoadLevel(SceneNames.MainMenu, push: false);
            }
        );
        LogHeader("게임속도: " + (inst != null ? inst.gameSpeed : 0), debugLog: true, carriageReturn: true);
        LogHeader("테스트시간 : " + (TimeTool.ServerNow - timeTestStart).ToString("c"), true, true);
        scenario.OrNull()?.OnEndTest();
        WriteReport();
        isPlayingScenario = false;
    }

    private static void WriteReport()
    {
        Directory.CreateDirectory(ReportFolder);
        File.WriteAllText(ReportPath, stringBufferHeader + "\n" + stringBufferBody);
    }
}
