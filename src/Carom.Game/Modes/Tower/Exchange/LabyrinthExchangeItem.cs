/*
 * Fills one relic card and keeps it in step with its exchange limit. Init stores its arguments,
 * works out the exchanges left, and from them chooses between the open and the sold-out look. It
 * then starts a countdown if any of the limit is used up. When that countdown ends, onTimeIsUp
 * clears the count and runs Init again on the same card, so Init has to set each state both ways.
 * A click is passed on to the owning LabyrinthExchange, which does the buying.
 */
using static Carom.Game.Data.GameDB;

namespace Carom.Game.Modes;

/// <summary>One relic product of the exchange: what it gives, its price in shards, and how many exchanges its period has left.</summary>
public sealed partial class LabyrinthExchangeItem : Behaviour
{
    private const float SoldOutNameAlpha = 0.25f;

    public enum PeriodType
    {
        Invalid,
        Day,
        Month,
    }

    public Label _Name = null!;
    public Label _Desc = null!;
    public Label _Count = null!;
    public Label _Price = null!;
    public Sprite shardIcon = null!;
    public SceneObject _ProductRoot = null!;
    public SceneObject _BlackCover = null!;
    public SceneObject _SoldOut = null!;
    public SceneObject _ExchangeButton = null!;
    public LabyrinthRemainTimer _RemainTime = null!;
    public SceneObject _TimeContents = null!;

    [Transient]
    private EnterRewardSlot? _enterRewardSlot;

    [Transient]
    private ItemShopProductInfo? _productInfo;

    /// <summary>
    /// Kept after the first fill because onTimeIsUp hands it to Init again.
    /// </summary>
    [Transient]
    private SceneObject? slotTemplate;

    [Transient]
    private ScrollView? _dragPanel;

    [Transient]
    private SceneObject? _anchor;

    [Transient]
    private LabyrinthExchange? _labyrinthExchange;

    public void Init(
        ItemShopProductInfo product,
        SceneObject rewardSlotTemplate,
        ScrollView? dragPanel,
        SceneObject? anchor,
        LabyrinthExchange? owner
    )
    {
        (_productInfo, slotTemplate, _dragPanel, _anchor, _labyrinthExchange) = (
            product,
            rewardSlotTemplate,
            dragPanel,
            anchor,
            owner
        );
        // An item missing from the database ends the fill here: the arguments are stored, but
        // texts, slot and countdown are left untouched.
        if (GameDB.instance.GetItemInfo(product.item_id) is not { } item)
            return;
        var exchanged = LabyrinthLogic.Instance.GetExchangeCount(product.product_id);
        var limit = product.limit_goods_num;
        // With a limit of 3, 1 exchange leaves 2 and 5 leave 0. The inner Max keeps the upper
        // bound from falling below 0 on a negative limit, for which Clamp would throw.
        var remaining = Math.Clamp(limit - exchanged, 0, Math.Max(limit, 0));

        _Name.Text = product.product_name;
        _Desc.Text = product.desc;
        _Price.Text = product.price.ToString("N0");
        // The price's box is as wide as the largest price: the icon and the words are set about the button's middle.
        LinearArranger.CentreAlongX(ButtonContentGap, shardIcon.Transform, _Price.Transform);
        // Shown only for a limited product with exchanges left; the description's height below
        // depends on this choice.
        _Count.Owner.SetActive(remaining >= 1 && limit >= 1);
        if (_Count.Owner.ActiveSelf)
            _Count.Text = setCountText(product, exchanged);
        // Without the limit line the words move down into its room, which stood bare under them.
        _Desc.Transform.LocalPosition = _Desc.Transform.LocalPosition with
        {
            Y = _Count.Owner.ActiveSelf ? 0 : UnlimitedDescY,
        };
        ShowReward(product, item);

        // A limit below 1 means unlimited: remaining is 0 there too, so that test alone would show
        // the product as sold out.
        var available = remaining > 0 || limit < 1;
        _BlackCover.SetActive(!available);
        _SoldOut.SetActive(!available);
        _TimeContents.SetActive(!available);
        // Hidden for an open product at first; StartCountdown shows it again when part of the
        // limit is used.
        _RemainTime.Owner.SetActive(!available);
        _Name.Alpha = available ? 1 : SoldOutNameAlpha;
        _Desc.Owner.SetActive(available);
        _ExchangeButton.SetActive(available);
        // With a limit of 3, the clock runs at 2, 1 or 0 left but not at 3, since an untouched
        // limit has nothing to restore. That also keeps the refill from onTimeIsUp from starting
        // another countdown.
        if (!available || (limit > 0 && remaining < limit))
            StartCountdown(product);
    }

    public void ExchangeRelic()
    {
        if (_labyrinthExchange != null && _productInfo != null)
            _labyrinthExchange.ExchangeRelic(_productInfo);
    }

