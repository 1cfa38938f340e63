using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

public abstract partial class StageMap
{
    public const string SlotNoticeKey = "LEVELUP_INCREASE_SLOT";

    /// <summary>The mode in which this map's battles are loaded.</summary>
    protected virtual GameMode BattleMode => GameMode.PvE;

    /// <summary>The mode whose checks a battle of this map must pass.</summary>
    protected virtual GameMode EntryMode => GameMode.PvE;

    /// <summary>Set when the player asked to try a lost battle again, for the screen it leads back to.</summary>
    public const string DefeatRetryKey = "DefeatRetry";

    /// <summary>Runs the action when the player asked to try a lost battle again.</summary>
    public static void CheckDefeatRetry(Action onClickDelegate)
    {
        if (Session.GetInt(DefeatRetryKey) != 1)
            return;
        onClickDelegate();
        Session.DeleteKey(DefeatRetryKey);
    }

    public virtual void Attack()
    {
        if (!MayEnter())
            return;
        RentalFriendCharacterUI.Show(Owner, GameMode.PvE, enableRepeatBattle: false);
        TellTutorial(TutorialData.ClearCheckTiming.PvEAttack);
    }

    public void AutomaticBattle()
    {
        if (MayEnter())
            RentalFriendCharacterUI.Show(Owner, GameMode.PvE, enableRepeatBattle: true);
    }

    /// <summary>Sent by the helper selection.</summary>
    public virtual void BattleStart()
    {
        CommonTools.LockInputForUI();
        var (friend, adventurer, mercenary) = Rental.Chosen;
        if (_autoBattleParam is { enabled: true, playCount: >= 0 })
        {
            StartQuickBattle();
            return;
        }
        StartRoutine(
            NetworkManager.instance.RequestStartUserPvE(
                friend,
                adventurer,
                _selectedBaseID,
                mercenary,
                OnStartUserPvEResult
            )
        );
    }

    public void OnStartUserPvEResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            // A run that never began would otherwise take over the next battle.
            User.autoMaticBattle.Reset();
            OnStartRefused(error);
            return;
        }

        NetworkCommonHandler.instance.OnAPInfoResult(result.Section("USER_AP_INFO"));
        Rental.Settle(result);
        User.LoadDropBoxInBattle(result);
        SceneMgr.instance.LoadBattleScene(BattleMode);
        CommonTools.UnlockInputForUI();
    }

    /// <summary>Called after the server refused a start; it has told the player why.</summary>
    protected virtual void OnStartRefused(string error) { }

    /// <summary>Ends the run that led back here: first why it ended, then what it collected.</summary>
    public void ShowAutomaticBattleResult()
    {
        User.autoMaticBattle.Stop(vibrate: true);
        AutomaticResultPopup.Show(anchorCenter, User.autoMaticBattle.GetResultString(), ShowAutoBattleReward);
    }

    /// <summary>Points out the place that a level-up has added to the team.</summary>
    public static void OpenNotifyIncreaseSlot()
    {
        if (User.autoMaticBattle.isPlaying || !Session.HasKey(SlotNoticeKey))
            return;
        Session.DeleteKey(SlotNoticeKey);
        if (User.IsThereEmptySlotInUnitArrangement())
            CommonTools
                .MessageBox(Localization.Localize("INCREASE_CHAR_SLOT"), OnOpenNotifyIncreaseSlot)
                .ChangeButtonText(UIPopupState.SUBMIT, Localization.Localize("CHARACTER_SLOT"));
    }

    protected void StoreSelection()
    {
        Session.SetInt(RegionKey, _selectedRegionID);
        Session.SetInt(StageKey, _selectedBaseID);
    }

    private static void OnOpenNotifyIncreaseSlot(UIPopupState state) =>
        SceneMgr.instance.LoadLevel(SceneNames.UnitMgrScene, push: true);

    private static void CloseShowAutobattleReward(bool enable) => OpenNotifyIncreaseSlot();

    /// <summary>Remembers the stage for the battle, and checks that the player may go into it.</summary>
    protected bool MayEnter()
    {
        StoreSelection();
        _autoBattleParam = _autoBattleParam with { enabled = false };
        return InvadeHelper.IsInvadableState(
            SelectedStage.ap,
            InvadeHelper.RoomPerBattle,
            InvadeHelper.RoomPerBattle,
            EntryMode
        );
    }

    private void ShowAutoBattleReward() =>
        CommonTools
            .AddChild<AutomaticBattleRewardPopup>(
                anchorCenter,
                AutomaticBattleRewardPopup.TemplatePath,
                applyChildTransfrom: true
            )
            .Init(enableblack: true, CloseShowAutobattleReward);
}
