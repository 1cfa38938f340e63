using System.Text.Json.Serialization;

namespace Carom.Server.Friends;

/// <summary>An account's side of its friendships and of the requests that may become such.</summary>
internal sealed class Friendships : IPlayerState
{
    public const int Limit = 50;

    public enum Standing
    {
        Asked,
        WasAsked,
        Friends,
    }

    public Dictionary<long, Bond> Bonds { get; set; } = [];

    /// <summary>The server day on which a made-up player last asked this account to be friends.</summary>
    public DateOnly StrangerAskedOn { get; set; }

    /// <summary>
    /// The made-up players whose requests the account refused, who do not ask again; null until the first, so that
    /// saves from before keep their text.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public List<long>? Refused { get; set; }

    public int Count(Standing standing) => Bonds.Values.Count(bond => bond.Standing == standing);

    internal sealed class Bond
    {
        public Standing Standing { get; set; }

        /// <summary>When the account last borrowed this friend's leader.</summary>
        public DateTimeOffset Borrowed { get; set; } = DateTimeOffset.UnixEpoch;

        /// <summary>When the request was sent, or the friendship made.</summary>
        public DateTimeOffset Since { get; set; } = DateTimeOffset.UnixEpoch;

        /// <summary>When the account last sent this friend a gift.</summary>
        public DateTimeOffset GiftSent { get; set; } = DateTimeOffset.UnixEpoch;

        /// <summary>Whether the account won its last friendly match with this friend; null before the first.</summary>
        public bool? MatchWon { get; set; }

        public DateTimeOffset MatchDate { get; set; } = DateTimeOffset.UnixEpoch;

        /// <summary>The friend's id in the device's messenger, for a friend made through it; empty for others.</summary>
        public string MessengerId { get; set; } = "";
    }
}
