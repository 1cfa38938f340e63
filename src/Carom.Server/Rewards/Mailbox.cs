namespace Carom.Server.Rewards;

/// <summary>An account's gift box: rewards that wait to be collected.</summary>
internal sealed class Mailbox : IPlayerState
{
    /// <summary>The sender of the gifts that the game itself sends.</summary>
    public const string GameSender = "Carom";

    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);

    public List<Gift> Gifts { get; } = [];

    public int CountAt(DateTimeOffset now) => Gifts.Count(gift => gift.Expires > now);

    /// <param name="message">A text key, or a text shown as it is.</param>
    /// <param name="from">Another player's name; null for the game.</param>
    public void Send(RequestContext context, Reward reward, string message, string? from = null)
    {
        Gifts.RemoveAll(gift => gift.Expires <= context.Now);
        Gifts.Add(new(context.Store.NextSerial("gift"), reward, message, context.Now + Lifetime, from));
    }

    /// <summary>The gifts that can still be taken, of the kinds that a tab shows.</summary>
    public IEnumerable<Gift> Waiting(DateTimeOffset now, GiftTab tab) =>
        Gifts.Where(gift => gift.Expires > now && gift.ShownOn(tab));

    /// <param name="From">Null for a gift from the game; the name of the player who sent it otherwise.</param>
    internal sealed record Gift(long Serial, Reward Reward, string Message, DateTimeOffset Expires, string? From = null)
    {
        public bool ShownOn(GiftTab tab) =>
            tab switch
            {
                GiftTab.Ap => Reward.Type is GiftType.AP_RECOVERY or GiftType.PVP_AP_RECOVERY,
                GiftTab.Money => Enum.IsDefined((Currency)Reward.Type),
                GiftTab.Item => Reward.Type is not (GiftType.AP_RECOVERY or GiftType.PVP_AP_RECOVERY)
                    && !Enum.IsDefined((Currency)Reward.Type),
                _ => true,
            };
    }
}

/// <summary>The gift box's tabs, as the client numbers them.</summary>
internal enum GiftTab
{
    Ap = 0,
    Money = 1,
    Item = 2,
    Total = 3,
}
