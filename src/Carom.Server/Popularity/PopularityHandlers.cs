namespace Carom.Server.Popularity;

/// <summary>The hero popularity of the last week and of the week before, for each mode that keeps one.</summary>
internal static class PopularityHandlers
{
    private const int KeptWeeks = 3;

    [Handles("requestHeroPopularity")]
    private static Reply Read(RequestContext context)
    {
        var log = context.Store.Shared<PopularityLog>();
        var current = Week(context, log, context.Today);
        var previous = Week(context, log, context.Today.AddDays(-7));
        foreach (var day in log.Weeks.Keys.Where(day => day < context.Today.AddDays(-7 * KeptWeeks)).ToList())
            log.Weeks.Remove(day);

        // For each mode the current week comes first and the previous one second.
        var result = current
            .SelectMany(entry => previous.Where(before => before.GameMode == entry.GameMode).Prepend(entry))
            .Select(entry => new Reply
            {
                ["game_mode"] = entry.GameMode,
                ["character_list"] = entry.CharacterList,
                ["unit_list"] = entry.UnitList,
            })
            .ToList();
        return new() { ["RESULT"] = result };
    }

    private static List<PopularityEntry> Week(RequestContext context, PopularityLog log, DateOnly end)
    {
        if (!log.Weeks.TryGetValue(end, out var week))
            log.Weeks[end] = week = PopularityTally.Count(context, end);
        return week;
    }
}
