/*
 * Builds the template for one dungeon button of the row. The three background pieces and the state
 * marks lie on top of each other in one 64 by 50 cell, and the component's Init and UpdateState
 * later choose which of them show.
 */
namespace Carom.Game.Modes;

public sealed partial class LabyrinthDungeonBtn
{
    public const float Width = 64;
    public const float Height = 50;

    /// <summary>One link of the row: its end or middle piece, and the number, tick, lock or chest that tells its state.</summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Created before the tree because the out arguments write the built parts straight into
        // its fields; With then attaches this same instance to the root.
        var button = new LabyrinthDungeonBtn();
        return Group(
                "LabyrinthDungeonBtn",
                Image("LeftBG", out button.leftBG, "labyrinth_all_bg_left").Fill(),
                Image("CenterBG", out button.centerBG, "labyrinth_all_bg_center").Fill(),
                Image("RightBG", out button.rightBG, "labyrinth_all_bg_light").Fill(),
                Icon("Completed", out button.goCompleted, "labyrinth_all_complete", 30),
                Image("EnterCircle", "labyrinth_enter_circle").Size(40, 40).Out(out button.goEnterCircle),
                Amount("LabelStage", out button.labelStage).Look(Theme.FigureText),
                Icon("Lock", out button.goLock, "icon_lock", 24),
                Icon("FirstClear", "labyrinth_first_clear", 28).Out(out button.firstClear),
                Image("Selected", "labyrinth_btn_selected").Fill().Hidden().Out(out button.goSelected)
            )
            .Size(Width, Height)
            .Pressable()
            .With(button)
            .Build();
    }
}
