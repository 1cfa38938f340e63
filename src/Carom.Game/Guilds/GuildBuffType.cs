namespace Carom.Game.Guilds;

/// <summary>What a guild buff raises.</summary>
public enum GuildBuffType
{
    None,
    Attack,
    Defense,
    Exp,
    Gold,
}
