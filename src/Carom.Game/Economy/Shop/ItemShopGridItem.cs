/*
 * Fills one shop cell from the product tables and gives it an open or locked look. SetProduct is
 * the way in: it records the product and its event, then draws the reward, name, description,
 * price and event area, and may be called again on the same cell to refill it. Sold-out and guild
 * locks both end in ShowLocked, which sets the soldout flag that the shop's click handler tests.
 * The per-frame code relies on the initialized flag and the event recorded here, so it stays idle
 * until SetProduct has run.
 */
namespace Carom.Game.Economy;

/// <summary>One product of the shop: its reward, name, description, price and currency, and its sold-out state.</summary>
public sealed partial class ItemShopGridItem : Behaviour
{
    /// <summary>
    /// An item id, compared with item_id and not with the product's own id.
    /// </summary>
    private const int AccountLevelUpPackage = 20026;
    private const int ArenaCategory = 8;
    private const int GuildCategory = 6;
    private static readonly Color PlainName = Theme.Sand;
    private static readonly Color SoldOutText = Theme.SoldOutText;

    /// <summary>
    /// Shares its index with promotion_sprite: a promotion grade picks the same entry of both, so
    /// the two arrays must stay equally long.
    /// </summary>
    public readonly Color[] promotion_color =
    [
        Color.FromBytes(224, 208, 173),
        Color.FromBytes(239, 194, 191),
        Color.FromBytes(225, 199, 229),
    ];
    public readonly string[] promotion_sprite = ["shop_frame_0", "shop_frame_1", "shop_frame_2"];
    /// <summary>
    /// True under a guild lock as well as after a sell-out, since both go through ShowLocked.
    /// </summary>
    public bool soldout;
    public int productID;
    public Sprite product_name_bg = null!;
    public Sprite bg = null!;
    public SceneObject product_desc_2 = null!;
    public SceneObject product_desc_3 = null!;
    public EnterRewardSlot productSlot = null!;
    public Label nameLabel = null!;
    public SceneObject packageItemDetail = null!;
    public bool initialized;
    public SceneObject buyButton = null!;

    private Label descLabel = null!;
    private Label priceLabel = null!;
    private Sprite saleTypeIcon = null!;
    private SceneObject soldOutMark = null!;
    private SceneObject guildLock = null!;
    private Label guildLockLabel = null!;
    private SceneObject bonusTag = null!;
    private Label bonusTagLabel = null!;
    private ButtonScale buyPress = null!;
    private Sprite amountIcon = null!;
    private Label amountLabel = null!;
    private Sprite bonusIcon = null!;
    private Label bonusLabel = null!;

    /// <summary>
    /// An id whose product or item is not in the tables returns early: the new id and event are
    /// kept, but what the cell drew before stays on it.
    /// </summary>
    public void SetProduct(int productId)
    {
        initialized = true;
        productID = productId;
        _eventInfo = EventRewardMgr.GetEventInfo(productId);
        var tables = GameDB.instance;
        if (
            tables.GetItemShopProductInfo(productId) is not { } product
            || tables.GetItemInfo(product.item_id) is not { } item
        )
            return;

        packageItemDetail.SetActive(item.Kind == ITEMTYPE.RANDOM_PACKAGE && item.item_id != AccountLevelUpPackage);
        ShowReward(product, item);
        nameLabel.Text = product.product_name;
        // Must follow the new text, because the marquee takes its string from the label.
        RestartMarquee();
        ShowDescription(product, item);
        ShowPrice(product);
        ShowEventArea();
        // Comes before the purchase check below, whose lock recolours the name; in the other order
        // a bought product would get its open colour back.
        nameLabel.Color = product.promotion_grade >= 1 ? Color.White : PlainName;
        if (CommonTools.FindObectFromActiveScene<ItemShopUI>() != null)
            ShowEvents(product);
        bonusTag.SetActive(product.bonus_display >= 1);
        // The bonus is a share of the amount, and says so: a bare number on a red mark read as a count of news.
        bonusTagLabel.Text = Localization.LocalizeFormat("ITEMSHOP_BONUS_TAG", product.bonus_display);
        // Only ever locks. For guild and arena products without an event, UpdateSoldOut is the
        // call that can also lift the lock.
        if (IsBoughtInItsShop(product))
            SetSoldOut(true);
        // Grades outside the arrays take the nearest end: -1 gives index 0 and 5 gives index 2.
        var grade = Math.Clamp(product.promotion_grade, 0, promotion_sprite.Length - 1);
        product_name_bg.SpriteName = promotion_sprite[grade];
        bg.Color = promotion_color[grade];
    }

