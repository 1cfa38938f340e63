namespace Carom.Game.Economy;

public sealed partial class CommonEventTitleItem
{
    public const float Width = 212;
    public const float Height = 84;

    /// <summary>The tab's picture is drawn at this size; the tab shows it a little smaller.</summary>
    public const int PictureWidth = 260;
    public const int PictureHeight = 100;

    /// <summary>
    /// The name's room: from the widest emblem's right edge (the emblems stand in the picture's left 40 %) to the
    /// picture's inner rim, so that the longest word of every event's name fits at the tabs' one size.
    /// </summary>
    private const float NameLeft = -24;

    private const float NameRight = Width / 2 - 8;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new CommonEventTitleItem();
        return Tab(
                "CommonEventTitleItem",
                view,
                nameof(OnClick),
                out view._Button,
                out view._Image,
                out view._BlackCover,
                out view._Name,
                Image("SelectionMark", "frame_select").Size(Width, Height).Hidden().Out(out view._SelectionMark),
                AlarmDot("NewMark").Pin(Pivot.TopRight, 2, 2).Hidden().Out(out view._NewMark)
            )
            .Build();
    }

    /// <summary>
    /// A tab of an event strip: its picture with the event's name beside the picture's emblem, a cover that darkens
    /// it, and whatever marks it carries.
    /// </summary>
    internal static Node Tab(
        string name,
        Component view,
        string onClick,
        out SceneObject button,
        out Picture image,
        out Widget cover,
        out Label eventName,
        params IEnumerable<Node> marks
    ) =>
        Group(
                name,
                Group(
                        "Button",
                        [
                            Art("Image", out image).Size(Width - 8, Height - 8),
                            // The cover darkens the tab's picture under its name: over the name too, an unchosen
                            // package's name stood dark on dark, too faint to read.
                            Image("BlackCover", "white_round")
                                .Tint(Theme.Shade)
                                .Size(Width - 8, Height - 8)
                                .Out(out cover),
                            Heading("Name", out eventName)
                                .Look(Theme.TabNameText)
                                .Lines(2)
                                .Width(NameRight - NameLeft)
                                .At((NameLeft + NameRight) / 2, 0),
                            .. marks,
                        ]
                    )
                    .Size(Width, Height)
                    .OnClick(view, onClick)
                    .Pressable()
                    .With<DragForwarder>()
                    .Out(out button)
            )
            .Size(Width, Height)
            .With(view);
}
