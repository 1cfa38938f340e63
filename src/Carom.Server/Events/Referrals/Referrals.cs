using System.Text.Json.Serialization;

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

    /// <summary>
    /// The names that the accounts in <see cref="RecommendedBy"/> had when they named this one, for the gift of one that
    /// has closed before it was paid: a closed account's own record, name and all, is gone. Left out until one is kept,
    /// so that the saves from before read and write alike.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public Dictionary<long, string>? NamedByNames { get; set; }

    /// <summary>How many of <see cref="RecommendedBy"/> have paid their reward for being named.</summary>
    public int PaidReferrals { get; set; }

    /// <summary>The targets of the steps whose reward has been paid.</summary>
    public List<int> PaidSteps { get; set; } = [];

    public bool HasNamed => Recommender != 0;
}
