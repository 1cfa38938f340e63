namespace Carom.Game.Guilds;

/// <summary>The players who ask to join, each to accept, refuse or visit, with the guild's room beside them.</summary>
public sealed partial class GuildJoinRequestManagePanel : SingleWindow<GuildJoinRequestManagePanel>
{
    public const string TemplatePath = "GuildJoinRequestManagePanel";
    private const float Depth = -10;

    public GuildJoinRequestGridView gridView = null!;
    public Label memberCount = null!;

    /// <summary>Says that no one has asked, where the list would otherwise be a blank frame.</summary>
    public SceneObject emptyNote = null!;

    public static GuildJoinRequestManagePanel Show(Transform? parent = null)
    {
        var panel = Open(TemplatePath, parent, Depth);
        panel.gridView.managePanel = panel;
        return panel;
    }

    public void GetJoinRequestListToServer() =>
        StartRoutine(
            NetworkManager.instance.RequestGuildJoinRequestList(
                UserDB.instance.userGuildInfo.guildSrl,
                OnGuildJoinRequestListResult
            )
        );

    public void OnGuildJoinRequestListResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        if (reply.ListOrNull("GUILD_JOIN_REQUEST_LIST") is { } list)
        {
            gridView.Clear();
            foreach (var entry in list.Sections())
                gridView.addGridItem(new Guild.JoinRequestInfo(entry));
            gridView.Relayout();
        }
        UpdateJoinCount();
        ShowWhetherEmpty();
    }

    /// <summary>The last request answered leaves the panel open, so its words must say why it is empty.</summary>
    public void ShowWhetherEmpty() => emptyNote.SetActive(!gridView.Items.Any());

    public void UpdateJoinCount()
    {
        var guild = UserDB.instance.guildInfo;
        memberCount.Text = $"[FFF0D7]{guild?.memberCount ?? 0} [-][B99173]/ {guild?.maxMemberCount ?? 0}[-]";
    }
}
