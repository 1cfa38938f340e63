namespace Carom.Game.Guilds;

/// <summary>The week of siege castles: today's large card, which leads to its stage, and the other days' records.</summary>
public sealed partial class GuildSiege : Behaviour
{
    public Picture bg = null!;
    public GuildSiegeTodayInfo todayInfo = null!;
    public GuildSiegeOtherDayInfo[] otherDayInfoList = new GuildSiegeOtherDayInfo[SiegeCalendar.Days - 1];
    public Guild.SiegeInfo? siegeInfo;

    public void SetVisible(bool visible)
    {
        todayInfo.Owner.SetActive(visible);
        foreach (var card in otherDayInfoList)
            card.Owner.SetActive(visible);
    }

    public void GetGuildSiegeInfoToServer() =>
        StartRoutine(NetworkManager.instance.RequestGetGuildSiegeInfo(OnGetGuildSiegeInfoResult));

    public void OnGetGuildSiegeInfoResult(JsonObject result, string? error)
    {
        if (SiegeScreens.LeftTheGuild(error, OnGuildErrorPopup) || !string.IsNullOrEmpty(error))
            return;
        siegeInfo = new Guild.SiegeInfo(result);
        SetVisible(true);
        UpdateInfo(siegeInfo);
    }

    public void UpdateInfo(Guild.SiegeInfo info)
    {
        int today = SiegeCalendar.Today;
        todayInfo.SetInfo(today, info.joinCount);
        var days = SiegeCalendar.OtherDays(today);
        for (int card = 0; card < otherDayInfoList.Length; card++)
            otherDayInfoList[card].SetInfo(days[card]);
    }

    public void OnTodayClicked(SceneObject sender)
    {
        if (SiegeCalendar.IsClosed)
            CommonTools.MessageBox(
                Localization.Localize("GUILD_SIEGE_CALCULATING_MSG"),
                OnGuildSiegeCalculatingPopupClose
            );
        else
            SceneMgr.instance.LoadLevel(SceneNames.GuildSiegeStage);
    }

    public void OnOtherDayClicked(SceneObject sender)
    {
        if (sender.Get<GuildSiegeOtherDayInfo>() is { } card)
            GuildSiegeLastRecordPopupUI.Show(card.dayOfWeek);
    }

    public void OnGuildErrorPopup(UIPopupState state) => SiegeScreens.BackToMainMenu();

    public void OnGuildSiegeCalculatingPopupClose(UIPopupState state) =>
        SceneMgr.instance.LoadLevel(SceneNames.GuildMain);

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("bg_guild");
        SetVisible(false);
        GetGuildSiegeInfoToServer();
        // Departure: left open past the server's midnight, the week asks for its information again, as a new entry
        // does, so that the large card shows the new day's castle and its members, not yesterday's.
        StartRoutine(TimeTool.EachServerDay(GetGuildSiegeInfoToServer));
    }
}
