/*
 * Lays out a sample screen and two dialogs, and writes what the wired controls report to a status
 * line, so that a journey can read back which handler ran and with what value. Layout describes
 * the screen as nodes: its helpers wire handlers by name to one instance and store some of the
 * controls in that instance's fields, and the instance is then attached to the root. The dialogs
 * are templates, found by path and cloned under the main camera. One list of things fills both the
 * screen's list and the gallery's strip.
 */
namespace Carom.Journeys;

/// <summary>A screen and two dialogs that use nearly every word of the layout vocabulary.</summary>
public sealed class WidgetSheet : Behaviour
{
    public const string SceneName = "WidgetSheet";
    public const string DialogPath = "Tests/WidgetDialog";
    public const string GalleryPath = "Tests/WidgetGallery";

    /// <summary>
    /// These fields stay null until Layout runs, when the node builders fill them through out
    /// arguments. The handlers below and the journey read them without a check.
    /// </summary>
    public Label status = null!;
    public Grid rows = null!;
    public ImageButton lockedButton = null!;

    /// <summary>
    /// Each word serves as a node's name, as shown text and as the end of an icon's name, so a new
    /// thing needs an "icon_" picture too. The order counts as well: the journey expects the gift,
    /// being last, to start out of reach in both the list and the strip.
    /// </summary>
    private static readonly string[] Things = ["chest", "potion", "key", "rune", "book", "map", "crown", "gift"];

    private void OnOpenDialog() => Resources.Require<SceneObject>(DialogPath).Clone(EventCamera.Main!.Transform);

    /// <summary>
    /// The row is named after its thing and the button hangs straight under it, so the parent's
    /// name tells what was taken: "gift/Take" gives "Took gift". A named node put between the two
    /// would show its own name instead.
    /// </summary>
    private void OnTake(SceneObject button) => status.Text = $"Took {button.Transform.Parent!.Name}";

    /// <summary>
    /// One decimal hides how far a tap falls from the exact middle: 0.52 still reads "Volume 0.5".
    /// </summary>
    private void OnVolume(float volume) => status.Text = $"Volume {volume:F1}";

    private void OnName(string name) => status.Text = $"Hello, {name}";

    /// <summary>
    /// The instance is made before any node, because the nodes take it as the target of their
    /// handlers and write into its fields while they are being described. It joins the scene only
    /// at the end, when it is attached to the root.
    /// </summary>
    [SceneLayout(SceneName)]
    private static SceneObject[] Layout()
    {
        var view = new WidgetSheet();
        var root = ScreenRoot(
            NightSky(),
            Anchored("AnchorTopLeft", Pivot.TopLeft, Row(IconButton("Back", "icon_back"), Title("Title", "Widgets"))),
            Anchored(
                "AnchorTopRight",
                Pivot.TopRight,
                Row(
                    Pill("Silver", Icon("icon_silver", 34), Amount("Label", "128,400").Width(100).Align(Pivot.Right)),
                    Pill("Crystal", Icon("icon_crystal", 34), Amount("Label", "950").Width(70).Align(Pivot.Right)),
                    IconButton("Settings", "icon_gear").Add(Badge("New", "3").Pin(Pivot.TopRight, -4, -4))
                )
            ),
            Row(ControlsPane(view), ListPane(view)).Size(1248, 510).Gap(16).Shift(0, 12),
            Anchored(
                "AnchorBottomLeft",
                Pivot.BottomLeft,
                Row(
                    MenuButton("Shop", "icon_shop", "Shop"),
                    MenuButton("Quests", "icon_quest", "Quests"),
                    MenuButton("Guild", "icon_guild", "Guild")
                )
            ),
            Anchored("AnchorBottom", Pivot.Bottom, Body("Status", out view.status, "Ready").Size(400, 64)),
            Anchored(
                "AnchorBottomRight",
                Pivot.BottomRight,
                PrimaryButton("Open", "Open a dialog", view, nameof(OnOpenDialog))
            )
        );
        return [root.With(view).Build()];
    }

