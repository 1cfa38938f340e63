/*
 * Builds a small pressable panel of two labels and writes the current run's battle number and
 * remaining count into them; it does not follow the run by itself, so UpdateUI has to be called
 * again after either number changes.
 */
namespace Carom.Game.Modes;

/// <summary>The panel that counts a run's battles, in its labels "RepeatDesc" and "Remain".</summary>
public sealed class AutomaticRepeatBattleUI : Behaviour
{
    public static Node Layout(string name) =>
        Column(name, Amount("RepeatDesc").Look(Theme.CountText).Width(170), Caption("Remain").Width(170))
            .Gap(0)
            .Pad(12, 8)
            .Framed("frame_tooltip")
            .Pressable()
            .With<AutomaticRepeatBattleUI>();

    public void UpdateUI()
    {
        var run = UserDB.instance.autoMaticBattle;
        Show("RepeatDesc", "AUTOMATIC_BATTLE_IN_GAME1", run.current_count);
        Show("Remain", "AUTOMATIC_BATTLE_IN_GAME2", run.remain_count);
    }

    /// <summary>
    /// Looks the label up by node name, so the names that UpdateUI passes must match those given in
    /// Layout.
    /// </summary>
    private void Show(string label, string key, int count) =>
        Transform.Find(label)!.Get<Label>()!.Text = Localization.LocalizeFormat(key, count);
}
