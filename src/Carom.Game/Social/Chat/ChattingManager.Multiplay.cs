/*
 * Carries an invitation to a multiplayer room from packet to answer, and takes the player on from
 * matching and sign-in to the room. AddSocketEvent registers the handlers that MultiplayRoutes
 * lists. A friend's invitation goes to the top bar and into the chat lists as a system line;
 * OnInviteAccept opens the question, and acceptance, refusal or cancellation spends the invitation
 * lines through DisableInviteMessage. OnMatchingCompleted connects to the room's server, and
 * OnAuthRoom rewords the sign-in answer as an open or authFail packet, the kinds that OnOpen and
 * OnAuthFail take.
 */
using MongoDB.Bson;

namespace Carom.Game.Social;

/// <summary>Invitations to rooms, friends' presence, matching and the room's sign-in, as they reach the chat channel.</summary>
public sealed partial class ChattingManager
{
    private const float InviteErrorDepth = -250;

    /// <summary>
    /// Builds new pairs on each call; AddSocketEvent puts them in packetRouteList before
    /// registering, so RemoveSocketEvent can hand the same pairs to Off.
    /// </summary>
    private (string Type, Action<Packet> Handler)[] MultiplayRoutes() =>
        [
            ("resInviteMulti", OnInviteUser),
            ("resInviteRoomInfo", OnInviteRoomInfo),
            ("resInviteeAccept", OnInviteeAccept),
            ("resInvitationCanceled", OnInvitationCanceled),
            ("resInvitorCancel", OnCancelInvitation),
            ("resRejectMulti", OnRecvRejectInviteMsg),
            ("resInviteMultiResult", OnInviteUserResult),
            ("resGetUserStatus", OnGetStatus),
            ("resGetUserStatusList", OnGetStatusList),
            ("resMatchCompleted", OnMatchingCompleted),
            ("resAuthRoom", OnAuthRoom),
            (ConnectedSocket.authFail, OnAuthFail),
        ];

    /// <summary>Asks the chat server about the room that a shared link named.</summary>
    public void ReqInviteRoomInfo(int roomId, int password) =>
        Socket.SendPacket(
            ConnectedSocket.ServerType.chat,
            new Packet("reqGetInviteRoomInfo") { ["roomId"] = roomId, ["password"] = password }
        );

    private void OnInviteUser(Packet packet)
    {
        if (!SceneMgr.instance.isMultiInviteEnable() || !UserDB.instance.multiPlayInvite)
            return;
        CommonTools.Log($"invitor Name : {packet["invitorName"].Text}, eventSrl : {packet["eventSrl"].Text}");
        // The dungeon gives the line its display name, so an event this client does not know ends
        // here with an error box, before anything is kept.
        if (UserDB.instance.GetEventDungeon(packet["eventSrl"].Long) is not { } dungeon)
        {
            CommonTools.MessageBox(Localization.Localize("GAMEERR_001"));
            return;
        }
        // isSNS: false picks the keys invitorGSN and invitorName. The line below stores the
        // inviter as its name and the dungeon as its words, which HistoryText puts into
        // CHAT_INVITE_MSG in that order.
        var invitation = new MultiInviteInfo(packet, isSNS: false);
        TopInfoAnchor.inst.OrNull()?.ActiveChatAlarm(false, invitation);
        // The channel keeps the invitation too, as a line whose tap accepts it until it is answered.
        SaveChatData(
            new(
                $"{invitation.eventSrl}",
                invitation.invitorName,
                dungeon.displayName,
                ChatFEManager.CHAT_TYPE.SYSTEM,
                _reward: ChatFEItem.InvitationLine,
                multiInviteInfo: invitation
            )
        );
        chatFEManager.OrNull()?.Refresh();
    }

    /// <summary>Marks every invitation line as answered, and draws the open list again.</summary>
    public void DisableInviteMessage()
    {
        // A system line is kept in five lists and in Lines, so the change runs over them all. The
        // match ignores who invited: several open invitations are spent together. _reward stays
        // InvitationLine, so a later call matches spent lines again and writes the same values.
        ReplaceInLists(line =>
            line is { type: ChatFEManager.CHAT_TYPE.SYSTEM, _reward: ChatFEItem.InvitationLine }
                ? line with
                {
                    id = ChatFEItem.SpentInvitation,
                    multiInviteInfo = null,
                }
                : line
        );
        chatFEManager.OrNull()?.Refresh();
    }

