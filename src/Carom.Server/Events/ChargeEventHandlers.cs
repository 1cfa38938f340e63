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
        var day = MonthCardHandlers.TakeDay(context, card);
        var reply = new Reply
        {
            ["MONTHLY_FIXED_AMOUNT"] = card.ToReply(day.Crystals),
            ["CRYSTAL"] = day.Crystals,
            ["IS_SPECIAL"] = day.Special is not null,
            // The local cards give no bonus crystals: their rows' bonus is 0 and no rule says when one is due.
            ["IS_ADD"] = false,
            ["ADD_CRYSTAL"] = 0,
        };
        if (day.Special is { } special)
            (reply["SPECIAL_TYPE"], reply["SPECIAL_VALUE"]) = ((int)special.Type, special.Value);
        return reply;
    }
}
