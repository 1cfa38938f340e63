namespace Carom.Server.Collection;

/// <summary>The collection sets whose reward an account has taken.</summary>
internal sealed class CollectionSets : IPlayerState
{
    public HashSet<int> Claimed { get; } = [];
}
