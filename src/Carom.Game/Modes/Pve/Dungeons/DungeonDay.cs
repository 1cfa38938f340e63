namespace Carom.Game.Modes;

/// <summary>
/// What the dungeon screens share: the watch on the server's date, which ends the dungeon day, and the enemy slots.
/// </summary>
public abstract class DungeonDay : Behaviour
{
    protected DateTime lastTime;
    private bool isWatching;

    protected static UserDB User => UserDB.instance;
    protected static GameDB Tables => GameDB.instance;
    protected static MemPlayerPrefs Session => MemPlayerPrefs.instance;

    /// <summary>Where the screen goes once the new day's progress has arrived.</summary>
    protected abstract void LeaveAfterDayOver();

    protected void StartWatch()
    {
        lastTime = TimeTool.ServerNow;
        if (isWatching)
            return;
        isWatching = true;
        StartRoutine(checkDungeonTimer());
    }

    /// <summary>Once a second, until the server's date changes.</summary>
    protected IEnumerator checkDungeonTimer()
    {
        while (true)
        {
            var now = TimeTool.ServerNow;
            if (now.Date != lastTime.Date)
                break;
            lastTime = now;
            yield return WaitFor.Seconds(1);
        }
        OnDayOver();
    }

    protected virtual void OnDayOver() =>
        CommonTools.MessageBox(Localization.Localize("DUNGEON_DAY_OVER_POPUP_MSG"), OnRequestDungeonProgress);

    protected static void FillEnemies(EnemyPreview slots, List<long> enemies)
    {
        long[] shown = [.. enemies.Where(serial => serial > 0).Take(5)];
        for (var slot = 0; slot < 5; slot++)
            slots.Show(slot, shown.ElementAtOrDefault(slot), isLeader: false);
    }

    protected void Back() => SceneMgr.instance.BackToLastLevel();

    private void OnRequestDungeonProgress(UIPopupState state) =>
        StartRoutine(NetworkManager.instance.RequestDungeonProgress(OnUpdateDungeonProgress));

    protected void OnUpdateDungeonProgress(JsonObject result, string? error)
    {
        CommonTools.UnlockInputForUI();
        CommonTools.Log("Dungeon day over!");
        if (!string.IsNullOrEmpty(error))
            return;
        User.LoadDungeonInfo(result.GetValueOrDefault("DUNGEON_INFO"));
        LeaveAfterDayOver();
    }
}
