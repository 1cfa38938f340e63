/*
 * Chooses which category tabs the window offers, places them and switches the window between
 * categories. InitUI hides all tabs, enables those from OpenTabs and lines them up; a click then
 * leads to SelectCategoryMenu, which sets selectedCategory, the description, the tab marks, the
 * side panels and the list. A tab's slot is its index in both menuBtns and tabCaptions. Once
 * enabled, a tab carries its category's name, and clicks and marks read the category back from it.
 */
namespace Carom.Game.Economy;

public partial class ItemShopUI
{
    /// <summary>
    /// One more than TabTable's highest slot, 16.
    /// </summary>
    private const int TabSlots = 17;
    /// <summary>
    /// Place of the first tab while it is no wider than NarrowTab; ResetButtonPosX shifts a wider
    /// one to the right.
    /// </summary>
    private const float FirstTabX = -443;
    private const float NarrowTab = 120;
    private const float TabGap = 2;
    private static readonly Color OtherTabCaption = Theme.UnchosenTab;

    /// <summary>Each category's tab slot and caption; the package tab comes first.</summary>
    private static readonly Dictionary<ITEMSHOPCATEGORY, (int Slot, string Caption)> TabTable = new()
    {
        [ITEMSHOPCATEGORY.CRYSTAL] = (1, "MAGICCIRCLESLOT_CRISTAL"),
        [ITEMSHOPCATEGORY.SILVER] = (2, "SILVER_SHOP"),
        [ITEMSHOPCATEGORY.HONOR_SHOP] = (3, "HONOR_SHOP_TAB"),
        [ITEMSHOPCATEGORY.AP] = (4, "AP_SHOP"),
        [ITEMSHOPCATEGORY.PACKAGE] = (0, "SERVER_MSG_PACKAGE_MSG2"),
        [ITEMSHOPCATEGORY.ITEM] = (5, "ITEM_SHOP"),
        [ITEMSHOPCATEGORY.GUILD] = (6, "GUILD_SHOP"),
        [ITEMSHOPCATEGORY.VIP_BENEFIT] = (7, "VIP_BENEFIT_LIST"),
        [ITEMSHOPCATEGORY.ARENA] = (8, "ARENA_SHOP"),
        [ITEMSHOPCATEGORY.EVENTPOINT_ITEM] = (9, "EVENTPOINT_SHOP_ITEM"),
        [ITEMSHOPCATEGORY.EVENTPOINT_AP] = (10, "EVENTPOINT_SHOP_AP"),
        [ITEMSHOPCATEGORY.EVENTPOINT_GROW] = (11, "EVENTPOINT_SHOP_GROW"),
        [ITEMSHOPCATEGORY.RANDOM_SHOP] = (12, "RANDOM_SHOP"),
        [ITEMSHOPCATEGORY.RUNE_SHOP] = (13, "RUNE_SHOP"),
        [ITEMSHOPCATEGORY.SURPRISE_TICKET] = (14, "SURPRISE_TICKET_TAB"),
        [ITEMSHOPCATEGORY.FASTBATTLE_TICKET] = (15, "FASTBATTLE_TICKET_SHOP"),
        [ITEMSHOPCATEGORY.LIMIT_ITEM_SHOP] = (16, "LIMIT_ITEM_SHOP"),
    };

    private static bool IsEventPoint(ITEMSHOPCATEGORY category) =>
        category
            is ITEMSHOPCATEGORY.EVENTPOINT_ITEM
                or ITEMSHOPCATEGORY.EVENTPOINT_AP
                or ITEMSHOPCATEGORY.EVENTPOINT_GROW;

    private void InitUI()
    {
        titleLabel.Text = Localization.Localize("MAINMENU_ITEMSHOP");
        // All tabs start hidden, so only those that OpenTabs yields can be seen. selectedCategory
        // must be set before this runs, as it decides the set.
        foreach (var tab in menuBtns)
            tab.OrNull()?.SetActive(false);
        foreach (var category in OpenTabs(selectedCategory))
            _EnableButton(true, category, TabTable[category].Caption);
        ResetButtonPosX();
    }

