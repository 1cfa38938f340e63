using System.Globalization;

namespace Carom.Game.Startup;

/// <summary>Reports how far a new player gets and whether they come back: each step once per installation.</summary>
public sealed class NewAppsFlyerEvent : Singleton<NewAppsFlyerEvent>
{
    private const string VisitDateKey = "NEW_APPSFLYER_VISIT_DATE";
    private const string VisitCountKey = "NEW_APPSFLYER_VISIT_COUNT";
    private const int FirstStage = 1101;
    private const int SecondStage = 1102;

    private static readonly int[] AreaRewards = [11, 21, 31, 41, 51, 61, 71, 81];

    public enum EventType
    {
        NE_APP_START,
        NE_TERMS_AGREEMENT,
        NE_AUTO_SNS_LOGIN,
        NE_SELECT_LOGIN,
        NE_SYSNOPSIS_START,
        NE_TUTORIAL_BATTLE_LOADING,
        NE_MORVATH_TUTORIAL_START,
        NE_MORVATH_TUTORIAL_END,
        NE_DOWNLOAD_START,
        NE_DOWNLOAD_END,
        NE_CREATE_NICKNAME,
        NE_SUMMON_FIRST_HERO,
        NE_ENTER_LOBBY,
        NE_ATTENDANCE_REWARD,
        NE_ENTER_ADVENTURE,
        NE_STAGE_1_1_PLAY,
        NE_SUMMON_SECOND,
        NE_STAGE_1_2_PLAY,
        NE_CLEAR_AREA_1,
        NE_CLEAR_AREA_2,
        NE_CLEAR_AREA_3,
        NE_CLEAR_AREA_4,
        NE_CLEAR_AREA_5,
        NE_CLEAR_AREA_6,
        NE_CLEAR_AREA_7,
        NE_CLEAR_AREA_8,
        NE_VISIT_D3,
        NE_VISIT_D7,
    }

    public void SendEvent(EventType step)
    {
        CommonTools.Log($"SendEvent: {step}");
        sendEvent(step);
    }

    public void OnAppStart()
    {
        SendEvent(EventType.NE_APP_START);
        processDayCountEvent();
    }

    /// <summary>Takes the mode and the stage of the battle that is starting.</summary>
    public void OnPlayGame(BattleSetupInfo.GameMode gameMode, int baseID)
    {
        if (gameMode != BattleSetupInfo.GameMode.PvE || GameDB.instance.GetPvEBaseInfo(baseID) is null)
            return;
        if (baseID is FirstStage or SecondStage)
            SendEvent(baseID == FirstStage ? EventType.NE_STAGE_1_1_PLAY : EventType.NE_STAGE_1_2_PLAY);
    }

    public void OnPvEVictory(JsonObject? result)
    {
        var area = Array.IndexOf(AreaRewards, result?.Int("REGION_REWARD", 0) ?? 0);
        if (area >= 0)
            SendEvent(EventType.NE_CLEAR_AREA_1 + area);
    }

    private static void sendEvent(EventType step)
    {
        var mark = $"FIRST_{step}";
        if (DevicePrefs.GetInt(mark) != 0)
            return;
        AppsFlyerManager.sendAppsFlyerEvent(step.ToString(), "COUNT", 1);
        DevicePrefs.SetInt(mark, 1);
    }

    /// <summary>Counts the days in a row with a start. A gap, or a date that cannot be read, begins a new run.</summary>
    private void processDayCountEvent()
    {
        var now = Time.DeviceNow;
        var known = DateTime.TryParse(
            DevicePrefs.GetString(VisitDateKey),
            CultureInfo.InvariantCulture,
            out var lastVisit
        );
        var daysSince = (now.Date - lastVisit.Date).Days;
        if (known && daysSince == 0)
            return;
        // A gap starts the run again rather than stopping the count, so later days in a row still count as such.
        var days = known && daysSince == 1 ? DevicePrefs.GetInt(VisitCountKey, 1) + 1 : 1;
        DevicePrefs.SetString(VisitDateKey, $"{now:s}");
        DevicePrefs.SetInt(VisitCountKey, days);
        if (days is 3 or 7)
            SendEvent(days == 3 ? EventType.NE_VISIT_D3 : EventType.NE_VISIT_D7);
    }
}
