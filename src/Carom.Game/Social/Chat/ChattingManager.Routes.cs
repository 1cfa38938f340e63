/*
 * Connects the packets of the chat, guild and multiplayer channels to their handlers and turns
 * many of them into kept lines. AddSocketEvent fills packetRouteList and registers it;
 * RemoveSocketEvent takes the same list back. When the chat channel opens, OnOpen reports the
 * player's status, sets the channel and asks for the recent lines, which OnGetChatList loads into
 * the emptied channel list. Spoken lines pass the refusal check in TakeLine, past ones the parser
 * Stored, and both end in SaveChatData, which fills the lists and tells the views.
 */
using MongoDB.Bson;

namespace Carom.Game.Social;

public sealed partial class ChattingManager
{
    private const string GameMasterColor = "FFFF00";

    private readonly List<(string Type, Action<Packet> Handler)> packetRouteList = [];

    /// <summary>Registers the chat channel's packets once per connection: the hub calls it on every connect.</summary>
    public void AddSocketEvent()
    {
        // Takes back the last connection's routes first; without it a second call would register
        // each handler again and the list would grow.
        RemoveSocketEvent();
        packetRouteList.AddRange([
            (ConnectedSocket.openEvent, OnOpen),
            (ConnectedSocket.closeEvent, OnClose),
            ("resChat", OnChat),
            ("resGetChatList", OnGetChatList),
            ("resSendWhisper", OnSendWhisper),
            ("resRecvWhisper", OnRecvWhisper),
            ("resThemeChannelList", OnThemeChannelList),
            ("resWhisper", packet => OnRefused(packet)),
            ("resFriendRequestNotification", onFriendRequestNotification),
            ("resGuildChat", OnGuildChat),
            ("resGetGuildChatList", OnGetGuildChatList),
            ("resGuildSystemMsg", OnGuildSystemMsg),
            ("resGetCharacter", OnGetCharacter),
            ("resGetWeapon", OnGetWeapon),
        ]);
        packetRouteList.AddRange(MultiplayRoutes());
        Socket.On(packetRouteList);
    }

    public void RemoveSocketEvent()
    {
        Socket.Off(packetRouteList);
        packetRouteList.Clear();
    }

    /// <summary>
    /// Several channels share the open event, told apart by type: multiPlay brings the room's
    /// screen, guild asks for its lines, and the rest below is for chat.
    /// </summary>
    private void OnOpen(Packet packet)
    {
        if (packet["type"].Text == $"{ConnectedSocket.ServerType.multiPlay}")
            OnMultiplayOpen();
        if (packet["type"].Text == $"{ConnectedSocket.ServerType.guild}")
            ReqGetGuildChatList();
        if (packet["type"].Text != $"{ConnectedSocket.ServerType.chat}")
            return;
        // The status goes out when a screen loads; the lobby loads before the channel first opens, so a player who
        // stayed in it could never be invited.
        SceneMgr.instance.SendClientStatus(SceneMgr.CurrentLevelName);
        var channel = packet["channel"].Int;
        // Compared before SetChannelNum overwrites the old number: going from channel 1 to 3 adds
        // the notice, reconnecting to 3 adds none here.
        if (channel != ChatFEManager.selectedChannelNum)
            AddSystemLine(Localization.LocalizeFormat("CHAT_CHANNEL_IN_MSG", channel));
        ChatFEManager.SetChannelNum(channel);
        chatFEManager.OrNull()?.OnClickSidePopupClose();
        ChatRewardEffect
            .Current.OrNull()
            ?.AddChatSystem(Localization.LocalizeFormat("CHAT_CHANNEL_IN_MSG", channel), Pivot.Center);
        // A shared room link that opened the game waits with the device; its answer asks the server for that room.
        if (SceneMgr.instance.isMultiInviteEnable())
            KXMobileManager.instance.GetMultiInviteIInfo();
        ReqGetChatList();
    }

    private void OnClose(Packet packet) { }

