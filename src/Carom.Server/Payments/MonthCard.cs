namespace Carom.Server.Payments;

/// <summary>
/// An account's month card: the days it runs, when its crystals of the day were last given, and how far it is towards
/// its special reward.
/// </summary>
internal sealed class MonthCard : IPlayerState
{
    public int ProductId { get; set; }

    /// <summary>The card's row of the table MonthCard.</summary>
    public int CardId { get; set; }
    public DateTimeOffset Start { get; set; } = DateTimeOffset.UnixEpoch;
    public DateTimeOffset End { get; set; } = DateTimeOffset.UnixEpoch;
    public DateTimeOffset Purchased { get; set; } = DateTimeOffset.UnixEpoch;
    public DateTimeOffset LastDaily { get; set; } = DateTimeOffset.UnixEpoch;
    public int DaysTaken { get; set; }

    /// <summary>Days taken towards the card's special reward since it was last given.</summary>
    public int SpecialProgress { get; set; }
    public DateTimeOffset LastSpecial { get; set; } = DateTimeOffset.UnixEpoch;

    public bool IsValid(DateTimeOffset now) => ProductId > 0 && Start <= now && now <= End;

    /// <summary>The card as the client reads it, with the crystals that this reply granted.</summary>
    public Reply ToReply(int crystals) =>
        new()
        {
            ["MONTHLY_FIXED_AMOUNT"] = new Reply
            {
                ["PRODUCT_ID"] = ProductId,
                ["MONTH_ACCUMULATE_COUNT"] = DaysTaken,
                ["SPECIAL_ACCUMULATE_COUNT"] = SpecialProgress,
                ["START_DATE"] = Start,
                ["END_DATE"] = End,
                ["LAST_GET_DAILY_REWARD_DATE"] = LastDaily,
                ["LAST_GET_SPECIAL_REWARD_DATE"] = LastSpecial,
                ["PURCHASE_DATE"] = Purchased,
            },
            ["CRYSTAL"] = crystals,
        };
}
