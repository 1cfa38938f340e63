namespace Carom.Server.Chat;

/// <summary>The guild whose chat room the account may enter; 0 while it belongs to none.</summary>
internal sealed class GuildChatSeat : IPlayerState
{
    public long Guild { get; set; }
}
