namespace Carom.Desktop;

/// <summary>Stands in for the messaging apps: the message goes to the clipboard, for the player to paste.</summary>
internal sealed class ShareStandIn : IPlugIn
{
    public object? Invoke(string method, object?[] arguments)
    {
        App.Clipboard = string.Join('\n', arguments);
        var toast = ToastMsgBox.Create();
        toast.PlayNotice(Localization.Localize("DESKTOP_SHARE_COPIED"));
        return 0;
    }
}
