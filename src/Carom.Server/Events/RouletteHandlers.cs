/*
 * Lets a player spin the wheel until the day's count is used up, with a cooldown in between, and
 * mails the reward of a randomly drawn table row. The count, day and time of the last spin live in
 * RouletteSpins: Spin resets them through Today and writes them, while Standing only reads them
 * for the login and lobby replies.
 */
namespace Carom.Server.Events;

/// <summary>A few free spins of the wheel a day, with a rest between spins; the server picks the cell and pays it.</summary>
internal static class RouletteHandlers
{
    [Handles("tryRoullette")]
    private static Reply Spin(RequestContext context)
    {
        var spins = Today(context);
        var balance = context.Balance;
        var rest = TimeSpan.FromMinutes(balance["roulette_cooldown"]);
        // The count test drops the cooldown for a day's first spin, even just after yesterday's
        // last. With a cooldown of 10 minutes and a spin at 12:00, 12:09 is refused and 12:10
        // passes.
        if (spins.Count >= balance["roulette_count"] || spins.Count > 0 && context.Now < spins.Last + rest)
            throw new RefusalException(ErrorCode.RouletteResting)
            {
                Reply = { ["ROULLETTE_COUNT"] = spins.Count, ["LAST_ROULLETTE_TIME"] = spins.Last },
            };

        var cells = context.Tables["Roulette"];
        var index = context.Random.Next(cells.Count);
        // Refuses before anything is mailed or counted, so a row without a readable reward costs
        // no spin.
        var reward = Reward.Read(cells[index]).OrRefuse(ErrorCode.RouletteResting);
        context.Player.Mailbox.Send(context, reward, "ROULETTE_GIFT");
        (spins.Count, spins.Last) = (spins.Count + 1, context.Now);
        return new()
        {
            ["INDEX"] = index,
            ["ROULLETTE_COUNT"] = spins.Count,
            ["LAST_ROULLETTE_TIME"] = spins.Last,
            ["GIFT_BOX_COUNT"] = context.Player.Mailbox.CountAt(context.Now),
        };
    }

    [AddsTo(LoginHandlers.Login)]
    [AddsTo(LoginHandlers.LobbyRefresh)]
    private static Reply Standing(RequestContext context)
    {
        var spins = context.Player.State<RouletteSpins>();
        Reply reply = new() { ["ROULLETTE_COUNT"] = spins.Day == context.Today ? spins.Count : 0 };
        // Looks at the stored count, so after a day change the last time still goes out beside a
        // count of 0.
        if (spins.Count > 0)
            reply["LAST_ROULLETTE_TIME"] = spins.Last;
        return reply;
    }

    /// <summary>The spins of the game day; a new day starts from none.</summary>
    private static RouletteSpins Today(RequestContext context)
    {
        var spins = context.Player.State<RouletteSpins>();
        if (spins.Day != context.Today)
            (spins.Day, spins.Count) = (context.Today, 0);
        return spins;
    }
}
