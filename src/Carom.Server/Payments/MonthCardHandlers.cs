using Carom.Server.Shop;

namespace Carom.Server.Payments;

/// <summary>
/// The month card: bought through the store, it gives its crystals at once and then some every day of its period,
/// on the first visit to the lobby of that day. A card bought while one runs adds its days to the end.
/// </summary>
internal static class MonthCardHandlers
{
    private const string Section = "MONTHLY_FIXED_AMOUNT";
    public const string SpecialGift = "MONTH_CARD_SPECIAL_GIFT";

    public static Reply Deliver(RequestContext context, ShopProduct product)
    {
        var (row, card) = (CardRow(context, product), context.Player.State<MonthCard>());
        var days = TimeSpan.FromDays(Math.Max(1, row.Int("period")));
        if (card.IsValid(context.Now))
            card.End += days;
        else
        {
            (card.Start, card.End) = (StartOfDay(context), StartOfDay(context) + days - TimeSpan.FromSeconds(1));
            // A new card counts its own days taken; the special reward's progress goes on from card to card.
            card.DaysTaken = 0;
        }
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

    /// <summary>
    /// Gives today's crystals of the card and answers how many. Every so many days taken (the row's accumulate count)
    /// the card's special reward goes to the gift box as well.
    /// </summary>
    public static int TakeDaily(RequestContext context, MonthCard card) => TakeDay(context, card).Crystals;

    public static DayTaken TakeDay(RequestContext context, MonthCard card)
    {
        var row = context.Tables["MonthCard"].First(row => row.Int("id") == card.CardId);
        var crystals = row.Int("daily_reward_crystal");
        context.Player.Wallet.Add(Currency.Crystal, crystals);
        (card.LastDaily, card.DaysTaken, card.SpecialProgress) = (
            context.Now,
            card.DaysTaken + 1,
            card.SpecialProgress + 1
        );
        var needed = row.Int("special_accumulate_count");
        if (needed <= 0 || card.SpecialProgress < needed)
            return new(crystals, null);
        var special = new Reward(
            (GiftType)row.Int("special_reward_type"),
            row.Int("special_reward_value"),
            Math.Max(1, row.Int("special_reward_count"))
        );
        context.Player.Mailbox.Send(context, special, SpecialGift);
        (card.SpecialProgress, card.LastSpecial) = (0, context.Now);
        return new(crystals, special);
    }

    /// <summary>What a day of the card gave: its crystals, and the special reward when this day completed it.</summary>
    public sealed record DayTaken(int Crystals, Reward? Special);

    private static TableRow CardRow(RequestContext context, ShopProduct product) =>
        context
            .Tables["MonthCard"]
            .FirstOrDefault(row => row.Int("id") == product.Item.Int("param1"))
            .OrRefuse(ErrorCode.UnknownPurchase);

    private static DateTimeOffset StartOfDay(RequestContext context) =>
        new(context.Today.ToDateTime(TimeOnly.MinValue), GameTime.Zone);
}
