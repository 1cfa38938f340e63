namespace Carom.Game.DevTools;

/// <summary>
/// For each campaign stage along the chain of next stages, finds by halving the lowest level of the player's units at
/// which the stage is won under automatic play, and writes a line of it to the report.
/// </summary>
public sealed class TestScenario_RecursiveBalanceTest : BalanceTestScenario
{
    private const int SkillLevel = 1;

    // The search resets units at the default strength grade; the setting is only reported.
    private const int ResetStrengthGrade = 1;

    public int testStartStageID = 1101;
    public int testLastStageID = 2105;
    public int testLevelMin = 1;
    public int testLevelMax = 10;
    public int testStrengthGrade = 1;
    public BBTest.AIType testAIType = BBTest.AIType.Base;

    public int searchingStageID;
    public int searchingLevelCurrent;
    public int searchingLength;
    public int recordLevel;
    public bool recordWin;
    public int gameCount;

    public override void OnStartTest()
    {
        BBTest.LogBody("TestNo,Stage,Level,Win", debugLog: false, carriageReturn: true);
        BBTest.LogHeader($"스테이지: {testStartStageID} ~ {testLastStageID}", true, true);
        BBTest.LogHeader($"레벨범위: {testLevelMin} ~ {testLevelMax}", true, true);
        BBTest.LogHeader("강화도: " + testStrengthGrade, true, true);
        gameCount = 0;
    }

    public override void OnEndTest() => BBTest.LogHeader("진행 전투 횟수: " + gameCount, true, true);

    public override IEnumerator Scenario()
    {
        searchingStageID = testStartStageID;
        ResetSearch();
        BBTest.SetStageInfo(searchingStageID);
        while (Is_PlayingRecursiveBalanceTest())
        {
            BBTest.RestartNewBattle();
            yield return BBTest.Wait_UserControl();
            BBTest.ResetUserCharactersInfo(searchingLevelCurrent, ResetStrengthGrade, SkillLevel, testAIType);
            // The switch flips automatic play, which a battle may have turned on already from the last one.
            if (!BBTest.IsAutoPlaying())
                BBTest.SetAuto(true);
            yield return BBTest.Wait_GameEnd();
            if (UpdateSearch(BBTest.Is_Win()))
                NextStage(BBTest.GetNextStageID(searchingStageID));
        }
    }

    public bool Is_LastStage() => searchingStageID == 0 || searchingStageID > testLastStageID;

    public bool Is_PlayingRecursiveBalanceTest() => !Is_LastStage();

    public bool Is_LastSearching() =>
        searchingLevelCurrent < testLevelMin || searchingLevelCurrent > testLevelMax || searchingLength < 0;

    public void ResetSearch()
    {
        searchingLength = testLevelMax - testLevelMin;
        searchingLevelCurrent = testLevelMin;
        recordLevel = testLevelMin;
    }

    /// <summary>Takes one battle's outcome; true when the stage's search has ended and its line is written.</summary>
    public bool UpdateSearch(bool won)
    {
        if (won)
        {
            (recordLevel, recordWin) = (searchingLevelCurrent, true);
            searchingLevelCurrent -= searchingLength;
        }
        else
        {
            if (searchingLevelCurrent >= testLevelMax)
                (recordLevel, recordWin) = (testLevelMax, false);
            searchingLevelCurrent += searchingLength;
        }
        searchingLength = searchingLength switch
        {
            >= 2 => (int)(searchingLength * 0.5f + 0.5f),
            1 => 0,
            _ => -1,
        };
        gameCount += 1;
        if (!Is_LastSearching())
            return false;
        BBTest.LogBodyForCSV([
            BBTest.GetTestNo().ToString(),
            searchingStageID.ToString(),
            recordLevel.ToString(),
            recordWin ? "True" : "False",
        ]);
        return true;
    }

    /// <summary>Moves to another stage; the last outcome's record stays until that stage's first battle.</summary>
    public void NextStage(int stageId)
    {
        searchingStageID = stageId;
        ResetSearch();
        BBTest.SetStageInfo(searchingStageID);
    }
}
