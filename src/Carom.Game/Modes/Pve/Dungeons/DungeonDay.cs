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

    /// <summary>Up to five kinds of enemy, in the table's order; a press on one shows its details.</summary>
    protected static void FillEnemies(EnemyPreview slots, List<long> enemies)
    {
        long[] shown = [.. enemies.Where(serial => serial > 0).Take(EnemyPreview.Slots)];
        for (var slot = 0; slot < EnemyPreview.Slots; slot++)
        {
            var serial = shown.ElementAtOrDefault(slot);
            slots.Show(slot, serial, isLeader: false);
            if (slots.Owner.Transform.Find($"UnitArrangeSlotItem_{slot + 1}") is { } item)
                EventListener.Get(item.Owner).Clicked = _ => OnSlotClick(CharacterHelper.FindAICharacter(serial));
        }
    }

    protected static void OnSlotClick(GameDB.GameAICharacter? enemy)
    {
        if (enemy != null)
            CharacterInfoUI.Show(enemy);
        else
            CommonTools.ShortWarningMsg(
                Localization.Localize("UNITMANAGERSCENE_MSG02"),
                EventCamera.CurrentTouch.Position
            );
    }

    /// <summary>The heroes that players bring here most.</summary>
    protected virtual int PopularityCategory => User.selectedDungeonId;

    protected void OnClickHeroPopularity() =>
        HeroPopularityPopup.Show((int)Battle.BattleSetupInfo.GameMode.Dungeon, PopularityCategory);

    protected static Node HeroPopularityButton(DungeonDay view) =>
        IconButton("HeroPopularity", "icon_hero", view, nameof(OnClickHeroPopularity));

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
