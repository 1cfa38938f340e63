/*
 * Checks seasonal setup rows at two levels: the month-day window test called directly, and the
 * login reply, whose summon pattern row comes and goes with the server clock.
 */
using Carom.Server.Lobby;

namespace Carom.Server.Tests;

public sealed class GameSetupTests
{
    /// <summary>
    /// A window whose start is later than its end wraps over the year: 12-01 to 02-28 takes in
    /// December 29 and January 7. The last day counts, so February 28 holds and March 1 does not.
    /// </summary>
    [Theory]
    [InlineData("12-01", "02-28", 2030, 12, 29, true)]
    [InlineData("12-01", "02-28", 2031, 1, 7, true)]
    [InlineData("12-01", "02-28", 2031, 2, 28, true)]
    [InlineData("12-01", "02-28", 2031, 3, 1, false)]
    [InlineData("12-01", "02-28", 2030, 11, 30, false)]
    [InlineData("06-01", "08-31", 2030, 7, 4, true)]
    [InlineData("06-01", "08-31", 2030, 12, 29, false)]
    [InlineData("", "", 2030, 4, 1, true)]
    public void ARowHoldsBetweenItsMonthDaysEvenOverTheNewYear(
        string from,
        string to,
        int year,
        int month,
        int day,
        bool holds
    ) => Assert.Equal(holds, GameSetupHandlers.InSeason(from, to, new DateOnly(year, month, day)));

    [Fact]
    public void TheLoginNamesTheSummonPatternOnlyInItsSeason()
    {
        using var server = new TestServer();
        var client = server.SignInGuest();
        Assert.Equal("summon_tile_winter", SummonPattern(client));

        // The row is read from a login reply, so the player signs in again after the clock moves.
        server.Clock.Now = new DateTimeOffset(2030, 7, 7, 12, 0, 0, GameTime.Zone);
        Assert.Null(SummonPattern(server.SignIn(client.Gsn)));
    }

    private static string? SummonPattern(TestClient client) =>
        client.Post("loginByGsn", new { gsn = client.Gsn })["GAME_SETUP"]!
            .AsArray()
            .FirstOrDefault(row => (string?)row!["NAME"] == "randomcharacterbg")
            ?["VALUE_1"]?.GetValue<string>();
}
