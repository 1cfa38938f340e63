namespace Carom.Game.Guilds;

/// <summary>Where the player stands with a guild.</summary>
public enum GuildJoinStatus
{
    No,
    Request,
    Join,
    Reject,
}
