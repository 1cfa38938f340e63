namespace Carom.Game.Modes;

/// <summary>The menu of a running repeat: how many battles are left, the stop rules, and the rewards so far.</summary>
public sealed class AutomaticBattlePopup : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/AutomaticBattlePopup";
    private const float StripWidth = 690;
    private const float CellWidth = 108;

    /// <summary>Hears whether the run is to end.</summary>
    public Action<bool>? closeDelegator;

    private Label desc = null!;
    private TextInput repeatInput = null!;
    private RepeatOptions options = null!;
    private Grid rewardGrid = null!;
    private ScrollView rewardStrip = null!;
    private SceneObject noReward = null!;
    private Sprite blackBG = null!;

    private static AutoRepeatBattle Run => UserDB.instance.autoMaticBattle;

    public void SetEnableBlackBG() => blackBG.Owner.SetActive(true);

    protected override void OnStarted()
    {
        desc.Text = Localization.LocalizeFormat("AUTOMATIC_BATTLE_POPUP_DESC", Run.current_count - 1);
        ShowCount();
        options.Refresh();
        var shown = 0;
        foreach (var (type, value, count) in Run.ShownRewards)
        {
            CommonTools
                .AddChild<EnterRewardSlot>(rewardGrid.Owner, PopupTemplates.RewardSlot)
                .UpdateRewardSlot((GiftType)type, value, count);
            shown++;
        }
        noReward.SetActive(shown == 0);
        rewardGrid.Reposition();
        // Rewards that fit the strip rest in its middle, under the count and over Stop; a longer row starts at its
        // first.
        var fits = shown * CellWidth <= StripWidth - 2 * Vocabulary.ListFade;
        rewardStrip.relativePositionOnReset = new(fits ? 0.5f : 0, 0);
        rewardStrip.repositionClipping |= fits;
    }

    // Tall as it is, it keeps the screen's middle: it opens over a battle and over the battle's rewards, which have
    // no top bar for its ribbon to cover.
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new AutomaticBattlePopup();
        return Dialog<Label>(
                "AutomaticBattlePopup",
                Text("REPEAT_TITLE"),
                titleLabel: out _,
                frame: out _,
                shade: out view.blackBG,
                DialogSize.Medium,
                RepeatOptions.Counter(
                    Text("REPEAT_BATTLES_LEFT"),
                    view,
                    nameof(OnChangeCount),
                    nameof(ChangeRepeatNum),
                    out view.repeatInput
                ),
                RepeatOptions.Layout(out view.options),
                Body("Desc", out view.desc).FillWidth(),
                Overlay(
                    ScrollStrip("Rewards", ItemRow("Grid", CellWidth, 104).Out(out view.rewardGrid))
                        .Size(StripWidth, 108)
                        .Out(out view.rewardStrip),
                    Caption("NoReward", Text("REPEAT_NO_REWARD")).Out(out view.noReward)
                ),
                DangerButton("StopButton", Text("REPEAT_STOP"), view, nameof(OnStop)),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .Gap(Theme.Gap)
            .With(view)
            .Build();
    }

    private void ShowCount() => repeatInput.text = $"{Run.remain_count}";

    private void OnChangeCount(SceneObject button)
    {
        var step = RepeatOptions.StepOf(button);
        if (step > 0 ? Run.remain_count < Run.getMaxRepeatCount() : Run.remain_count > 0)
            Run.remain_count += step;
        ShowCount();
    }

    private void ChangeRepeatNum()
    {
        // A typed count must stay below the maximum, which only plus reaches: the menu's own rule, not the set-up's cap.
        if (int.TryParse(repeatInput.text, out var typed) && typed >= 1 && typed < Run.getMaxRepeatCount())
            Run.remain_count = typed;
        ShowCount();
    }

    // The field is also the count's label, and may still hold a number typed without Return: it is taken as a typed
    // one would be, so no count beyond what the AP pays for leaves the menu.
    private void OnClose()
    {
        ChangeRepeatNum();
        Close(endRun: false);
    }

    /// <summary>Closes the menu and keeps the run going with the count it had.</summary>
    public void Dismiss() => Close(endRun: false);

    private void OnStop() =>
        CommonTools.MessageBox(
            Localization.Localize("AUTOMATIC_BATTLE_STOP"),
            UIPopupType.YN,
            answer => Close(endRun: answer == UIPopupState.SUBMIT)
        );

    private void Close(bool endRun)
    {
        closeDelegator?.Invoke(endRun);
        Owner.Destroy();
    }
}
