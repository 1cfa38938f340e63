/*
 * Buys products one after another and compares three snapshots around each purchase: the save
 * before, the save after and the client's mirror. The Rich method stocks the account on the server
 * during login, then a test walks a shop tab or the package offers and passes over whatever is
 * sold for cash. Purchases within one run share that account, so balances and belongings carry
 * over from product to product. The order in each round matters: save read, purchase, client idle,
 * comparison, and only then the message boxes removed.
 */
using Carom.Server.Guilds;
using Carom.Server.Players;
using static Carom.Journeys.StoreSteps;
using ServerGuild = Carom.Server.Guilds.Guild;

namespace Carom.Journeys;

/// <summary>
/// Whatever a purchase brings, the client's mirror of the account and the server's save agree afterwards, product by
/// product, as a fresh login would find them.
/// </summary>
public sealed class ShopMirrorJourneys
{
    /// <summary>
    /// An item id, compared with item_id below, not the product id that a grid cell carries.
    /// </summary>
    private const int NameScroll = 2200;

    /// <summary>The shop's tabs that sell for the game's own money, each with the products it shows.</summary>
    public static TheoryData<int> Tabs() =>
        [
            (int)ITEMSHOPCATEGORY.SILVER,
            (int)ITEMSHOPCATEGORY.HONOR_SHOP,
            (int)ITEMSHOPCATEGORY.AP,
            (int)ITEMSHOPCATEGORY.ITEM,
            (int)ITEMSHOPCATEGORY.GUILD,
            (int)ITEMSHOPCATEGORY.ARENA,
            (int)ITEMSHOPCATEGORY.FASTBATTLE_TICKET,
            (int)ITEMSHOPCATEGORY.RANDOM_SHOP,
        ];

    /// <summary>
    /// Each tab is a run of its own with a newly stocked account. The tab travels as an argument
    /// because a static lambda cannot capture it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tabs))]
    public void EveryProductOfATabLeavesTheMirrorAsTheSave(int tab) =>
        Journey.Run(
            tab,
            static (game, tab) =>
            {
                game.LogIn(Rich);
                game.WaitForLobby();
                var shop = ItemShopUI.Show((ITEMSHOPCATEGORY)tab)!;
                // Waiting for a first cell keeps an unfilled grid from passing with nothing
                // bought.
                game.WaitUntil(() => NetworkManager.instance.IsIdle && shop.gridView.gridItems.Count > 0);
                game.Wait(1);
                // The ids are copied first because the shop may fill its grid again after a
                // purchase.
                var products = shop.gridView.gridItems.Select(cell => cell.productID).ToList();
                foreach (var product in products)
                {
                    var info = GameDB.instance.GetItemShopProductInfo(product)!;
                    if ((ITEMSALETYPE)info.sale_type == ITEMSALETYPE.CASH)
                        continue;
                    var before = Saved(game);
                    // The confirmation's handler is called directly and receives no product, so
                    // the selection must be set before it.
                    shop.mSelectedProductID = product;
                    // A name scroll also needs a new name. Building it from the product id keeps
                    // names distinct: product 607 would ask for "Renamed607".
                    if (info.item_id == NameScroll)
                        shop.OnItemBuyConfirmUIResult(UIPopupState.SUBMIT, $"Renamed{product}");
                    else
                        shop.OnItemBuyConfirmUIResult(UIPopupState.SUBMIT);
                    game.WaitUntil(() => NetworkManager.instance.IsIdle);
                    game.Wait(0.5f);
                    AssertBoughtAndMirrored(game, before, product);
                    SceneObject.FindAll<UIPopup>().ForEach(box => box.Owner.Destroy());
                    game.Step(2);
                }
            }
        );

    /// <summary>The package offers' products, bought through an offer as its popup and banners buy them.</summary>
    [Fact]
    public void EveryProductOfThePackageOffersLeavesTheMirrorAsTheSave() =>
        Journey.Run(static game =>
        {
            game.LogIn(Rich);
            game.WaitForLobby();
            var offers = EventRewardMgr.packageItemEventInfo.ToList();
            // Without an offer the loops below would check nothing and still pass.
            Assert.NotEmpty(offers);
            var purchase = new SceneObject("Purchase").Add<PackageItemEventPurchase>();
            foreach (var offer in offers)
            foreach (var product in offer.packageEventInfos.product_id.Where(id => id > 0))
            {
                if ((ITEMSALETYPE)GameDB.instance.GetItemShopProductInfo(product)!.sale_type == ITEMSALETYPE.CASH)
                    continue;
                var before = Saved(game);
                purchase.PurchaseProduct(offer, product, null);
                // Unlike the tab test, this path opens the cost box and has to answer it.
                ConfirmCost(game);
                game.WaitUntil(() => NetworkManager.instance.IsIdle);
                game.Wait(0.5f);
                AssertBoughtAndMirrored(game, before, product);
                // ConfirmCost accepts whichever UIPopup it finds, so a box left here could be
                // mistaken for the next cost box.
                foreach (var box in SceneObject.FindAll<UIPopup>())
                    box.Owner.Destroy();
                game.Step(2);
            }
        });

    /// <summary>
    /// The first check is needed because a refused purchase leaves save and mirror equal, which
    /// would satisfy the second. Call it while the boxes are still open, since the failure text
    /// quotes them.
    /// </summary>
    private static void AssertBoughtAndMirrored(Journey game, SortedDictionary<string, string> before, int product)
    {
        var after = Saved(game);
        // Each purchase goes through: something was paid.
        Assert.True(
            Belongings.Differences(before, after) is { Length: > 0 },
            $"product {product} unbought: {string.Join("/", SceneObject.FindAll<UIPopup>().Select(box => box.mainText))}"
        );
        Assert.True(
            Belongings.Differences(after, Belongings.Mirrored()) is "",
            $"after product {product}: {Belongings.Differences(after, Belongings.Mirrored())}"
        );
    }

    private static SortedDictionary<string, string> Saved(Journey game)
    {
        SortedDictionary<string, string> saved = [];
        // The callback replaces the empty dictionary, so the return relies on it having run by the
        // time OnServer comes back.
        game.OnServer(account => saved = Belongings.Saved(account.Player));
        return saved;
    }

    /// <summary>A guild member with enough of every currency and room for what the shops sell.</summary>
    private static void Rich(SavedAccount account)
    {
        GuildEntryJourneys.Veteran(account);
        var context = account.Context;
        // First throws if no stored guild bears this name, so the setup depends on that guild
        // existing.
        var (srl, guild) = context.Store.All<ServerGuild>().First(entry => entry.Document.Name == "Tidecall");
        context.Enrol(srl, guild, account.Player, GuildGrade.Member);
        account.Player.State<Membership>().SeenLevel = guild.Level;
        var wallet = account.Player.Wallet;
        // These sums must last for a whole tab, not one product.
        foreach (var currency in new[] { Currency.Crystal, Currency.Honor, Currency.GuildPoint, Currency.ArenaPoint })
            wallet.Add(currency, 100_000);
        wallet.Add(Currency.Silver, 1_000_000);
        account.Player.Bag.Items.Add(10020, 10_000);
        account.Player.Profile.VipPoints = 500;
    }
}
