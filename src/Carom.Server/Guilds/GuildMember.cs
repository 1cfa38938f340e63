namespace Carom.Server.Guilds;

/// <summary>One account's place in its guild. Features add what they count for each member in parts of their own.</summary>
internal sealed partial class GuildMember
{
    public GuildGrade Grade { get; set; } = GuildGrade.Member;
    public DateTimeOffset Joined { get; set; }

    /// <summary>What the member has given the guild in all, and in the ranking's week that it last gave in.</summary>
    public int Contribution { get; set; }

    public int WeekContribution { get; set; }

    /// <summary>The start of the week that <see cref="WeekContribution"/> counts.</summary>
    public DateTimeOffset ContributionWeek { get; set; }

    /// <summary>Counts a gift towards both totals; the first gift of a new week starts the week's count afresh.</summary>
    public void Contribute(int points, DateTimeOffset week)
    {
        WeekContribution = WeekContributionIn(week) + points;
        (Contribution, ContributionWeek) = (Contribution + points, week);
    }

    /// <summary>What the member has given in the week that began at this moment; nothing when it gave last week.</summary>
    public int WeekContributionIn(DateTimeOffset week) => ContributionWeek == week ? WeekContribution : 0;
}
