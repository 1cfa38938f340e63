/*
 * Measures time for the rest of the game: countdowns run against TimeTool.ServerNow, so a wrong
 * device clock does not shift them, and frame deltas are floored at zero. UpdateAPWithLocalPush
 * builds on the same server clock: it writes a reply's action points into UserDB and, from these,
 * works out when they will be full.
 */
namespace Carom.Game.Core;

public static partial class CommonTools
{
    private const int KoreaOffsetMinutes = 540;
    private const int ApFullNotification = 10;

    public static TimeSpan GetRemainTime(DateTime goal) => goal - TimeTool.ServerNow;

    /// <summary>The count-down to <paramref name="goal"/>, padded so that its digits stay in place.</summary>
    public static string RemainTimeString(DateTime goal)
    {
        var span = GetRemainTime(goal);
        if (span <= TimeSpan.Zero)
            return "00:00:00";

        // TotalHours counts whole days too, so 26 hours show as "26:00:00"; span.Hours would give
        // 2.
        var hours = (int)span.TotalHours;
        return hours < 1
            ? $"   {span.Minutes, 2}:{span.Seconds:00}"
            : $"{hours, 2}:{span.Minutes:00}:{span.Seconds:00}";
    }

    /// <summary>The moment the month of <paramref name="date"/> ends.</summary>
    public static DateTime ConvertToLastDayOfMonth(DateTime date) =>
        new DateTime(date.Year, date.Month, 1).AddMonths(1);

    /// <summary>The device's offset from UTC in minutes.</summary>
    public static int GetTimeZone() => (int)TimeZoneInfo.Local.GetUtcOffset(Time.DeviceNow).TotalMinutes;

    /// <summary>
    /// Tests the account's offset, not the device's, so another zone at UTC+9 passes as well.
    /// </summary>
    public static bool IsKoreaTimeZone() => UserDB.instance.Timezone == KoreaOffsetMinutes;

    public static DateTime GetUserDBLocalTime() => TimeTool.getUTC0.AddMinutes(UserDB.instance.Timezone);

    public static float GetDeltaTime() => Math.Max(0, Time.Delta);

    public static float GetUnScaledDeltaTime() => Math.Max(0, Time.RealDelta);

    public static float GetFixedDeltaTime() => Math.Max(0, Time.FixedDelta);

    public static IEnumerator WaitForSecondNonTimescale(float seconds)
    {
        // An iterator's body starts at the first step, so the wait counts from then, not from the
        // call.
        var end = Time.Real + seconds;
        while (Time.Real < end)
            yield return null;
    }

    /// <summary>Applies the action points of a reply and plans or cancels the notice for when they are full.</summary>
    public static void UpdateAPWithLocalPush(int ap, long updatedUnixMilliseconds)
    {
        var user = UserDB.instance;
        user.ap = ap;
        user.apUpdatedTime = TimeTool.UnixTimeToDateTime(updatedUnixMilliseconds);

        var minutesPerPoint = GameDB.instance.GetBalanceSettingValue("recovery_ap_period_min", 0, true);
        var missing = user.maxAp - ap;
        var elapsed = (long)(TimeTool.ServerNow - user.apUpdatedTime).TotalSeconds;
        // With 5 minutes per point, 10 points missing and 120 seconds gone since the update, 5 *
        // 60 * 10 - 120 leaves 2880 seconds.
        var secondsUntilFull = minutesPerPoint * 60L * missing - elapsed;
        if (missing <= 0 || secondsUntilFull <= 0 || !user.pushOption.ap)
        {
            KXNotificationController.instance.CancelLocalPush(ApFullNotification);
            return;
        }

        var pushes = LocalPushWrapper.instance;
        pushes._APFullTime = TimeTool.ServerNow.AddSeconds(secondsUntilFull);
        pushes.SetLocalPushAPFull();
        Log($"UpdateAPWithLocalPush: _APFullTime = {pushes._APFullTime}");
    }
}
