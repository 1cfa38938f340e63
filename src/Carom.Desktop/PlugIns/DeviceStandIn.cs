namespace Carom.Desktop;

/// <summary>Stands in for the device plug-in and the activity. Every permission is granted and no invitation waits.</summary>
internal sealed class DeviceStandIn : IPlugIn
{
    /// <summary>The id of a device that has opted out of tracking.</summary>
    public static readonly string AdvertisingId = Guid.Empty.ToString();

    private const string Manager = "@" + nameof(KXMobileManager);

    public object? Invoke(string method, object?[] arguments)
    {
        switch (method, arguments)
        {
            case ("GetInstance", _):
                return this;
            case ("GetGoogleAdvertiseID", _):
                PlugInMessages.Send(Manager, nameof(KXMobileManager.OnAdvertiseIDCallback), AdvertisingId);
                break;
            case ("GetMultiInviteInfo", _):
                PlugInMessages.Send(Manager, nameof(KXMobileManager.OnGetMultiInviteInfo), "");
                break;
            case ("GetPermissionInfo", _):
                PlugInMessages.Send(
                    KXPermissionManager.ObjectName,
                    nameof(KXPermissionManager.OnGetPermissionInfo),
                    ""
                );
                break;
            case ("RequestPermission", _):
                PlugInMessages.Send(
                    KXPermissionManager.ObjectName,
                    nameof(KXPermissionManager.OnPermissionResult),
                    "granted"
                );
                break;
            case ("ShowMessage" or "ShowRatePopup", [string title, string message, ..]):
                CommonTools.MessageBox(message, title);
                break;
        }
        return null;
    }
}
