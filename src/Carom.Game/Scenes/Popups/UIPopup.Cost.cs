/*
 * Fills a popup's price pane and the pane of what the player owns. SetCost sorts a sale type into
 * real money, items or a plain currency; all but real money end in ShowPrice, which writes both
 * amounts and runs one icon callback on each pane. Without costPanel nothing is shown, and without
 * ownPanel only the price is. ResetPosition reads the state these calls leave behind, so it
 * belongs after them and after innerObject is set.
 */
namespace Carom.Game.Scenes;

public partial class UIPopup
{
    private const float GuildIconScale = 0.7f;
    private const float ItemIconScale = 0.75f;
    private const float CashPriceY = -120;
    private const float PriceBelowOwnedY = -137;
    private const float LonePriceY = -111;

    public static string GetCashType() => "USD ";

    /// <summary>Shows the icon of a price that is paid in items.</summary>
    public static void SetItemCostIconSprite(ITEMSALETYPE saleType, Sprite sprite, float scale = 1, bool isPopup = true)
    {
        if (saleType is not (ITEMSALETYPE.SURPRISE_TICKET or ITEMSALETYPE.ARTIFACT_SHARD))
            return;
        if (saleType == ITEMSALETYPE.SURPRISE_TICKET && ItemShopUI.instance != null)
            sprite.Atlas = ItemShopUI.instance.shopAtlas;
        ShowAtNaturalSize(sprite, IconOf(saleType), scale);
        if (isPopup)
            sprite.Transform.LocalPosition -= Vector3.UnitZ * 3;
    }

    public void SetCost(ITEMSALETYPE saleType, double price) => SetCost(saleType, $"{price:n0}", isCash: true);

    /// <summary>Shows a price and how much of its currency the player owns.</summary>
    /// <param name="isCash">Whether a price in real money still needs its currency in front.</param>
    public void SetCost(ITEMSALETYPE saleType, string price, bool isCash = false)
    {
        // The range test rests on the declaration order of ITEMSALETYPE: a type outside SILVER to
        // SURPRISE_TICKET leaves the panes untouched. A type inside it that IconOf and OwnedAmount
        // do not list would show an empty icon name and 0 owned.
        if (costPanel == null || saleType is < ITEMSALETYPE.SILVER or > ITEMSALETYPE.SURPRISE_TICKET)
            return;
        if (saleType == ITEMSALETYPE.CASH)
            ShowCashPrice(costPanel, isCash ? GetCashType() + price : price);
        else if (saleType is ITEMSALETYPE.ARTIFACT_SHARD or ITEMSALETYPE.SURPRISE_TICKET)
            SetItemCost(saleType, price, ItemIconScale);
        else
            ShowPrice(price, OwnedAmount(saleType), icon => ShowCurrency(icon, saleType));
    }

    /// <summary>Shows a price in a currency of its own icon, and how much of it the player holds.</summary>
    public void SetCost(string iconSprite, string price, long owned) =>
        ShowPrice(price, owned, icon => icon.SpriteName = iconSprite);

    /// <summary>
    /// The type is not checked here: for any but the two item types the price and count are
    /// written, but the icons stay as they were, because SetItemCostIconSprite returns early.
    /// </summary>
    public void SetItemCost(ITEMSALETYPE saleType, string price, float scale) =>
        ShowPrice(price, UserDB.instance.GetItemCount(saleType), icon => SetItemCostIconSprite(saleType, icon, scale));

    /// <summary>Moves the price out of the way of the inner object.</summary>
    public void ResetPosition()
    {
        // With ownPanel showing, the price goes to -137. After a cash price has hidden ownPanel,
        // it moves from -120 to -111 instead.
        if (innerObject != null)
            MovePrice(ownPanel != null && ownPanel.ActiveSelf ? PriceBelowOwnedY : LonePriceY);
    }

    internal static string IconOf(ITEMSALETYPE saleType) =>
        saleType switch
        {
            ITEMSALETYPE.SILVER => "Info_Coin_Icon",
            ITEMSALETYPE.CRYSTAL => "Info_Crystal_Icon",
            ITEMSALETYPE.HONOR => "Info_HonorPoint_Icon",
            ITEMSALETYPE.GUILD => "icon_guild_point",
            ITEMSALETYPE.ARENA => "arena_point",
            ITEMSALETYPE.EVENTPOINT => "rankingevent_point_icon",
            ITEMSALETYPE.ARTIFACT_SHARD => "labyrinth_icon_relic",
            ITEMSALETYPE.SURPRISE_TICKET => "Icon_ExchangeHeroTicket",
            _ => "",
        };

    /// <summary>
    /// The two item types are not listed because SetItemCost takes their count from GetItemCount.
    /// </summary>
    private static long OwnedAmount(ITEMSALETYPE saleType) =>
        saleType switch
        {
            ITEMSALETYPE.SILVER => UserDB.instance.silver,
            ITEMSALETYPE.CRYSTAL => UserDB.instance.crystal,
            ITEMSALETYPE.HONOR => UserDB.instance.honor,
            ITEMSALETYPE.GUILD => UserDB.instance.guildPoint,
            ITEMSALETYPE.ARENA => UserDB.instance.arenaPoint,
            ITEMSALETYPE.EVENTPOINT => UserDB.instance.userCustomEventPoint,
            _ => 0,
        };

    private static void ShowCurrency(Sprite icon, ITEMSALETYPE saleType)
    {
        if (saleType == ITEMSALETYPE.GUILD)
            ShowAtNaturalSize(icon, IconOf(saleType), GuildIconScale);
        else
            icon.SpriteName = IconOf(saleType);
    }

    private static void ShowAtNaturalSize(Sprite sprite, string name, float scale)
    {
        sprite.SpriteName = name;
        // The size is taken from the sprite just named, so the name must be set first; scaling
        // then starts from the natural size and does not build up over repeated calls.
        sprite.MakePixelPerfect();
        sprite.Size *= scale;
    }

    private void ShowPrice(string price, long owned, Action<Sprite> showIcon)
    {
        if (costPanel == null)
            return;
        Child<Label>(costPanel, "CostLabel").Text = price;
        showIcon(Child<Sprite>(costPanel, "CostIcon"));
        if (ownPanel == null)
            return;
        Child<Label>(ownPanel, "OwnLabel").Text = CommonTools.CostString(owned);
        showIcon(Child<Sprite>(ownPanel, "OwnIcon"));
    }

    private void ShowCashPrice(SceneObject pane, string price)
    {
        Child<Label>(pane, "CostLabel").Text = price;
        Child<Sprite>(pane, "CostIcon").Owner.SetActive(false);
        // A box without ownPanel keeps its price where the template put it; only hiding the owned
        // amount calls for the move to -120.
        if (ownPanel == null)
            return;
        ownPanel.SetActive(false);
        MovePrice(CashPriceY);
    }

    private void MovePrice(float y)
    {
        if (costPanel != null)
            costPanel.Transform.LocalPosition = costPanel.Transform.LocalPosition.WithY(y);
    }
}
