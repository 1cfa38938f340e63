namespace Carom.Server.Events;

/// <summary>Whether the account has had its welcome.</summary>
internal sealed class WelcomeBonusGiven : IPlayerState
{
    public bool Given { get; set; }
}
