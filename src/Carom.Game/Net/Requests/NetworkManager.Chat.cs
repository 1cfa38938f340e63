/*
 * Starts the chat and the guild chat through PostOnce, and changes the channel through Post with
 * the channel's id.
 */
namespace Carom.Game.Net;

public partial class NetworkManager
{
    public IEnumerator RequestChatStart(ResultHandler? OnResult) => PostOnce("startChat", OnResult);

    public IEnumerator RequestGuildChatStart(ResultHandler? OnResult) => PostOnce("startGuildChat", OnResult);

    public IEnumerator RequestChangeChannel(string? channelID, ResultHandler? OnResult) =>
        Post("changeChatChannel", OnResult, ("channelID", channelID));
}
