namespace Carom.Server.Players;

/// <summary>An account's stacked goods.</summary>
internal sealed class Bag : IPlayerState
{
    /// <summary>By item id.</summary>
    public Tally<int> Items { get; } = new();

    /// <summary>By character id.</summary>
    public Tally<int> SoulStones { get; } = new();
}
