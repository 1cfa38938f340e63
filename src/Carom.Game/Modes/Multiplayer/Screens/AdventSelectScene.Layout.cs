/*
 * Builds the node tree of the advent dungeon screen and ties it to the scene object that runs it.
 * The builder calls fill the fields of one scene and one list view as the tree is laid out, and
 * the finished tree then carries both as components. OnStarted relies on those fields, since it
 * initialises the list and repositions the two live rows without checking for null.
 */
namespace Carom.Game.Modes;

public sealed partial class AdventSelectScene
{
    /// <summary>
    /// Follows the banner's own height with 30 units to spare, so a taller banner makes the list's
    /// strip taller too.
    /// </summary>
    private const float RowHeight = AdventDungeonListItem.Height + 30;

    [SceneLayout(SceneNames.AdventSelect)]
    private static SceneObject[] Layout()
    {
        // Both objects must exist before the tree: the buttons take the view as their click
        // target, and the Out calls write into fields of both while the arguments are evaluated.
        var view = new AdventSelectScene();
        var list = new AdventDungeonListView();
        var screen = MenuScreen(
            Text("ADVENT_DUNGEON_TITLE"),
            Scenery("Background", "bg_advent2"),
            content:
            [
                Column(
                        // On a plate, as the event screens set their titles: the backdrop's lanterns hang where it stands.
                        Pill(
                                "TitlePlate",
                                LiveRow(
                                        "TitleLayout",
                                        Pivot.Left,
                                        8,
                                        Icon("TitleIcon", "icon_mode_multi", 36),
                                        Heading("Title", Text("ADVENT_DUNGEON_LIST_TITLE"))
                                    )
                                    .Out(out view.titleLayout)
                            )
                            .Align(Pivot.Left),
                        Group(
                                "AdventDungeonListView",
                                Group(
                                        "ContentsPanel",
                                        ScrollStrip(
                                                "DungeonListPanel",
                                                ItemRow(
                                                        "Grid",
                                                        AdventDungeonListItem.Width + 14,
                                                        AdventDungeonListItem.Height
                                                    )
                                                    .Out(out list.gridDungeon)
                                            )
                                            .Out(out list.draggablePanel)
                                    )
                                    .Fill()
                            )
                            .FillWidth()
                            .Height(RowHeight)
                            .With(list)
                    )
                    .Fill()
                    .Gap(Theme.TightGap),
            ],
            actions:
            [
                LiveRow(
                        "ScheduleBtnLayout",
                        Pivot.Right,
                        8,
                        SecondaryButton("AllDungeonsBtn", Text("EVENT_ADVENT_LIST_BUTTON"))
                            .Leading(Icon("icon_mode_multi", 30))
                            .OnClick(view, nameof(OnClickAllDungeons)),
                        SecondaryButton("ScheduleBtn", Text("ADVENT_DUNGEON_SCHEDULE"))
                            .Leading(Icon("icon_clock", 30))
                            .OnClick(view, nameof(OnClickScheduleBtn))
                    )
                    .Out(out view.scheduleBtnLayout),
            ]
        );
        // The list sits on an inner node, not on the screen's root, so the scene reaches it only
        // through this field; left unset, OnStarted would fail at its Init call.
        view.adventDungeonListView = list;
        // Attaches the same view instance that the fields and click handlers were bound to; a new
        // one here would have none of them.
        return [screen.With(view).Build()];
    }
}
