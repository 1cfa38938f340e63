/*
 * Passes permission answers, which arrive as text, straight on to the PermissionManager that the
 * layout assigns, and only logs the overlay answer.
 */
namespace Carom.Game.Startup;

/// <summary>Receives the device's answers about permissions and hands them to the permission screen.</summary>
public sealed class KXPermissionManager : Behaviour
{
    /// <summary>
    /// The layout gives this name to the object that holds the receiver, and PlugInMessages.Send
    /// finds its target by name.
    /// </summary>
    public const string ObjectName = nameof(KXPermissionManager);

    public PermissionManager PermissionManager = null!;

    public delegate void onPermissionGranted();

    public onPermissionGranted? _onPermissionGranted { get; private set; }

    public void SetPermissionGranted(onPermissionGranted callback) => _onPermissionGranted = callback;

    public void OnGetPermissionInfo(string array) => PermissionManager.OnGetPermissionInfo(array);

    public void OnPermissionResult(string array) => PermissionManager.OnPermissionResult(array);

    public void OnOverlayPermission(string result) => CommonTools.Log("[KXPM] Overlay Permission " + result);
}
