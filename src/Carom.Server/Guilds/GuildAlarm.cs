namespace Carom.Server.Guilds;

/// <summary>News of a lost guild, as the guild list tells it ("GUILD_ALRAM").</summary>
internal enum GuildAlarm
{
    None,
    Deported,
    Released,
}