    /// <summary>Refills the cell and takes the sold-out state from the guild's and the arena's purchase records.</summary>
    public void UpdateSoldOut()
    {
        SetProduct(productID);
        // A product with an event stops here and keeps the state that filling the cell gave it, as
        // the purchase records below do not decide for it.
        if (
            GameDB.instance.GetItemShopProductInfo(productID) is not { } product
            || EventRewardMgr.GetEventInfo(productID) is not null
        )
            return;
        if (product.category_id is ArenaCategory or GuildCategory)
            SetSoldOut(IsBoughtInItsShop(product));
    }

    /// <summary>
    /// The result of the comparison is passed straight on: the cell showing the given product is
    /// locked, and a cell showing another one is set open. An id unknown to the tables changes
    /// nothing.
    /// </summary>
    public void UpdateSoldOut(int productId)
    {
        if (GameDB.instance.GetItemShopProductInfo(productId) is { } product)
            SetSoldOut(productID == product.product_id);
    }

    public void SetSoldOut(bool flag)
    {
        soldOutMark.SetActive(flag);
        ShowLocked(flag);
        // The ActiveSelf test depends on SetProduct having already shown or hidden the detail
        // object for this item.
        if (flag && packageItemDetail.ActiveSelf && packageItemDetail.Get<BoxCollider>() is { } detail)
            detail.Enabled = false;
    }

    /// <summary>
    /// Uses the same flag and button as SetSoldOut, so when both are called the later one decides
    /// whether the cell can be bought; the two marks themselves are separate.
    /// </summary>
    public void SetGuildLock(bool flag)
    {
        if (GameDB.instance.GetItemShopProductInfo(productID) is not { } product)
            return;
        guildLock.SetActive(flag);
        ShowLocked(flag);
        if (flag)
            guildLockLabel.Text = Localization.LocalizeFormat("GUILD_SHOP_DONATION_LEVEL", product.buyer_level);
    }

    public void showDetail()
    {
        // Does nothing unless the shop is open and has its panel, since the popup is hung under
        // that panel.
        if (ItemShopUI.instance.OrNull()?.Transform.Find("Anchor/ItemShopPanel") is not { } panel)
            return;
        CommonTools
            .AddChild<ItemShopDetailPopup>(panel.Owner, ItemShopDetailPopup.TemplatePath, applyChildTransfrom: true)
            .init(productID);
    }

    /// <summary>
    /// Other item types give an empty name, so callers should ask only for the three currencies, as
    /// ShowDescription does.
    /// </summary>
    public static string GetMoneySpriteName(int itemType, bool bonus) =>
        (ITEMTYPE)itemType switch
        {
            ITEMTYPE.AP => bonus ? "icon_event_ap" : "Info_AP_Icon",
            ITEMTYPE.MONEY => bonus ? "icon_event_gold" : "Info_Coin_Icon",
            ITEMTYPE.CRYSTAL => bonus ? "icon_event_crystal" : "Info_Crystal_Icon",
            _ => "",
        };

    private void ShowLocked(bool locked)
    {
        buyPress.Enabled = !locked;
        soldout = locked;
        nameLabel.Color = locked ? SoldOutText : Color.White;
        priceLabel.Color = locked ? SoldOutText : Color.White;
    }

    /// <summary>
    /// Having the product's key in the record is enough; its value is not read. Products of other
    /// categories answer false.
    /// </summary>
    private static bool IsBoughtInItsShop(GameDB.ItemShopProductInfo product) =>
        product.category_id switch
        {
            GuildCategory => UserDB.instance.guildShopPurchaseInfoList.ContainsKey(product.product_id),
            ArenaCategory => UserDB.instance.arenaShopPurchaseInfoList.ContainsKey(product.product_id),
            _ => false,
        };

    private void ShowReward(GameDB.ItemShopProductInfo product, GameDB.ItemInfo item)
    {
        // Weapons and characters are identified by param1 and shown as one; the rest go by item id
        // with the product's guage as their count. The last value is the product id handed to the
        // slot, 0 where none is named.
        var (type, value, count, shown) = item.Kind switch
        {
            ITEMTYPE.WEAPON => (GiftType.WEAPON, item.param1, 1, 0),
            ITEMTYPE.CHARACTER => (GiftType.CHARACTER, item.param1, 1, product.product_id),
            // The product's own count of stones; without it the slot took the count of the first product selling them.
            ITEMTYPE.SOULSTONE => (GiftType.ITEM, item.item_id, product.guage, product.product_id),
            _ => (GiftType.ITEM, item.item_id, product.guage, 0),
        };
        // The slot is reused when the cell is refilled, so it is reset before the new reward goes
        // in.
        productSlot.Reset();
        productSlot.UpdateRewardSlot(type, value, count, isItemShop: 1, productID: shown);
        productSlot.HidePlainItemName();
    }

