namespace Carom.Game.Social;

/// <remarks>The set-up of a run of repeats, which takes no helper.</remarks>
public sealed partial class RentalFriendCharacterUI
{
    private SceneObject autoMaticBattleUI = null!;
    private RepeatOptions options = null!;
    private TextInput repeatInput = null!;
    private Label apLabel = null!;
    private Label stageName = null!;
    private int maxRepeatCount;

    private static AutoRepeatBattle Run => User.autoMaticBattle;

    private void ShowRepeatSetUp()
    {
        Run.Stop(vibrate: false);
        unitArrangeBeforeBattle.SetAutomaticRepeatBattle(true);
        autoMaticBattleUI.SetActive(true);
        ReCalcMaxRepeatByAP();
        RefreshAutoBattleControl();
    }

    private void ReCalcMaxRepeatByAP()
    {
        if (Tables.GetPvEBaseInfo(Session.GetInt(StageMap.StageKey)) is not { } stage)
            return;
        Run.repeat_max_count = maxRepeatCount = AutoRepeatBattle.AffordableRepeats(stage);
        (stageName.Text, apLabel.Text) = (stage.name, $"{stage.ap}");
    }

    private void RefreshAutoBattleControl()
    {
        SetCount(Run.repeat_max_count);
        options.Refresh();
    }

    private void OnChangeCount(SceneObject sender) => SetCount(Run.repeat_max_count + RepeatOptions.StepOf(sender));

    private void ChangeRepeatNum() =>
        SetCount(int.TryParse(repeatInput.text, out var typed) && typed > 0 ? typed : Run.repeat_max_count);

    // The count never falls below one, even where the action points pay for none: a run set to none would start with
    // minus one battle left. The stage map lets nobody in whose points do not cover one battle.
    private void SetCount(int count)
    {
        Run.repeat_max_count = Math.Max(1, Math.Min(count, maxRepeatCount));
        repeatInput.text = $"{Run.repeat_max_count}";
    }

    private void OnStartAutomatioBattle()
    {
        if (Run.stop_max_character && Run.isAllMaxLevelCharacter())
        {
            AutomaticResultPopup.Show(
                Owner,
                Localization.Localize("AUTOMATIC_BATTLE_CANTSTART_MAXLEVEL"),
                onClose: null
            );
            return;
        }

        ChangeRepeatNum();
        Run.Reset();
        Run.Start(Session.GetInt(StageMap.StageKey));
        StartWithFriendEffectFinish();
    }

    private void OnAutomatioBattleArrangeClick()
    {
        unitArrangeBeforeBattle.SetAutomaticRepeatBattle(true);
        unitArrangeBeforeBattle.ShowUnitInventory();
    }
}
