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

    /// <summary>Hashes the password outside the world's lock (<see cref="RequestContext.Slowly"/>).</summary>
    public void SetPassword(RequestContext context, string password) =>
        (Salt, PasswordHash) = context.Slowly(
            ("new password", password),
            () =>
            {
                var salt = RandomNumberGenerator.GetBytes(HashLength);
                return (salt, Hash(salt, password));
            }
        );

    /// <summary>Hashes the password outside the world's lock (<see cref="RequestContext.Slowly"/>).</summary>
    public bool Accepts(RequestContext context, string password)
    {
        if (PasswordHash is null)
            return false;
        var salt = Salt;
        var hash = context.Slowly(("password", Convert.ToHexString(salt), password), () => Hash(salt, password));
        return CryptographicOperations.FixedTimeEquals(PasswordHash, hash);
    }

    internal static byte[] Hash(byte[] salt, string password) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, HashRounds, HashAlgorithmName.SHA512, HashLength);
}