    /// <summary>The tabs that a window opened on a category offers, in order.</summary>
    private static IEnumerable<ITEMSHOPCATEGORY> OpenTabs(ITEMSHOPCATEGORY openedWith)
    {
        if (
            openedWith
            is ITEMSHOPCATEGORY.HONOR_SHOP
                or ITEMSHOPCATEGORY.GUILD
                or ITEMSHOPCATEGORY.ARENA
                or ITEMSHOPCATEGORY.RANDOM_SHOP
                // No screen opens the shop on the rune category: its products are the relic exchange's, which the
                // labyrinth's own exchange screen lists.
                or ITEMSHOPCATEGORY.RUNE_SHOP
        )
        {
            // These shops stand alone: the window shows one tab and offers no way to the others.
            yield return openedWith;
            yield break;
        }
        // Opening on any event point category offers all three, so the player can move between
        // them.
        if (IsEventPoint(openedWith))
        {
            yield return ITEMSHOPCATEGORY.EVENTPOINT_ITEM;
            yield return ITEMSHOPCATEGORY.EVENTPOINT_AP;
            yield return ITEMSHOPCATEGORY.EVENTPOINT_GROW;
            yield break;
        }
        var tables = GameDB.instance;
        // From here on the order of the yields is the order on screen, since tabs are placed as
        // they are enabled. Crystal is the only one without a condition.
        if (EventRewardMgr.HasPackageEvent(checkTutorial: false, checkUsePopup: false))
            yield return ITEMSHOPCATEGORY.PACKAGE;
        yield return ITEMSHOPCATEGORY.CRYSTAL;
        if (tables.GetBalanceSettingValue("itemshop_category_silver") != 0)
            yield return ITEMSHOPCATEGORY.SILVER;
        if (tables.GetBalanceSettingValue("itemshop_category_ap") != 0)
            yield return ITEMSHOPCATEGORY.AP;
        if (tables.GetBalanceSettingValue("itemshop_category_fb") != 0)
            yield return ITEMSHOPCATEGORY.FASTBATTLE_TICKET;
        if (tables.GetBalanceSettingValue("itemshop_category_item") != 0)
            yield return ITEMSHOPCATEGORY.ITEM;
        if (tables.vipEnabled)
            yield return ITEMSHOPCATEGORY.VIP_BENEFIT;
        if (EventRewardMgr.IsSurpriseTicketEventOn())
            yield return ITEMSHOPCATEGORY.SURPRISE_TICKET;
        if (tables.GetBalanceSettingValue("itemshop_category_limititem") != 0)
            yield return ITEMSHOPCATEGORY.LIMIT_ITEM_SHOP;
    }

    private void _EnableButton(bool enable, ITEMSHOPCATEGORY category, string caption)
    {
        var slot = menuBtnTable[category];
        if (menuBtns[slot].OrNull() is not { } tab)
            return;
        // Disabling only hides the tab. It stays in menuBtnList and keeps its place in the row, so
        // the other tabs do not move.
        tab.SetActive(enable);
        if (!enable)
            return;
        // The name is the tab's key: OnCategoryMenuUIClick and MarkTab parse it back into a
        // category. Until then it is "Tab" and the slot, which parses to none.
        tab.Name = category.ToString();
        tabCaptions[slot].OrNull()?.Text = Localization.Localize(caption);
        // The check keeps a tab that is enabled twice from taking two places in the row.
        if (tab.Get<ImageButton>() is { } button && !menuBtnList.Contains(button))
            menuBtnList.Add(button);
    }

    /// <summary>Stands the shown tabs side by side, in the order in which they were enabled.</summary>
    public void ResetButtonPosX()
    {
        if (menuBtnList.Count == 0)
            return;
        var first = TabWidth(menuBtnList[0]);
        // A wide first tab moves right by half its extra width, which keeps a centred tab's left
        // edge at -503. At 160 wide it stands at -423 and the next at -423 + 160 + 2 = -261; at
        // 120 wide they stand at -443 and -321.
        var x = first <= NarrowTab ? FirstTabX : FirstTabX + (first - NarrowTab) / 2;
        foreach (var tab in menuBtnList)
        {
            tab.Transform.LocalPosition = tab.Transform.LocalPosition.WithX(x);
            x += TabWidth(tab) + TabGap;
        }
    }

    /// <summary>
    /// A tab without a collider counts as 0 wide, so the next one stands only the gap further on.
    /// </summary>
    private static float TabWidth(ImageButton tab) => tab.Get<BoxCollider>()?.Size.X ?? 0;

    public void OnCategoryMenuUIClick(SceneObject tab)
    {
        if (tab.Name == selectedCategory.ToString())
            return;
        if (Enum.TryParse<ITEMSHOPCATEGORY>(tab.Name, out var category))
            SelectCategoryMenu(category);
    }

