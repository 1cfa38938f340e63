/*
 * Keeps the times of coming events and turns them into alarms through KXNotificationController.
 * The time fields are filled first; the SetLocalPush methods then pass them to Reschedule, which
 * replaces the alarm of that type. UpdateLocalPushes rebuilds the alarms after cancelling them,
 * and CancelAllLocalPushes also forgets the times. After an account change,
 * SetNewLocalPushesByAccountChange asks the server for the summon time before it schedules.
 */
namespace Carom.Game.Startup;

/// <summary>Decides which notifications the device shows while the game is closed, and when.</summary>
public sealed class LocalPushWrapper : MonoSingleton<LocalPushWrapper>
{
    private const string ClearedKey = "__IS_PUSH_CLEARD_BY_ACCOUNT_CHANGE";
    private const float ReplyPollSeconds = 0.1f;

    public DateTime _APFullTime;
    public DateTime _FreePaidSummonNextTime;
    public DateTime _RankingSeasonEnd;
    public DateTime _RankingSeasonEnd_Set;
    public DateTime _RankingNextSeasonStart;
    public DateTime _RankingNextSeasonStart_Set;
    public DateTime _MultAdventDungeonOpen;

    public bool IsPushClearedByAccountChange
    {
        get
        {
            var cleared = DevicePrefs.GetInt(ClearedKey) == 1;
            CommonTools.Log($"IsPushClearedByAccountChange is {cleared}");
            return cleared;
        }
        set
        {
            CommonTools.Log($"IsPushClearedByAccountChange set to {value}");
            DevicePrefs.SetInt(ClearedKey, value ? 1 : 0);
        }
    }

    private static KXNotificationController Controller => KXNotificationController.instance;
    private static UserDB.PushOption Options => UserDB.instance.pushOption;

    public void CancelAllLocalPushes()
    {
        Controller.CancelAllLocalPushes();
        // MinValue stands for an unknown time: it leaves 0 seconds, and the controller refuses an
        // alarm with 0.
        _APFullTime = _FreePaidSummonNextTime = _MultAdventDungeonOpen = DateTime.MinValue;
        _RankingSeasonEnd = _RankingSeasonEnd_Set = DateTime.MinValue;
        _RankingNextSeasonStart = _RankingNextSeasonStart_Set = DateTime.MinValue;
    }

    /// <summary>Schedules everything afresh from the times already known.</summary>
    public void UpdateLocalPushes()
    {
        // Cancels through the controller and not through this class's own method, which would wipe
        // the times needed below.
        Controller.CancelAllLocalPushes();
        // The assignment inside the call resets the field and stores the same value in the
        // preferences.
        setDateTime("PushForRankingSeasonEnd", _RankingSeasonEnd_Set = DateTime.MinValue);
        setDateTime("PushForRRankingNextSeasonStart", _RankingNextSeasonStart_Set = DateTime.MinValue);
        if (Options.ap)
            SetLocalPushAPFull();
        if (Options.gift)
            SetLocalPushCrystalSummon();
        SetLocalPushRoulette();
    }

    /// <summary>
    /// The controller has no option rule for this type, so the option is passed here. When it is
    /// off, the old alarm is still cancelled.
    /// </summary>
    public void SetLocalPushAPFull() =>
        Reschedule(PushType.Complete_RecoverAP, Options.ap, _APFullTime, "COMPLETE_RECOVERAP");

    public void SetLocalPushCrystalSummon() =>
        Reschedule(PushType.CrystalSummon_Ready, Options.gift, _FreePaidSummonNextTime, "PUSH_MSG_CRYSTAL_SUMMON");

    /// <summary>Announces the next spin, if one is left today and it comes before midnight.</summary>
    public void SetLocalPushRoulette()
    {
        // Both dates are in server time. A last spin on an earlier day schedules nothing.
        var lastSpin = UserDB.instance.lastRoulletteTime;
        if (!Options.gift || lastSpin.Date != TimeTool.ServerNow.Date)
            return;
        if (UserDB.instance.roulletteCount >= GameDB.instance.GetBalanceSettingValue("roulette_count"))
            return;
        // With a cooldown of 60 minutes, a spin at 14:00 is announced for 15:00; one at 23:30
        // would fall on 00:30 the next day and is left out.
        var nextSpin = lastSpin.AddMinutes(GameDB.instance.GetBalanceSettingValue("roulette_cooldown"));
        if (nextSpin.Date == lastSpin.Date)
            Reschedule(PushType.Roulette_CoolEnd, wanted: true, nextSpin, "PUSH_MSG_ROULETTE");
    }

    // These kinds are reserved: they have a type and no rule.
    public void SetLocalPushMonthCard() { }

    public void SetLocalPushMultiAdvent(bool forced = false) { }

    public void SetLocalPushRankingSeasonEnd(bool forced = false) { }

    public bool SetLocalPushRankingNextSeasonStart(bool forced = false) => false;

    public void CancelPushRankingNextSeasonStart_OnLogin() { }

    /// <summary>
    /// Past times give 0 instead of a negative number, and fractions are cut off: 59.9 seconds
    /// become 59.
    /// </summary>
    public int GetTimeRemainingSec(DateTime target) => (int)Math.Max(0, (target - TimeTool.ServerNow).TotalSeconds);

    public void setDateTime(string key, DateTime time) =>
        PlayerPrefsWrapper.SetString(key, $"{time:yyyy-MM-dd HH:mm:ss}");

    /// <summary>
    /// A key that was never stored reads as the year 2000, a time long past.
    /// </summary>
    public DateTime getDateTime(string key) =>
        TimeTool.DateTimeParse(PlayerPrefsWrapper.GetString(key, "2000-01-01 00:00:00"));

    public void SetNewLocalPushesByAccountChange()
    {
        if (!IsPushClearedByAccountChange)
            return;
        // Cleared before the routine starts, so that a second call does not schedule again. The
        // indicator opened next is closed by the routine.
        IsPushClearedByAccountChange = false;
        NetworkIndicator.Init();
        StartRoutine(ScheduleForNewAccount());
    }

    private IEnumerator ScheduleForNewAccount()
    {
        // Without the gift option there is no request to wait for, so handled starts as true and
        // the loop below is skipped.
        var handled = !Options.gift;
        if (!handled)
            yield return StartRoutine(NetworkManager.instance.RequestNewCharacterInfo(OnSummonInfo));
        SetLocalPushRoulette();
        // The request routine may end before its callback has run, so the flag decides when to go
        // on.
        while (!handled)
            yield return WaitFor.Seconds(ReplyPollSeconds);
        NetworkIndicator.Close();

        void OnSummonInfo(JsonObject? result, string? error)
        {
            // Set before the early return, so that an error or a reply without a time also ends
            // the wait.
            handled = true;
            if (
                result?.SectionOrNull("crystal")?.SectionOrNull("available")?.GetValueOrDefault("availableTime")
                is not string time
            )
                return;
            _FreePaidSummonNextTime = TimeTool.DateTimeParse(time);
            SetLocalPushCrystalSummon();
        }
    }

    private void Reschedule(PushType type, bool wanted, DateTime time, string textKey)
    {
        // Cancelled in every case, so an unwanted type or a time already past leaves no old alarm
        // behind.
        Controller.CancelLocalPush((int)type);
        if (wanted)
            Controller.SetLocalPush((int)type, GetTimeRemainingSec(time), Localization.Localize(textKey));
    }
}
