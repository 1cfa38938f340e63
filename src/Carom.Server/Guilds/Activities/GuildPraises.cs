namespace Carom.Server.Guilds;

/// <summary>The members that an account has praised today.</summary>
internal sealed class GuildPraises : DailyState
{
    public List<long> Praised { get; set; } = [];
}