    public void SelectCategoryMenu(ITEMSHOPCATEGORY category)
    {
        // Set first, because refreshing the sold-out marks reads it.
        selectedCategory = category;
        shopDescLabel.Text = Localization.Localize($"ITEMSHOP_DESC_{(int)category}");
        if (
            category == ITEMSHOPCATEGORY.SURPRISE_TICKET
            && EventRewardMgr.IsSurpriseTicketEventOn()
            && EventRewardMgr.surpriseTicketEvent is { } surprise
        )
            shopDescLabel.Text = EventPeriodText(surprise.endDate);
        // Must follow the description above: for the chosen tab, MarkTab replaces that text with
        // an event's period when one of its products is in a running offer.
        foreach (var tab in menuBtnList)
            MarkTab(tab, category);
        ShowSidePanels(category);
        // VIP benefits have their own view, and the random shop's goods are not listed from here;
        // every other category goes through the product list.
        if (category == ITEMSHOPCATEGORY.VIP_BENEFIT)
            _ShowVipBenefitList();
        else if (category != ITEMSHOPCATEGORY.RANDOM_SHOP)
            _ShowItemList(category);
        ShowBoosts(category == ITEMSHOPCATEGORY.ITEM);
    }

    private void MarkTab(ImageButton tab, ITEMSHOPCATEGORY shown)
    {
        var isShown = tab.Owner.Name == shown.ToString();
        // The chosen tab is disabled so that it cannot be pressed again.
        tab.IsEnabled = !isShown;
        // The caption is found through the slot; a tab that is not in menuBtns gives -1 and keeps
        // its colour.
        if (Array.IndexOf(menuBtns, tab.Owner) is var slot and >= 0 && tabCaptions[slot].OrNull() is { } caption)
            caption.Color = isShown ? Color.White : OtherTabCaption;
        if (tab.Transform.Find("saleEvent").OrNull()?.Owner is not { } marker)
            return;
        // Cleared before the search, so that a marker left from an offer that has ended goes away.
        // Finding one offer is enough to show it again.
        marker.SetActive(false);
        if (!Enum.TryParse<ITEMSHOPCATEGORY>(tab.Owner.Name, out var category))
            return;
        foreach (var productId in GameDB.instance.GetItemShopProductCategoryProducts(category) ?? [])
        {
            // Each match writes the description again, so with several offers the last one found
            // gives the date; for the same product, a package event comes after a sale.
            foreach (var sale in EventRewardMgr.saleEventList.Where(sale => sale.GetProductInfo(productId) is not null))
            {
                marker.SetActive(true);
                if (isShown)
                    shopDescLabel.Text = EventPeriodText(sale.endDate);
            }
            // A package marks the tab only if it is flagged as an event and this product is not
            // sold out in it.
            foreach (var package in EventRewardMgr.packageItemEventInfo)
            {
                var offer = package.packageEventInfos;
                if (
                    offer.product_id.Contains(productId)
                    && offer.isEvent
                    && !EventRewardMgr.CheckPackageItemSoldOut(offer.event_srl, productId)
                )
                {
                    marker.SetActive(true);
                    if (isShown)
                        shopDescLabel.Text = EventPeriodText(package.endDate);
                }
            }
        }
    }

    private void ShowSidePanels(ITEMSHOPCATEGORY category)
    {
        var vip = GameDB.instance.vipEnabled;
        honorPanel.SetActive(category == ITEMSHOPCATEGORY.HONOR_SHOP);
        guildPanel.SetActive(category == ITEMSHOPCATEGORY.GUILD);
        // The pattern covers both categories, so the VIP gauge needs VIP to be enabled on the
        // crystal tab as well.
        vipPointPanel.SetActive(vip && category is ITEMSHOPCATEGORY.VIP_BENEFIT or ITEMSHOPCATEGORY.CRYSTAL);
        arenaPanel.SetActive(category == ITEMSHOPCATEGORY.ARENA);
        eventPointPanel.SetActive(IsEventPoint(category));
        runeShopPanel.SetActive(category == ITEMSHOPCATEGORY.RUNE_SHOP);
        surpriseTicketPanel.SetActive(category == ITEMSHOPCATEGORY.SURPRISE_TICKET);
        randomShopUI.SetActive(category == ITEMSHOPCATEGORY.RANDOM_SHOP);
        if (category == ITEMSHOPCATEGORY.GUILD)
            guildPanel.Transform.Find("DonationPanel")?.Owner.SetActive(false);
    }

    /// <summary>"Period : " and the end in yellow.</summary>
    public static string EventPeriodText(string endDate)
    {
        // The year goes in as a number and the rest as two-digit text on a 24-hour clock: month 3,
        // day 5, 18:07 gives 03, 05, 18 and 07.
        var end = TimeTool.DateTimeParse(endDate);
        var date = Localization.LocalizeFormat(
            "EVENT_END_DATE",
            end.Year,
            $"{end:MM}",
            $"{end:dd}",
            $"{end:HH}",
            $"{end:mm}"
        );
        // The spaced colon is the shop's own separator in both languages, as the login event's period has it too.
        return $"{Localization.Localize("EVENT_PERIOD")} : [FFFF00]{date}[-]";
    }
}
