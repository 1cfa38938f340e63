/*
 * Decides where the player goes once the panel closes. OnClosePopup and CloseImmediately both pass
 * through AddFriendPopup to implClosePopup, which runs the close callback and then picks one way
 * out: the new slot, the unlocked feature, or _GoLastLevel. The choices made on the panel travel
 * in Parameters, so they must be written before closing starts.
 */
namespace Carom.Game.Economy;

/// <remarks>On the way out the player hears of a team slot or a feature that the victory has opened.</remarks>
public sealed partial class RandomRewardPanel
{
    private static GameDB.UnlockMenuInfo? CurrentUnlock =>
        GameDB.instance.GetUnlockMenuInfoByTutorialID(UserDB.instance.GetCurrentTutorialID());

    /// <summary>
    /// Drops what OnRetry stored, so that a chosen retry does not outlive an announcement that
    /// leads elsewhere.
    /// </summary>
    public static void ClearRetryInfo()
    {
        foreach (var key in (string[])[StageMap.OpenJustRegionKey, StageMap.OpenMapKey, StageMap.RetryKey])
            Parameters.DeleteKey(key);
    }

    public void OnClosePopup() => AddFriendPopup.Show(implClosePopup, Owner);

    public void CloseImmediately()
    {
        CommonTools.UnlockInputForUI();
        AddFriendPopup.Show(implClosePopup);
    }

    public void implClosePopup()
    {
        // During a repeat run the callback alone decides what follows, so nothing is announced and
        // the panel is not closed here.
        closeCallback?.Invoke();
        if (closeCallback is not null && IsRepeating)
            return;
        if (gamemode == BattleSetupInfo.GameMode.AutoBattle)
            BGMPlayer.instance.PlayCurrentSceneBGM();

        // A new slot is announced ahead of a feature; the feature is then only handed on, through
        // UNLOCK_TUTORIAL_ID.
        var unlock = DueUnlock();
        if (UserDB.instance.universalInfo.openNewSlotIndex != 0)
            AnnounceSlot(unlock);
        else if (unlock is not null)
            AnnounceFeature(unlock);
        else
            _GoLastLevel();
    }

    public void BackToLastLevel() => _GoLastLevel();

    public void GotoShortcut()
    {
        // CurrentUnlock is looked up afresh here and must not be null, so the tutorial id has to
        // still be one that has an unlock entry.
        Parameters.DeleteKey(StageMap.LastRegionKey);
        SceneMgr.instance.LoadLevel(CurrentUnlock!.shortcut_scene, push: false);
    }

    /// <summary>
    /// An unlock is due when its message is neither empty nor "x" and at least one of its stages
    /// has completion info. An empty stage list therefore gives null.
    /// </summary>
    private static GameDB.UnlockMenuInfo? DueUnlock() =>
        CurrentUnlock is { message_box_text: not ("" or "x") } unlock
        && unlock.tutorial_id == UserDB.instance.GetCurrentTutorialID()
        && unlock.pve_base_id_list.Exists(stage => UserDB.instance.GetPvECompletionInfo(stage) is not null)
            ? unlock
            : null;

    private static void AnnounceSlot(GameDB.UnlockMenuInfo? unlock)
    {
        ClearRetryInfo();
        CommonTools
            .MessageBox(
                Localization.Localize("INCREASE_CHAR_SLOT"),
                _ => SceneMgr.instance.LoadLevel(SceneNames.UnitMgrScene, push: false, clearStack: true)
            )
            .ChangeButtonName(UIPopupState.SUBMIT, Localization.Localize("CHARACTER_SLOT"));
        if (unlock is not null)
            Parameters.SetInt("UNLOCK_TUTORIAL_ID", unlock.tutorial_id);
    }

    private void AnnounceFeature(GameDB.UnlockMenuInfo unlock)
    {
        ClearRetryInfo();
        // A panel that was never shown cannot carry the guide.
        Secretary.AnnounceUnlock(
            Owner.ActiveSelf ? Owner : CommonTools.PopupParent(),
            unlock,
            Owner,
            nameof(GotoShortcut),
            nameof(BackToLastLevel)
        );
    }

    private void _GoLastLevel()
    {
        // Either the whole scene is left, or only the panel is destroyed and the scene beneath it
        // stays.
        if (doGoLastScene)
            SceneMgr.instance.BackToLastLevel();
        else
            Owner.DetachAndDestroy();
    }
}
