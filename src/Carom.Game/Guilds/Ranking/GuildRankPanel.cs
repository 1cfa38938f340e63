using System.Collections;

namespace Carom.Game.Guilds;

/// <summary>The week's guild ranking, four guilds a page, with a jump to the player's own guild and the time left until Monday's close.</summary>
public sealed partial class GuildRankPanel : SingleWindow<GuildRankPanel>
{
    public const string TemplatePath = "GuildRankPanel";
    private const float Lift = 20;
    private const int PageSize = 4;
    private const int LastPageAsked = 100;

    /// <summary>The week closes on Monday at this hour, server time.</summary>
    private const int CloseHour = 3;

    public GuildRankGridView gridView = null!;

    /// <summary>The list that the page's rows scroll in.</summary>
    internal ScrollView scroll = null!;
    public SceneObject myGuildButton = null!;
    public SceneObject totalGuildButton = null!;
    public Label remainTimeLabel = null!;
    public Label weekExpLabel = null!;
    public ObjectPosSetup? posSetupWeekExp;
    public ObjectPosSetup? posSetupTitleHelp;
    public HorizontalLayout layOutTitle = null!;
    public bool isStart;
    public int page;
    public int totalCount;

    public static GuildRankPanel Show(Transform? parent = null)
    {
        var popup = OpenInFront(TemplatePath, parent, Lift);
        MenuMetrics.LowerUnderTheTopBar(popup.Transform);
        popup.UpdateRankingResetTime();
        popup.GetRankTotalCountToServer();
        popup.layOutTitle.Reposition();
        return popup;
    }

    public void GetRankTotalCountToServer() =>
        StartRoutine(NetworkManager.instance.RequestGetGuildRankTotalCount(OnGetGuildRankTotalCountResult));

    public void OnGetGuildRankTotalCountResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        totalCount = reply.Int("TOTAL_COUNT", 0);
        ChangePage(1);
    }

    public void ChangePage(int number)
    {
        if (number == page)
            return;
        page = number;
        gridView.Clear();
        StartRoutine(NetworkManager.instance.RequestGetGuildRankList(page, OnGetGuildRankListResult));
    }

    public void OnGetGuildRankListResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            GuildReplies.LeaveIfNoLongerMember(error);
            return;
        }
        if (reply.ListOrNull("GUILD_RANK_LIST") is { } list)
            ShowRanks(list.Sections().Select(entry => new Guild.GuildRankInfo(entry)));
        if (reply.Has("GUILD_WEEK_EXP"))
            weekExpLabel.Text = $"{reply.Long("GUILD_WEEK_EXP")}";
    }

    public void OnGetMyGuildRankResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        if (reply.Has("RANK"))
        {
            if (reply.Int("RANK") < 1)
            {
                if (reply.SectionOrNull("GUILD_INFO") is { } own)
                {
                    ShowRanks([new Guild.GuildRankInfo(own)]);
                    page = 0;
                }
            }
            else if (reply.ListOrNull("GUILD_RANK_LIST") is { } list)
            {
                ShowRanks(list.Sections().Select(entry => new Guild.GuildRankInfo(entry)));
                page = reply.Int("PAGE", page);
            }
        }
        myGuildButton.SetActive(false);
        totalGuildButton.SetActive(true);
    }

    public int LastPage => (int)Math.Ceiling(totalCount * 0.25);

    public void OnNextPageButton()
    {
        if (page >= LastPageAsked)
            return;
        if (page == 0)
            ChangePage(1);
        else if (page < LastPage)
            ChangePage(page + 1);
    }

    public void OnPrevPageButton()
    {
        if (page > 1)
            ChangePage(page - 1);
        else if (page == 0)
            ChangePage(1);
    }

    public void OnMyGuildRankPage() =>
        StartRoutine(NetworkManager.instance.RequestGetMyGuildRank(OnGetMyGuildRankResult));

    public void OnTotalGuildRankPage()
    {
        ChangePage(1);
        myGuildButton.SetActive(true);
        totalGuildButton.SetActive(false);
    }

    public void OnRankReward() => GuildRankRewardPanel.Show(Transform);

    public void OnHelpButton() =>
        CommonTools.MessageBoxBig(Localization.Localize("GUILD_RANK_HELP_MSG2"), UIPopupType.OK, Pivot.Left);

    public void OnGuildErrorPopup(UIPopupState _) => GuildReplies.GoToMainMenu();

    public void UpdateRankingResetTime() => StartRoutine(UpdateRemainTime(ClosingMoment(TimeTool.ServerNow)));

    public IEnumerator UpdateRemainTime(DateTime end) =>
        GuildCountdown.Run(remainTimeLabel, "GUILD_RANKING_REMAIN_TIME", end, OnWeekClosed);

    /// <summary>
    /// A panel left open past the week's close counts down to the next close and asks for the new week's ranking,
    /// rather than read "0:00:00" over the scores of a week that has ended.
    /// </summary>
    private void OnWeekClosed()
    {
        UpdateRankingResetTime();
        // Page 0 makes the first page be asked for again, as on opening; the own guild's view goes with the old week.
        page = 0;
        myGuildButton.SetActive(true);
        totalGuildButton.SetActive(false);
        GetRankTotalCountToServer();
    }

    /// <summary>The next Monday 03:00 from a moment; a Monday before that hour closes the same day.</summary>
    public static DateTime ClosingMoment(DateTime now)
    {
        for (var day = 0; day <= 7; day++)
        {
            var date = now.Date.AddDays(day);
            // The limit is the closing hour itself, so that the hour after the close counts towards next week.
            if (date.DayOfWeek == DayOfWeek.Monday && (day > 0 || now.Hour < CloseHour))
                return date.AddHours(CloseHour);
        }
        return now.Date.AddDays(7).AddHours(CloseHour);
    }

    protected override void OnFrame()
    {
        if (isStart)
            return;
        posSetupWeekExp.OrNull()?.SetPos();
        isStart = true;
    }

    private void ShowRanks(IEnumerable<Guild.GuildRankInfo> ranks)
    {
        gridView.Clear();
        foreach (var rank in ranks)
            gridView.addGridItem(rank);
        gridView.Reposition();
        scroll.ResetPosition();
    }
}
