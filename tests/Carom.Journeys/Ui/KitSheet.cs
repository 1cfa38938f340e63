/*
 * Builds the test screen that the kit journeys play on, and keeps references to its widgets.
 * Layout creates one KitSheet and passes it through the pane methods and World, which fill its
 * fields as they build their nodes. Once the screen runs, OnStarted fills the list and the seasons
 * and sets the pucks moving. Tabs write to Heard through OnTab, and tests may hook other widgets
 * to the same record, so its order is the order of events.
 */
namespace Carom.Journeys;

/// <summary>One screen with the game's own widgets, clipping, animated figures, particles and bouncing bodies.</summary>
public sealed class KitSheet : Behaviour
{
    public const string SceneName = "KitSheet";
    public const float RowHeight = 72;
    public const int Columns = 2;
    public static readonly Vector2 TableSize = new(330, 130);

    private const string RowPath = "Tests/KitRow";
    private const float PuckSize = 36;

    /// <summary>
    /// The widget references have no value until the layout methods assign them, mostly through out
    /// arguments, so a new widget needs both a field here and a place in a pane.
    /// </summary>
    public RecyclePanel list = null!;
    public UITabList tabs = null!;
    public SceneObject emptyPage = null!;
    public UIPopupListTransModEx sort = null!;
    public UIPopupListSelectDK season = null!;
    public UIPopupListMod plain = null!;
    public UIPopupListTransMod coloured = null!;
    public UILabelCount counter = null!;
    public UISliderEx slider = null!;
    public UISliderAnimation bar = null!;
    public UIInputEx input = null!;
    public UIAnimationCharacter knight = null!;
    public UIAnimationCharacter archer = null!;
    public RigidBody[] pucks = new RigidBody[3];

    /// <summary>What the widgets have reported.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>
    /// The callback gets a reused row object and the index it now stands for, so it must set
    /// everything that differs between entries; here that is the label alone.
    /// </summary>
    public void ShowEntries(int count) =>
        list.Show(count, (item, index) => item.GetInChildren<Label>()!.Text = $"Entry {index}");

    protected override void OnStarted()
    {
        // Init comes before the first Show. With two columns, 999 entries make 500 rows, the last
        // one half empty.
        list.Init();
        ShowEntries(999);
        season.items =
        [
            .. Enumerable
                .Range(1, 30)
                .Select(n => new UIPopupListSelect.PopupItem
                {
                    key = n,
                    text = $"Season {n}",
                    isEnable = n % 4 != 0,
                }),
        ];
        // Keys start at 1, so index 19 is season 20. As a multiple of 4 it is a disabled entry,
        // yet it can be selected from code.
        season.selection = season.items[19];
        // The velocities come out as (420, 130), (120, 190) and (-180, 250), so the pucks part
        // ways and meet the walls at different times.
        foreach (var (index, puck) in pucks.Index())
            puck.Velocity = new Vector3(420 - 300 * index, 130 + 60 * index, 0);
    }

    /// <summary>
    /// Attached by name in ListPane, and also called for the tab chosen on opening.
    /// </summary>
    private void OnTab(SceneObject tab) => Heard.Add(tab.Name);

    /// <summary>
    /// The card is 6 units smaller than its 218 by 72 cell in both directions, which leaves the gap
    /// between neighbours.
    /// </summary>
    [Template(RowPath)]
    private static SceneObject RowLayout() =>
        CardRow("KitRow", Icon("icon_potion"), Body("Label").FillWidth()).Size(212, RowHeight - 6).Tappable().Build();

    [SceneLayout(SceneName)]
    private static SceneObject[] Layout()
    {
        // The same instance must reach the panes and World. World runs after the root is built, so
        // the pucks are the last references filled in.
        var view = new KitSheet();
        var root = ScreenRoot(
            Row(ListPane(view), ControlsPane(view), FiguresPane(view)).Size(1248, 688).Items(Pivot.Top)
        );
        return [root.With(view).Build(), World(view)];
    }

    private static Node ListPane(KitSheet view)
    {
        // The list and the empty page lie over one another, and the chosen tab decides which of
        // them shows.
        var entries = Group("Entries", RecyclingList("Scroll", out view.list, RowPath, Columns, 218, RowHeight));
        var empty = Body("Nothing", "Nothing here").Out(out view.emptyPage);
        return Pane(
                "Lists",
                TabList("Tabs", Tab("All", "All", entries), Tab("None", "None", empty))
                    .Out(out view.tabs)
                    .OnChange(view, nameof(OnTab)),
                Overlay(entries, empty)
            )
            .Width(492);
    }

