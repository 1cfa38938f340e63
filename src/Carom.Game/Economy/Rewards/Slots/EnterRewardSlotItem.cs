/*
 * Fills an item tile from the item's database record. UpdateRewardSlot offers the name as caption
 * and UpdateRewardSlot_CountableItem the amount, but a grade text takes the place of either. Both
 * set the caption and a plain or fixed ground, then call _UpdateRewardSlot for the picture,
 * promotion, grade and filter icon. These steps write to the same background, so their order
 * decides which look wins. An item number without a record leaves the picture and texts untouched.
 */
namespace Carom.Game.Economy;

/// <summary>Shows an item with its name, its count or its grade.</summary>
public sealed partial class EnterRewardSlotItem : Behaviour
{
    /// <summary>
    /// A tag such as [ffffff] takes eight characters, so the visible text after it begins at index
    /// 8.
    /// </summary>
    private const int ColorTagLength = 8;

    public Picture uiIcon = null!;
    public Label itemNameLabel = null!;
    public Label itemGradeLabel = null!;
    public Sprite starImage = null!;
    public SceneObject frame = null!;
    public Sprite bg = null!;
    public SceneObject itemFilterIcon = null!;
    public EnterRewardSlot.SlotUsageType usageType;

    private Sprite filterProperty = null!;
    private Sprite filterClass = null!;
    private Label filterRace = null!;

    public void UpdateRewardSlot(
        int giftValue,
        bool isDailyQuest = false,
        int isItemShop = 0,
        EnterRewardSlot.SlotUsageType _usageType = default
    )
    {
        usageType = _usageType;
        if (GameDB.instance.GetItemInfo(giftValue) is not { } item)
            return;
        ShowCaption(item.item_grade_text, item.name, withStar: IsStarGrade(item.item_grade_text));
        // Departure: each fill starts from the plain ground, so that a refilled slot keeps nothing of the last item's.
        bg.SpriteName = SlotLook.GradeBackground(GradeOfRareItem(giftValue) ?? 0);
        _UpdateRewardSlot(giftValue, isDailyQuest, isItemShop);
    }

    public void UpdateRewardSlot_CountableItem(
        int itemId,
        int itemCount,
        bool isDailyQuest = false,
        int isItemShop = 0,
        EnterRewardSlot.SlotUsageType _usageType = default
    )
    {
        // Must be set before CountText runs below, which words the amount by it.
        usageType = _usageType;
        if (GameDB.instance.GetItemInfo(itemId) is not { } item)
            return;
        string grade = item.item_grade_text;
        // The count joins the grade in white when it is not 1: grade "4" with 3 pieces reads
        // "4[ffffff] x3[-]". With no grade, the text from CountText shows instead.
        ShowCaption(
            grade == "" || itemCount == 1 ? grade : $"{grade}[ffffff] x{itemCount}[-]",
            CountText(item, itemCount),
            withStar: false
        );
        bg.SpriteName = SlotLook.GradeBackground(0);
        _UpdateRewardSlot(itemId, isDailyQuest, isItemShop);
        // Comes last so that it overrides the ground chosen in _UpdateRewardSlot; null keeps that
        // ground. Five of item 10020 give grade 3 by an arm of their own, which must stand before
        // the general rule of count less 1.
        if (GradeOfHoard(itemId, itemCount) is { } richness)
            bg.SpriteName = SlotLook.GradeBackground(richness);
    }

    public void _UpdateRewardSlot(int itemId, bool isDailyQuest, int isItemShop)
    {
        if (GameDB.instance.GetItemInfo(itemId) is not { } item)
            return;
        uiIcon.Texture = AssetBundleManager.instance.LoadWeaponIconAsset(item.icon);
        SlotLook.ShowPromotion(bg, GameDB.instance.GetItemShopProductInfoByItemid(itemId));
        // Outside a shop a period boost returns to the plain ground, unless the grade in the next
        // step replaces it.
        if (isItemShop == 0 && item.Kind == ITEMTYPE.PERIOD_BOOST)
            bg.SpriteName = SlotLook.GradeBackground(0);
        if (GradeOf(item) is { } grade)
            bg.SpriteName = SlotLook.GradeBackground(grade);
        // ShowCaption may have lit the star already; this puts it out and moves the grade back to
        // the centre.
        if (item.Kind == ITEMTYPE.CHARACTER_TICKET)
            ShowStar(false);
        if (isDailyQuest)
            SlotLook.ShowDailyQuest(bg);
        SlotLook.ShowShopLayout(bg, isItemShop);

        // Hidden first, so that an item without a filter does not keep the last one's icon. The
        // value is lowered because showFilterIcon compares element names by exact case.
        itemFilterIcon.SetActive(false);
        if (item.item_filter_icon != "")
            showFilterIcon(item.item_filter_icon.ToLowerInvariant());
    }

