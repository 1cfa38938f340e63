namespace Carom.Server.Guilds;

/// <summary>The caller's guild, its serial, and the caller's place in it.</summary>
internal sealed record OwnGuild(long Srl, Guild Guild, GuildMember Me);
