/*
 * Opens, switches and closes the chat and guild chat channels. StartChat and StartGuildChat
 * request a server address and one-time password; the reply handlers pass these on to be stored in
 * the socket, which then connects. An incomplete or failed reply is dropped, and a later
 * CheckReconnect asks again while the channel is still down.
 */
namespace Carom.Game.Net;

public partial class ConnectedSocket
{
    private const float reconnectDelay = 5;

    private DateTime lastChatStartTime = DateTime.MinValue;
    private DateTime lastGuildChatStartTime = DateTime.MinValue;

    private static NetworkManager Network => NetworkManager.instance;

    public void StartChat()
    {
        // The login test runs first, so a call made before login does not use up the turn.
        if (UserDB.instance.gsn > 0 && TakeTurn(ref lastChatStartTime))
            StartRoutine(Network.RequestChatStart(OnChatChannelInfo));
    }

    public void StartGuildChat()
    {
        if (UserDB.instance.IsJoinGuild() && TakeTurn(ref lastGuildChatStartTime))
            StartRoutine(Network.RequestGuildChatStart(onGuildChannelInfo));
    }

    public void ChangeChannel(string channelID)
    {
        ssChat.Close();
        // The reply reconnects chat; a periodic start meanwhile would only race it with another password.
        lastChatStartTime = Time.DeviceUtcNow;
        StartRoutine(Network.RequestChangeChannel(channelID, OnChangeChannelInfo));
    }

    public void ConnectChatServer(string address, string otp)
    {
        if (ssChat == null)
            return;
        ChattingManager.UniqueInstance.AddSocketEvent();
        ssChat.SetServerInfo(ServerType.chat, address, otp);
        // Connect does nothing while the socket still holds a connection, so whoever wants a new
        // address used must close the old one first, as ChangeChannel does.
        ssChat.Connect();
    }

    public void ConnectGuildChatServer(string address, string otp)
    {
        if (ssGuild == null)
            return;
        ssGuild.SetServerInfo(ServerType.guild, address, otp);
        ssGuild.Connect();
    }

    public void CloseChatServer()
    {
        ssChat.Close();
        if (IsActiveAndEnabled)
            StartRoutine(SceneMgr.instance.CancelMultiRequest());
    }

    public void CloseGuildChatServer() => ssGuild.Close();

    /// <summary>
    /// Stamps the time only when it grants a start, so refused calls do not lengthen the wait:
    /// calls at 0, 3 and 5 seconds give true, false and true.
    /// </summary>
    private static bool TakeTurn(ref DateTime lastStart)
    {
        if ((Time.DeviceUtcNow - lastStart).TotalSeconds < reconnectDelay)
            return false;
        lastStart = Time.DeviceUtcNow;
        return true;
    }

    private void OnChatChannelInfo(JsonObject result, string? error)
    {
        if (ReadInvitation(result, error) is var (address, otp))
            ConnectChatServer(address, otp);
    }

    private void OnChangeChannelInfo(JsonObject result, string? error) => OnChatChannelInfo(result, error);

    private void onGuildChannelInfo(JsonObject result, string? error)
    {
        // A password of "0" leaves guild chat unconnected; ordinary chat has no such case.
        if (ReadInvitation(result, error) is (var address, not "0" and var otp))
            ConnectGuildChatServer(address, otp);
    }

    private static (string Address, string Otp)? ReadInvitation(JsonObject result, string? error) =>
        string.IsNullOrEmpty(error)
        && result.TextOrNull("otp") is { } otp
        && result.SectionOrNull("serverInfo")?.TextOrNull("address") is { } address
            ? (address, otp)
            : null;
}
