/*
 * Keeps a scene-load callback taking a string, null until one is assigned.
 */
namespace Carom.Game.Startup;

public partial class ExternalSDKManager
{
    public static Action<string>? OnLoadScene { get; set; }
}
