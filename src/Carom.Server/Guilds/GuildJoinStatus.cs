namespace Carom.Server.Guilds;

/// <summary>Where an account stands with a guild, as the client numbers it.</summary>
internal enum GuildJoinStatus
{
    No,
    Request,
    Join,
    Reject,
}
