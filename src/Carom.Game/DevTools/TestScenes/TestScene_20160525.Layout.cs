/*
 * Builds the line-up screen's objects: six id fields, stored in order in the view's id array, and
 * two buttons that call GameStart and OnBack on that same view.
 */
namespace Carom.Game.DevTools;

public sealed partial class TestScene_20160525
{
    [SceneLayout(DevScenes.BattleLineUpTest)]
    private static SceneObject[] Layout()
    {
        // The view exists before the tree because the fields are stored in it and the buttons are
        // bound to it while the tree is built; With(view) then attaches it.
        var view = new TestScene_20160525();
        var root = ScreenRoot(
            NightSky(),
            Pane(
                    "LineUp",
                    Heading("Title", Text("DEV_LINE_UP_TITLE")),
                    Cells(3, Repeat(6, i => InputField($"Id{i}", "", maxChars: 6).Width(180).Out(out view.id[i])))
                        .Gap(Theme.Gap),
                    Row(
                            PrimaryButton("GameStart", Text("DEV_START"), view, nameof(GameStart)),
                            PlainButton("BackButton", Text("DEV_BACK"), view, nameof(OnBack)).With<BackButtonManager>()
                        )
                        .Gap(Theme.Gap)
                )
                .Gap(Theme.Gap)
                .Pad(Theme.Gap * 2)
                .With(view)
        );
        return [root.Build()];
    }
}
