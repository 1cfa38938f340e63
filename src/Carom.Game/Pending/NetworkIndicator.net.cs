/*
 * Accepts calls to the network busy sign without tracking them, so IsShown stays false even after
 * Init.
 */
namespace Carom.Game.Net;

public partial class NetworkIndicator
{
    public static bool IsShown => false;

    public static void Init(bool isMulti = false, bool disablecollider = false) { }

    public static void Close() { }

    public static void SetMessage(string msg) { }
}
