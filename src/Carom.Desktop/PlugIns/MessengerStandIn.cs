using System.Text.Json;

namespace Carom.Desktop;

/// <summary>
/// Stands in for the phone's messenger, which the desktop does not have: a fixed address book of friends who do not
/// play yet, and of four who do, whom the local server knows by the same ids (its table MessengerUser); and an
/// invitation that goes to the clipboard, for the player to paste to them.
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

    /// <summary>The contacts who play, under the names they play by, with the photo that the messenger keeps of each.</summary>
    private static readonly (string Id, string Nickname, string Photo)[] Players =
    [
        ("contact-9", "Firefly", "messenger_firefly"),
        ("contact-10", "Driftwood", "messenger_driftwood"),
        ("contact-11", "Hazelnut", "messenger_hazelnut"),
        ("contact-12", "Quince", "messenger_quince"),
    ];

    public object? Invoke(string method, object?[] arguments) =>
        (method, arguments) switch
        {
            ("getContacts", _) => JsonSerializer.Serialize(
                Names
                    .Select((name, index) => new Contact(IdOf(index), name, false, ""))
                    .Concat(
                        Players.Select(player => new Contact(player.Id, player.Nickname, true, PhotoOf(player.Photo)))
                    )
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
        ToastMsgBox.Create().PlayNotice(Localization.Localize("DESKTOP_SHARE_COPIED"));
        return true;
    }

    private static string IdOf(int index) => $"contact-{index + 1}";

    /// <summary>The messenger's photos lie among the content server's pictures, as a phone's lie on the messenger's.</summary>
    private static string PhotoOf(string name) =>
        $"{AssetBundleManager.instance.fileServerUrl.TrimEnd('/')}/images/{name}.png";

    private sealed record Contact(string id, string nickname, bool plays, string photo);
}
