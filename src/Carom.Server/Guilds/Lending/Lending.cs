namespace Carom.Server.Guilds;

/// <summary>The heroes that an account has lent to its guild.</summary>
internal sealed class Lending : IPlayerState
{
    public List<LentHero> Heroes { get; set; } = [];
}
