/*
 * Takes the player's old name and transfer id and sends them to the server as a bonus request.
 * Show opens the popup, OnClickRequest starts the request with the two inputs, and
 * OnResTransferBonus receives the reply. The reply updates the crystal balances, opens the result
 * popup when a success carries transfer data, and closes this one.
 */
namespace Carom.Game.Economy;

/// <summary>Asks the server for the bonus of a move from another server, by the old name and the transfer's id.</summary>
public sealed partial class TransferBonusRequestPopup : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/TransferBonusRequestPopup";
    private const float Depth = -140;
    private const float InFrontOfParent = 5;

    public static TransferBonusRequestPopup? instance { get; private set; }

    public TextInput name = null!;
    public TextInput uuid = null!;

    /// <summary>
    /// A smaller Z is nearer the viewer here: with a parent at -140 the popup goes to -145, and
    /// without one it takes the fixed depth.
    /// </summary>
    public static TransferBonusRequestPopup? Show(SceneObject? parent)
    {
        var popup = CommonTools.AddChild<TransferBonusRequestPopup>(CommonTools.PopupParent(), TemplatePath, true);
        var z = parent == null ? Depth : parent.Transform.LocalPosition.Z - InFrontOfParent;
        CommonTools.SetLocalPosZ(popup.Owner, z);
        return instance = popup;
    }

    public void OnClickRequest() =>
        StartRoutine(NetworkManager.instance.RequestTransferBonus(name.text, uuid.text, OnResTransferBonus));

    /// <summary>
    /// Replaces the whole id with the clipboard's text; nothing is checked before the request is
    /// sent.
    /// </summary>
    public void OnClickPaste() => uuid.text = App.Clipboard;

    public void OnClickClose() => Owner.Destroy();

    /// <summary>Only no code or the code 0 is a success; other codes that end in 0 (10, 510) are refusals too.</summary>
    public static bool IsSuccess(string? error) => error is null or "" or "0";

    /// <summary>
    /// Balances are taken over before the code is looked at, so a refusal that carries them updates
    /// them too. A key that is absent leaves the known balance as it is.
    /// </summary>
    public void OnResTransferBonus(JsonObject result, string? error)
    {
        var user = UserDB.instance;
        if (result.Has("Crystal"))
            user.crystal = result.Int("Crystal");
        if (result.Has("CrystalPaid"))
            user.crystal_paid = result.Int("CrystalPaid");
        // The request layer has shown a refusal's message already.
        if (IsSuccess(error) && result.SectionOrNull("transferData") is { } data)
            TransferBonusResultPopup.Show(data);
        ExternalSDKManager.instance.sendAppsFlyerEvent("COMPLETE_TRANSFER_SERVER", "COUNT", 1);
        Owner.Destroy();
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new TransferBonusRequestPopup();
        // The inputs are kept in the view's name and uuid, which OnClickRequest reads; the buttons
        // find their handlers by method name.
        return Dialog(
                "TransferBonusRequestPopup",
                Text("TRANSFER_BONUS_TITLE"),
                DialogSize.Small,
                Paragraph("Desc", Text("TRANSFER_BONUS_DESC")).Width(440).Lines(3),
                InputField<UIInputEx>("NameInput", Text("TRANSFER_BONUS_NAME_HINT"), 20).Width(380).Out(out view.name),
                Row(
                        InputField<UIInputEx>("UuidInput", Text("TRANSFER_BONUS_ID_HINT"), 40)
                            .Width(260)
                            .Out(out view.uuid),
                        SecondaryButton("PasteButton", Text("TRANSFER_BONUS_PASTE"), view, nameof(OnClickPaste)).Small()
                    )
                    .Gap(Theme.TightGap),
                PrimaryButton("RequestButton", Text("TRANSFER_BONUS_REQUEST"), view, nameof(OnClickRequest)),
                CloseButton(view, nameof(OnClickClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