    private void OnChat(Packet packet) =>
        TakeLine(packet, ChatFEManager.CHAT_TYPE.NORMAL, isGM: packet["isGM"].Text == "true");

    private void OnGuildChat(Packet packet) => TakeLine(packet, ChatFEManager.CHAT_TYPE.GUILD_NORMAL, isGM: false);

    /// <summary>Keeps a line that someone said, and shows it over the screen, unless the server refused it.</summary>
    private void TakeLine(Packet packet, ChatFEManager.CHAT_TYPE type, bool isGM)
    {
        if (OnRefused(packet))
            return;
        var line = new ChatFEManager.ChatData(
            packet["userid"].Text,
            packet["username"].Text,
            packet["content"].Text,
            type,
            isGM: isGM
        );
        SaveChatData(line);
        ChatRewardEffect.Current.OrNull()?.AddChatLine(line);
    }

    private void OnGetGuildChatList(Packet packet)
    {
        if (packet["guildChatList"] is not BsonArray list)
            return;
        // The old lines go once a list has arrived, so an answer without one leaves them. Without
        // this step the refill would put the same lines into the guild list a second time.
        ClearGuildChatData();
        // Stored gives null for a kind it does not build, and that entry is skipped. The others
        // pass through SaveChatData and so also enter messageHistory and raise LineAdded, like a
        // line just said.
        foreach (var entry in list)
            if (Stored(entry.Text) is { } data)
                SaveChatData(data);
        chatFEManager.OrNull()?.Refresh();
    }

    private void OnGuildSystemMsg(Packet packet)
    {
        if (packet["guildSystemMsgType"].Text == MemberJoined)
            SaveChatData(JoinedLine(packet["param"].Text));
    }

    private void OnGetCharacter(Packet packet) =>
        TakeReward(
            ChatRewardEffect.CharacterReward,
            packet["char_id"].Text,
            packet["name"].Text,
            packet["detail"].Text
        );

    private void OnGetWeapon(Packet packet) =>
        TakeReward(ChatRewardEffect.WeaponReward, packet["weapon_id"].Text, packet["name"].Text, "");

    /// <summary>Keeps the news of someone's new hero or weapon, and shows it over the screen.</summary>
    private void TakeReward(int kind, string id, string name, string detail)
    {
        // The id, name and detail fill the fields that a spoken line uses for its sender and
        // words, so HistoryText has RewardWords phrase the line instead of joining them.
        SaveChatData(new(id, name, detail, ChatFEManager.CHAT_TYPE.REWARD, _reward: kind));
        ChatRewardEffect.Current.OrNull()?.AddChatReward(kind, id, name, Pivot.Center);
    }

    private const string MemberJoined = "0";

    private static ChatFEManager.ChatData JoinedLine(string name) =>
        new("", "", Localization.LocalizeFormat("GUILD_JOIN_CHAT", name), ChatFEManager.CHAT_TYPE.GUILD_SYSTEM);

    private void OnGetChatList(Packet packet)
    {
        if (packet["chatList"] is not BsonArray list)
            return;
        ClearChatData();
        foreach (var entry in list)
            if (Stored(entry.Text) is { } data)
                SaveChatData(data);
        // An answer without a channel falls back to the selected number, which OnOpen sets before
        // it asks.
        var channel = packet["channel"].Text is { Length: > 0 } number
            ? JsonValues.ToInt(number)
            : ChatFEManager.selectedChannelNum;
        // ClearChatData also removed the channel list's copies of system lines, so the joined
        // notice is added after the stored lines and stands as the newest.
        AddSystemLine(Localization.LocalizeFormat("CHAT_CHANNEL_IN_MSG", channel));
        chatFEManager.OrNull()?.Refresh();
    }

