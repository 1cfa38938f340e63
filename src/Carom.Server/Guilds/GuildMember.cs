namespace Carom.Server.Guilds;

/// <summary>One account's place in its guild. Features add what they count for each member in parts of their own.</summary>
internal sealed partial class GuildMember
{
    public GuildGrade Grade { get; set; } = GuildGrade.Member;
    public DateTimeOffset Joined { get; set; }

    /// <summary>What the member has given the guild in all, and since the week began.</summary>
    public int Contribution { get; set; }

    public int WeekContribution { get; set; }
}
