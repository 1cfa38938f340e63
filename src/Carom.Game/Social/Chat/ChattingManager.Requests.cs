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

    public void ReqChatWhisper(string targetName, string message)
    {
        var packet = new Packet("reqWhisper");
        packet.AddValue("targetName", targetName);
        packet.AddValue("message", message);
        Socket.SendPacket(ConnectedSocket.ServerType.chat, packet);
    }
}
