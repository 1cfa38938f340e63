using System.Security.Cryptography;
using System.Text;

namespace Carom.Server.Accounts;

/// <summary>
/// A member of the sign-in platform, and the account that it opens. There is no platform to ask about a token, so a
/// member must present the one that it first came with.
/// </summary>
internal sealed class Member
{
    [Indexed]
    public string Id { get; init; } = "";

    public byte[] TokenHash { get; set; } = [];

    [Indexed]
    public long? Gsn { get; set; }

    public static Member? Find(Store store, string id) =>
        store.Where<Member>(nameof(Id), id) is [var (_, member), ..] ? member : null;

    /// <summary>The member whom the token proves, enrolled now if it is new. Anyone else is refused.</summary>
    public static Member Verify(Store store, string id, string token)
    {
        Refuse.If(id == "" || token == "", ErrorCode.SignInRefused);
        var hash = Hash(token);
        var member = Find(store, id) ?? store.Put(store.NextSerial("member"), new Member { Id = id, TokenHash = hash });
        Refuse.Unless(CryptographicOperations.FixedTimeEquals(member.TokenHash, hash), ErrorCode.SignInRefused);
        return member;
    }

    /// <summary>Gives a member a new token without proof, so no request may lead here.</summary>
    public static Member? Readmit(Store store, string? id, string token)
    {
        var member = Find(store, id ?? "") ?? NewestOfTheFirstDevice(store);
        member?.TokenHash = Hash(token);
        return member;
    }

    /// <summary>
    /// The newest member with an account among those that present the first member's token. The first to sign in on
    /// a save is its host's device, and a device's members share its token; another window that plays on the save
    /// has a token of its own, so its account is never handed to the host.
    /// </summary>
    private static Member? NewestOfTheFirstDevice(Store store)
    {
        var members = store.All<Member>().ConvertAll(row => row.Document);
        return members is [var first, ..]
            ? members.LastOrDefault(member =>
                member.TokenHash.AsSpan().SequenceEqual(first.TokenHash) && member.Account(store) is not null
            )
            : null;
    }

    public Player? Account(Store store) => Gsn is { } gsn ? store.FindPlayer(gsn) : null;

    /// <summary>Makes this the one member that opens the account.</summary>
    public void TakeOver(Player account)
    {
        foreach (var (_, earlier) in account.Store.Where<Member>(nameof(Gsn), account.Gsn))
            earlier.Gsn = null;
        Gsn = account.Gsn;
    }

    private static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
