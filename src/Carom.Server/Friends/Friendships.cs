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

    /// <summary>
    /// When the account last gifted and borrowed from those it has parted with, while that still counts; null until the
    /// first, as <see cref="Refused"/> is. A friendship made again takes them up, so that ending one and making it again
    /// starts neither the day's gift nor the borrowing's rest afresh.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public Dictionary<long, Parted>? Former { get; set; }

    public int Count(Standing standing) => Bonds.Values.Count(bond => bond.Standing == standing);

    /// <summary>Sets the bond with another account, keeping the gift and loan times of the bond before it.</summary>
    public Bond Bind(long gsn, Bond bond)
    {
        if (Bonds.GetValueOrDefault(gsn) is { } earlier)
            (bond.GiftSent, bond.Borrowed) = (earlier.GiftSent, earlier.Borrowed);
        else if (Former?.Remove(gsn, out var parted) == true)
            (bond.GiftSent, bond.Borrowed) = (parted.GiftSent, parted.Borrowed);
        return Bonds[gsn] = bond;
    }

    /// <summary>Ends the bond with another account; its times are kept while a gift or a loan of theirs still counts.</summary>
    public void Part(long gsn, DateTimeOffset now, TimeSpan rest)
    {
        if (Bonds.Remove(gsn, out var bond))
            (Former ??= [])[gsn] = new(bond.GiftSent, bond.Borrowed);
        if (Former is null)
            return;
        foreach (var (other, times) in Former.ToList())
            if (times.GiftSent.GameDay() != now.GameDay() && now >= times.Borrowed + rest)
                Former.Remove(other);
        if (Former.Count == 0)
            Former = null;
    }

    /// <summary>Drops every trace of an account that is gone: its bond, and the times kept of one that ended.</summary>
    public void Forget(long gsn)
    {
        Bonds.Remove(gsn);
        if (Former?.Remove(gsn) == true && Former.Count == 0)
            Former = null;
    }

    /// <summary>The times of a bond that has ended.</summary>
    internal sealed record Parted(DateTimeOffset GiftSent, DateTimeOffset Borrowed);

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