    /// <summary>Shows the element, class or race to which a ticket is limited.</summary>
    public void showFilterIcon(string _filterValue)
    {
        // The value is tried as an element, a class and then a race; a name that is both class and
        // race counts as a class. For example, "property_fire" gives boss_info_fire, while an
        // element value of another form or name falls back to dark.
        bool isElement = _filterValue.Contains("property", StringComparison.Ordinal);
        bool isClass = Enum.TryParse(_filterValue, ignoreCase: true, out CharacterClass unitClass);
        bool isRace = !isClass && Enum.TryParse<CharacterRace>(_filterValue, ignoreCase: true, out _);
        filterProperty.Owner.SetActive(isElement);
        // The class icon sits in a group of its own, so the group is switched and not the sprite.
        filterClass.Transform.Parent!.Owner.SetActive(isClass);
        filterRace.Owner.SetActive(isRace);
        itemFilterIcon.SetActive(true);

        if (isElement)
            filterProperty.SpriteName =
                "boss_info_"
                + (
                    _filterValue.Split('_') is [_, ("fire" or "water" or "wood" or "light") and var element]
                        ? element
                        : "dark"
                );
        else if (isClass)
            filterClass.SpriteName = UnitFace.ClassIconName((int)unitClass);
        else if (isRace)
            filterRace.Text = Localization.Localize("RACE_" + _filterValue.ToUpperInvariant());
    }

    /// <summary>
    /// True for a text that starts with a digit, either at once as in "5" or behind a colour tag as
    /// in "[ffcc00]5". The length test keeps the index within the text.
    /// </summary>
    private static bool IsStarGrade(string text) =>
        text != "" && (char.IsDigit(text[0]) || text.Length > ColorTagLength && char.IsDigit(text[ColorTagLength]));

    /// <summary>
    /// Stars count from 1 and grounds from 0, so a text ending in "5" gives 4. A character ticket
    /// uses param2 as it stands, if above 0. Null means that the item has no say in the ground.
    /// </summary>
    private static int? GradeOf(GameDB.ItemInfo item) =>
        item.Kind switch
        {
            ITEMTYPE.RANDOM_PACKAGE => null,
            ITEMTYPE.CHARACTER_TICKET => item.param2 > 0 ? item.param2 : null,
            _ => item.item_grade_text is [.., > '0' and <= '9' and var stars] ? stars - '1' : null,
        };

    private static int? GradeOfRareItem(int itemId) =>
        itemId switch
        {
            100590 => 4,
            100591 => 3,
            _ => null,
        };

    /// <summary>Some tickets look richer the more of them there are.</summary>
    private static int? GradeOfHoard(int itemId, int count) =>
        (itemId, count) switch
        {
            (10020, 5) => 3,
            (10020 or 10030, _) => Math.Clamp(count - 1, 0, SlotLook.TopGrade),
            (10050, _) => SlotLook.TopGrade,
            _ => GradeOfRareItem(itemId),
        };

    /// <summary>
    /// Outside the small slot this is the bare number with digit grouping. The small slot gives the
    /// name, and adds the count when it is above 1, or at any count for a strength stone.
    /// </summary>
    private string CountText(GameDB.ItemInfo item, int count) =>
        usageType != EnterRewardSlot.SlotUsageType.SmallReward ? $"{count:n0}"
        : count > 1 || item.Kind == ITEMTYPE.STRENGTH_STONE
            ? $"{item.name} {Localization.LocalizeFormat("STRENGTH_STONE_COUNT", count)}"
        : item.name;

    /// <summary>Shows the grade where there is one, and else the other text.</summary>
    private void ShowCaption(string grade, string otherwise, bool withStar)
    {
        (itemGradeLabel.Text, itemNameLabel.Text) = (grade, otherwise);
        // Exactly one of the two labels is on, and the frame goes with the grade.
        itemGradeLabel.Owner.SetActive(grade != "");
        frame.SetActive(grade != "");
        itemNameLabel.Owner.SetActive(grade == "");
        ShowStar(withStar);
    }

    /// <summary>Keeps the grade centred, together with the star to its left when that shows.</summary>
    private void ShowStar(bool show)
    {
        const float shift = 10,
            gap = 13;
        starImage.Owner.SetActive(show);
        // The label moves right by 10 to make room for the star and returns to 0 without it.
        var centre = itemGradeLabel.Transform.LocalPosition with { X = show ? shift : 0 };
        itemGradeLabel.Transform.LocalPosition = centre;
        // The star stands 13 left of the printed text's edge: a text 20 wide puts it at 10 - 10 -
        // 13 = -13. The width is measured here, so the text must be set before this call.
        starImage.Transform.LocalPosition = centre with { X = centre.X - itemGradeLabel.PrintedSize.X / 2 - gap };
    }
}
