/*
 * Asks the server who has attended today and shows the answer as a list, a count and the reward
 * grade reached. Show opens the window, sends the first request and starts a routine that repeats
 * it on each server day. Each reply goes to OnGetUserGuildAttendListResult, which refills
 * _memberList and todayAttendCount, rebuilds the rows and then calls UpdateInfo for the texts.
 * UpdateInfo reads that count, so it must run after the count is set.
 */
namespace Carom.Game.Guilds;

/// <summary>Who of the guild has attended today, and the reward grade that today's count has reached.</summary>
public sealed partial class GuildAttendancePopupUI : SingleWindow<GuildAttendancePopupUI>
{
    public const string TemplatePath = "GuildAttendancePopupUI";
    private const int HelpRules = 6;

    public Grid gridView = null!;
    public Label uiTodayCount = null!;
    public Label uiGuildLevel = null!;
    public GuildAttendanceRewardInfoItem rewardInfo = null!;
    public HorizontalLayout layOutTitle = null!;
    /// <summary>
    /// Set from the latest reply and reused by the reward table's button, which therefore sends no
    /// request of its own.
    /// </summary>
    public int todayAttendCount;

    private readonly List<Guild.AttendanceInfo> _memberList = [];

    public static GuildAttendancePopupUI Show()
    {
        var popup = Open(TemplatePath);
        MenuMetrics.LowerUnderTheTopBar(popup.Transform, Lowered);
        popup.GetGuildAttendanceListToServer();
        popup.layOutTitle.Reposition();
        // Departure: left open past the server's midnight it asks again, so yesterday's ticks and count do not stand
        // as today's.
        popup.StartRoutine(TimeTool.EachServerDay(popup.GetGuildAttendanceListToServer));
        return popup;
    }

    public void GetGuildAttendanceListToServer() =>
        StartRoutine(NetworkManager.instance.RequestGetUserGuildAttendList(OnGetUserGuildAttendListResult));

    /// <summary>
    /// Runs for the first reply and for each later one, so it starts from an empty list and a zero
    /// count. A reply without LIST still redraws, giving no rows and a count of 0.
    /// </summary>
    public void OnGetUserGuildAttendListResult(JsonObject reply, string? error)
    {
        _memberList.Clear();
        todayAttendCount = 0;
        if (!string.IsNullOrEmpty(error))
        {
            GuildReplies.LeaveIfNoLongerMember(error);
            return;
        }
        if (reply.ListOrNull("LIST") is { } list)
        {
            _memberList.AddRange(list.Sections().Select(entry => new Guild.AttendanceInfo(entry)));
            todayAttendCount = _memberList.Count(member => member.isAttendance);
            _memberList.Sort(CompareTeamPower);
        }
        // ToList takes a copy first, because detaching a row changes the children being walked.
        foreach (var row in gridView.Transform.ToList())
            row.Owner.DetachAndDestroy();
        foreach (var member in _memberList)
            CommonTools
                .AddChild<GuildAttendanceListItem>(gridView.Owner, GuildAttendanceListItem.TemplatePath)
                .SetInfo(member);
        gridView.Reposition();
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        var guild = UserDB.instance.guildInfo;
        uiGuildLevel.Text = $"Lv.{guild?.level ?? 0}";
        uiTodayCount.Text = $"{todayAttendCount} / {guild?.maxMemberCount ?? 0}";
        // Without a guild the level counts as 0. A null reward is allowed: the item then shows
        // dashes for grade and condition.
        rewardInfo.SetInfo(GameDB.instance.GetGuildAttendanceRewardInfo(guild?.level ?? 0, todayAttendCount), true);
        // The title closes up around the new texts.
        layOutTitle.Reposition();
    }

    /// <summary>Higher team power first.</summary>
    public static int CompareTeamPower(Guild.AttendanceInfo a, Guild.AttendanceInfo b) =>
        b.teamPower.CompareTo(a.teamPower);

    public void OnHelpButton() =>
        ArenaRolePopup.Show("GUILD_ATTEND_HELP_TITLE", "GUILD_ATTEND_HELP_DESC_", HelpRules, true, 23, 25, 0, null);

    public void OnRewardListPopup() =>
        GuildAttendanceRewardHelpPopupUI.Show(UserDB.instance.guildInfo?.level ?? 0, todayAttendCount);

    public void OnGuildErrorPopup(UIPopupState _) => GuildReplies.GoToMainMenu();

    public void OnOk() => OnClose();
}
