namespace Carom.Game.Economy;

/// <summary>Says that the player lacks a currency and offers the product that brings it.</summary>
public sealed class ItemShopRecommendUI : UIPopup
{
    public const string TemplatePath = "Prefabs/UI/@ItemShop/ItemShopRecommendUI";

    /// <summary>Where the ticket stands in the well; the messages and the notice follow it down, as one block in its middle.</summary>
    private const float IconY = 60;
    private const float Step = 48;
    private const float TextWidth = 380;

    /// <summary>The room the notice's pill keeps under the question's two lines, which it met.</summary>
    private const float NoticeDrop = 12;

    /// <summary>How far the block rises when the notice shows under it, so that it stays in the well's middle.</summary>
    private const float NoticeRaise = 17;

    public Sprite icon = null!;
    public Label descLack = null!;
    public Label descRecommend = null!;
    public SceneObject notice = null!;
    public Label noticeLabel = null!;
    public int recommendProductId;

    public static ItemShopRecommendUI? Show(ITEMSALETYPE saleType, int productId)
    {
        if (GameDB.instance.GetItemShopProductInfo(productId) is not { } product)
        {
            CommonTools.MessageBox(LackMessage(saleType));
            return null;
        }
        var onSale = ItemShopUI.IsOnSaleProduct(product);
        var dialog = CommonTools.AddChild<ItemShopRecommendUI>(
            CommonTools.PopupParent(),
            TemplatePath,
            applyChildTransfrom: true
        );
        dialog.SetType(UIPopupType.YN);
        // The popup's frame shows a title ribbon, which the box's usual title fills.
        dialog.titleText = Localization.Localize("COMMONTOOLS_MSG01");
        SetItemCostIconSprite(saleType, dialog.icon, 1, isPopup: true);
        dialog.descLack.Text = LackMessage(saleType);
        dialog.descRecommend.Text = RecommendMessage(saleType, productId);
        dialog.ShowNotice(!onSale);
        dialog.noticeLabel.Text = Localization.Localize("ITEM_SHOP_PRODUCT_NOT_SALE");
        dialog.recommendProductId = productId;
        dialog.EnableButton(UIPopupState.SUBMIT, onSale);
        dialog.SetClickDelegate(dialog.OnClickButton);
        dialog.ResetPosition();
        return dialog;
    }

    /// <summary>Shows or hides the notice that the product is not on sale, with the block kept in the well's middle.</summary>
    public void ShowNotice(bool shown)
    {
        notice.SetActive(shown);
        SceneObject[] parts = [icon.Owner, descLack.Owner, descRecommend.Owner, notice];
        for (var index = 0; index < parts.Length; index++)
        {
            var place = parts[index].Transform;
            place.LocalPosition = place.LocalPosition with { Y = PartY(index) + (shown ? NoticeRaise : 0) };
        }
    }

    /// <summary>Where the ticket, the two messages and the notice stand, in that order.</summary>
    private static float PartY(int part) => IconY - part * Step - (part == 3 ? NoticeDrop : 0);

    public static string LackMessage(ITEMSALETYPE saleType) =>
        Localization.LocalizeFormat("ITEM_SHOP_NOT_ENOUGH_COST", GetCostString(saleType));

    public static string RecommendMessage(ITEMSALETYPE saleType, int productId) =>
        Localization.LocalizeFormat(
            "ITEM_SHOP_RECOMMEND",
            GetCostString(saleType),
            GameDB.instance.GetItemShopProductInfo(productId)?.product_name ?? ""
        );

    public static string GetCostString(ITEMSALETYPE saleType) =>
        saleType == ITEMSALETYPE.SURPRISE_TICKET ? Localization.Localize("SURPRISE_TICKET") : "";

    public void OnClickButton(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT && ItemShopUI.instance.OrNull() is { } shop)
            shop.ShowBuyItemPopup(recommendProductId);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new ItemShopRecommendUI();
        return new MessageBoxLayout(view) { Height = 360, TextHeight = 40 }.Build(
            Icon("Icon", out view.icon, "icon_ticket", Theme.LargeIcon).At(0, PartY(0)).Front(),
            Body("Lack", out view.descLack).Width(TextWidth).At(0, PartY(1)).Front(),
            Paragraph("Recommend", out view.descRecommend).Lines(2).Width(TextWidth).At(0, PartY(2)).Front(),
            Pill("Notice", Icon("icon_warning", Theme.SmallIcon), Caption("Label", out view.noticeLabel).Width(300))
                .At(0, PartY(3))
                .Front()
                .Out(out view.notice)
        );
    }
}
