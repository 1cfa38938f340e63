namespace Carom.Server.Events;

/// <summary>When an account last took each of the lobby's free rewards, by the reward's id.</summary>
internal sealed class FreeRewardReceipts : IPlayerState
{
    public Dictionary<int, DateTimeOffset> Last { get; set; } = [];
}
