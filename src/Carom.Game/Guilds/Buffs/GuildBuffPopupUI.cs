namespace Carom.Game.Guilds;

/// <summary>The guild's four buffs, fetched afresh each time it opens, with their gauges and donate buttons.</summary>
public sealed partial class GuildBuffPopupUI : SingleWindow<GuildBuffPopupUI>
{
    public const string TemplatePath = "GuildBuffPopupUI";
    public const int BuffTypes = (int)GuildBuffType.Gold;

    public Action? closeDelegate;
    public SceneObject buffPanel = null!;
    public Label levelLabel = null!;
    public HorizontalLayout level = null!;

    public static GuildBuffPopupUI Show(Action? closeDelegate = null)
    {
        var popup = Open(TemplatePath);
        // The buffs stand whole, so the popup stands lower for its ribbon to clear the top bar's purse.
        MenuMetrics.LowerUnderTheTopBar(popup.Transform);
        popup.closeDelegate = closeDelegate;
        popup.InitUI();
        popup.GetGuildBuffInfoToServer();
        return popup;
    }

    public void InitUI()
    {
        levelLabel.Text = $"Lv.{UserDB.instance.userGuildInfo.level}";
        level.Reposition();
    }

    public void GetGuildBuffInfoToServer()
    {
        ClearBuffInfo();
        StartRoutine(NetworkManager.instance.RequestGetGuildBuffInfo(OnGetGuildBuffInfoResult));
    }

    public void ClearBuffInfo() => ForEachRow((row, _) => row.Clear());

    public void OnGetGuildBuffInfoResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        UserDB.instance.LoadGuildBuffInfo(reply.ListOrNull("BUFF_LIST"));
        UpdateInfo();
    }

    public void UpdateInfo() => ForEachRow((row, type) => row.SetInfo(type));

    public void OnHelpButton() =>
        CommonTools.MessageBoxBig(Localization.Localize("GUILD_BUFF_HELP_MSG"), UIPopupType.OK, Pivot.Left);

    /// <summary>The table of the buffs that each guild level brings.</summary>
    public void OnBuffTable() => GuildBuffInfoPopupUI.Show();

    public override void OnClose()
    {
        closeDelegate?.Invoke();
        closeDelegate = null;
        base.OnClose();
    }

    private void ForEachRow(Action<GuildBuffStatus, int> act)
    {
        for (var type = 1; type <= BuffTypes; type++)
            if (buffPanel.Transform.Find($"BuffInfo_{type}")?.Owner.Get<GuildBuffStatus>() is { } row)
                act(row, type);
    }
}
