namespace Carom.Game.Guilds;

/// <summary>Today's siege members with the leader each fought with.</summary>
public sealed partial class GuildSiegeJoinStatusPopupUI : SingleWindow<GuildSiegeJoinStatusPopupUI>
{
    public const string TemplatePath = "GuildSiegeJoinStatusPopupUI";

    public Label dayLabel = null!;
    public Label castleLabel = null!;
    public Label currentCountLabel = null!;
    public Label totalCountLable = null!;
    public Slider joinGauge = null!;
    public GuildSiegeJoinStatusItem myInfoItem = null!;
    public RecyclePanel recyclePanel = null!;
    public int dayOfWeek = SiegeCalendar.Today;
    public Guild.SiegeInfo? siegeInfo;

    public static GuildSiegeJoinStatusPopupUI Show(Transform? parent = null)
    {
        var popup = Open(TemplatePath, parent);
        // Lowered for its ribbon and close button to clear the top bar's purse; the members' list keeps its rows.
        MenuMetrics.LowerUnderTheTopBar(popup.Transform);
        return popup;
    }

    public void UpdateInfo(Guild.SiegeInfo info)
    {
        siegeInfo = info;
        if (SiegeCalendar.Stage(dayOfWeek, 2) is not { } stage)
            return;
        castleLabel.Text = stage.name;
        SiegeCalendar.ShowJoined(info.joinCount, currentCountLabel, totalCountLable, joinGauge);
        // The player's own line heads the list, as on the last siege's page, rather than an empty row.
        myInfoItem.SetInfo(GuildSiegeLastRecordPopupUI.OwnLine(info));
        if (SiegeCalendar.Boss(stage) is null)
            return;
        recyclePanel.Init();
        recyclePanel.Show(info.joinCount, OnShowItem);
    }

    public void OnShowItem(SceneObject row, int index) =>
        row.Get<GuildSiegeJoinStatusItem>()!.SetInfo(siegeInfo?.memberList.ElementAtOrDefault(index));
}
