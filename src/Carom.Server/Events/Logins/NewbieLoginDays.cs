namespace Carom.Server.Events;

/// <summary>How many newbie rewards an account has had, and on which game day the last came.</summary>
internal sealed class NewbieLoginDays : IPlayerState
{
    public int Paid { get; set; }
    public DateOnly LastDay { get; set; }
}
