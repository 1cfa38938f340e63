using Carom.Desktop;

namespace Carom.Journeys;

/// <summary>What a player does to buy a shop's product through the pretend store.</summary>
internal static class StoreSteps
{
    /// <summary>Signs a new player in and opens the shop from the lobby, on the tab it opens with.</summary>
    public static ItemShopUI ShopFromLobby(Journey game)
    {
        game.LogIn();
        game.WaitForLobby();
        game.Tap("MenuShop");
        var shop = game.WaitFor<ItemShopUI>();
        game.Wait(1);
        return shop;
    }

    /// <summary>Taps the product's cell and agrees to its price; the store or the consent comes next.</summary>
    public static void StartBuying(Journey game, ItemShopUI shop, int productId)
    {
        var cell = shop.gridView.gridItems.Single(item => item.productID == productId);
        game.Tap(cell.Owner.Transform.Find("button")!.Owner);
        ConfirmCost(game);
    }

    /// <summary>Agrees to the price in the cost box that has opened.</summary>
    public static void ConfirmCost(Journey game)
    {
        var box = game.WaitFor<UIPopup>();
        game.Wait(0.3f);
        game.Tap(box.messageBox.Transform.Find("SubmitButton")!.Owner);
        game.WaitUntil(() => box == null);
    }

    /// <summary>Reads away the word that goods with no screen of their own end a purchase or an exchange with.</summary>
    public static void AnswerWhatCame(Journey game, int itemId)
    {
        var words = GameDB.instance.GetItemInfo(itemId)!.use_after_text;
        if (words.Length == 0)
            return;
        UIPopup? Came() => SceneObject.FindAll<UIPopup>().LastOrDefault(box => box.mainText == words);
        game.WaitUntil(() => Came() != null, what: "the word of what came");
        var came = Came()!;
        game.Tap(came.messageBox.Transform.Find("SubmitButton")!.Owner);
        game.WaitUntil(() => came == null);
    }

    /// <summary>Pays, or with <paramref name="button"/> "CancelButton" declines, in the store's window.</summary>
    public static void AnswerStore(Journey game, string button = "SubmitButton") =>
        game.Tap(StoreWindow(game).messageBox.Transform.Find(button)!.Owner);

    /// <summary>Reads away the messages that a purchase left, newest first.</summary>
    public static void DismissBoxes(Journey game)
    {
        game.Wait(0.5f);
        while (SceneObject.FindAll<UIPopup>().LastOrDefault().OrNull() is { } box)
        {
            game.Tap(box.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitUntil(() => box == null);
        }
    }

    public static UIPopup StoreWindow(Journey game)
    {
        var title = Localization.Localize("DESKTOP_STORE_TITLE");
        UIPopup? Window() => SceneObject.FindAll<UIPopup>().LastOrDefault(box => box.titleText == title);
        game.WaitUntil(() => Window() != null, what: "the store's window");
        return Window()!;
    }

    /// <summary>What the pretend store holds: the payments it has taken and the game has not yet finished.</summary>
    public static PlatformRecord Phone => ((PlatformStandIn)NativePlugIn.Facade.Implementation!).Record;

    /// <summary>
    /// Pays in the store's window as the game ends, before the server hears of it: the store keeps an unfinished
    /// payment for the next start.
    /// </summary>
    public static void PayAsTheGameEnds(Journey game)
    {
        var store = StoreWindow(game);
        game.StopServer();
        game.Tap(store.messageBox.Transform.Find("SubmitButton")!.Owner);
        game.WaitUntil(() => Phone.Unfinished.Count == 1);
    }

    /// <summary>Logs in at the next start and waits until the store's unfinished payments have been granted.</summary>
    public static void LogInAndFinishPayments(Journey game)
    {
        game.LogIn();
        game.WaitUntil(() => Phone.Unfinished.Count == 0 && NetworkManager.instance.IsIdle);
    }

    /// <summary>Opens the popup that a part of a product's cell opens, in a tab of the shop, once it has come in.</summary>
    public static T OpenFromCell<T>(Journey game, ITEMSHOPCATEGORY tab, int productId, string part = "button")
        where T : class
    {
        var shop = ItemShopUI.Show(tab)!;
        game.Wait(1);
        var cell = shop.gridView.gridItems.Single(item => item.productID == productId);
        game.Tap(cell.Owner.Transform.Find(part)!.Owner);
        var popup = game.WaitFor<T>();
        game.Wait(0.6f);
        return popup;
    }

    /// <summary>Buys with the consent given before, and dismisses the message of success.</summary>
    public static void Buy(Journey game, ItemShopUI shop, int productId)
    {
        StartBuying(game, shop, productId);
        AnswerStore(game);
        game.Answer("PURCHASE_SUCCESS");
    }
}
