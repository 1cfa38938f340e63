namespace Carom.Game.Battle;

/// <remarks>The screen's side of a run that repeats a stage by itself.</remarks>
public sealed partial class BattleUIManager
{
    private static AutoRepeatBattle RepeatRun => UserDB.instance.autoMaticBattle;

    private AutomaticBattlePopup? automaticMenu;

    public void startAutomaticBattlePlay()
    {
        RepeatRun.HurrySpeed();
        if (RepeatRun.isPlaying)
            UpdateAutomaticBattleUI(true);
        else
            automaticBattleBtn.SetActive(false);
        _battleController.startAutoBattle();
        ReadyComplete();
    }

    public void stopAutomaticBattlePlay()
    {
        RepeatRun.RestoreSpeed();
        UpdateAutomaticBattleUI(false);
        _battleController.stopAutoBattle();
    }

    public void UpdateAutomaticBattleUI(bool enable)
    {
        foreach (var button in (SceneObject[])[characterInfoBtn, aiBtn, speedBtn, turnEnd])
            button.Child("DisableBG").SetActive(enable);
        automaticBattleBtn.SetActive(enable);
        if (enable)
            automaticBattleBtn.Get<AutomaticRepeatBattleUI>()!.UpdateUI();
    }

    public void SetActiveAutomaticMenu(bool active)
    {
        if (!active || _battleController.isEndGame)
            return;
        RepeatRun.SetPause(true);
        automaticMenu = CommonTools.AddChild<AutomaticBattlePopup>(_commonUI, AutomaticBattlePopup.TemplatePath, true);
        automaticMenu.closeDelegator = OnShowRewardPopup;
        _battleController.UserControllLockWithoutUI(true);
        CoverPlayUI(true);
    }

    /// <summary>
    /// Closes the run's menu as its close button would. A cut-in that begins behind it, in the frame that opened it or
    /// while a reward's details run the clock, would otherwise leave input locked or the battle stopped for good.
    /// </summary>
    public void CloseAutomaticMenu()
    {
        if (automaticMenu.OrNull() is not { } menu)
            return;
        // The details hand back the menu's stopped clock as they go, so they go at once, before the menu restarts it.
        CharacterInfoUI.instance.OrNull()?.Owner.DestroyNow();
        menu.Dismiss();
        automaticMenu = null;
    }

    public void OnShowRewardPopup(bool endAutomatic)
    {
        if (endAutomatic)
            CommonTools
                .AddChild<AutomaticBattleRewardPopup>(_commonUI, "Prefabs/UI/AutomaticBattleRewardPopup", true)
                .Init(false, OnCloseAutomaticMenu);
        else
            OnCloseAutomaticMenu(false);
    }

    public void OnCloseAutomaticMenu(bool endAutomatic)
    {
        if (endAutomatic)
        {
            // Stopping brings back the run's time scale, which the player's own speed must then replace.
            RepeatRun.Stop(false);
            stopAutomaticBattlePlay();
        }
        else
        {
            UpdateAutomaticBattleUI(true);
            RepeatRun.SetPause(false);
        }
        CoverPlayUI(false);
        _battleController.UserControllLockWithoutUI(false);
    }
}
