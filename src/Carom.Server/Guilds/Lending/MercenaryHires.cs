namespace Carom.Server.Guilds;

/// <summary>When an account last hired each of its guild's lent heroes.</summary>
internal sealed class MercenaryHires : IPlayerState
{
    public Dictionary<long, DateTimeOffset> Hired { get; set; } = [];
}
