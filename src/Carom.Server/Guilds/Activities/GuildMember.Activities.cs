namespace Carom.Server.Guilds;

// What each member's activities keep.
internal sealed partial class GuildMember
{
    /// <summary>The member's latest attendance, and the one before it, which tells whether it attended yesterday.</summary>
    public DateTimeOffset LastAttended { get; set; }

    public DateTimeOffset PrevAttended { get; set; }

    /// <summary>The day whose attendance reward the member has had.</summary>
    public DateOnly AttendRewardedFor { get; set; }

    /// <summary>The day on which the made-up members last praised this member.</summary>
    public DateOnly MadeUpPraisedOn { get; set; }
}