    /// <summary>
    /// Volume and Name report to the view, and Locked is handed out to it so that the journey can
    /// enable the button later. Music and Sound are toggled apart from each other, while Slow and
    /// Fast share a radio group, where checking one clears the other. The gauge at 0.72 agrees with
    /// its words, 720 of 1,000; the one at 0.04 shows a bar that is nearly empty.
    /// </summary>
    private static Node ControlsPane(WidgetSheet view) =>
        Pane(
                "Controls",
                Row(
                    Heading("Heading", "Heading"),
                    Body("Body", "Body with [F2B84B]colour[-] ★"),
                    Spacer(),
                    Caption("Caption", "A quiet caption")
                ),
                Divider(),
                Row(
                    PrimaryButton("Primary", "Battle").Leading(Icon("icon_battle")),
                    SecondaryButton("Secondary", "Evolve"),
                    DangerButton("Danger", "Sell"),
                    IconButton("Help", "icon_help", look: ButtonLook.Primary)
                ),
                Row(
                    PlainButton("Plain", "Cancel").Small(),
                    PrimaryButton("Locked", "Locked").Small().Disabled().Out(out view.lockedButton),
                    // Narrow enough that its words shrink, not so narrow that they shrink past reading.
                    SecondaryButton("Narrow", "Shrinks when too long").Small().Width(185),
                    Button("Price", ButtonLook.Secondary, Icon("icon_crystal", 30), ButtonLabel("Label", "300")).Small()
                ),
                Row(
                    Toggle("Music", "Music").Checked(),
                    Toggle("Sound", "Sound"),
                    Spacer(),
                    RadioGroup(Row("Speed", RadioButton("Slow", "Slow").Checked(), RadioButton("Fast", "Fast")))
                ),
                Row(
                    ValueSlider("Volume").Value(0.6f).OnChange(view, nameof(OnVolume)),
                    InputField("Name", "Your name", 12).FillWidth().OnChange(view, nameof(OnName))
                ),
                Row(
                    ItemFrame(
                        "Item",
                        Icon("icon_potion", 72).Filled(FillDirection.Radial360, 0.8f),
                        Amount("Count", "x12").Pin(Pivot.BottomRight, 8, 4)
                    ),
                    Column(
                            Gauge("Exp", "bar_fill_gold", Amount("Label", "720 / 1,000").FontSize(15))
                                .FillWidth()
                                .Value(0.72f),
                            Gauge("Health", "bar_fill_green").FillWidth().Value(0.04f),
                            Row(Repeat(5, i => Icon($"Star{i}", "Icon_Star_0", Theme.SmallIcon))).Gap(0)
                        )
                        .Gap(6)
                        .Items(Pivot.Left),
                    Spinner()
                )
            )
            .Width(720)
            .FillHeight()
            .Items(Pivot.TopLeft);

    /// <summary>
    /// The controls' 720 and the gap of 16 leave 512 of the row's 1248 for this pane. Eight cells
    /// of 100 need a height of 800 where the whole row has 510, so the list has to scroll. The gap
    /// of -2 lets the tabs and the pane below them overlap by 2 units instead of standing apart.
    /// </summary>
    private static Node ListPane(WidgetSheet view) =>
        Column(
                RadioGroup(
                        TabBar(
                            "Tabs",
                            RadioTab("Items", "Items").Checked(),
                            RadioTab("Runes", "Runes"),
                            RadioTab("Gifts", "Gifts")
                        )
                    )
                    .Pad(20, 0),
                Pane(
                        "Pane",
                        ScrollList(
                            "List",
                            ItemGrid("Grid", 1, 466, 100, Things.Select(thing => ThingRow(view, thing)))
                                .Out(out view.rows)
                        )
                    )
                    .Pad(16, 12)
            )
            .Gap(-2)
            .Items(Pivot.Left);

