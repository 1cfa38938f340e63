namespace Carom.Server.Tests.Shop;

public sealed class StorePurchaseTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_crystal_pack_is_granted_once_for_its_transaction_also_after_a_restart()
    {
        var client = server.SignInGuest();
        var (crystals, paid) = (client.State<Wallet>()[Currency.Crystal], client.State<Wallet>().PaidCrystals);
        var receipt = server.Store.Sell("carom.crystal_330");

        var reply = client.Post("effectuateAndroid", receipt);

        Assert.Equal(
            (0, "carom.crystal_330", 330, 499),
            (
                (int)reply["PURCHASE_STATE"]!,
                (string)reply["PRODUCT_ID"]!,
                (int)reply["crystal"]!,
                (int)reply["VIP_POINT"]!
            )
        );
        Assert.Equal((string)reply["TRANSACTION_ID"]!, Form(receipt)["transactionId"]);
        // The running package offers ride on every purchase reply.
        Assert.NotEmpty(reply["PACKAGEITEM"]!.AsArray());
        Assert.Equal((crystals + 330, paid + 330), (Crystals(client), client.State<Wallet>().PaidCrystals));

        // The game ended before it finished the purchase: the next start sends the receipt again, from a new session.
        server.Restart();
        var later = server.SignIn(client.Gsn);
        var again = later.Post("effectuateAndroid", receipt);
        Assert.Equal((0, 0, 499), ((int)again["PURCHASE_STATE"]!, (int)again["crystal"]!, (int)again["VIP_POINT"]!));
        Assert.Equal(crystals + 330, Crystals(later));
    }

    [Fact]
    public void A_receipt_that_the_store_does_not_vouch_for_or_that_another_account_used_grants_nothing()
    {
        var client = server.SignInGuest();
        var crystals = Crystals(client);
        var receipt = Form(server.Store.Sell("carom.crystal_60"));
        Dictionary<string, string>[] forged =
        [
            new(receipt) { ["transactionId"] = "t999" },
            new(receipt) { ["purchaseToken"] = "guessed" },
            new(receipt) { ["payid"] = "7" },
            new(receipt) { ["transactionId"] = "" },
        ];
        foreach (var form in forged)
            Assert.Equal(ErrorCode.UnknownPurchase, client.ErrorOf("effectuateAndroid", form));
        Assert.Equal(crystals, Crystals(client));

        server.SignInGuest().Post("effectuateAndroid", receipt);
        Assert.Equal(ErrorCode.UnknownPurchase, client.ErrorOf("effectuateAndroid", receipt));
        Assert.Equal((crystals, 0), (Crystals(client), client.State<Profile>().VipPoints));
    }

    [Fact]
    public void A_package_opens_into_the_gift_box_past_its_monthly_limit_but_not_past_its_offers()
    {
        var client = server.SignInGuest();
        var gifts = client.State<Mailbox>().Gifts.Count;

        var item = client.Post("effectuateAndroid", server.Store.Sell("carom.adventurer_bundle"))["ITEM"]!;

        Assert.Equal(20001, (int)item["ITEM_ID"]!);
        Assert.Equal(
            [(2, 300), (1, 50000), (4, 10030), (4, 10000)],
            item["RANDOM_PACKAGE_ITEMS"]!.AsArray().Select(entry => ((int)entry!["TYPE"]!, (int)entry["VALUE"]!))
        );
        Assert.Equal(gifts + 4, client.State<Mailbox>().Gifts.Count);

        // a week on, the adventurer's offer sells it again: no screen shows the month's limit, and the money is taken
        server.Clock.Now += TimeSpan.FromDays(7);
        client.Post("effectuateAndroid", server.Store.Sell("carom.adventurer_bundle"));
        Assert.Equal(gifts + 8, client.State<Mailbox>().Gifts.Count);
        // a third within the offer's week is more than the offer sells, bought from the shop's package tab, which shows
        // no count: it is not confirmed, so nothing is granted or counted and the store keeps it unfinished
        var third = client.Post("effectuateAndroid", server.Store.Sell("carom.adventurer_bundle"));
        Assert.Equal((1, null), ((int)third["PURCHASE_STATE"]!, third["ITEM"]));
        Assert.Equal(gifts + 8, client.State<Mailbox>().Gifts.Count);
        Assert.Contains(501, third["END_PACKAGEITEM"]!.AsArray().Select(id => (int)id!));
    }

    private static int Crystals(TestClient client) => client.State<Wallet>()[Currency.Crystal];

    private static Dictionary<string, string> Form(object fields) =>
        fields.GetType().GetProperties().ToDictionary(p => p.Name, p => $"{p.GetValue(fields)}".ToLowerInvariant());
}