    private void OnInviteRoomInfo(Packet packet)
    {
        CommonTools.Log("OnInviteRoomInfo #1");
        // An empty ERROR and "0" both mean success; other text, such as "7", is logged and ends
        // the handling without a box.
        if (packet["ERROR"].Text is { Length: > 0 } error and not "0")
        {
            CommonTools.Log("[OnInviteRoomInfo] Error : " + error);
            return;
        }
        CommonTools.Log("OnInviteRoomInfo #2");
        // The answer goes to the top bar alone, with no line in the chat lists; isSNS: true reads
        // the inviter from hostGsn and hostName. Without a top bar it is dropped.
        if (TopInfoAnchor.inst.OrNull() is { } top)
        {
            CommonTools.Log("OnInviteRoomInfo #3_1");
            top.ActiveChatAlarm(false, new MultiInviteInfo(packet, isSNS: true));
        }
        else
        {
            CommonTools.Log("OnInviteRoomInfo #3_2");
        }
    }

    /// <summary>Opens the question whether to join; it belongs to the chat window, or to the screen when that is closed.</summary>
    public void OnInviteAccept(MultiInviteInfo? invitation)
    {
        if (invitation is null)
        {
            CommonTools.Log("[OnInviteAccept] multiInviteInfo is null.");
            return;
        }
        // The invitation carries eventSrl but not the dungeon's name or mode, so the dungeon is
        // looked up again; if it is unknown, no popup opens.
        if (UserDB.instance.GetEventDungeon(invitation.eventSrl) is not { } dungeon)
            return;
        var parent = chatFEManager.OrNull()?.Owner ?? CommonTools.PopupParent();
        var popup = CommonTools.AddChild<MultiInviteCheckPopup>(
            parent,
            MultiInviteCheckPopup.TemplatePath,
            applyChildTransfrom: true
        );
        // The room's mode is its dungeon's: an event dungeon's guest taken for an advent one had its start refused.
        popup.Init(
            dungeon.displayName,
            dungeon.isMultiType ? dungeon.gameMode : BattleSetupInfo.GameMode.AdventMulti,
            invitation
        );
    }

    /// <summary>
    /// Records the player's own refusal on this side and sends nothing to the server. The notice is
    /// added first, so the redraw in DisableInviteMessage covers it as well.
    /// </summary>
    public void OnInviteeReject()
    {
        AddSystemLine(Localization.Localize("CHAT_INVITE_CANCEL_MY_MSG"));
        DisableInviteMessage();
    }

    private void OnInviteeAccept(Packet packet)
    {
        AddSystemLine(Localization.Localize("CHAT_INVITE_ACCEPT_MY_MSG"));
        DisableInviteMessage();
    }

    private void OnInvitationCanceled(Packet packet)
    {
        var baseId = packet["baseid"].Int;
        // GameDB's PvE entries are tried first, then the event dungeons by the same base id. An id
        // found in neither leaves the invitation lines and the alarm as they are.
        var stage =
            GameDB.instance.GetPvEBaseInfo(baseId)?.name
            ?? UserDB.instance.eventdungeonList.Find(dungeon => dungeon.base_id == baseId)?.displayName;
        if (stage is null)
            return;
        AddSystemLine(Localization.LocalizeFormat("CHAT_INVITE_CANCEL_MSG", packet["invitorName"].Text, stage));
        DisableInviteMessage();
        TopInfoAnchor.inst.OrNull()?.ActiveChatAlarm(false, null);
    }

    private void OnCancelInvitation(Packet packet) { }

    private void OnRecvRejectInviteMsg(Packet packet)
    {
        // Empty text gives the plain refusal message and "inviteOption" the one about the option;
        // another reason maps to null and shows nothing.
        var key = packet["rejectMsg"].Text switch
        {
            "" => "INVITE_FRIEND_RECV_INJECT_MSG",
            "inviteOption" => "INVITE_FRIEND_RECV_REJECT_MSG_OPTION",
            _ => null,
        };
        if (key is not null)
            CommonTools.MessageBox(Localization.Localize(key));
    }

