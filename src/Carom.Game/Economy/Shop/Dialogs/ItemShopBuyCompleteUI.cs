/*
 * Shows the notice that follows a purchase. Show adds the dialog under the popup parent and fills
 * it at once with the product's name and its shop cell; the OK button destroys it and reports
 * nothing back.
 */
namespace Carom.Game.Economy;

/// <summary>Tells that a product was bought, shown in a product cell.</summary>
public sealed class ItemShopBuyCompleteUI : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/@ItemShop/ItemShopBuyCompleteUI";

    public ImageButton okButton = null!;
    /// <summary>
    /// Embedded from the shop grid's own cell template, so a change to that cell shows here too.
    /// </summary>
    public ItemShopGridItem itemInfo = null!;
    public Label completeMessage = null!;

    public static ItemShopBuyCompleteUI Show(int productId)
    {
        var dialog = CommonTools.AddChild<ItemShopBuyCompleteUI>(
            CommonTools.PopupParent(),
            TemplatePath,
            applyChildTransfrom: true
        );
        dialog.SetProductInfo(productId);
        return dialog;
    }

    public void SetProductInfo(int productId)
    {
        var product = GameDB.instance.GetItemShopProductInfo(productId);
        // An unknown product leaves the name in the message empty instead of failing.
        completeMessage.Text = Localization.LocalizeFormat("ITEMSHOPBUYUI_MSG01", product?.product_name ?? "");
        itemInfo.SetProduct(productId);
    }

    /// <summary>
    /// The pressed object is ignored, as the dialog has only one button, which also carries the
    /// back button's component.
    /// </summary>
    public void OnButtonClick(SceneObject pressed) => Owner.Destroy();

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new ItemShopBuyCompleteUI();
        return Dialog(
                "ItemShopBuyCompleteUI",
                Text("ITEMSHOP_BUY_TITLE"),
                DialogSize.Medium,
                Body("Message", out view.completeMessage).Width(420),
                Embed("Product", ItemShopGridView.CellTemplate).Out(out view.itemInfo),
                PrimaryButton("BtnOk", Text("POPUP_OK"), view, nameof(OnButtonClick))
                    .With<BackButtonManager>()
                    .Out(out view.okButton)
            )
            .Front(20)
            .With(view)
            .Build();
    }
}
