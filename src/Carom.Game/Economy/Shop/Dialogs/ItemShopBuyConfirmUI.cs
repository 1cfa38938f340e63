/*
 * Asks for a yes or no before a purchase and hands the answer to the caller. Show stores the
 * callback and fills the product cell; a press on either button is turned into a state by the
 * button's name, the dialog is destroyed, and the callback receives that state with the product's
 * id. The dialog itself buys nothing.
 */
namespace Carom.Game.Economy;

/// <summary>Answers a purchase confirmation with the pressed button and the product.</summary>
public delegate void ItemShopBuyConfirmDelegate(UIPopupState state, int productId);

/// <summary>Asks whether to buy a product, shown in a product cell.</summary>
public sealed class ItemShopBuyConfirmUI : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/@ItemShop/ItemShopBuyConfirmUI";

    public ImageButton okButton = null!;
    public ImageButton cancelButton = null!;
    public ItemShopGridItem itemInfo = null!;
    public ItemShopBuyConfirmDelegate? resultDelegate;

    public static ItemShopBuyConfirmUI Show(ItemShopBuyConfirmDelegate callback, int productId)
    {
        var dialog = CommonTools.AddChild<ItemShopBuyConfirmUI>(
            CommonTools.PopupParent(),
            TemplatePath,
            applyChildTransfrom: true
        );
        dialog.resultDelegate = callback;
        dialog.SetProductInfo(productId);
        return dialog;
    }

    public void SetProductInfo(int productId) => itemInfo.SetProduct(productId);

    public void OnButtonClick(SceneObject pressed)
    {
        // These names must match those given to the buttons in Layout; a press from any other
        // object yields null and gives no answer.
        var state = pressed.Name switch
        {
            "BtnCancel" => UIPopupState.CANCEL,
            "BtnOk" => UIPopupState.SUBMIT,
            _ => (UIPopupState?)null,
        };
        // Taken out and cleared before use, so a second press on the closing dialog finds no
        // callback and cannot answer twice.
        var callback = resultDelegate;
        resultDelegate = null;
        if (state is null)
            return;
        Owner.Destroy();
        // The id is read from the cell, which SetProductInfo filled.
        callback?.Invoke(state.Value, itemInfo.productID);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new ItemShopBuyConfirmUI();
        return Dialog(
                "ItemShopBuyConfirmUI",
                Text("ITEMSHOP_BUY_TITLE"),
                DialogSize.Medium,
                Embed("Product", ItemShopGridView.CellTemplate).Out(out view.itemInfo),
                Row(
                    PlainButton("BtnCancel", Text("POPUP_CANCEL"), view, nameof(OnButtonClick))
                        .With<BackButtonManager>()
                        .Out(out view.cancelButton),
                    PrimaryButton("BtnOk", Text("POPUP_OK"), view, nameof(OnButtonClick)).Out(out view.okButton)
                )
            )
            .Front(20)
            .With(view)
            .Build();
    }
}