    /// <summary>The limit's sentence ("Limit 3 per week") and the exchanges of this period.</summary>
    public static string setCountText(ItemShopProductInfo product, int exchangeCount)
    {
        var period = product.limit_goods_period;
        // The number is all but the last character: "7d" gives 7. A text that is too short or has
        // no number before its unit gives 0.
        var count = period.Length >= 2 && int.TryParse(period[..^1], out var n) ? n : 0;
        var sentence = ShopCycleText.Of(getPeriodType(period) != PeriodType.Day, count, product.limit_goods_num);
        return sentence + $"\n{exchangeCount}/{product.limit_goods_num}";
    }

    /// <summary>
    /// Only the last character is judged, and in lower case: "7d" is Day, "1m" is Month, "7D" is
    /// Invalid. The number before it is not checked here.
    /// </summary>
    public static PeriodType getPeriodType(string period) =>
        period.Length < 2 ? PeriodType.Invalid
        : period[^1] == 'm' ? PeriodType.Month
        : period[^1] == 'd' ? PeriodType.Day
        : PeriodType.Invalid;

    /// <summary>
    /// Chooses how the slot reads the value that ShowReward passes beside it, so the two switches
    /// must agree on each kind. An unknown item or unlisted kind falls to ITEM.
    /// </summary>
    public static GiftType getGiftType(ItemShopProductInfo product) =>
        GameDB.instance.GetItemInfo(product.item_id)?.Kind switch
        {
            ITEMTYPE.SUMMON_STONE => GiftType.SUMMON_STONE,
            ITEMTYPE.MONEY => GiftType.SILVER,
            ITEMTYPE.CRYSTAL => GiftType.CRYSTAL,
            ITEMTYPE.WEAPON => GiftType.WEAPON,
            ITEMTYPE.STRENGTH_STONE => GiftType.STRENGTH_STONE,
            ITEMTYPE.SOUL_DUNGEON_TICKET => GiftType.SOUL_DUNGEON_TICKET,
            ITEMTYPE.CHARACTER => GiftType.CHARACTER,
            ITEMTYPE.SOULSTONE => GiftType.SOULSTONE,
            _ => GiftType.ITEM,
        };

    /// <summary>The period is over: its exchanges are forgotten and the entry offers the product again.</summary>
    public void onTimeIsUp()
    {
        if (_productInfo is not { } product || slotTemplate == null)
            return;
        // The count must be zero before Init runs, because Init reads it back to decide whether
        // the card is open.
        LabyrinthLogic.Instance.SetExchangeCount(product.product_id, 0);
        Init(product, slotTemplate, _dragPanel, _anchor, _labyrinthExchange);
    }

    private void StartCountdown(ItemShopProductInfo product)
    {
        var labyrinth = UserDB.instance.labyrinthInfo;
        _RemainTime.Owner.SetActive(true);
        _RemainTime.StartTimer(
            product.limit_goods_start_day,
            product.limit_goods_period,
            labyrinth.resetHour,
            labyrinth.resetMinutes,
            onTimeIsUp
        );
    }

    private void ShowReward(ItemShopProductInfo product, ItemInfo item)
    {
        // The slot is made once and reused when Init runs again; another AddChild would stack a
        // second one in the same socket.
        if (_enterRewardSlot == null)
            _enterRewardSlot = CommonTools.AddChild(_ProductRoot, slotTemplate!).Get<EnterRewardSlot>()!;
        _enterRewardSlot.Owner.GetOrAdd<DragForwarder>();
        var gift = getGiftType(product);
        // An item counts what one exchange gives, as the server hands it out: a count of 1 showed "1" under twenty shards.
        var items = Math.Max(1, product.guage);
        // The first arm takes the kinds whose enum value lies above SOULSTONE, so a kind's place
        // in the enum decides its value and count. Kinds drawn by param1 always count 1. For plain
        // items a guage of 20 shows 20 and a guage of 0 shows 1, while strength stones pass guage
        // on as it is.
        var (value, count) = item.Kind switch
        {
            > ITEMTYPE.SOULSTONE => (item.item_id, items),
            ITEMTYPE.MONEY or ITEMTYPE.CRYSTAL or ITEMTYPE.WEAPON or ITEMTYPE.CHARACTER => (item.param1, 1),
            ITEMTYPE.STRENGTH_STONE => (StoneGrade(item.icon), product.guage),
            ITEMTYPE.SOULSTONE => (item.param1, 1),
            _ => (item.item_id, items),
        };
        _enterRewardSlot.UpdateRewardSlot(gift, value, count, anchor: _anchor);
        // Departure: the entry's banner names the product; the slot wrote a plain item's name across its picture too.
        _enterRewardSlot.HidePlainItemName();
    }

    /// <summary>
    /// The grade comes from the icon's name alone; a name other than these two counts as grade 2.
    /// </summary>
    private static int StoneGrade(string icon) =>
        icon switch
        {
            "strengthstone_0" => 0,
            "strengthstone_1" => 1,
            _ => 2,
        };
}
