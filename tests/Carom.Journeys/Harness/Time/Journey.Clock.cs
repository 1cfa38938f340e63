namespace Carom.Journeys;

public sealed partial class Journey
{
    /// <summary>How far the client's clock may stay behind the server's once the heartbeat's reply has set it.</summary>
    private static readonly TimeSpan ClockSlack = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Lets time pass, as for a player who looks away and comes back: the clock moves on, and the game's heartbeat, as
    /// when the window regains focus, tells the client the server's time. Returns once that reply has set the client's
    /// clock and the requests it led to are answered; what a screen does on its next look at the clock is the
    /// journey's to wait for.
    /// </summary>
    public void PassTime(TimeSpan span)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(span, TimeSpan.Zero);
        // The heartbeat is not sent while a request's indicator shows, so it would be lost.
        WaitUntil(() => NetworkManager.instance.IsIdle && !NetworkIndicator.IsShown, what: "a pause for the heartbeat");
        Clock.Advance(span);
        NetworkManager.instance.SendAlive();
        // Until the reply the client's clock stands the whole span behind; after it, within a frame or two.
        var slack = span / 2 < ClockSlack ? span / 2 : ClockSlack;
        WaitUntil(
            () => ServerTime() - TimeTool.ServerNow < slack && NetworkManager.instance.IsIdle,
            what: "the heartbeat's reply"
        );
    }

    /// <summary>The stepped clock's time as the server's replies give it.</summary>
    private DateTime ServerTime() => Clock.GetUtcNow().UtcDateTime.AddHours(TimeTool.serverTimezone);
}
