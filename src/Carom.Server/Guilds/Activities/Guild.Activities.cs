namespace Carom.Server.Guilds;

// What the guild's activities keep: the buffs' gauges, and the week's and season's scores of the ranking.
internal sealed partial class Guild
{
    /// <summary>Each buff type's gauge and, while it runs, its end.</summary>
    public Dictionary<int, GuildBuff> Buffs { get; set; } = [];

    /// <summary>The donated gauge points not yet worth a whole point of experience, kept for the next donation.</summary>
    public int DonatedTowardsExp { get; set; }

    /// <summary>Until when the made-up members' donations have been counted.</summary>
    public DateTimeOffset MadeUpDonatedUntil { get; set; }

    /// <summary>The week's score, which the weekly ranking orders by: what the members earned, and for a made-up guild its own steady gain.</summary>
    [Indexed]
    public int WeekScore { get; set; }

    /// <summary>The experience that members have earned since the week began, and since the season began.</summary>
    public int WeekEarned { get; set; }

    public int SeasonEarned { get; set; }

    /// <summary>The start of the week that <see cref="WeekScore"/> counts.</summary>
    public DateTimeOffset WeekStart { get; set; }

    /// <summary>The place at the close of the week before; 0 when the guild had none.</summary>
    public int PrevRank { get; set; }

    public int SeasonScore { get; set; }

    /// <summary>The guild's place and score at the close of each season it took part in.</summary>
    public Dictionary<int, SeasonResult> Seasons { get; set; } = [];
}