    /// <summary>
    /// A row of 94 in a cell of 100 leaves 6 between neighbours. The Take buttons all call the same
    /// handler, which is given the button pressed and so needs no thing passed to it. The column
    /// around the name and the note has no name of its own and so adds nothing to their paths.
    /// </summary>
    private static Node ThingRow(WidgetSheet view, string thing) =>
        CardRow(
                thing,
                ItemFrame("Item", Icon($"icon_{thing}", 52)).Size(68),
                Column(Heading("Name", $"Old {thing}").FontSize(22).FillWidth(), Caption("Note", "Expires in 3 days"))
                    .Gap(0)
                    .Items(Pivot.Left),
                SecondaryButton("Take", "Take", view, nameof(OnTake)).Small()
            )
            .FillWidth()
            .Height(94);

    /// <summary>
    /// The cells fill two columns row by row, so the captions come first and each value falls under
    /// its own: 50 under Now, 60 under After. The journey finds the confirming button by its node's
    /// name, Ok, and not by its word, Expand.
    /// </summary>
    [Template(DialogPath)]
    private static SceneObject DialogLayout() =>
        Dialog(
                "WidgetDialog",
                "Expand storage",
                DialogSize.Small,
                Paragraph(
                    "Message",
                    "Your storage is full. Make room for [F2B84B]10 more heroes[-], so that nobody has to wait outside in the rain?"
                ),
                Well(
                    "Details",
                    Cells(
                            2,
                            Caption("Now", "Now"),
                            Caption("After", "After"),
                            Heading("NowValue", "50"),
                            Heading("AfterValue", "60").Tint(Theme.Good)
                        )
                        .Gap(2)
                        .FillWidth()
                ),
                Pill("Cost", Icon("icon_silver", 34), Amount("Label", "12,000")),
                Row(PlainButton("Cancel", "Cancel"), PrimaryButton("Ok", "Expand")),
                CloseButton()
            )
            .Build();

    /// <summary>
    /// The strip's eight cards of 150 take at least 1200 in width, which is why the last one must
    /// be dragged into view. The table measures its rows, unlike the screen's grid with its fixed
    /// cells, so the long paragraph may take two lines without covering the next. Dialog makes the
    /// title node itself, so its tint is set by looking that child up by name.
    /// </summary>
    [Template(GalleryPath)]
    private static SceneObject GalleryLayout() =>
        Dialog(
                "WidgetGallery",
                "Treasury",
                DialogSize.Large,
                TabBar(
                    "Tabs",
                    TabButton("First", "Chosen").Disabled(),
                    TabButton("Second", "Other").Add(Badge("New", "!"))
                ),
                Well("Bed", ScrollStrip("Strip", Things.Select(ThingCard)).Height(190)),
                Row(
                    Group("Prize", Halo("Halo", Theme.Gold, 220), Icon("icon_chest", 96).Bob()).Size(160, 120).PopIn(),
                    Pane(
                            "Notes",
                            ScrollList(
                                "Scroll",
                                ItemTable("Table")
                                    .Add(
                                        Paragraph("Short", "A table measures its rows."),
                                        Paragraph(
                                            "Long",
                                            "So a row that needs two lines, like this one does at this width, pushes down the next."
                                        ),
                                        Paragraph("Last", "And so on.")
                                    )
                            )
                        )
                        .Pad(20, 8)
                        .Height(130),
                    ItemRow("Stars", 34, 34, centered: true)
                        .Add(Repeat(3, i => Embed(Icon($"Star{i}", "Icon_Star_0", 32).Build())))
                        .Width(120)
                ),
                CloseButton()
            )
            .Child("Title", title => title.Tint(Theme.Light))
            .Build();

    /// <summary>
    /// The card itself is pressable and holds no button, so the journey aims at "Strip/gift" and
    /// not at a child of it. Its width is fixed, while its height comes from the strip.
    /// </summary>
    private static Node ThingCard(string thing) =>
        Card(
                thing,
                Icon($"icon_{thing}", 72),
                Body("Name", thing),
                Pill("Price", Icon("icon_crystal", 26), Amount("Label", "40"))
            )
            .Gap(4)
            .Width(150)
            .FillHeight()
            .Pressable();
}
