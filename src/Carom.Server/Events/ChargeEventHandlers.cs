namespace Carom.Server.Events;

/// <summary>The charge offer's claim of the month card's crystals for today, which the lobby otherwise gives on its first visit.</summary>
internal static class ChargeEventHandlers
{
    [Handles("getMonthlyFixedAmountReward")]
    private static Reply Claim(RequestContext context)
    {
        var card = context.Player.State<MonthCard>();
        Refuse.Unless(card.IsValid(context.Now), ErrorCode.MonthCardNotRunning);
        Refuse.Unless(MonthCardHandlers.CanTakeDaily(context, card), ErrorCode.MonthCardTakenToday);
        var crystals = MonthCardHandlers.TakeDaily(context, card);
        return new()
        {
            ["MONTHLY_FIXED_AMOUNT"] = card.ToReply(crystals),
            ["CRYSTAL"] = crystals,
            // The local card has no bonus crystals and no special reward that builds over months.
            ["IS_SPECIAL"] = false,
            ["IS_ADD"] = false,
            ["ADD_CRYSTAL"] = 0,
        };
    }
}
