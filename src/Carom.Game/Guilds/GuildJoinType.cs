namespace Carom.Game.Guilds;

/// <summary>How a guild takes new members.</summary>
public enum GuildJoinType
{
    Immediately,
    Admission,
    Reject,
}
