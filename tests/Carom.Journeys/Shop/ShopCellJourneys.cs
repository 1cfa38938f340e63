using System.Text.Json.Nodes;
using Carom.Journeys.Startup;

namespace Carom.Journeys;

/// <summary>The cell's marks that once went wrong: an ended product, a cycle's countdown, and a long name.</summary>
public sealed class ShopCellJourneys
{
    private const int Bundle = 501;
    private const int MonthCard = 502;
    private const int Handful = 101;

    // An ended product showed its purchase limit as if it were on sale, and one of a cycle was offered again within a
    // second.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheServersEndedListKeepsAProductSoldOutWhateverItsPackageRecordsSay(int limitType) =>
        Journey.Run(
            limitType,
            static (game, limitType) =>
            {
                var shop = OpenPackages(game, Package(limitType, bought: 0));
                EventRewardMgr.packageItemEventSoldOutList.Add(Bundle);
                shop.SelectCategoryMenu(ITEMSHOPCATEGORY.PACKAGE);
                game.Wait(2.5f);
                Assert.True(Cell(shop, Bundle).soldout);
                Assert.False(Cell(shop, Bundle).packageitemEventCount.ActiveSelf);
                game.WaitForShopNamesAtStart();
                game.Screenshot(limitType == 0 ? "shop-cell-ended" : "shop-cell-ended-cycle");

                EventRewardMgr.packageItemEventSoldOutList.Clear();
                shop.SelectCategoryMenu(ITEMSHOPCATEGORY.PACKAGE);
                game.Wait(0.5f);
                Assert.False(Cell(shop, Bundle).soldout);
            }
        );

    // The countdown read the device's clock and stopped for good once less than a day of a month's cycle was left.
    [Fact]
    public void ACyclesCountdownRunsOnTheServersClock() =>
        Journey.Run(static game =>
        {
            var shop = OpenPackages(game, Package(limitType: 1, bought: 1));
            var cell = Cell(shop, Bundle);
            Assert.True(cell.soldout);
            game.Wait(2.5f);
            var first = cell.packageitemEventCountText.Text;
            game.Wait(2);
            Assert.False(cell.timeOut);
            Assert.StartsWith("11:", first);
            Assert.NotEqual(first, cell.packageitemEventCountText.Text);
            // The bundle's name is too long for its banner and scrolls: the picture waits for it to come round to its
            // first letter, where a mid-way window such as "urer's Bundle" reads as a name cut by its frame.
            game.WaitForShopNamesAtStart([cell]);
            game.Screenshot("shop-cell-cycle");
            // The countdown's line stands clear of the description's two lines and of the buy button.
            var words = WidgetBounds.Relative(cell.Transform, cell.Transform.Find("product_desc")!);
            var line = WidgetBounds.Relative(cell.Transform, cell.packageitemEventCount.Transform);
            var button = WidgetBounds.Relative(cell.Transform, cell.buyButton.Transform);
            Assert.True(
                Inspection.Apart(words, line),
                $"the countdown {line.Min.Y:F0}..{line.Max.Y:F0} runs into the description {words.Min.Y:F0}..{words.Max.Y:F0}"
            );
            Assert.True(
                Inspection.Apart(line, button),
                $"the countdown {line.Min.Y:F1}..{line.Max.Y:F1} lies over the buy button {button.Min.Y:F1}..{button.Max.Y:F1}"
            );
        });

    // Once the cycle has passed, the cell waits a moment behind the wait screen, which holds off taps, and then reloads
    // the offers; the one it shows is on sale again in its new cycle. The wait screen once let taps through.
    [Fact]
    public void APassedCycleReloadsTheOffersBehindTheWaitScreenAndSellsAgain() =>
        Journey.Run(static game =>
        {
            var reset = DateTime.MinValue;
            Sabotage.Alter(
                game,
                "getEventPackageInfo",
                () =>
                    new()
                    {
                        ["PACKAGEITEM"] = JsonNode.Parse($"[{Package(limitType: 1, bought: 0, cycleStart: reset)}]"),
                        ["END_PACKAGEITEM"] = new List<int>(),
                    }
            );
            game.LogIn();
            game.WaitForLobby();
            // The package's times are written in UTC, as the server writes them.
            reset = TimeTool.getUTC0.AddSeconds(4);
            var shop = ShowPackages(game, Package(limitType: 1, bought: 1, cycleStart: reset.AddMonths(-1)));
            var cell = Cell(shop, Bundle);
            Assert.True(cell.soldout);

            game.WaitUntil(() => CommonWaitIndicator.IsShown, 5, "the wait screen after the reset");
            Assert.True(cell.cycleUpdate);
            Assert.False(game.CanTap("BackButton"));
            game.Wait(0.5f);
            game.Screenshot("shop-cell-cycle-reload");

            game.WaitUntil(() => !cell.cycleUpdate, 5, "the offers reloaded");
            Assert.False(CommonWaitIndicator.IsShown);
            Assert.False(cell.soldout);
            Assert.EndsWith(" 0/1", cell.packageitemEventCountText.Text);
            game.WaitUntil(() => game.CanTap("BackButton"), 1, "the shop free again");
            game.WaitForShopNamesAtStart([cell]);
            game.Screenshot("shop-cell-cycle-new");
        });

