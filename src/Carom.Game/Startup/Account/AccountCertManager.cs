namespace Carom.Game.Startup;

/// <summary>The certificate of the current platform sign-in, which the account requests send.</summary>
public sealed class AccountCertManager : Singleton<AccountCertManager>
{
    private const string GuestPath = "GUEST";

    public AccountCertificationType certType = AccountCertificationType.Orvel;
    public bool isGuest;
    public string id = "";

    /// <summary>Never stored, logged or shown.</summary>
    public string accesstoken = "";
    public string reg_path = GuestPath;

    public void Reset() => (id, accesstoken, reg_path, isGuest) = ("", "", GuestPath, false);
}
