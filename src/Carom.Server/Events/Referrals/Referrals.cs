namespace Carom.Server.Events;

/// <summary>
/// An account's side of the referral event: whom it named as the player who brought it to the game, who named it, and
/// which of the rewards for being named it has been paid.
/// </summary>
internal sealed class Referrals : IPlayerState
{
    /// <summary>The account this one named; 0 until it names one, which it may do once.</summary>
    public long Recommender { get; set; }

    public DateTimeOffset NamedAt { get; set; }

    /// <summary>The accounts that named this one, in the order they did.</summary>
    public List<long> RecommendedBy { get; set; } = [];

    /// <summary>How many of <see cref="RecommendedBy"/> have paid their reward for being named.</summary>
    public int PaidReferrals { get; set; }

    /// <summary>The targets of the steps whose reward has been paid.</summary>
    public List<int> PaidSteps { get; set; } = [];

    public bool HasNamed => Recommender != 0;
}
