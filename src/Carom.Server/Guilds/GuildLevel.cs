namespace Carom.Server.Guilds;

/// <summary>A guild level: the experience that reaches it, and how many members it holds.</summary>
internal sealed record GuildLevel(int Level, int Exp, int MaxMembers);
