namespace Carom.Game.Modes;

public sealed partial class EventAdventDungeonList
{
    private const int Columns = 2;
    private const float CellWidth = EventAdventDungeonListItem.Width + 16;
    private const float CellHeight = EventAdventDungeonListItem.Height + 12;
    private const float ListHeight = 480;

    /// <summary>The list's width beyond its cells: the bar's lane and an even margin either side of the cells.</summary>
    private const float ListRoom = 24;

    /// <summary>How far the cards stand in from the list's left edge, where the tab row starts too.</summary>
    private const float CardInset = (ListRoom - BarLane) / 2 + (CellWidth - EventAdventDungeonListItem.Width) / 2;

    [SceneLayout(SceneNames.EventAdventDungeonList)]
    private static SceneObject[] Layout()
    {
        var view = new EventAdventDungeonList
        {
            dungeonItemPrefab = Resources.Require<SceneObject>(EventAdventDungeonListItem.TemplatePath),
            eventDungeonItemPrefab = Resources.Require<SceneObject>(EventDungeonGridItem.TemplatePath),
        };
        var lists = new Node[3];
        foreach (var tab in Enum.GetValues<ADVENT_LIST_TYPE>())
            lists[(int)tab] = TabPage(view, tab);
        var screen = MenuScreen(
            Text("EVENT_ADVENT_LIST_TITLE"),
            Group(
                "Background",
                Backdrop("BGCenter").Out(out view.bgCenter).Hidden(),
                Backdrop("BGTop").Out(out view.bgTop).Hidden(),
                Backdrop("BGBottom").Out(out view.bgBottom).Hidden()
            ),
            content:
            [
                Column(
                        "EventAdventDungeonList",
                        TabList(
                                "Tabs",
                                Tab("Tab_All", Text("EVENT_ADVENT_LIST_TAB_ALL"), lists[0]),
                                Tab("Tab_Advent", Text("EVENT_ADVENT_LIST_TAB_ADVENT"), lists[1]),
                                Tab("Tab_AdventEvent", Text("EVENT_ADVENT_LIST_TAB_EVENT"), lists[2])
                            )
                            .OnChange(view, nameof(OnTabSelect))
                            .Shift(CardInset, 0),
                        Overlay([
                            .. lists,
                            // On a capsule of its own: bare, the muted words vanished into the backdrop's hills.
                            Pill("Empty", Caption("Label", Text("EVENT_ADVENT_LIST_EMPTY")))
                                .Out(out view.empty)
                                .Hidden(),
                        ])
                    )
                    .Gap(Theme.TightGap)
                    .Items(Pivot.Left)
                    .Pin(Pivot.Left)
                    .With(view),
                Column(
                        "EventDungeons",
                        Heading("Title", Text("EVENT_ADVENT_LIST_EVENTS_NOW")).Look(Theme.PanelHeadingText),
                        ItemGrid("Grid", 1, EventDungeonGridItem.Width, EventDungeonGridItem.Height + 8)
                            .Out(out view.eventDungeonGrid)
                            .Size(EventDungeonGridItem.Width, 3 * (EventDungeonGridItem.Height + 8))
                    )
                    .Gap(Theme.TightGap)
                    .Pin(Pivot.TopRight, 20, 60),
                Group("FeverAnchor", EventMarks.Fever("FeverInfo").Hidden().Out(out view.feverInfo))
                    .Pin(Pivot.BottomRight, 40, 180),
            ]
        );
        return [screen.Build()];
    }

    /// <summary>
    /// A tab's scrolling grid. The pages start shown, for a banner masks only what is on show when it is built; the
    /// tabs hide the others at once.
    /// </summary>
    private static Node TabPage(EventAdventDungeonList view, ADVENT_LIST_TYPE tab) =>
        Group(
            $"List_{tab}",
            ScrollList(
                    "DungeonList",
                    ItemGrid("Grid", Columns, CellWidth, CellHeight).Out(out view.gridDungeonList[(int)tab])
                )
                .Out(out view.draggablePanels[(int)tab])
                .Size(Columns * CellWidth + ListRoom, ListHeight)
        );
}