    [Fact]
    public void ALongNameThatFitsIsShownWholeAndStill() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var shop = ItemShopUI.Show(ITEMSHOPCATEGORY.LIMIT_ITEM_SHOP)!;
            game.Wait(3);
            var name = GameDB.instance.GetItemShopProductInfo(MonthCard)!.product_name;
            // The English name is past the marquee's twelve letters and still fits; the Korean one is shorter.
            Assert.True(name.Length >= 12 || Journey.PlaysInKorean);
            Assert.Equal(name, Cell(shop, MonthCard).nameLabel.Text);
        });

    // A name a few letters' width past its banner scrolled, and came round as "Handful of Crystal".
    [Fact]
    public void ANameALittleTooWideIsDrawnSmallerAndShownWholeAndStill() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var shop = ItemShopUI.Show(ITEMSHOPCATEGORY.CRYSTAL)!;
            game.Wait(3);
            var cell = Cell(shop, Handful);
            var name = GameDB.instance.GetItemShopProductInfo(Handful)!.product_name;
            var (label, banner) = (cell.nameLabel, cell.product_name_bg);
            Assert.Equal(name, label.Text);
            var space = cell.Transform;
            var (words, ribbon) = (
                WidgetBounds.Relative(space, label.Transform),
                WidgetBounds.Relative(space, banner.Transform)
            );
            Assert.True(Inspection.Within(words, ribbon), $"the name {words} leaves its banner {ribbon}");
            game.Screenshot("shop-cell-name-drawn-smaller");
        });

    // The balloon grew again each time the cell was filled.
    [Fact]
    public void ALargeBonusWidensItsBalloonOnceHoweverOftenTheCellIsFilled() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            GameDB.instance.GetItemInfo(603)!.param3 = 1500;
            var shop = ItemShopUI.Show(ITEMSHOPCATEGORY.CRYSTAL)!;
            game.Wait(1);
            float Width() => Cell(shop, 104).product_desc_3.Transform.Find("Bulloon")!.LocalScale.X;
            var first = Width();
            Assert.True(first > 96);
            shop.SelectCategoryMenu(ITEMSHOPCATEGORY.CRYSTAL);
            shop.SelectCategoryMenu(ITEMSHOPCATEGORY.CRYSTAL);
            game.Wait(0.5f);
            Assert.Equal(first, Width());
            // A name too long for its banner scrolls: the picture waits for any to come round.
            game.WaitForShopNamesAtStart();
            game.Screenshot("shop-cell-wide-bonus");
        });

    private static ItemShopUI OpenPackages(Journey game, string package)
    {
        game.LogIn();
        game.WaitForLobby();
        return ShowPackages(game, package);
    }

    private static ItemShopUI ShowPackages(Journey game, string package)
    {
        var shop = ItemShopUI.Show(ITEMSHOPCATEGORY.CRYSTAL)!;
        game.Wait(1);
        GameDB.instance.GetItemShopProductInfo(Bundle)!.is_limited_period = true;
        EventRewardMgr.LoadPackageItemEvent(Json.ParseObject($$"""{"PACKAGEITEM":[{{package}}]}""")!);
        shop.SelectCategoryMenu(ITEMSHOPCATEGORY.PACKAGE);
        game.Wait(1);
        return shop;
    }

    /// <summary>
    /// A package that sells the bundle, five at most, or one a month in a cycle that ends twelve hours from now unless
    /// it starts elsewhen.
    /// </summary>
    private static string Package(int limitType, int bought, DateTime? cycleStart = null)
    {
        var start = (cycleStart ?? TimeTool.ServerNow.AddMonths(-1).AddHours(12)).ToString("yyyy-MM-dd HH:mm:ss");
        return $$"""
            {"EVENT_SRL":77,"EVENT_NAME":"","START_DATE":"2000-01-01","END_DATE":"2100-01-01","CYCLE":0,
             "START_TIME":"","END_TIME":"","GIFT_MSG":"",
             "PACKAGEITEM_INFOS":{"EVENT_SRL":77,"EVENT_INDEX":0,"IMAGE_URL":"","BANNER_URL":"","IS_BEST":0,"IS_EVENT":0,
               "PACKAGE_TYPE":0,"USE_POPUP":1,"PRODUCT_ID_1":{{Bundle}},"BUY_COUNT_1":{{(limitType == 1 ? 1 : 5)}},
               "PRODUCT_ID_2":-1,"BUY_COUNT_2":0,"PRODUCT_ID_3":-1,"BUY_COUNT_3":0,
               "LIMIT_TYPE":{{limitType}},"LIMIT_CYCLE_START_DATE":"{{start}}","LIMIT_CYCLE_PERIOD_TYPE":1,
               "LIMIT_CYCLE_PERIOD_NUM":1,"LIMIT_LEVEL_START":0,"LIMIT_LEVEL_END":0,"LIMIT_STAGE_ID":0,
               "LIMIT_TIME_DAY":0,"LIMIT_TIME_HOUR":0},
             "USER_PACKAGE_EVENT_INFO":[{"EVENT_SRL":77,"EVENT_SUB_TYPE":{{Bundle}},"EVENTCOUNT":{{bought}},"LIMIT_CYCLE_LAST_TIME":"{{start}}"}]}
            """;
    }

    private static ItemShopGridItem Cell(ItemShopUI shop, int product) =>
        shop.gridView.gridItems.Single(cell => cell.productID == product);
}
