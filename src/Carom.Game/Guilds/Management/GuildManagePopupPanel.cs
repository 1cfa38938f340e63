/*
 * Leads from one popup to the tools for running the guild. Settings and members open their own
 * panels at once, join requests are fetched first, and an emblem picked in its popup comes back
 * through OnChangeGuildMarkPopup to be sent. Replies pass through
 * GuildReplies.LeaveIfNoLongerMember before anything else, and one that it returns true for, or
 * that holds an error, goes no further here. Dissolving asks for confirmation, then leaves the
 * guild and loads the main menu.
 */
namespace Carom.Game.Guilds;

/// <summary>The master's desk: join requests, settings, members, the emblem, and dissolving the guild.</summary>
public sealed partial class GuildManagePopupPanel : SingleWindow<GuildManagePopupPanel>
{
    public const string TemplatePath = "GuildManagePopupPanel";
    private const float Depth = -30;

    /// <summary>
    /// The lobby given to Show, or null when there is none; it serves to repaint the emblem, while
    /// OnClose looks the lobby up afresh.
    /// </summary>
    public GuildMain? guildMain;

    private static UserDB User => UserDB.instance;
    private static long GuildSrl => User.userGuildInfo.guildSrl;

    public static GuildManagePopupPanel Show(GuildMain? lobby, Transform? parent = null)
    {
        var popup = Open(TemplatePath, parent, Depth);
        popup.guildMain = lobby;
        return popup;
    }

    /// <summary>Closing brings every change made here to the lobby, which asks for the guild afresh.</summary>
    public override void OnClose()
    {
        GuildMain.Find().OrNull()?.GetGuildInfoToServer();
        base.OnClose();
    }

    public void OnJoinRequestManage() =>
        StartRoutine(
            NetworkManager.instance.RequestGuildJoinRequestList(
                GuildSrl,
                (reply, error) =>
                {
                    if (GuildReplies.LeaveIfNoLongerMember(error) || !string.IsNullOrEmpty(error))
                        return;
                    // The list is fetched before the panel opens, so an absent or empty one brings
                    // a notice instead; otherwise the same reply fills the panel without a second
                    // request.
                    if (reply.ListOrNull("GUILD_JOIN_REQUEST_LIST") is { Count: > 0 })
                        GuildJoinRequestManagePanel.Show(Transform).OnGuildJoinRequestListResult(reply, error);
                    else
                        GuildDialogs.Notice("GUILD_NO_JOIN_REQUEST_MSG");
                }
            )
        );

    public void OnGuildConfig() => GuildSettingPopupPanel.Show(Transform);

    public void OnMemberMgr() => GuildMemberManagePanel.Show(Transform);

    public void OnChangeGuildMark() =>
        GuildEmblemManagePopupUI.Show(User.guildInfo?.emblem, OnChangeGuildMarkPopup, Transform);

    public void OnChangeGuildMarkPopup(Guild.Emblem? emblem)
    {
        // A null emblem sends nothing and leaves the current one as it is.
        if (emblem is null)
            return;
        StartRoutine(
            NetworkManager.instance.RequestSetGuildEmblem(
                GuildSrl,
                emblem.shape,
                emblem.GetBgColor(),
                emblem.GetShapeColor(),
                OnChangeGuildMarkResult
            )
        );
    }

    public void OnChangeGuildMarkResult(JsonObject reply, string? error)
    {
        // EMBLEM_SHAPE must be there because the new emblem is built from the reply, not from what
        // was sent.
        if (GuildReplies.LeaveIfNoLongerMember(error) || !string.IsNullOrEmpty(error) || !reply.Has("EMBLEM_SHAPE"))
            return;
        var emblem = new Guild.Emblem(
            reply.Int("EMBLEM_SHAPE"),
            reply.Text("EMBLEM_BG_COLOR"),
            reply.Text("EMBLEM_SHAPE_COLOR")
        );
        // Without a loaded guildInfo this assignment is skipped, and without a living lobby the
        // repaint below is.
        User.guildInfo?.emblem = emblem;
        guildMain.OrNull()?.UpdateGuildMark();
    }

    public void OnReleaseGuild() =>
        GuildDialogs.Confirm(
            "RELEASE_GUILD_MSG",
            () => StartRoutine(NetworkManager.instance.RequestReleaseGuild(OnReleaseGuildResult))
        );

    public void OnReleaseGuildResult(JsonObject reply, string? error)
    {
        if (GuildReplies.LeaveIfNoLongerMember(error) || !string.IsNullOrEmpty(error))
            return;
        GuildMain.LeaveGuild();
        // The menu loads from the notice's callback, while the statistic below is sent without
        // waiting for it.
        GuildDialogs.Notice(
            "RELEASE_GUILD_RESULT_MSG",
            () => SceneMgr.instance.LoadLevel(SceneNames.MainMenu, push: false)
        );
        GuildDialogs.Statistic("Release Guild");
    }
}
