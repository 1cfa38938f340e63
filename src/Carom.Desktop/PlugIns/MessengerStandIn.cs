using System.Text.Json;

namespace Carom.Desktop;

/// <summary>
/// Stands in for the phone's messenger, which the desktop does not have: a fixed address book of friends who do not
/// play yet, and an invitation that goes to the clipboard, for the player to paste to them.
/// </summary>
internal sealed class MessengerStandIn : IPlugIn
{
    private static readonly string[] Names =
    [
        "Maple Brightwood",
        "Juniper Vale",
        "Otto Fennick",
        "Rosalind Marsh",
        "Tobias Wren",
        "Ines Harrow",
        "Caspian Moss",
        "Lark Ellery",
    ];

    public object? Invoke(string method, object?[] arguments) =>
        (method, arguments) switch
        {
            ("getContacts", _) => JsonSerializer.Serialize(
                Names.Select((name, index) => new Contact(IdOf(index), name, false))
            ),
            ("invite", [string id]) => Invite(id),
            _ => null,
        };

    private static bool Invite(string id)
    {
        var index = Array.FindIndex(Names.Select((_, at) => IdOf(at)).ToArray(), known => known == id);
        if (index < 0)
            return false;
        App.Clipboard = Localization.LocalizeFormat("DESKTOP_MESSENGER_INVITATION", Names[index]);
        ToastMsgBox.Create().PlayNetworkMsg(Localization.Localize("DESKTOP_SHARE_COPIED"));
        return true;
    }

    private static string IdOf(int index) => $"contact-{index + 1}";

    private sealed record Contact(string id, string nickname, bool plays);
}
