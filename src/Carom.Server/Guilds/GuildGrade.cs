namespace Carom.Server.Guilds;

/// <summary>A member's standing; a higher grade may do all that a lower one may.</summary>
internal enum GuildGrade
{
    Member,
    SubMaster,
    Master,
}
