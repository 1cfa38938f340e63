/*
 * Checks the shops that sell for points or shards: what is sold out, when a restock is free, and
 * which currency is counted. Each journey prepares the account on the server's side in the log-in
 * callback, then works the shop's windows and compares cells, questions and UserDB with what the
 * server should have told. Purchases are either made in the shop or written into the server's
 * PointShops state, as if made in an earlier run. A restock goes through AskToRestock and then
 * Agree, and other boxes must be closed before it.
 */
using Carom.Server.Guilds;
using Carom.Server.Players;
using Carom.Server.Shop;
using static Carom.Journeys.StoreSteps;
using ServerGuild = Carom.Server.Guilds.Guild;

namespace Carom.Journeys;

public sealed class PointShopJourneys
{
    /// <summary>
    /// Both product IDs serve two sides: they find the cell in the shop, and they stand in the
    /// server's lists of bought goods.
    /// </summary>
    private const int ArenaBadge = 902;
    private const int GuildTickets = 702;

    /// <summary>A player with arena points and VIP 2, in the arena's shop.</summary>
    private static ItemShopUI OpenArenaShop(Journey game)
    {
        game.LogIn(account =>
        {
            account.Player.Wallet.Add(Currency.ArenaPoint, 1000);
            // These points give the VIP 2 that the free daily restock rests on; with another
            // amount the question's text could differ.
            account.Player.Profile.VipPoints = 500;
        });
        game.WaitForLobby();
        var shop = ItemShopUI.Show(ITEMSHOPCATEGORY.ARENA)!;
        game.Wait(1);
        return shop;
    }

    /// <summary>Presses a point shop's restock button; returns the question it asks.</summary>
    private static UIPopup AskToRestock(Journey game, SceneObject panel)
    {
        // Searched for inside the given panel, since the arena's and the guild's panels each have
        // a button of this name.
        game.Tap(panel.Transform.Find("ResetButton")!.Owner);
        game.Wait(0.5f);
        // Single throws on no box and on two, so the boxes left by a purchase must be dismissed
        // before asking.
        return SceneObject.FindAll<UIPopup>().Single();
    }

    /// <summary>
    /// Only presses yes and returns at once; the caller has to wait for the cell's sold-out mark to
    /// go before checking the result.
    /// </summary>
    private static void Agree(Journey game, UIPopup question) =>
        game.Tap(question.messageBox.Transform.Find("SubmitButton")!.Owner);

    [Fact]
    public void ABoughtArenaProductIsSoldOutUntilTheShopIsRestocked() =>
        Journey.Run(static game =>
        {
            var shop = OpenArenaShop(game);
            StartBuying(game, shop, ArenaBadge);
            DismissBoxes(game);
            var cell = shop.gridView.gridItems.Single(item => item.productID == ArenaBadge);
            Assert.True(cell.soldout);
            game.WaitForTapSparkles();
            game.Screenshot("arena-shop-sold-out");
            // The sold-out name, grey, still reads: under the card's shade it was dark grey on a dark banner.
            var (drawn, ground) = game.DrawnOverGround(cell.nameLabel.Owner);
            // Only a lower limit matters: a contrast of 1.5 fails, while any from 2 upwards
            // passes.
            Assert.InRange(Inspection.Contrast(drawn, ground), 2f, float.MaxValue);

            var question = AskToRestock(game, shop.arenaPanel);
            game.Screenshot("arena-shop-restock");
            // VIP 2 restocks once a day for nothing: the question says so, and yes restocks.
            Assert.Equal(Localization.LocalizeFormat("GUILD_SHOP_RESET_MSG_1", 1), question.mainText);
            Agree(game, question);
            // The cell found before the restock is watched, so the restock must clear the mark on
            // that same object.
            game.WaitUntil(() => !cell.soldout);
            // With the one free restock used, the next one is to be paid in crystals.
            Assert.Equal(GuildShopResetType.Crystal, UserDB.instance.arenaShopResetInfo.type);
            game.Wait(0.5f);
            game.Screenshot("arena-shop-restocked");
        });

    /// <summary>
    /// The day's restocks count afresh at the server's midnight: the shop left open past it offers the free restock
    /// again, as the server gives it, where it asked for crystals that the server would not take.
    /// </summary>
    [Fact]
    public void TheFreeRestockComesBackWhenTheDayTurnsWhileTheShopIsOpen() =>
        Journey.Run(static game =>
        {
            var shop = OpenArenaShop(game);
            var cell = shop.gridView.gridItems.Single(item => item.productID == ArenaBadge);
            StartBuying(game, shop, ArenaBadge);
            DismissBoxes(game);
            // Uses up the day's free restock, without which the free offer after midnight would
            // prove nothing.
            Agree(game, AskToRestock(game, shop.arenaPanel));
            game.WaitUntil(() => !cell.soldout);
            // Bought a second time so that the badge is sold out when the day turns; otherwise the
            // last wait for it to come back would pass at once.
            StartBuying(game, shop, ArenaBadge);
            DismissBoxes(game);
            Assert.True(cell.soldout);

            game.PassTime(TimeSpan.FromDays(1));
            // Read after the day has turned, so that only the restock itself can make the later
            // comparison differ.
            var crystals = UserDB.instance.crystal;
            var question = AskToRestock(game, shop.arenaPanel);
            Assert.Equal(Localization.LocalizeFormat("GUILD_SHOP_RESET_MSG_1", 1), question.mainText);
            game.Screenshot("arena-shop-restock-next-day");
            Agree(game, question);
            game.WaitUntil(() => !cell.soldout);
            Assert.Equal(crystals, UserDB.instance.crystal);
            // The count is 1 because only the new day's restock is in it; had yesterday's been
            // carried over, it would be 2.
            Assert.Equal(
                (GuildShopResetType.Crystal, 1),
                (UserDB.instance.arenaShopResetInfo.type, UserDB.instance.arenaShopResetInfo.count)
            );
        });

