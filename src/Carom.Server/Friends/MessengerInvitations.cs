namespace Carom.Server.Friends;

/// <summary>The messenger contacts whom the account has invited to the game, and when.</summary>
internal sealed class MessengerInvitations : IPlayerState
{
    /// <summary>By the contact's messenger id: the latest invitation.</summary>
    public Dictionary<string, DateTimeOffset> Invited { get; set; } = [];

    /// <summary>Every invitation counts towards the rewards, also a contact's second one after the waiting time.</summary>
    public int Count { get; set; }
}