    private void ShowDescription(GameDB.ItemShopProductInfo product, GameDB.ItemInfo item)
    {
        var isCurrency = item.Kind is ITEMTYPE.AP or ITEMTYPE.MONEY or ITEMTYPE.CRYSTAL;
        descLabel.Owner.SetActive(!isCurrency);
        product_desc_2.SetActive(isCurrency);
        product_desc_3.SetActive(isCurrency && item.param3 >= 1);
        if (!isCurrency)
        {
            descLabel.Text = product.desc;
            return;
        }
        amountIcon.SpriteName = GetMoneySpriteName(item.item_type, false);
        // param1 is the whole amount, bonus included, and param3 the bonus alone. With 1200 and
        // 200 the label shows 1000 and the balloon +200, so the two add up to what is given.
        amountLabel.Text = CommonTools.CostString(item.param3 >= 1 ? item.param1 - item.param3 : item.param1);
        // The amount's box is as wide as the largest amount: the icon and the words stand in the card's middle.
        LinearArranger.CentreAlongX(AmountGap, [amountIcon.Transform.Parent!, amountLabel.Transform]);
        if (item.param3 < 1)
            return;
        bonusIcon.SpriteName = GetMoneySpriteName(item.item_type, true);
        bonusLabel.Text = "+" + CommonTools.CostString(item.param3);
        // Comes after the bonus text is set, because the balloon is sized by measuring that text.
        ResizeBonusBalloon(item.param3);
    }

    private const int WideBonusFrom = 1000;
    private const float BonusTextRoom = 60;

    /// <summary>The balloon's size and its icon's place before any widening.</summary>
    private (float Width, float IconX)? balloonAtRest;

    /// <summary>
    /// Widens the bonus balloon for an amount above 1000 by what its text needs beyond the room it has. It widens from
    /// its size at rest, so that filling the cell again does not widen it further.
    /// </summary>
    public void ResizeBonusBalloon(int amount)
    {
        var (balloon, icon) = (product_desc_3.Transform.Find("Bulloon")!, product_desc_3.Transform.Find("Icon")!);
        // Taken once, on the first call, before the lines below have moved anything; later calls
        // start from these values.
        balloonAtRest ??= (balloon.LocalScale.X, icon.LocalPosition.X);
        var (width, iconX) = balloonAtRest.Value;
        // Exactly 1000 is not widened. For 1200 with a text 75 wide, the extra is 75 - 60 = 15:
        // the balloon's X scale grows by 15 and the icon moves 15 to the left.
        var extra = amount > WideBonusFrom ? WidthOf(bonusLabel, bonusLabel.Text) - BonusTextRoom : 0;
        balloon.LocalScale = balloon.LocalScale with { X = width + extra };
        icon.LocalPosition = icon.LocalPosition with { X = iconX - extra };
    }

    private void ShowPrice(GameDB.ItemShopProductInfo product)
    {
        var saleType = (ITEMSALETYPE)product.sale_type;
        // Cash products supply their own price text and hide the currency icon; other prices are
        // plain numbers written with group separators.
        priceLabel.Text = saleType == ITEMSALETYPE.CASH ? product.GetPrice() : $"{product.price:n0}";
        saleTypeIcon.Owner.SetActive(saleType != ITEMSALETYPE.CASH);
        var (sprite, scale) = saleType switch
        {
            ITEMSALETYPE.SILVER => ("Info_Coin_Icon", 0.8f),
            ITEMSALETYPE.CRYSTAL => ("Info_Crystal_Icon", 0.8f),
            ITEMSALETYPE.HONOR => ("Info_HonorPoint_Icon", 0.5f),
            ITEMSALETYPE.GUILD => ("icon_guild_point", 0.8f),
            ITEMSALETYPE.ARENA => ("arena_point", 0.6f),
            ITEMSALETYPE.EVENTPOINT => ("rankingevent_point_icon", 1f),
            _ => ("", 0f),
        };
        // Shards and surprise tickets have no name in the table above and get their icon from the
        // popup's helper. Cash and unlisted types reach neither branch and keep the sprite they
        // had.
        if (sprite.Length > 0)
            saleTypeIcon.SpriteName = sprite;
        else if (saleType is ITEMSALETYPE.ARTIFACT_SHARD or ITEMSALETYPE.SURPRISE_TICKET)
            UIPopup.SetItemCostIconSprite(saleType, saleTypeIcon, 0.75f, isPopup: false);
        // Placed last, so that icon and price are centred as a pair once both have their final
        // content.
        LinearArranger.CentreAlongX(ButtonContentGap, saleTypeIcon.Transform, priceLabel.Transform);
    }
}
