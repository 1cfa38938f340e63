/*
 * Joins the rune list and the break tray on one screen and starts them. Layout creates the panel
 * and hands it to both halves, which links list and tray before OnStarted runs. OnStarted then
 * fills the list for the reference hero, brings the tray's labels and buttons up to date, and only
 * then reports the scene as loaded.
 */
namespace Carom.Game.Units;

/// <summary>The rune break screen: spare runes picked into break slots and broken into shards.</summary>
public sealed partial class RuneBreakScene : Behaviour
{
    public const int Stride = 6;
    private const int VisibleRows = 4;

    public RuneBreakInvenPanel _runeInvenPanel = null!;
    public RuneBreakUI _runeBreakUI = null!;

    /// <summary>The first hero of the first team, against whom the list judges its marks.</summary>
    public static long ReferenceCharacter() =>
        UserDB.instance.GetSlotCharacters(0) is [var first, ..] ? first.characterSerial : 0;

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        _runeInvenPanel.Init(ReferenceCharacter(), Stride);
        // With nothing picked yet, this writes the zero counts and dims the break button.
        _runeBreakUI.UpdateShardCount();
        SceneMgr.instance.OnCompleteLoadScene(Name);
    }

    /// <summary>
    /// Leaving the screen clears the user's new-rune record.
    /// </summary>
    protected override void OnDeactivated() => UserDB.instance.ClearNewRune();

    [SceneLayout(SceneNames.RuneBreakScene)]
    private static SceneObject[] Layout()
    {
        var view = new RuneBreakScene();
        // One panel serves both layouts below; the tray's layout also sets the panel's runelistUI.
        var panel = view._runeInvenPanel = new RuneBreakInvenPanel();
        var screen = MenuScreen(
            Text("RUNE_BREAK_TITLE"),
            Scenery("Background", "mainmenu_0"),
            content:
            [
                Row(
                        "RuneBreak",
                        RuneInvenPanel.Layout(
                            panel,
                            RuneBreakInvenItem.TemplatePath,
                            Stride,
                            VisibleRows,
                            expandable: true
                        ),
                        RuneBreakUI.Layout(out view._runeBreakUI, panel)
                    )
                    .Gap(Theme.Gap)
                    .Fill()
                    .With(view),
            ]
        );
        return [screen.Build()];
    }
}
