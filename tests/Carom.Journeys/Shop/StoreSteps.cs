namespace Carom.Journeys;

/// <summary>What a player does to buy a shop's product through the pretend store.</summary>
internal static class StoreSteps
{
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

    /// <summary>Buys with the consent given before, and dismisses the message of success.</summary>
    public static void Buy(Journey game, ItemShopUI shop, int productId)
    {
        StartBuying(game, shop, productId);
        AnswerStore(game);
        game.Answer("PURCHASE_SUCCESS");
    }
}
