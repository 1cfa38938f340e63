namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    /// <summary>The account is no longer a member of the guild it names; the client clears its guild.</summary>
    public const int NotInGuild = 50075;

    /// <summary>A request to join that cannot be taken back, since the guild has already answered it.</summary>
    public const int JoinAlreadyAnswered = 50074;

    public const int GuildGradeTooLow = 90750;
    public const int GuildNameTaken = 90751;
    public const int GuildFull = 90752;
    public const int GuildNameNotAllowed = 90753;
    public const int AlreadyInGuild = 90754;
    public const int GuildTakesNoMembers = 90755;
    public const int BelowJoinCondition = 90756;
    public const int NoSuchGuild = 90757;
    public const int NotAnApplicant = 90758;
    public const int TooLowToFoundGuild = 90759;
    public const int MasterCannotLeave = 90760;
    public const int NotAGuildMember = 90761;
    public const int GuildTextNotAllowed = 90762;
    public const int BadEmblem = 90763;
}
