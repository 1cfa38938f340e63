using System.Globalization;

namespace Carom.Game.Modes;

public sealed partial class InfinityTowerScene
{
    /// <summary>The monthly reset that ends the month of the statistics shown.</summary>
    private DateTime statsMonthEnds;

    /// <summary>Applies a statistics reply: the player's climb, everybody's clears and whether the month has turned.</summary>
    public void OnStatsReply(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        var levelCount = Levels.levelCount;
        if (reply.SectionOrNull("USER") is { } user)
        {
            User.infinityTowerUserInfo.Load((int)user.Long("CLEAR_LEVEL", 0));
            selectedLevel = Math.Min(User.infinityTowerUserInfo.clearLevel + 1, levelCount - 1);
            RefreshGoButton();
        }
        if (reply.Has("ALL_LEVELS"))
            stats = LevelStats.Parse(reply.Text("ALL_LEVELS", ""), reply.Text("STATS", ""), levelCount);
        infinityResetCount = reply.Int("COUNTS", infinityResetCount);
        // Today's entries ride with the statistics, so that the screen knows when to offer the buy-back.
        enterCount = reply.Int("ENTER_COUNT", enterCount);
        if (levelInput != null)
            levelInput.text = selectedLevel.ToString(CultureInfo.InvariantCulture);
        // Read here, told only as the screen starts: the scene is loaded with its statistics already fetched, so the
        // first reply is in by then. A later reply says the tower was rebuilt only when the month turned while the
        // screen was open, and the rebuild's own box has just told the player so; a second box would repeat it.
        isreset = reply.Bool("IS_RESET", isreset);

        levelUi.Show(selectedLevel, User.infinityTowerUserInfo, stats);
        towerUi.Refresh(selectedLevel, User.infinityTowerUserInfo, stats);
        lockedMarker.SetActive(!canEnter);
        RefreshEntries();
        statsMonthEnds = CommonTools.ConvertToLastDayOfMonth(TimeTool.ServerNow);
        realTimeReset = false;
    }

    /// <summary>The month has turned while the player looked: fetch the rebuilt tower, whatever the answer.</summary>
    private void OnRequestRefreshReset(UIPopupState _) =>
        StartRoutine(NetworkManager.instance.RequestInfinityTowerStats(OnStatsReply));
}
