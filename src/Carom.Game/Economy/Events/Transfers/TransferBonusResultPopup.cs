/*
 * Shows how many free and paid crystals a server transfer brought. The request popup calls Show
 * with the reply's transferData section; Show creates the popup, sets its depth and picture, and
 * lets Initialize write the amounts. Initialize also stores a local flag that the bonus has been
 * shown.
 */
namespace Carom.Game.Economy;

/// <summary>The crystals that a move from another server brought, free and paid.</summary>
public sealed partial class TransferBonusResultPopup : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/TransferBonusResultPopup";
    private const float Depth = -140;

    public static TransferBonusResultPopup? instance { get; private set; }

    public Picture bg = null!;
    public Label free = null!;
    public Label paid = null!;

    /// <summary>
    /// The popup is created from its template before anything else, since the picture and the
    /// labels written next exist only once Layout has built them.
    /// </summary>
    public static TransferBonusResultPopup Show(JsonObject transferData)
    {
        var popup = CommonTools.AddChild<TransferBonusResultPopup>(CommonTools.PopupParent(), TemplatePath, true);
        CommonTools.SetLocalPosZ(popup.Owner, Depth);
        popup.bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("user_transfer_bonus");
        popup.Initialize(transferData);
        return instance = popup;
    }

    /// <summary>
    /// The flag is saved under UserDB.TransferBonusKey as soon as the result is filled in, so it is
    /// set even if the player never presses OK. Both amounts are read as text and put into the same
    /// localized format; only their keys differ.
    /// </summary>
    public void Initialize(JsonObject transferData)
    {
        PlayerPrefsWrapper.SetInt(UserDB.TransferBonusKey, 1);
        free.Text = Localization.LocalizeFormat("CONFIG_LABEL_CRYSTAL_NUMBER", transferData.Text("CRYSTAL_FREE"));
        paid.Text = Localization.LocalizeFormat("CONFIG_LABEL_CRYSTAL_NUMBER", transferData.Text("CRYSTAL_PAID"));
    }

    public void OnClickClose() => Owner.Destroy();

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new TransferBonusResultPopup();
        // Both amounts start as "0" and keep it only until Initialize runs, which Show does before
        // it returns. The OK button and the close button share one handler, so either way of
        // leaving merely destroys the popup.
        return Dialog(
                "TransferBonusResultPopup",
                Text("TRANSFER_BONUS_TITLE"),
                DialogSize.Small,
                Art("Background", out view.bg).Size(440, 140),
                Heading("Message", Text("TRANSFER_BONUS_RESULT")).Look(Theme.RowHeadingText),
                Row(
                        Pill(
                            "Free",
                            Icon("icon_crystal", 30),
                            Caption("Kind", Text("TRANSFER_BONUS_FREE")),
                            Amount("Label", out view.free, "0").Width(110)
                        ),
                        Pill(
                            "Paid",
                            Icon("icon_crystal", 30),
                            Caption("Kind", Text("TRANSFER_BONUS_PAID")),
                            Amount("Label", out view.paid, "0").Width(110)
                        )
                    )
                    .Gap(Theme.Gap),
                PrimaryButton("OkButton", Text("OK"), view, nameof(OnClickClose)),
                CloseButton(view, nameof(OnClickClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
