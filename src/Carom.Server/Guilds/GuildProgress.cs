namespace Carom.Server.Guilds;

/// <summary>A guild's growth: experience raises its level, and each member's lobby announces the rise once.</summary>
internal static class GuildProgress
{
    public static void AddExp(RequestContext context, Guild guild, int amount)
    {
        guild.Exp += amount;
        guild.Level = Math.Max(guild.Level, context.Tables.Get<GuildLevels>().At(guild.Exp).Level);
    }

    /// <summary>"LEVEL_UP" for the caller when the guild has risen since its lobby last showed it.</summary>
    public static Reply LevelUpSince(RequestContext context, Guild guild)
    {
        var membership = context.Player.State<Membership>();
        var seen = membership.SeenLevel;
        membership.SeenLevel = guild.Level;
        return seen > 0 && seen < guild.Level
            ? new()
            {
                ["LEVEL_UP"] = new Reply { ["BEFORE_LEVEL"] = seen, ["AFTER_LEVEL"] = guild.Level },
            }
            : [];
    }
}
