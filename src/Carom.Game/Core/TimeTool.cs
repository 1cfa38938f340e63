using System.Globalization;

namespace Carom.Game.Core;

/// <summary>
/// The server's wall clock, kept between replies by counting real time, and the date formats of those replies.
/// </summary>
public static class TimeTool
{
    /// <summary>How a day is written, in a reply and wherever the game remembers one, such as a screen's last visit.</summary>
    public const string DayFormat = "yyyy-MM-dd";

    /// <summary>Hours east of UTC.</summary>
    public static float serverTimezone = 9;

    /// <summary>The <see cref="SceneMgr.unscaledTime"/> at which the login or heartbeat request was sent.</summary>
    public static float startLoginDate;

    private static DateTime serverTime;
    private static bool loadedServerTimezone;
    private static float loginPingTime;
    private static float startRT;

    /// <summary>The server's date and time; the device's until the player has logged in.</summary>
    public static DateTime ServerNow =>
        loadedServerTimezone ? serverTime.AddSeconds(SceneMgr.unscaledTime - startRT + loginPingTime) : Time.DeviceNow;

    public static DateTime getUTC0 => loadedServerTimezone ? ServerNow.AddHours(-serverTimezone) : Time.DeviceNow;

    /// <summary>The start of the game's day, by which the once-a-day popups count.</summary>
    /// <remarks>
    /// Departure: the game's day, not the device's. The server pays a login day's rewards on the game's day, so on a
    /// device in another zone the popups came back with nothing new at the device's midnight, and stayed away on the
    /// game's day that had just paid a new reward.
    /// </remarks>
    public static DateTime Midnight => ServerNow.Date;

    /// <summary>A time on the server's clock as the device's clock has it.</summary>
    public static DateTime OnDevice(DateTime serverTime) =>
        DateTime.SpecifyKind(serverTime.AddHours(-serverTimezone), DateTimeKind.Utc).ToLocalTime();

    /// <summary>
    /// Runs <paramref name="onTurn"/> each time the server's day turns, checked once a second, for as long as the routine
    /// runs: a screen left open past midnight shows the new day's counts.
    /// </summary>
    public static IEnumerator EachServerDay(Action onTurn)
    {
        var day = ServerNow.Date;
        while (true)
        {
            yield return WaitFor.Seconds(1);
            if (ServerNow.Date == day)
                continue;
            day = ServerNow.Date;
            onTurn();
        }
    }

    public static void Init(DateTime now)
    {
        serverTimezone = GameDB.instance.GetBalanceSettingValue("serverTimezone", (int)serverTimezone, false);
        loadedServerTimezone = true;
        Synchronise(now);
    }

    public static void OnResultGetServerTime(JsonObject? reply, string? error)
    {
        if (reply is not null && reply.TryGetValue("SERVER_TIME", out var now))
            Synchronise(ConvertToDateTime(now));
    }

    /// <summary>A reply's date as server time. A text without a zone is taken as the device's local time.</summary>
    public static DateTime ConvertToDateTime(object? value) =>
        value is null ? ServerNow : Convert.ToDateTime(value).ToUniversalTime().AddHours(serverTimezone);

    /// <summary>Like <see cref="ConvertToDateTime"/>, but a bare time of day or a bare date is server time already.</summary>
    public static DateTime DateTimeParse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return ServerNow;
        if (TryParseExact(text, "HH:mm:ss", out var time))
            return ServerNow.Date + time.TimeOfDay;
        return TryParseExact(text, DayFormat, out var date) ? date : ConvertToDateTime(text);
    }

    /// <summary>The day of <paramref name="time"/> in <see cref="DayFormat"/>.</summary>
    public static string DayText(DateTime time) => time.ToString(DayFormat, CultureInfo.InvariantCulture);

    public static DateTime UnixTimeToDateTime(long milliseconds) =>
        DateTime.UnixEpoch.AddSeconds(milliseconds / 1000).AddHours(serverTimezone);

    private static void Synchronise(DateTime now)
    {
        serverTime = now;
        startRT = SceneMgr.unscaledTime;
        loginPingTime = MathF.Round(Math.Max(0, startRT - startLoginDate) / 2);
    }

    // The invariant culture reads the two exact forms as the Korean one does: same calendar, same separators.
    private static bool TryParseExact(string text, string format, out DateTime parsed) =>
        DateTime.TryParseExact(text, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out parsed);
}
