using System.Security.Cryptography;

namespace Carom.Server.Accounts;

/// <summary>The ways to an account from another device: its transfer password, as a salted hash, and its social sign-in.</summary>
internal sealed class Credentials : IPlayerState
{
    private const int HashRounds = 210_000;
    private const int HashLength = 32;

    public byte[] Salt { get; private set; } = [];
    public byte[]? PasswordHash { get; private set; }

    [Indexed]
    public string? SocialKey { get; set; }

    /// <summary>All that the client learns of the password: whether there is one.</summary>
    public string PasswordMask => PasswordHash is null ? "" : "********";

    public static string SocialKeyOf(int provider, string id) => $"{provider}:{id}";

    public void SetPassword(string password)
    {
        Salt = RandomNumberGenerator.GetBytes(HashLength);
        PasswordHash = Hash(password);
    }

    public bool Accepts(string password) =>
        PasswordHash is not null && CryptographicOperations.FixedTimeEquals(PasswordHash, Hash(password));

    private byte[] Hash(string password) =>
        Rfc2898DeriveBytes.Pbkdf2(password, Salt, HashRounds, HashAlgorithmName.SHA512, HashLength);
}