    private static Node ControlsPane(KitSheet view)
    {
        // These two lists are made by hand because DropDownOf takes a finished component, while
        // DropDown hands one out. Colours match items by index, so both arrays must keep the same
        // order and length.
        view.plain = new UIPopupListMod { items = ["Small", "Medium", "Large"] };
        view.coloured = new UIPopupListTransMod
        {
            items = ["Fire", "Water", "Wood"],
            padding = Vector2.Zero,
            itemColors = [Theme.Fire, Theme.Water, Theme.Wood],
        };
        return Pane(
                "Controls",
                DropDown("Sort", out view.sort, 274, arrow: true, "By level", "By grade", "By power"),
                KeyedDropDown("Season", out view.season),
                CountingLabel("Count", out view.counter).FontSize(34).FillWidth(),
                CountSlider("Slider", out view.slider, 290),
                Gauge("Bar").With(out view.bar),
                InputField<UIInputEx>("Input", "Your name", maxChars: 40).Width(274).Out(out view.input),
                LiveRow(
                    "Coins",
                    Pivot.Center,
                    6,
                    Icon("A", "icon_silver"),
                    Icon("B", "icon_ap").Hidden(),
                    Icon("C", "icon_crystal")
                ),
                Spacer(),
                DropDownOf("Plain", view.plain, 274),
                DropDownOf("Coloured", view.coloured, 274)
            )
            .Width(340);
    }

    /// <summary>
    /// The knight is tappable because a journey taps it by name; the archer is clipped to its 300
    /// by 200 window.
    /// </summary>
    private static Node FiguresPane(KitSheet view) =>
        Pane(
                "Figures",
                Figure("Knight", out view.knight).Tappable(),
                Well("Window", Figure("Archer", out view.archer, 240).Shift(0, -10)).Size(300, 200).Clipped()
            )
            .Size(392, 500);

    /// <summary>The ground of the screen, with pucks that bounce around a table in its bottom right corner.</summary>
    private static SceneObject World(KitSheet view)
    {
        // The collider takes the swatch's size, so pucks bounce where the rail is drawn.
        Node Wall(string name, float x, float y, Vector2 size) =>
            Group(name, Swatch("Rail", Theme.Gold).Size(size.X, size.Y))
                .At(x, y)
                .With<BoxCollider>(wall => wall.Size = new Vector3(size, 1));
        // Pucks start at x -90, 0 and 90. With a radius of 18 they do not overlap at the start.
        Node Puck(int index) =>
            Group($"Puck{index}", Icon(index == 0 ? "element_fire" : "element_water", PuckSize))
                .At(index * 90 - 90, 0)
                .With<SphereCollider>(shape => shape.Radius = PuckSize / 2)
                .With(out view.pucks[index]);

        // Rails are centred on the table's edges, so half their 12 units reach inwards. A puck's
        // middle therefore stays within 165 - 6 - 18 = 141 of the centre. The extra 12 in the
        // rail's length closes the corners.
        var (half, rail, post) = (TableSize / 2, new Vector2(TableSize.X + 12, 12), new Vector2(12, TableSize.Y));
        var table = Group(
            "Table",
            [
                Wall("Top", 0, half.Y, rail),
                Wall("Bottom", 0, -half.Y, rail),
                Wall("Left", -half.X, 0, post),
                Wall("Right", half.X, 0, post),
                .. Repeat(3, Puck),
            ]
        );
        // The camera's half height is half the screen's, so a unit here is as large as one in the
        // interface, and the table's place can be given in screen units.
        var world = Group("World", NightSky(), table.At(428, -256))
            .With<Camera>(camera =>
                (camera.HalfHeight, camera.LayerMask, camera.Clear) = (
                    Theme.ScreenHeight / 2,
                    1 << Layers.Default,
                    ClearMode.Color
                )
            )
            .With<ScreenBand>()
            .Build();
        // The camera draws only the Default layer, so the whole built tree is moved to it;
        // anything left on another layer would not appear in this camera.
        CommonTools.ChangeLayersRecursively(world.Transform, Layers.Default);
        world.Transform.LocalPosition = new Vector3(0, 0, 500);
        return world;
    }
}
