using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

public sealed partial class BattleUIManager
{
    private const int LastCampaignStageId = 99999;

    public delegate void TutorialPopupCloseDelegate();

    public TutorialPopupCloseDelegate? tutorialPopupCloseDelegate { get; private set; }

    private UIPopup? _autoBattleNotice;

    public void ReadyGame() => SetUIState(BattleUIState.Ready);

    public void ReadyGameAndSkipUi()
    {
        ReadyGame();
        SetActiveReadyUI(false);
    }

    public void ReadyGameAndButtonClick()
    {
        ReadyGameAndSkipUi();
        StartRoutine(_LazyReadyButtonPass());
    }

    public void ReadyComplete()
    {
        _battleController.CancelShowPlayUI();
        _battleController.PlayGame();
        _battleController.CheckBenefitUltimateSkillGauge();
        ShowAutoBattleActivationPopup();
    }

    /// <summary>Shows the help that a campaign player has not seen yet, and then calls back.</summary>
    public void StartTutorialPopup(TutorialPopupCloseDelegate closeDelegate)
    {
        if (
            Mode != GameMode.PvE
            || BattleTutorialController.IsActive()
            || _battleController.curAttackSide != TeamSide.UserTeam
        )
        {
            closeDelegate();
            return;
        }
        tutorialPopupCloseDelegate = closeDelegate;
        ShowClassTutorial();
    }

    /// <summary>Shows the next help popup. Each of them calls this again when it closes.</summary>
    public void ShowClassTutorial()
    {
        if (!RepeatRun.isPlaying && ShowUnseenHelp())
            return;
        if (_battleController == null || _battleController.gameState <= BattleController.BattleSceneState.GameReady)
            tutorialPopupCloseDelegate?.Invoke();
    }

    public void ShowControlTypeBTutorial(bool playScaleUp)
    {
        if (Resources.Load<SceneObject>(TutorialTypeBControlHelp.TemplatePath) is { } template)
            CommonTools.AddChild(_battleController.HudCamera, template, true).Get<TweenScale>()?.Enabled = playScaleUp;
    }

    /// <summary>Opens the help on the team's new classes, and after it that on moving the view, while either is due.</summary>
    private bool ShowUnseenHelp()
    {
        var classes = TutorialClassHelp.GetClassTutorialIndices();
        bool controlsSeen = TutorialTypeBControlHelp.IsControlTutorialComplete();
        if (classes.Count > 0)
            _battleController.ShowClassTutorial(classes, controlsSeen ? null : () => ShowControlTypeBTutorial(true));
        else if (!controlsSeen)
            ShowControlTypeBTutorial(true);
        return classes.Count > 0 || !controlsSeen;
    }

    private IEnumerator _LazyReadyButtonPass()
    {
        yield return null;
        // A run ignores the button, and its count-down is hidden with the panel.
        if (RepeatRun.isPlaying)
            ReadyComplete();
        else
            OnClick(_readyUI.Child(ReadyButtonPath));
    }

    /// <summary>Tells each account once, at the level that unlocks it, that battles can play themselves.</summary>
    private void ShowAutoBattleActivationPopup()
    {
        var unlock = GameDB.instance.GetUnlockInfoByContentsCode("Battle_Auto");
        if (unlock is not null && unlock.user_level != UserDB.instance.level)
            return;
        if (RepeatRun.isPlaying || Mode != GameMode.PvE || _battleController.baseID > LastCampaignStageId)
            return;
        string key = "ShowAutoBattleActivationPopup_" + UserDB.instance.uuid;
        if (PlayerPrefsWrapper.GetInt(key) != 0)
            return;
        PlayerPrefsWrapper.SetInt(key, 1);
        // Auto that the player turned on in an earlier battle comes back by itself; telling them of it would then
        // leave the box over a battle that plays itself to its result.
        if (unlock is not null && MemPlayerPrefs.instance.GetInt(BattleController.AutoBattleKey) != 1)
            _autoBattleNotice = CommonTools.MessageBox(
                Localization.LocalizeFormat("AUTOBATTLE_ACTIVATION", unlock.user_level)
            );
    }

    /// <summary>
    /// The notice on automatic battle has said what it had to once Auto is on, and would otherwise stand over the
    /// battle's result.
    /// </summary>
    public void CloseAutoBattleNotice()
    {
        _autoBattleNotice.OrNull()?.Owner.Destroy();
        _autoBattleNotice = null;
    }
}
