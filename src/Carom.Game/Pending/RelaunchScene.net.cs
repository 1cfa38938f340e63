/*
 * Passes a relaunch request to Unbuilt.Hook; no scene is loaded here.
 */
namespace Carom.Game.Startup;

public partial class RelaunchScene
{
    public static void Go() => Unbuilt.Hook("relaunch");
}
