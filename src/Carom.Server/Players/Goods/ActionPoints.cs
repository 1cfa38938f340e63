namespace Carom.Server.Players;

/// <summary>The points that battles cost, which grow back one a period. Get them with <c>context.ApOf</c>.</summary>
internal sealed class ActionPoints : IPlayerState
{
    private int spent;

    /// <summary>Rewards and purchases may lift it above the maximum.</summary>
    public int Amount { get; set; }

    /// <summary>When the period of the next point began.</summary>
    public DateTimeOffset Updated { get; set; }

    public void Regenerate(DateTimeOffset now, int max, TimeSpan period)
    {
        if (Amount < max && period > TimeSpan.Zero && now > Updated)
        {
            var grown = (int)Math.Min((now - Updated).Ticks / period.Ticks, max - Amount);
            Amount += grown;
            Updated += grown * period;
        }
        if (Amount >= max)
            Updated = now;
    }

    /// <summary>Takes the points, or refuses the request and tells the client how many there are.</summary>
    public void Spend(int cost)
    {
        if (cost > Amount)
            throw new RefusalException(ErrorCode.NotEnoughAp) { Reply = { ["USER_AP_INFO"] = Records.Ap(this) } };
        Amount -= cost;
        spent += cost;
    }

    /// <summary>What the current request has spent; it is not saved.</summary>
    public int SpentNow => spent;
}
