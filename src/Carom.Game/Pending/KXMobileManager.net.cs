/*
 * Makes the manager a MonoSingleton and accepts a server UUID without keeping it.
 */
namespace Carom.Game.Startup;

public partial class KXMobileManager : MonoSingleton<KXMobileManager>
{
    public void SetServerUUID(string uuid) { }
}
