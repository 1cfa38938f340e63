/*
 * Passes device plug-in start-up to Unbuilt.Hook and does no other work.
 */
namespace Carom.Game.Startup;

public partial class KXMobileManager
{
    public void Init() => Unbuilt.Hook("device plug-in");
}
