namespace Carom.Game.Modes;

public sealed partial class PVPWarBaseSelectMapItem
{
    private const float CardWidth = 292;
    private const float CardHeight = 112;
    private const float PictureWidth = 108;

    /// <summary>The middle of the picture, from the card's middle: past the card's left padding of 16.</summary>
    private const float PictureX = -CardWidth / 2 + 16 + PictureWidth / 2;

    [Template(PVPWarBaseSelectScene.MapItemPath)]
    private static SceneObject Layout()
    {
        var view = new PVPWarBaseSelectMapItem();
        return CardRow(
                "PVPWarBaseSelectMapItem",
                // 108 wide, so the picture, the gap and the name's 140 keep to the card's side room: at 120 the longest
                // name, "Meadow Homestead", ran under the highlight's rim at the card's right edge.
                Art("MapTexture", out view.MapTexture).Size(PictureWidth, 72),
                Column(
                        // Two lines, so that a long name takes a second line at the size of the others, not shrinks.
                        Heading("MapName", out view.MapNameLabel).Look(Theme.RowHeadingText).Width(140).Lines(2),
                        Row("Attribute", Icon("AttributeIcon", out view.attributeIcon, "", Theme.SmallIcon))
                            .Out(out view.Attribute)
                    )
                    .Items(Pivot.Left)
                    .Gap(2),
                // In the lower corner, clear of a long name that fills its line.
                Icon("UseMark", "icon_check", Theme.IconSize)
                    .Pin(Pivot.BottomRight, 8, 8)
                    .Hidden()
                    .Out(out view.UseMark),
                Group(
                        "LockPanel",
                        Swatch("Shade", Theme.Shade).Size(CardWidth, CardHeight),
                        // Over the base's picture: in the card's middle the level stood on the base's name.
                        Column(
                                Icon("icon_lock", Theme.IconSize),
                                Amount("LevelLabel", out view.lockLevelLabel).Width(PictureWidth)
                            )
                            .At(PictureX, 0)
                    )
                    .Pin(Pivot.Center)
                    .Front(2)
                    .Hidden()
                    .Out(out view.LockPanel),
                Image("SelectFrame", "frame_select")
                    .Size(296, 116)
                    .Pin(Pivot.Center)
                    .Front(1)
                    .Hidden()
                    .Out(out view.SelectFrame)
            )
            .Size(CardWidth, CardHeight)
            .Pressable()
            .OnClick(view, nameof(OnClick))
            .Out(out view.bg)
            .With(view)
            .Build();
    }
}
