/*
 * Shows the reward grades of one guild level and lets the player step to the levels on either
 * side. Show passes the guild's own level and today's count to UpdateInfo, which stores them and
 * draws that level. The arrow buttons go through Browse, which changes displayGuildLevel only;
 * myGuildLevel and todayAttendCount stay as opened, so the mark can be judged again for each level
 * drawn.
 */
namespace Carom.Game.Guilds;

/// <summary>Every attendance reward grade of a guild level, one level at a time; only the guild's own level marks the grade reached.</summary>
public sealed partial class GuildAttendanceRewardHelpPopupUI : SingleWindow<GuildAttendanceRewardHelpPopupUI>
{
    public const string TemplatePath = "GuildAttendanceRewardHelpPopupUI";

    public Grid grid = null!;
    public Label uiMyGuildLevel = null!;
    public Label uiGuildLevel = null!;
    public int displayGuildLevel;
    public int myGuildLevel;
    public int todayAttendCount;

    public static GuildAttendanceRewardHelpPopupUI Show(int level, int count)
    {
        var popup = Open(TemplatePath);
        MenuMetrics.LowerUnderTheTopBar(popup.Transform, GuildAttendancePopupUI.Lowered);
        popup.UpdateInfo(level, count);
        return popup;
    }

    public void UpdateInfo(int level, int count)
    {
        (displayGuildLevel, myGuildLevel, todayAttendCount) = (level, level, count);
        uiMyGuildLevel.Text = $"Lv.{level}";
        UpdateRewardInfo(level, count);
    }

    public void UpdateRewardInfo(int level, int count)
    {
        Clear();
        uiGuildLevel.Text = Localization.LocalizeFormat("GUILD_ATTEND_REWARD_LIST_TITLE", level);
        // The old rows are gone and the heading is set by now, so a level without a list leaves an
        // empty table.
        if (GameDB.instance.GetGuildAttendanceRewardList(level) is not { } grades)
            return;
        // The grade is looked up for the level on show, so another level can yield one too.
        // Comparing with myGuildLevel keeps it unmarked: a guild of level 3 browsing level 4 sees
        // no highlight.
        var reached = GameDB.instance.GetGuildAttendanceRewardInfo(level, count);
        foreach (var grade in grades)
            CommonTools
                .AddChild<GuildAttendanceRewardInfoItem>(grid.Owner, GuildAttendanceRewardInfoItem.TemplatePath)
                .SetInfo(
                    grade,
                    reached is not null
                        && myGuildLevel == grade.guild_level
                        && reached.reward_grade == grade.reward_grade
                );
        grid.Reposition();
    }

    public void Clear()
    {
        foreach (var row in grid.Transform.ToList())
            row.Owner.DetachAndDestroy();
    }

    public void OnPrevLevelReward() => Browse(displayGuildLevel - 1);

    public void OnNextLevelReward() => Browse(displayGuildLevel + 1);

    public void OnOk() => OnClose();

    /// <summary>
    /// Checks for a list before moving, so stepping past either end of the table leaves both
    /// displayGuildLevel and the rows as they were.
    /// </summary>
    private void Browse(int level)
    {
        if (GameDB.instance.GetGuildAttendanceRewardList(level) is null)
            return;
        displayGuildLevel = level;
        UpdateRewardInfo(level, todayAttendCount);
    }
}
