/*
 * Holds account credentials and remembers the last login type, which starts as None, value 0, and
 * becomes Guest through SetGuest.
 */
namespace Carom.Game.Startup;

public partial class AccountCertManager
{
    public bool isGuest;
    public string accesstoken = "";
    public string reg_path = "";
}

public partial class LoginManager
{
    public enum SNSType
    {
        None,
        Guest,
        GooglePlay,
        GameCenter,
        Facebook,
    }

    public SNSType LastLoginSNSType { get; set; }

    /// <summary>
    /// Returns the member's own name, such as "GooglePlay", so renaming a member changes this text.
    /// </summary>
    public static string GetOrvelSNSName(SNSType type) => type.ToString();

    public void SetGuest() => LastLoginSNSType = SNSType.Guest;
}
