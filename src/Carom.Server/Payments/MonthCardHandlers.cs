using Carom.Server.Shop;

namespace Carom.Server.Payments;

/// <summary>
/// The month card: bought through the store, it gives its crystals at once and then some every day of its period,
/// on the first visit to the lobby of that day. A card bought while one runs adds its days to the end.
/// </summary>
internal static class MonthCardHandlers
{
    private const string Section = "MONTHLY_FIXED_AMOUNT";

    public static Reply Deliver(RequestContext context, ShopProduct product)
    {
        var (row, card) = (CardRow(context, product), context.Player.State<MonthCard>());
        var days = TimeSpan.FromDays(Math.Max(1, row.Int("period")));
        if (card.IsValid(context.Now))
            card.End += days;
        else
            (card.Start, card.End) = (StartOfDay(context), StartOfDay(context) + days - TimeSpan.FromSeconds(1));
        (card.ProductId, card.CardId, card.Purchased) = (product.Id, row.Int("id"), context.Now);
        var crystals = row.Int("immediate_reward_crystal");
        StorePurchaseHandlers.GivePaid(context, crystals);
        return new() { [Section] = card.ToReply(crystals) };
    }

    /// <summary>Gives the day's crystals once a day while the card runs, and tells the lobby of the card.</summary>
    [AddsTo(LoginHandlers.LobbyRefresh)]
    private static Reply OnLobby(RequestContext context)
    {
        var card = context.Player.State<MonthCard>();
        if (card.ProductId == 0)
            return [];
        var crystals = CanTakeDaily(context, card) ? TakeDaily(context, card) : 0;
        return new() { [Section] = card.ToReply(crystals) };
    }

    /// <summary>Whether the card runs and its crystals of today are still to be given.</summary>
    public static bool CanTakeDaily(RequestContext context, MonthCard card) =>
        card.IsValid(context.Now)
        && DateOnly.FromDateTime(card.LastDaily.ToOffset(GameTime.Zone).DateTime) != context.Today;

    /// <summary>Gives today's crystals of the card and answers how many.</summary>
    public static int TakeDaily(RequestContext context, MonthCard card)
    {
        var crystals = context
            .Tables["MonthCard"]
            .First(row => row.Int("id") == card.CardId)
            .Int("daily_reward_crystal");
        context.Player.Wallet.Add(Currency.Crystal, crystals);
        (card.LastDaily, card.DaysTaken) = (context.Now, card.DaysTaken + 1);
        return crystals;
    }

    private static TableRow CardRow(RequestContext context, ShopProduct product) =>
        context
            .Tables["MonthCard"]
            .FirstOrDefault(row => row.Int("id") == product.Item.Int("param1"))
            .OrRefuse(ErrorCode.UnknownPurchase);

    private static DateTimeOffset StartOfDay(RequestContext context) =>
        new(context.Today.ToDateTime(TimeOnly.MinValue), GameTime.Zone);
}
