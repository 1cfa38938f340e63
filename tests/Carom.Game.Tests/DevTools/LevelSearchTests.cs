/*
 * Drives the balance test's level search without real battles, by telling UpdateSearch whether
 * each level won. It then compares the levels tried, the logged line and the game count. BBTest's
 * buffer and counter are static, so tests that read them empty them first.
 */
using Carom.Game.DevTools;

namespace Carom.Game.Tests.DevTools;

public sealed class LevelSearchTests
{
    /// <summary>
    /// The columns are lowest level, highest level, first winning level, levels fought in order,
    /// and the logged line. In the first row 1 loses, 10, 5 and 4 win, 2 and 3 lose, so 4 is
    /// reported.
    /// </summary>
    public static TheoryData<int, int, int, int[], string> Searches =>
        new()
        {
            // Level 4 and above win.
            { 1, 10, 4, [1, 10, 5, 2, 4, 3], "1,1101,4,True" },
            // Nothing wins.
            { 1, 10, 99, [1, 10], "1,1101,10,False" },
            // Everything wins.
            { 1, 10, 1, [1], "1,1101,1,True" },
            // One level to try.
            { 7, 7, 1, [7], "1,1101,7,True" },
            { 7, 7, 99, [7], "1,1101,7,False" },
        };

    [Theory]
    [MemberData(nameof(Searches))]
    public void TheHalvingSearchFindsTheLowestWinningLevel(
        int lowest,
        int highest,
        int winsFrom,
        int[] battles,
        string line
    )
    {
        BBTest.stringBufferBody = "";
        BBTest.countIteration = 0;
        var search = new TestScenario_RecursiveBalanceTest
        {
            testStartStageID = 1101,
            testLevelMin = lowest,
            testLevelMax = highest,
        };
        search.searchingStageID = 1101;
        // Comes after the range and the stage are set, since the search starts from them.
        search.ResetSearch();

        List<int> fought = [];
        bool ended;
        do
        {
            // Must be read before UpdateSearch, which moves on to the next level. The cap of 20
            // ends a search that never finishes.
            fought.Add(search.searchingLevelCurrent);
            ended = search.UpdateSearch(won: search.searchingLevelCurrent >= winsFrom);
        } while (!ended && fought.Count < 20);

        Assert.Equal(battles, fought);
        Assert.Equal(line + "\n", BBTest.stringBufferBody);
        Assert.Equal(battles.Length, search.gameCount);
    }

    [Fact]
    public void AStartAboveTheLastStageOrAtStageZeroPlaysNothing()
    {
        var search = new TestScenario_RecursiveBalanceTest { testStartStageID = 2106, testLastStageID = 2105 };
        search.searchingStageID = search.testStartStageID;
        Assert.True(search.Is_LastStage());
        search.searchingStageID = 0;
        Assert.False(search.Is_PlayingRecursiveBalanceTest());
    }

    [Fact]
    public void ACsvLineJoinsItsFieldsWithoutATrailingComma()
    {
        BBTest.stringBufferBody = "";
        BBTest.LogBodyForCSV(["3", "1101", "4", "True"]);
        BBTest.LogBody("next", debugLog: false, carriageReturn: false);
        Assert.Equal("3,1101,4,True\nnext", BBTest.stringBufferBody);
    }
}