    [Fact]
    public void TheRuneShopCountsTheRelicShardsThatItsGoodsArePricedIn() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                // The two shards get different amounts on purpose: a counter that followed the
                // rune shards would read 5, not 780.
                account.Give(GiftType.ITEM, (int)ITEMID.ARTIFACT_SHARD, 780);
                account.Give(GiftType.ITEM, (int)ITEMID.RUNE_SHARD, 5);
            });
            game.WaitForLobby();
            var shop = ItemShopUI.Show(ITEMSHOPCATEGORY.RUNE_SHOP)!;
            game.Wait(1);
            Assert.All(
                shop.gridView.gridItems,
                cell =>
                    Assert.Equal(
                        ITEMSALETYPE.ARTIFACT_SHARD,
                        (ITEMSALETYPE)GameDB.instance.GetItemShopProductInfo(cell.productID)!.sale_type
                    )
            );
            Assert.Equal("780", shop.runeShopPanel.Transform.Find("Label")!.Get<Label>()!.Text);
            game.Screenshot("rune-shop");
        });

    [Fact]
    public void WhatWasBoughtInTheGuildShopStaysSoldOutAfterANewStart() =>
        Journey.Run(static game =>
        {
            // The purchase was made in an earlier run: the game starts knowing nothing of it.
            game.LogIn(account =>
            {
                GuildEntryJourneys.Veteran(account);
                var context = account.Context;
                // The guild is picked by name from the server's store; First throws if no guild
                // has that name.
                var (srl, guild) = context.Store.All<ServerGuild>().First(entry => entry.Document.Name == "Tidecall");
                context.Enrol(srl, guild, account.Player, GuildGrade.Member);
                account.Player.State<Membership>().SeenLevel = guild.Level;
                account.Player.Wallet.Add(Currency.GuildPoint, 1000);
                account.Player.Profile.VipPoints = 500;
                // Written straight into the server's state, past the shop's windows, so the game
                // can learn of the purchase only from the server.
                account.Player.State<PointShops>().GuildBought.Add(GuildTickets);
            });
            game.WaitForLobby();
            game.Tap("MenuGuild");
            GuildLobbyJourneys.WaitForLobby(game);
            game.Tap("ShopButton");
            var shop = game.WaitFor<ItemShopUI>();
            // The sold-out mark depends on the server's answer, so the cell is read only once no
            // request is running.
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            game.Wait(1);
            var cell = shop.gridView.gridItems.Single(item => item.productID == GuildTickets);
            Assert.True(cell.soldout);
            game.Screenshot("guild-shop-sold-out-after-start");

            // The restock is offered as today's free one, not refused as a shop where nothing was bought.
            var question = AskToRestock(game, shop.guildPanel);
            Assert.Equal(Localization.LocalizeFormat("GUILD_SHOP_RESET_MSG_1", 1), question.mainText);
            Agree(game, question);
            game.WaitUntil(() => !cell.soldout);
        });

    [Fact]
    public void AnArenaShopOpenedAwayFromTheArenaKnowsWhatWasBoughtInAnEarlierRun() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.Player.Wallet.Add(Currency.ArenaPoint, 1000);
                account.Player.Profile.VipPoints = 500;
                // Only the purchase is recorded, not a restock, so the day's free one is still
                // unused when the question is asked below.
                account.Player.State<PointShops>().ArenaBought.Add(ArenaBadge);
            });
            game.WaitForLobby();
            // As an item's list of sources opens it, straight from the lobby.
            var shop = ItemShopUI.Show(ITEMSHOPCATEGORY.ARENA)!;
            // The shop is already on screen while its answer may be on the way; reading the cell
            // earlier could find the badge still for sale.
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            game.Wait(1);
            var cell = shop.gridView.gridItems.Single(item => item.productID == ArenaBadge);
            Assert.True(cell.soldout);
            game.Screenshot("arena-shop-sold-out-after-start");

            var question = AskToRestock(game, shop.arenaPanel);
            Assert.Equal(Localization.LocalizeFormat("GUILD_SHOP_RESET_MSG_1", 1), question.mainText);
        });
}