    private void OnSendWhisper(Packet packet)
    {
        var target = packet["targetName"].Text;
        // Anything but "true" means the target was not found: the notice is a system line under
        // the target's name, and the whisper itself is not kept.
        if (packet["find"].Text != "true")
        {
            SaveChatData(
                new("", target, Localization.Localize("CHAT_WHISPER_NOT_FIND_USER"), ChatFEManager.CHAT_TYPE.SYSTEM)
            );
            return;
        }
        // The name is the receiver's; mine: true makes HistoryText write "Ann : [Bob] hi" for
        // Ann's whisper to Bob, not "Bob : hi".
        SaveChatData(
            new(packet["gsn"].Text, target, packet["message"].Text, ChatFEManager.CHAT_TYPE.WHISPER, mine: true)
        );
        chatFEManager.OrNull()?.SetWhisperTarget(target);
    }

    private void OnRecvWhisper(Packet packet)
    {
        SaveChatData(
            new(packet["gsn"].Text, packet["senderName"].Text, packet["message"].Text, ChatFEManager.CHAT_TYPE.WHISPER)
        );
        // The top bar's alarm calls the player to a window that is closed; an open one shows the whisper itself.
        if (!IsChatWindowOpen)
            TopInfoAnchor.inst.OrNull()?.ActiveChatAlarm(true);
    }

    private void OnThemeChannelList(Packet packet)
    {
        // Maps each channel number to its enable flag. TryAdd keeps the first entry of a repeated
        // id, and the later one is logged; a list that is no array still reaches an open window,
        // as an empty map.
        var channels = new Dictionary<int, bool>();
        if (packet["list"] is BsonArray list)
            foreach (var entry in list.OfType<BsonDocument>())
                if (!channels.TryAdd(entry.GetValue("channelID", "").Int, entry.GetValue("enable", false).Bool))
                    CommonTools.Log("Duplicate channel ID : " + entry.GetValue("channelID", "").Text);
        chatFEManager.OrNull()?.OnChannelPopup(channels);
    }

    private void onFriendRequestNotification(Packet packet)
    {
        CommonTools.Log("[onFriendRequestNotification]");
        UserDB.instance.requestedFriendCount++;
    }

    /// <summary>A refusal from the server, such as a line sent too soon, is shown; true when it was one.</summary>
    private static bool OnRefused(Packet packet)
    {
        // Empty text and "0" mean no error. The second test binds the code, so ERROR "12" shows
        // the text of GAMEERR_12.
        if (packet["ERROR"].Text is "" or "0" || packet["ERROR"].Text is not { } code)
            return false;
        CommonTools.MessageBox(Localization.Localize("GAMEERR_" + code));
        return true;
    }

    private void AddSystemLine(string text) => SaveChatData(new("", "", text, ChatFEManager.CHAT_TYPE.SYSTEM));

    /// <summary>A past line of a room, stored by the server as one JSON object; null for kinds the window does not show.</summary>
    internal static ChatFEManager.ChatData? Stored(string entry)
    {
        if (Json.ParseObject(entry) is not { } fields || fields.TextOrNull("msgType") is not { } kind)
            return null;
        string Field(string name) => fields.TextOrNull(name) ?? "";
        // The cases run in order: a "5" is a hero if it has char_id, else a weapon if it has
        // weapon_id, else null. A "3" from Ann with content "hi" becomes a GUILD_NORMAL line; a
        // "4" passes only for a joined member.
        return kind switch
        {
            "1" or "3" => new(
                Field("userid"),
                Field("username"),
                Field("content"),
                kind == "1" ? ChatFEManager.CHAT_TYPE.NORMAL : ChatFEManager.CHAT_TYPE.GUILD_NORMAL,
                isGM: Field("isGM") == "true"
            ),
            "4" when Field("guildSystemMsgType") == MemberJoined => JoinedLine(Field("param")),
            "5" when fields.TextOrNull("char_id") is { } character => new(
                character,
                Field("name"),
                Field("detail"),
                ChatFEManager.CHAT_TYPE.REWARD,
                _reward: ChatRewardEffect.CharacterReward
            ),
            "5" when fields.TextOrNull("weapon_id") is { } weapon => new(
                weapon,
                Field("name"),
                "",
                ChatFEManager.CHAT_TYPE.REWARD,
                _reward: ChatRewardEffect.WeaponReward
            ),
            _ => null,
        };
    }
}
