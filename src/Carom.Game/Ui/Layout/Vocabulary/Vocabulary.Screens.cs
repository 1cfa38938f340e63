namespace Carom.Game.Ui;

public static partial class Vocabulary
{
    private const float CameraReach = 2;
    private const float CameraOrder = 10;
    private const float DialogDistance = 100;
    private const float BeyondAnyScreen = 8000;
    private const float DialogPadding = 32;
    private const float RibbonHeight = 56;

    /// <summary>The room between the things a dialog's column holds.</summary>
    public const float DialogGap = 20;

    /// <summary>"UI Root" with its "UI Camera", under which the children lie on a screen of the design size.</summary>
    public static Node ScreenRoot(params IEnumerable<Node> children) =>
        UiRootOf("UI Root", UiCamera("UI Camera", children));

    /// <summary>An interface root under another name, or with more children than one camera.</summary>
    public static Node UiRootOf(string name, params IEnumerable<Node> children) =>
        Group(name, children).Size(Theme.ScreenWidth, Theme.ScreenHeight).With<UiRoot>(root => root.ApplyScale());

    /// <summary>A camera that draws the interface over the world and takes its input.</summary>
    public static Node UiCamera(string name, params IEnumerable<Node> children) =>
        Group(name, children)
            .Size(Theme.ScreenWidth, Theme.ScreenHeight)
            .With<Camera>(camera =>
            {
                (camera.Near, camera.Far) = (-CameraReach, CameraReach);
                (camera.Order, camera.Clear) = (CameraOrder, ClearMode.Keep);
                camera.LayerMask = 1 << Layers.Ui;
            })
            .With<EventCamera>()
            .With<ScreenBand>();

    /// <summary>Keeps its children just inside a corner or edge of the screen, whatever shape the window has.</summary>
    public static Node Anchored(string name, Pivot where, params IEnumerable<Node> children) =>
        Group(name, children)
            .Pin(where)
            .Origin(where)
            .Items(where)
            .Pad(where == Pivot.Center ? 0 : Theme.Margin)
            .With<Anchor>(anchor => anchor.Side = Enum.Parse<AnchorSide>(where.ToString()));

    /// <summary>A picture that covers the screen, behind later siblings. Without a path, code supplies the texture.</summary>
    public static Node Backdrop(string name, string? texturePath = null) =>
        Art(name, texturePath)
            .Fill()
            .Pin(Pivot.Center)
            .With<Stretch>(stretch =>
                (stretch.Style, stretch.InitialSize) = (
                    StretchStyle.FillKeepingRatio,
                    new Vector2(Theme.ScreenWidth, Theme.ScreenHeight)
                )
            );

    /// <summary>A <see cref="Backdrop"/> that shows one of the downloaded backgrounds, such as "pve_bg_1".</summary>
    public static Node Scenery(string name, string assetName) =>
        Backdrop(name).With<UIBackground>(backdrop => backdrop.image_name = assetName);

    /// <summary>A plain night sky that covers the screen, for screens without scenery.</summary>
    public static Node NightSky(string name = "Background") =>
        Group(
                name,
                Swatch("Sky", Theme.Night).Size(BeyondAnyScreen),
                Image("Glow", "glow").Size(2200, 1500).Tint(Theme.Dusk).Alpha(0.8f)
            )
            .Pin(Pivot.Center);

    /// <summary>Darkens the whole screen and swallows the taps aimed at it.</summary>
    public static Node Dimmer(string name = DialogParts.Dimmer) =>
        Swatch(name, Theme.Shade).Size(BeyondAnyScreen).Pin(Pivot.Center).Tappable();

    /// <summary>
    /// The root of a popup: in front of the screen, over a "Dimmer", growing into place when shown, and hiding the title
    /// ribbon and close button of a popup that it stands over.
    /// </summary>
    public static Node Modal(string name, params IEnumerable<Node> children) => Modal(name, out _, children);

    /// <summary>A <see cref="Modal(string, IEnumerable{Node})"/> whose dimmer code fades or switches off.</summary>
    public static Node Modal(string name, out Sprite shade, params IEnumerable<Node> children)
    {
        var dimmer = Dimmer().Out(out shade);
        return Column(name, children.Prepend(dimmer))
            .Hug()
            .Pin(Pivot.Center)
            .Front(DialogDistance)
            .With<Panel>()
            .With<DialogEntrance>()
            .With<PopupCover>(cover => cover.dimmer = dimmer.Object);
    }

    /// <summary>
    /// A framed popup whose content runs down from the title. Its own children are its <see cref="DialogParts"/>,
    /// "Dimmer", "Frame", "Ribbon" and "Title"; the content follows directly under the root.
    /// </summary>
    public static Node Dialog(string name, Words title, DialogSize size, params IEnumerable<Node> content) =>
        Dialog<Label>(name, title, out _, size, content);

    /// <summary>
    /// A <see cref="Dialog(string, Words, DialogSize, IEnumerable{Node})"/> whose title is written later, through its
    /// label or its text key.
    /// </summary>
    public static Node Dialog<T>(
        string name,
        Words title,
        out T titleLabel,
        DialogSize size,
        params IEnumerable<Node> content
    )
        where T : Component? => Dialog(name, title, out titleLabel, out _, size, content);

    /// <summary>
    /// A <see cref="Dialog{T}(string, Words, out T, DialogSize, IEnumerable{Node})"/> whose frame the popup also
    /// measures or resizes.
    /// </summary>
    public static Node Dialog<T>(
        string name,
        Words title,
        out T titleLabel,
        out Sprite frame,
        DialogSize size,
        params IEnumerable<Node> content
    )
        where T : Component? => Dialog(name, title, out titleLabel, out frame, out _, size, content);

