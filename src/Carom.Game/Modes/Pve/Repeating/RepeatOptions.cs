/*
 * Edits the stop rules of the current run in place: a changed box writes straight to
 * UserDB.instance.autoMaticBattle, with no separate step to apply it. Layout builds the boxes and
 * binds them to the private handlers, but does not read the run, so the owner calls Refresh to
 * copy the run's values into them. Counter is a separate static row that keeps no count itself;
 * its caller supplies the handlers, and StepOf turns the pressed button into a step.
 */
using static Carom.Game.Modes.AutoRepeatBattle.STOP_MAXLEVEL;

namespace Carom.Game.Modes;

/// <summary>The check boxes for a run's stop rules, and its counter: shared by the set-up and the menu of a running one.</summary>
public sealed class RepeatOptions : Behaviour
{
    private CheckBox stopOnDefeat = null!;
    private CheckBox maxLevelConditionType = null!;
    private CheckBox allmaxLevel = null!;
    private CheckBox onemaxLevel = null!;
    private CheckBox endNotify = null!;

    private static AutoRepeatBattle Run => UserDB.instance.autoMaticBattle;

    public static Node Layout(out RepeatOptions options)
    {
        var view = options = new RepeatOptions();
        return Well(
                "Options",
                Toggle("StopOnDefeat", Text("REPEAT_STOP_ON_DEFEAT"))
                    .Out(out view.stopOnDefeat)
                    .OnChange(view, nameof(CheckStopDefeatBattle)),
                Toggle("StopAtMaxLevel", Text("REPEAT_STOP_AT_MAX_LEVEL"))
                    .Out(out view.maxLevelConditionType)
                    .OnChange(view, nameof(CheckStopMaxLevelCharacter)),
                RadioGroup(
                    Row(
                            "MaxLevel",
                            RadioButton("All", Text("REPEAT_ALL_HEROES"))
                                .Out(out view.allmaxLevel)
                                .OnChange(view, nameof(CheckMaxLevelAllCharacter)),
                            RadioButton("One", Text("REPEAT_ANY_HERO"))
                                .Out(out view.onemaxLevel)
                                .OnChange(view, nameof(CheckMaxLevelOneCharacter))
                        )
                        .Pad(48, 0, 0, 0)
                ),
                Toggle("EndNotify", Text("REPEAT_NOTIFY"))
                    .Out(out view.endNotify)
                    .OnChange(view, nameof(CheckEndNotify))
            )
            .Items(Pivot.Left)
            .Gap(Theme.TightGap)
            .FillWidth()
            .With(view);
    }

    /// <summary>"RepeatNum": a typed number between "minusBtn" and "PlusBtn".</summary>
    /// <param name="onStep">Gets the pressed button; see <see cref="StepOf"/>.</param>
    public static Node Counter(Words caption, Component target, string onStep, string onTyped, out TextInput input) =>
        Row(
                "RepeatNum",
                Heading("Caption", caption).Look(Theme.RowHeadingText).FillWidth(),
                StepButton("minusBtn", "icon_minus", target, onStep),
                InputField("Input", maxChars: 3).Width(96).Out(out input).OnChange(target, onTyped),
                StepButton("PlusBtn", "icon_plus", target, onStep)
            )
            .FillWidth();

    /// <summary>
    /// The direction lives in the button's node name: "PlusBtn" gives 1 and any other name gives
    /// -1, so renaming that node in Counter alone would make both buttons count down.
    /// </summary>
    public static int StepOf(SceneObject button) => button.Name == "PlusBtn" ? 1 : -1;

    /// <summary>
    /// CheckStopMaxLevelCharacter calls this while a box is reporting a change, hence SetSilently:
    /// a setter that raised the change again would lead back here.
    /// </summary>
    public void Refresh()
    {
        stopOnDefeat.SetSilently(Run.stop_defeat_battle);
        maxLevelConditionType.SetSilently(Run.stop_max_character);
        endNotify.SetSilently(Run.endnotify);
        // The choice between all heroes and any hero only matters under the max-level rule, so
        // both radio buttons are hidden while it is off. The stored choice stays in the run and is
        // shown again when the rule is turned back on.
        allmaxLevel.Owner.SetActive(Run.stop_max_character);
        onemaxLevel.Owner.SetActive(Run.stop_max_character);
        allmaxLevel.SetSilently(Run.stop_max_character_type == MAX_LEVEL_ALL_CHARACTER);
        onemaxLevel.SetSilently(Run.stop_max_character_type == MAX_LEVEL_ONE_CHARACTER);
    }

    /// <summary>
    /// A long press goes to the same handler as a click, so the handler has to check its limits on
    /// every call.
    /// </summary>
    private static Node StepButton(string name, string icon, Component target, string handler) =>
        IconButton(name, icon, target, handler).Size(56).On(ButtonTrigger.LongPress, target, handler);

    private static void CheckStopDefeatBattle(bool check) => Run.stop_defeat_battle = check;

    private static void CheckEndNotify(bool check) => Run.endnotify = check;

    private static void CheckMaxLevelAllCharacter(bool check)
    {
        // Only a check is stored. Without this test, unchecking All as the player moves to One
        // would write MAX_LEVEL_ALL_CHARACTER over the new choice.
        if (check)
            Run.stop_max_character_type = MAX_LEVEL_ALL_CHARACTER;
    }

    private static void CheckMaxLevelOneCharacter(bool check)
    {
        if (check)
            Run.stop_max_character_type = MAX_LEVEL_ONE_CHARACTER;
    }

    private void CheckStopMaxLevelCharacter(bool check)
    {
        // Must be stored before Refresh, which reads it back from the run to show or hide the
        // radio buttons.
        Run.stop_max_character = check;
        Refresh();
    }
}
