namespace Carom.Server.Guilds;

/// <summary>How a guild takes new members, as the client numbers them.</summary>
internal enum GuildJoinType
{
    Immediately,
    Admission,
    Reject,
}
