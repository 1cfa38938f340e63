namespace Carom.Server.Guilds;

/// <summary>One buff of a guild: the donations gathered towards its next run, and the end of the run under way.</summary>
internal sealed class GuildBuff
{
    public int Gauge { get; set; }
    public DateTimeOffset End { get; set; }
}