    private void OnInviteUserResult(Packet packet)
    {
        var error = packet["ERROR"].Text;
        if (error.Length == 0)
        {
            SceneObject.FindFirst<MultiPlayFriendInvitePopup>()?.FindChildItemInviteState(packet["GSN"].Text);
            return;
        }
        var box = CommonTools.MessageBox(Localization.Localize("GAMEERR_" + error));
        CommonTools.SetLocalPosZ(box.Owner, InviteErrorDepth);
    }

    private void OnGetStatus(Packet packet) =>
        SceneObject
            .FindFirst<MultiPlayFriendInvitePopup>()
            ?.UpdateFriendStatus(packet["targetGSN"].Long, packet["status"].Text);

    private void OnGetStatusList(Packet packet)
    {
        CommonTools.Log("[OnGetStatusList]");
        if (packet["ERROR"].Text.Length > 0 || packet["userStatusList"] is not BsonArray list)
            return;
        var popup = SceneObject.FindFirst<MultiPlayFriendInvitePopup>();
        // The popup is found once, then checked for each entry. Elements that are no documents are
        // skipped, and the defaults keep a missing key from throwing.
        foreach (var entry in list.OfType<BsonDocument>())
            popup.OrNull()?.UpdateFriendStatus(entry.GetValue("targetGSN", "").Long, entry.GetValue("status", "").Text);
        CommonTools.Log("[OnGetStatusList] 222");
    }

    /// <summary>
    /// A serverInfo that is no document gives an empty address, and the call to connect is still
    /// made.
    /// </summary>
    private void OnMatchingCompleted(Packet packet) =>
        Socket.ConnectMultiServer(
            packet["serverInfo"] is BsonDocument server ? server.GetValue("address", "").Text : "",
            packet["otp"].Text,
            packet["matchID"].Int,
            packet["eventSrl"].Long,
            packet["master"].Long,
            isInvitation: 0
        );

    private void OnAuthRoom(Packet packet)
    {
        CommonTools.Log("[OnAuthRoom]");
        NetworkIndicator.Close();
        CommonTools.UnlockInputForUI();
        var type = nameof(ConnectedSocket.ServerType.multiPlay);
        // An ERROR of "12" becomes an authFail packet with that code, while "" or "0" becomes an
        // openEvent. The type is the enum member's name, the same text that OnOpen and OnAuthFail
        // compare with.
        var answer = packet["ERROR"].Text is { Length: > 0 } error and not "0"
            ? new Packet(ConnectedSocket.authFail) { ["type"] = type, ["ERROR"] = error }
            : new Packet(ConnectedSocket.openEvent) { ["type"] = type };
        Socket.Transmit(ConnectedSocket.ServerType.multiPlay, answer);
    }

    /// <summary>The multiplayer channel opened: the room's screen comes, unless a battle is running or on its way.</summary>
    private void OnMultiplayOpen()
    {
        if (SceneMgr.CurrentLevelName is SceneNames.BattleTestScene or SceneNames.AsyncLoadingScene)
            return;
        chatFEManager.OrNull()?.CloseChattingPopup();
        SceneMgr.instance.LoadLevelAsync(SceneNames.MultiCharacterSelect);
    }

    /// <summary>
    /// Shows a refusal of the multiplayer channel alone; one of another channel, one without ERROR
    /// text or one on the three scenes named below passes silently.
    /// </summary>
    private void OnAuthFail(Packet packet)
    {
        // Departure: silent on the battle scene too, whose controller answers a refused sign-in with its own box and
        // leaves for the dungeon screen. A second box stood over it, and after a server restart it read "The game
        // will restart", which nothing did.
        if (
            packet["type"].Text != nameof(ConnectedSocket.ServerType.multiPlay)
            || SceneMgr.CurrentLevelName
                is SceneNames.EventAdventDungeon
                    or SceneNames.AdventInfo
                    or SceneNames.BattleTestScene
            || packet["ERROR"].Text is not { Length: > 0 } error
        )
            return;
        CommonTools.MessageBox(CommonTools.RefusalText(error));
    }
}
