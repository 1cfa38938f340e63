/*
 * Fills a guild's card and sends the player's request to join it or to withdraw. SetInfo keeps the
 * record and picks the button by asking UserDB whether a request is pending, so Refresh can redraw
 * the card after that state changes. Both actions ask for confirmation first, and their replies
 * write the new membership to UserDB before the card or its list is drawn again.
 */
namespace Carom.Game.Guilds;

/// <summary>A guild in the list or the search: its card, and joining it or taking a request back.</summary>
public sealed partial class GuildListItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Guild/GuildListItem";
    /// <summary>
    /// OnCancelGuildResult compares the reply's error with this code and also builds the text key
    /// from it, which gives "GAMEERR_50074".
    /// </summary>
    private const string AcceptedAlready = "50074";

    public Label nameLabel = null!;
    public Label levelLabel = null!;
    public Label memberCountLabel = null!;
    public Label joinConditionLabel = null!;
    public Label introMsgLabel = null!;
    public Label statusLabel = null!;
    public SceneObject immediatelyJoinButton = null!;
    public SceneObject joinAdmissionButton = null!;
    public SceneObject statusButton = null!;
    public GuildEmblem guildMark = null!;
    public Guild.GuildInfo? guildInfo;
    public GuildListPanel? listPanel;

    private static UserDB User => UserDB.instance;

    public void SetlistPanel(GuildListPanel? panel) => listPanel = panel;

    /// <summary>
    /// The record stays the same, but SetInfo asks UserDB again, so the buttons follow a request
    /// made or withdrawn elsewhere. A card without a record is left alone.
    /// </summary>
    public void Refresh()
    {
        if (guildInfo is not null)
            SetInfo(guildInfo);
    }

    public void SetInfo(Guild.GuildInfo info)
    {
        guildInfo = info;
        nameLabel.Text = info.name;
        levelLabel.Text = $"{info.level}";
        memberCountLabel.Text = $"{info.memberCount}/{info.maxMemberCount}";
        joinConditionLabel.Text = $"{info.joinCondition}\n{Localization.Localize("MORE")}";
        introMsgLabel.Text = info.introMsg;
        guildMark.SetInfo(info.emblem);
        // A pending request outweighs the join type, and the return keeps the lines below from
        // hiding the status button again.
        if (User.IsGuildJoinRequest(info.srl))
        {
            ShowPending();
            return;
        }
        // At most one of the two matches, and a guild with any other join type shows no button at
        // all.
        immediatelyJoinButton.SetActive(info.joinType == (int)GuildJoinType.Immediately);
        joinAdmissionButton.SetActive(info.joinType == (int)GuildJoinType.Admission);
        statusButton.SetActive(false);
    }

    public void OnJoinGuild()
    {
        // The local `info` is held by the callback, so the request names the guild in the question
        // even if the row is given another record meanwhile.
        if (guildInfo is not { } info)
            return;
        var ask = User.userGuildInfo.joinStatus == GuildJoinStatus.Request;
        // One question for both buttons: its words fit a guild that lets members in at once and one that approves.
        GuildDialogs.Confirm(
            ask ? "CHANGE_REQUEST_GUILD_MSG" : "GUILD_REQUEST_JOIN_MSG",
            () => StartRoutine(NetworkManager.instance.RequestJoinGuild(info.srl, OnJoinGuildResult)),
            info.name
        );
    }

    public void OnCancelGuild()
    {
        if (guildInfo is not { } info || !User.IsGuildJoinRequest(info.srl))
            return;
        GuildDialogs.Confirm(
            "CANCLE_REQUEST_GUILD_MSG",
            () => StartRoutine(NetworkManager.instance.RequestCancelGuild(info.srl, OnCancelGuildResult))
        );
    }

    public void OnJoinGuildResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || guildInfo is null)
            return;
        var status = (GuildJoinStatus)reply.Int("JOIN_STATUS");
        var membership = User.userGuildInfo;
        (membership.guildSrl, membership.joinStatus, membership.masterGsn) = (
            guildInfo.srl,
            status,
            reply.Long("GUILD_MASTER_GSN")
        );
        var level = reply.Int("LEVEL");
        // Joining at once leaves this scene, so neither the card nor the list is updated; only
        // here is the reply's level stored.
        if (status == GuildJoinStatus.Join)
        {
            membership.level = level;
            SceneMgr.instance.LoadLevel(SceneNames.GuildMain, push: false, clearStack: true);
            ConnectedSocket.UniqueInstance.StartGuildChat();
            return;
        }
        if (status == GuildJoinStatus.Request)
            ShowPending();
        // Cards in the search have no list panel, so for them ShowPending is the whole update. In
        // the list, the current page is requested again.
        listPanel.OrNull()?.UpdateList();
    }

    public void OnCancelGuildResult(JsonObject reply, string? error)
    {
        // This error has to be tested before the general one below, which would end the method
        // without the notice and the move to the guild's scene.
        if (error == AcceptedAlready)
        {
            GuildDialogs.Notice("GAMEERR_" + AcceptedAlready, () => SceneMgr.instance.LoadLevel(SceneNames.GuildMain));
            return;
        }
        if (!string.IsNullOrEmpty(error))
            return;
        // The membership is cleared before the redraw, because Refresh decides by UserDB which
        // button to show.
        var membership = User.userGuildInfo;
        (membership.guildSrl, membership.masterGsn, membership.joinStatus) = (-1, -1, GuildJoinStatus.No);
        listPanel.OrNull()?.UpdateList();
        Refresh();
    }

    private void ShowPending()
    {
        immediatelyJoinButton.SetActive(false);
        joinAdmissionButton.SetActive(false);
        statusButton.SetActive(true);
        statusLabel.Text = Localization.Localize("GUILD_JOIN_REQUEST");
    }
}
