using Carom.Server.Payments;
using Carom.Server.Players;
using static Carom.Journeys.StoreSteps;

namespace Carom.Journeys;

/// <summary>
/// The store's other products, paid in one run and granted at the next start, when no screen waits for the reply: what
/// the client shows of the account is then what the save holds. Crystal packs and the chosen summon have their own.
/// </summary>
public sealed class StoreRecoveryJourneys
{
    private const int Bundle = 501;
    private const int Card = 502;
    private static UserDB User => UserDB.instance;

    [Fact]
    public void ABundlePaidBeforeTheGameEndedIsMirroredAsSavedAtTheNextStart() =>
        Journey.Run([static game => PayAndEnd(game, Bundle), Recovered]);

    [Fact]
    public void AMonthCardPaidBeforeTheGameEndedIsMirroredAsSavedAtTheNextStart() =>
        Journey.Run([static game => PayAndEnd(game, Card), Recovered]);

    private static void PayAndEnd(Journey game, int product)
    {
        game.LogIn();
        game.WaitForLobby();
        PlayerPrefsWrapper.SetInt(PurchaseManager.ConsentKey, 1);
        OpenStore(game, product);
        PayAsTheGameEnds(game);
    }

    private static void Recovered(Journey game)
    {
        LogInAndFinishPayments(game);
        game.WaitForLobby();
        SaveComparison.Note(game);
        var (gifts, carded, vip) = (0, false, 0);
        game.OnServer(account =>
            (gifts, carded, vip) = (
                account.Player.Mailbox.Gifts.Count,
                account.Player.State<MonthCard>().ProductId > 0,
                account.Player.Profile.VipPoints
            )
        );
        // The bundle's contents wait in the gift box, whose mark the lobby shows.
        Assert.Equal(gifts > 0, User.newGift);
        Assert.Equal(carded, User.IsValidMonthlyFixedAmount());
        // Every store product earns VIP points, the month card's as well.
        Assert.Equal(vip, User.vipPoint);
    }

    /// <summary>Starts buying the product in its own place in the shop, up to the store's window.</summary>
    private static void OpenStore(Journey game, int product)
    {
        if (product == Card)
        {
            game.Tap(OpenFromCell<MonthCardPopupUI>(game, ITEMSHOPCATEGORY.LIMIT_ITEM_SHOP, Card).buyPanel);
            ConfirmCost(game);
            return;
        }
        var packages = ItemShopUI.Show(ITEMSHOPCATEGORY.PACKAGE)!;
        game.Wait(1);
        StartBuying(game, packages, product);
    }
}
