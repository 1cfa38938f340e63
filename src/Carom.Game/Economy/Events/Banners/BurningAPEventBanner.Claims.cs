/*
 * Turns presses on the banner's buttons into reward claims and jumps to game modes. Layout binds
 * buttons to the numbered handlers by name, with no argument, so each handler passes on its own
 * index, counted from 1. A claim goes through GetBuringAPReward to the server, and
 * OnGetBurningAPReward loads the reply and redraws the buttons from it.
 */
using Period = Carom.Game.Economy.EventRewardMgr.BurningAPEventInfo.PeriodType;

namespace Carom.Game.Economy;

public sealed partial class BurningAPEventBanner
{
    public void OnClickMainReward_1() => OnClickMainReward(1);

    public void OnClickMainReward_2() => OnClickMainReward(2);

    public void OnClickMainReward_3() => OnClickMainReward(3);

    public void OnClickMainReward_4() => OnClickMainReward(4);

    public void OnClickMainReward_5() => OnClickMainReward(5);

    public void OnClickMainReward(int index) => GetBuringAPReward(Period.Normal, index);

    public void OnClickDailyReward_1() => OnClickDailyReward(1);

    public void OnClickDailyReward_2() => OnClickDailyReward(2);

    public void OnClickDailyReward_3() => OnClickDailyReward(3);

    public void OnClickDailyReward(int index) => GetBuringAPReward(Period.Daily, index);

    public void OnClickDailyGo_1() => OnClickDailyGo(1);

    public void OnClickDailyGo_2() => OnClickDailyGo(2);

    public void OnClickDailyGo_3() => OnClickDailyGo(3);

    /// <summary>Leads to the mode of a daily reward, when the mode has a way in.</summary>
    public void OnClickDailyGo(int index)
    {
        // Falls to -1 when the event or the reward is not loaded; the scene changes only if an
        // unlock entry is found for the mode's code.
        var mode = Info?.GetBurningAPRewardInfo($"1_{index}")?.gameMode ?? -1;
        if (GameDB.instance.GetUnlockInfoByContentsCode(GetContentsCode(mode)) is { } unlock)
            SceneMgr.GotoShortcutByContentsCode(unlock.contents_code, push: false, clearStack: true);
    }

    /// <summary>
    /// The weekly dungeon's code differs from its enum name, so names cannot simply be passed
    /// through. A mode outside these three gives an empty code.
    /// </summary>
    public static string GetContentsCode(int gameMode) =>
        (BattleSetupInfo.GameMode)gameMode switch
        {
            BattleSetupInfo.GameMode.PvE => nameof(BattleSetupInfo.GameMode.PvE),
            BattleSetupInfo.GameMode.InfinityTower => nameof(BattleSetupInfo.GameMode.InfinityTower),
            BattleSetupInfo.GameMode.WeekDungeon => "PvEWeekly",
            _ => "",
        };

    public void GetBuringAPReward(Period period, int index)
    {
        CommonTools.Log($"GetBuringAPReward periodType {period} idx {index}");
        StartRoutine(
            NetworkManager.instance.RequestGetBurningAPReward(_eventSrl, (int)period, index, OnGetBurningAPReward)
        );
    }

    public void OnGetBurningAPReward(JsonObject? reply, string? error)
    {
        // A failed claim leaves the event info and the buttons as they were.
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        // Comes before Refresh, which works the buttons out from the event info held by
        // EventRewardMgr.
        EventRewardMgr.LoadBurningAPEvent(reply);
        EventBannerKit.ShowReward(reply, this, null);
        Refresh();
        _commonEventPopup.OrNull()?.RefreashTitleAlarm();
    }
}
