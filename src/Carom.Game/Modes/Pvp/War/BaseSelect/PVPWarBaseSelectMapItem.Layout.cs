namespace Carom.Game.Modes;

public sealed partial class PVPWarBaseSelectMapItem
{
    [Template(PVPWarBaseSelectScene.MapItemPath)]
    private static SceneObject Layout()
    {
        var view = new PVPWarBaseSelectMapItem();
        return CardRow(
                "PVPWarBaseSelectMapItem",
                // 108 wide, so the picture, the gap and the name's 140 keep to the card's side room: at 120 the longest
                // name, "Meadow Homestead", ran under the highlight's rim at the card's right edge.
                Art("MapTexture", out view.MapTexture).Size(108, 72),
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
                        Swatch("Shade", Theme.Shade).Size(292, 112),
                        Row(Icon("icon_lock", Theme.IconSize), Amount("LevelLabel", out view.lockLevelLabel).Width(60))
                            .Gap(4)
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
            .Size(292, 112)
            .Pressable()
            .OnClick(view, nameof(OnClick))
            .Out(out view.bg)
            .With(view)
            .Build();
    }
}