    /// <summary>
    /// A <see cref="Dialog{T}(string, Words, out T, out Sprite, DialogSize, IEnumerable{Node})"/> whose dimmer code
    /// also switches off or shows, as <see cref="Modal(string, out Sprite, IEnumerable{Node})"/> hands it over.
    /// </summary>
    public static Node Dialog<T>(
        string name,
        Words title,
        out T titleLabel,
        out Sprite frame,
        out Sprite shade,
        DialogSize size,
        params IEnumerable<Node> content
    )
        where T : Component? =>
        Modal(
                name,
                out shade,
                [
                    Image(DialogParts.Frame, out frame, "frame_dialog").Fill().Pin(Pivot.Center),
                    TopRibbon(title, MathF.Min((int)size - 160, 480)).Out(out titleLabel),
                    .. content,
                ]
            )
            .Width((int)size)
            .Pad(DialogPadding, DialogPadding + RibbonHeight / 2 - 4, DialogPadding, DialogPadding - 4)
            .Gap(DialogGap);

    /// <summary>A dialog of a set height whose content starts that much nearer its ribbon, for more room under it.</summary>
    public static Node NearerTheRibbon(this Node dialog, float less) =>
        dialog.Pad(DialogPadding, DialogPadding + RibbonHeight / 2 - 4 - less, DialogPadding, DialogPadding - 4);

    /// <summary>How wide a dialog's content may be, inside its frame's padding.</summary>
    public static float DialogInside(DialogSize size) => (int)size - 2 * DialogPadding;

    /// <summary>How wide a dialog must be for content of that width inside its frame's padding.</summary>
    public static float DialogAround(float inside) => inside + 2 * DialogPadding;

    /// <summary>A <see cref="TitleRibbon"/> laid across the top edge of the frame that it names.</summary>
    public static Node TopRibbon(Words title, float width) =>
        TitleRibbon(title, width).Pin(Pivot.Top, 0, -RibbonHeight / 2 + 6);

    /// <summary>A "Ribbon" that carries a "Title"; both hide while another popup stands over their own.</summary>
    public static Node TitleRibbon(Words title, float width) =>
        Overlay(Heading(DialogParts.Title, title).Look(Theme.PanelHeadingText).FillWidth().With<CoveredPart>())
            .Behind(Image(DialogParts.Ribbon, "ribbon_title").With<CoveredPart>())
            .Size(width, RibbonHeight)
            .Pad(44, 0, 44, 10);

    /// <summary>A column in a large frame: one area of a screen.</summary>
    public static Node Pane(string name, params IEnumerable<Node> children) =>
        Column(name, children).Framed("frame_panel").Pad(20);

    /// <summary>A column on a raised card: one thing among several.</summary>
    public static Node Card(string name, params IEnumerable<Node> children) =>
        Column(name, children).Framed("frame_card").Pad(16, 14, 16, 16);

    /// <summary>A row on a raised card: one entry of a list.</summary>
    public static Node CardRow(string name, params IEnumerable<Node> children) =>
        Row(name, children).Framed("frame_card").Pad(16, 12, 16, 14).Items(Pivot.Left);

    /// <summary>A column in a sunken frame: details, or the bed of a list.</summary>
    public static Node Well(string name, params IEnumerable<Node> children) =>
        Column(name, children).Framed("frame_inset").Pad(14);

    /// <summary>A row in a dark capsule, usually an icon and an amount.</summary>
    public static Node Pill(string name, params IEnumerable<Node> children) =>
        Row(name, children).Framed("frame_pill").Pad(12, 0, 16, 0).Gap(PillGap).MinSize(0, 40);

    /// <summary>The room between the things a pill holds, such as a coin and its price.</summary>
    public const float PillGap = 8;

    /// <summary>A square frame for an item or a portrait.</summary>
    public static Node ItemFrame(string name, params IEnumerable<Node> children) =>
        Group(name, children).Framed("frame_slot").Size(Theme.SlotSize).Pad(8);

    /// <summary>A red mark on its parent's top right corner, with room in its "Label" for a count.</summary>
    public static Node Badge(string name, Words count = default) =>
        Group(name, Amount("Label", count).Look(Theme.TagText).FillWidth())
            .Framed("badge")
            .Size(BadgeSide)
            .Pad(3, 0, 3, 1)
            .Pin(Pivot.TopRight, -8, -8);

    /// <summary>The height of a badge, and the width of a round one.</summary>
    public const float BadgeSide = 30;

    private const float LevelBadgeWidth = 50;

    /// <summary>
    /// A red mark wide enough for a skill's level ("Lv.3", "MAX"), which the round one squeezed to three quarters of its
    /// size; "MAX" keeps clear of the rim where the field's rounded ends narrow it.
    /// </summary>
    public static Node LevelBadge(string name = "Level") => Badge(name).Width(LevelBadgeWidth);

    /// <summary>
    /// A red mark as wide as a level's for a count out of a most ("4/5"), which the round one squeezed, sitting on its
    /// parent's top rim: at the corner it stood on the end of a button's words.
    /// </summary>
    public static Node CountBadge(string name = "Count") =>
        Badge(name).Width(LevelBadgeWidth).Pin(Pivot.TopRight, -4, -BadgeSide / 2 - 4);

    public static Node Divider(string name = "Divider") => Image(name, "divider").FillWidth();
}
