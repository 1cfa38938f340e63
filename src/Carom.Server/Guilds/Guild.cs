namespace Carom.Server.Guilds;

/// <summary>
/// A guild of the world, stored under its serial (<see cref="Guilds.Find"/>). Features keep their share of it in a
/// part of this class in a file of their own; a new property takes its initial value in older saves.
/// </summary>
internal sealed partial class Guild
{
    public string Name { get; set; } = "";

    /// <summary>Guild names are unique whatever their case.</summary>
    [Indexed]
    public string NameKey => Profile.KeyOf(Name);

    public int Level { get; set; } = 1;

    /// <summary>All the experience the guild has gained, across its levels; the list and the lobby's rank order by it.</summary>
    [Indexed]
    public int Exp { get; set; }

    public string Notice { get; set; } = "";
    public string Intro { get; set; } = "";

    /// <summary>Whether the lobby shows the notice once a day.</summary>
    public bool NoticePopup { get; set; }

    public GuildEmblem Emblem { get; set; } = new();
    public GuildJoinType JoinType { get; set; }

    /// <summary>The account level that an applicant needs.</summary>
    public int JoinCondition { get; set; }

    public Dictionary<long, GuildMember> Members { get; set; } = [];

    /// <summary>Who asks to join, and since when.</summary>
    public Dictionary<long, DateTimeOffset> Applicants { get; set; } = [];

    public DateTimeOffset Founded { get; set; }

    /// <summary>A guild of made-up players, which answers applications and draws applicants on the server's clock.</summary>
    public bool IsMadeUp { get; set; }

    /// <summary>When a made-up player last applied to this guild of a real one, or joined it at once.</summary>
    public DateTimeOffset MadeUpApplied { get; set; }

    /// <summary>
    /// Whether the member was in the guild at a moment. Those who joined at its founding have always been in it, as a
    /// made-up guild's first members stand for players who were there long before this world began.
    /// </summary>
    public bool HadMemberBy(GuildMember member, DateTimeOffset moment) =>
        member.Joined <= Founded || member.Joined <= moment;

    public long MasterGsn => Members.FirstOrDefault(entry => entry.Value.Grade == GuildGrade.Master).Key;

    public IEnumerable<long> GsnsOf(GuildGrade grade) =>
        Members.Where(entry => entry.Value.Grade == grade).Select(entry => entry.Key);
}
