/*
 * Routes local push cancelling to Unbuilt.Hook; the type argument isn't passed on.
 */
namespace Carom.Game.Startup;

public partial class KXNotificationController : MonoSingleton<KXNotificationController>
{
    public void CancelLocalPush(int type) => Unbuilt.Hook("local push");
}
