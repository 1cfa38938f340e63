/*
 * Keeps an account id as public text, empty until it is assigned.
 */
namespace Carom.Game.Startup;

public partial class AccountCertManager : Singleton<AccountCertManager>
{
    public string id = "";
}
