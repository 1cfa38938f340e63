namespace Carom.Game.Guilds;

/// <summary>One member's siege scores of the last seven days, today first.</summary>
public sealed partial class GuildSiegeScorePopupUI : SingleWindow<GuildSiegeScorePopupUI>
{
    public const string TemplatePath = "GuildSiegeScorePopupUI";

    /// <summary>How far in front of the members' list, which opens it, the popup comes.</summary>
    private const float FrontLift = -20;

    public Grid grid = null!;

    public static GuildSiegeScorePopupUI Show(long gsn, Transform? parent = null)
    {
        var popup = Open(TemplatePath, parent);
        // The week's seven days stand whole, so the popup stands lower for its ribbon to clear the top bar's purse.
        MenuMetrics.LowerUnderTheTopBar(popup.Transform);
        CommonTools.BringToFront(popup.Owner, FrontLift);
        popup.GetGuildSiegeScoreListToServer(gsn);
        return popup;
    }

    public void GetGuildSiegeScoreListToServer(long gsn) =>
        StartRoutine(NetworkManager.instance.RequestGetGuildSiegeScoreList(gsn, OnGettGuildSiegeScoreListResult));

    public void OnGettGuildSiegeScoreListResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        var scores = new int[SiegeCalendar.Days];
        foreach (var entry in result.ListOrNull("LIST").Sections())
            if (entry.Int("DAY_OF_WEEK") is >= 0 and < SiegeCalendar.Days and var day)
                scores[day] = entry.Int("SCORE");
        foreach (int day in DaysBack(SiegeCalendar.Today))
            CommonTools
                .AddChild<GuildSiegeScoreItem>(grid.Owner, GuildSiegeScoreItem.TemplatePath)
                .SetInfo(day, scores[day]);
        grid.Reposition();
    }

    /// <summary>Today's weekday and the six before it, newest first.</summary>
    public static IEnumerable<int> DaysBack(int today) =>
        Enumerable
            .Range(0, SiegeCalendar.Days)
            .Select(back => (today - back + SiegeCalendar.Days) % SiegeCalendar.Days);
}
