namespace Carom.Server.Rewards;

/// <summary>An account's gift box: rewards that wait to be collected.</summary>
internal sealed class Mailbox : IPlayerState
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);

    public List<Gift> Gifts { get; } = [];

    public int CountAt(DateTimeOffset now) => Gifts.Count(gift => gift.Expires > now);

    public void Send(RequestContext context, Reward reward, string message)
    {
        Gifts.RemoveAll(gift => gift.Expires <= context.Now);
        Gifts.Add(new(context.Store.NextSerial("gift"), reward, message, context.Now + Lifetime));
    }

    internal sealed record Gift(long Serial, Reward Reward, string Message, DateTimeOffset Expires);
}
