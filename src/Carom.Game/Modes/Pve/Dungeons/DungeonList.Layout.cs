/*
 * Lays out the dungeon map: a backdrop, an empty container for the gates, page arrows, and the
 * reset and give-up buttons. Layout creates the view, captures parts in its fields through out
 * arguments and attaches it before building. The gates are absent here because ChangeDungeonPage
 * adds them for the page on show.
 */
namespace Carom.Game.Modes;

public sealed partial class DungeonList
{
    [SceneLayout(SceneNames.DungeonList)]
    private static SceneObject[] Layout()
    {
        var view = new DungeonList();
        // The backdrop has a group of its own because ChangeDungeonPage flips that group's scale.
        // The gates' container lies outside it, so their labels and coordinates are not mirrored.
        var screen = MenuScreen(
            Text("MODE_DUNGEON"),
            Group("Map", Backdrop("BG").Out(out view.bg)).Fill().Pin(Pivot.Center).Out(out view.mirror),
            content:
            [
                Group("DungeonList").Out(out view.dungeonList),
                view.Arrow("BeforeButton", Pivot.Left, nameof(OnBeforeBtn)).Out(out view.beforeButton),
                view.Arrow("NextButton", Pivot.Right, nameof(OnNextBtn)).Out(out view.nextButton),
                DungeonResetInfo.Layout("ResetInfo", out _).Pin(Pivot.Top, 0, 0).Out(out view.resetInfo).Hidden(),
                Button(
                        "GiveupDungeon",
                        ButtonLook.Danger,
                        ButtonLabel("Label", Text("DUNGEON_GIVEUP")),
                        Icon("icon_crystal", 28),
                        Amount("CrystalLabel", out view.giveupCrystalLabel).Width(50)
                    )
                    .OnClick(view, nameof(OnGiveupDungeon))
                    .Pin(Pivot.TopLeft, 0, 0)
                    .Out(out view.GiveupDungeon)
                    .Hidden(),
                EventMarks.Fever("FeverInfo").Pin(Pivot.TopRight).Out(out view.feverInfo).Hidden(),
            ],
            actions:
            [
                HeroPopularityButton(view),
                Button(
                        "Reset",
                        ButtonLook.Secondary,
                        Icon("icon_refresh", 30),
                        Group("ResetCount", ButtonLabel("Label").Out(out view.resetCountLabel)).Size(200, 40)
                    )
                    .OnClick(view, nameof(OnReset))
                    .Out(out view.resetButton),
            ]
        );
        return [screen.With(view).Build()];
    }

    /// <summary>
    /// The side picks both the arrow picture and the edge it is pinned to. It is an instance method
    /// because the view itself receives the click.
    /// </summary>
    private Node Arrow(string name, Pivot side, string handler) =>
        IconButton(name, side == Pivot.Left ? "arrow_left" : "arrow_right", this, handler, ButtonLook.Primary)
            .Size(72)
            .Pin(side, 0);
}
