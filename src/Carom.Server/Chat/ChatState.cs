namespace Carom.Server.Chat;

/// <summary>The chat channel that the player chose last.</summary>
internal sealed class ChatState : IPlayerState
{
    public int Channel { get; set; } = 1;
}
