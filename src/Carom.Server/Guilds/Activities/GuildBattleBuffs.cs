namespace Carom.Server.Guilds;

/// <summary>The guild buffs that raise what a member's victories pay, in percent, while they run.</summary>
internal static class GuildBattleBuffs
{
    public const int Exp = 3;
    public const int Silver = 4;

    /// <summary>The running buff of this type of the player's guild; 0 outside a guild or while it does not run.</summary>
    public static int PercentOf(RequestContext context, int type)
    {
        var srl = context.Player.State<Membership>().GuildSrl;
        if (context.FindGuild(srl) is not { } guild)
            return 0;
        // The made-up members' donations since the last look may have filled the gauge meanwhile.
        GuildBuffHandlers.Settle(context, srl, guild);
        return
            guild.Buffs.GetValueOrDefault(type) is { } state
            && state.End > context.Now
            && GuildBuffHandlers.Step(context, guild.Level, type) is { } step
            ? step.Int("buff_value")
            : 0;
    }
}
