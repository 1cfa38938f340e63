namespace Carom.Server.Rating;

/// <summary>When the account last wrote on any hero's board.</summary>
internal sealed class BoardWriting : IPlayerState
{
    public DateTimeOffset Last { get; set; } = DateTimeOffset.MinValue;
}
