namespace Carom.Game.Battle;

/// <summary>The menu of a repeated run, as the screens between two of its battles offer it.</summary>
public static class RepeatRunMenu
{
    private const int SecondsBeforePress = 2;

    private static AutoRepeatBattle Run => UserDB.instance.autoMaticBattle;

    /// <summary>The button that opens the menu, in the screen's lower right corner.</summary>
    public static Node Button(Component view, string handler, out SceneObject button) =>
        Anchored(
                "AnchorBottomRight",
                Pivot.BottomRight,
                AutomaticRepeatBattleUI.Layout("AutomaticBattleUI").OnClick(view, handler).Hidden().Out(out button)
            )
            .Front(40);

    /// <summary>A button that leads on, and presses itself during a run. It starts hidden.</summary>
    public static Node OnwardButton(string name, string textKey, Component view, string handler) =>
        PrimaryButton(name, Text(textKey), view, handler)
            .Width(220)
            .With<BackButtonManager>()
            .With(
                out TimeOutButtonManager timer,
                timer => (timer.functionName, timer.waitSecond) = (handler, SecondsBeforePress)
            )
            .WhenBuilt(_ => timer.SetTarget(view.Owner))
            .Hidden();

    /// <summary>Shows the button with the present counts while a run plays, and hides it otherwise.</summary>
    public static void Refresh(SceneObject button)
    {
        button.SetActive(Run.isPlaying);
        if (Run.isPlaying)
            button.Get<AutomaticRepeatBattleUI>()!.UpdateUI();
    }

    public static void Open(SceneObject screen, Action<bool> onClose)
    {
        Run.SetPause(true);
        var popup = CommonTools.AddChild<AutomaticBattlePopup>(screen, AutomaticBattlePopup.TemplatePath, true);
        popup.closeDelegator = onClose;
        popup.SetEnableBlackBG();
    }

    public static void ShowTotals(SceneObject screen, bool hasEnded, Action<bool> onClose)
    {
        if (hasEnded)
            CommonTools
                .AddChild<AutomaticBattleRewardPopup>(screen, AutomaticBattleRewardPopup.TemplatePath, true)
                .Init(false, onClose);
        else
            onClose(false);
    }

    public static void Close(SceneObject button, bool hasEnded)
    {
        if (hasEnded)
            Run.Stop(false);
        else
            Run.SetPause(false);
        Refresh(button);
    }
}
