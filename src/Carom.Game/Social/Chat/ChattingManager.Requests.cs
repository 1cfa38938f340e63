/*
 * Sends the player's chat requests to the chat or guild server through the one socket hub. The
 * methods return no result and keep no line; answers come later as packets for the handlers that
 * AddSocketEvent registers, so reqGetChatList leads to OnGetChatList.
 */
namespace Carom.Game.Social;

public sealed partial class ChattingManager
{
    private static ConnectedSocket Socket => ConnectedSocket.UniqueInstance;

    public void ReqGetChatList() => Socket.SendPacket(ConnectedSocket.ServerType.chat, new Packet("reqGetChatList"));

    public void ReqThemeChannelList() =>
        Socket.SendPacket(ConnectedSocket.ServerType.chat, new Packet("reqThemeChannelList"));

    public void ReqChatNormal(string message)
    {
        var packet = new Packet("reqChat");
        packet.AddValue("message", message);
        Socket.SendPacket(ConnectedSocket.ServerType.chat, packet);
    }

    /// <summary>Asks for the guild's recent lines, for a member only.</summary>
    public void ReqGetGuildChatList()
    {
        // Both are checked: the Join status is not enough without a guildSrl above zero. OnOpen
        // can therefore call this whenever the guild channel opens.
        if (UserDB.instance.userGuildInfo is { joinStatus: GuildJoinStatus.Join, guildSrl: > 0 })
            Socket.SendPacket(ConnectedSocket.ServerType.guild, new Packet("reqGetGuildChatList"));
    }

    public void ReqChatGuild(string message)
    {
        var packet = new Packet("reqGuildChat");
        packet.AddValue("message", message);
        Socket.SendPacket(ConnectedSocket.ServerType.guild, packet);
    }

    /// <summary>
    /// The sent words become a line when resSendWhisper reports the target as found.
    /// </summary>
    public void ReqChatWhisper(string targetName, string message)
    {
        var packet = new Packet("reqWhisper");
        packet.AddValue("targetName", targetName);
        packet.AddValue("message", message);
        Socket.SendPacket(ConnectedSocket.ServerType.chat, packet);
    }
}
