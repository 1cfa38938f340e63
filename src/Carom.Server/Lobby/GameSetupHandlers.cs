using System.Globalization;

namespace Carom.Server.Lobby;

/// <summary>The login's named values ("GAME_SETUP"), from the table "GameSetup", each in its season of the year.</summary>
internal static class GameSetupHandlers
{
    [AddsTo(LoginHandlers.Login)]
    private static Reply OnLogin(RequestContext context) =>
        new()
        {
            ["GAME_SETUP"] = context
                .Tables["GameSetup"]
                .Where(row => InSeason(row["from"], row["to"], context.Today))
                .Select(row => new Reply
                {
                    ["NAME"] = row["name"],
                    ["VALUE_1"] = row["value_1"],
                    ["VALUE_2"] = row["value_2"],
                })
                .ToList(),
        };

    /// <summary>Whether the day lies between two month-days ("12-01"), a window that may wrap round the new year.</summary>
    internal static bool InSeason(string from, string to, DateOnly day)
    {
        if (from.Length == 0 || to.Length == 0)
            return true;
        var (start, end, today) = (MonthDay(from), MonthDay(to), day.Month * 100 + day.Day);
        return start <= end ? today >= start && today <= end : today >= start || today <= end;
    }

    private static int MonthDay(string text) =>
        int.Parse(text[..2], CultureInfo.InvariantCulture) * 100 + int.Parse(text[3..], CultureInfo.InvariantCulture);
}
