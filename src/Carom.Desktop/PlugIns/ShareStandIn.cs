namespace Carom.Desktop;

/// <summary>Stands in for the messaging apps: the message goes to the clipboard, for the player to paste.</summary>
internal sealed class ShareStandIn : IPlugIn
{
    /// <summary>Low on the screen, clear of the title of the popup that offered the sharing.</summary>
    private const float ToastY = -240;

    public object? Invoke(string method, object?[] arguments)
    {
        App.Clipboard = string.Join('\n', arguments);
        var toast = ToastMsgBox.Create();
        toast.Transform.LocalPosition = toast.Transform.LocalPosition with { Y = ToastY };
        toast.PlayNetworkMsg(Localization.Localize("DESKTOP_SHARE_COPIED"));
        return 0;
    }
}
