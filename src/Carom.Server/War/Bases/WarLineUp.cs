namespace Carom.Server.War;

/// <summary>The heroes who stand on the base's spawn slots when others raid it, in the order they were placed.</summary>
internal sealed class WarLineUp : IPlayerState
{
    public List<Post> Posts { get; set; } = [];

    /// <summary>Whether a made-up account has been given its towers and line-up.</summary>
    public bool Furnished { get; set; }

    internal sealed record Post(int Slot, long Serial);
}
