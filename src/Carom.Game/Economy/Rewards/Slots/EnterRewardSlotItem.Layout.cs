/*
 * Lays out the item tile and hands its widgets to the fields that the fill methods write to. One
 * method serves both sizes. The frame, star and filter icon start hidden, because the fill decides
 * from the item whether they show.
 */
namespace Carom.Game.Economy;

public sealed partial class EnterRewardSlotItem
{
    [Template(SlotLook.Normal + "_Item"), Template(SlotLook.Normal + "_Item2"), Template(SlotLook.InShop + "_Item")]
    private static SceneObject NormalLayout() => Layout(isSmall: false);

    [Template(SlotLook.Small + "_Item")]
    private static SceneObject SmallLayout() => Layout(isSmall: true);

    /// <summary>
    /// The small tile centres its picture and puts the name aside. The normal one lifts the picture
    /// by 8, since its name or count lies inside the tile at -30 and may run to two lines.
    /// </summary>
    private static SceneObject Layout(bool isSmall)
    {
        // The view must exist before the tree, because the out arguments write straight into its
        // fields; With then attaches it to the tile.
        var view = new EnterRewardSlotItem();
        return SlotLook
            .Tile(
                "Item",
                out view.bg,
                Art("Icon", out view.uiIcon).Size(72).At(0, isSmall ? 0 : 8),
                Image("Frame", "frame_pill").Size(80, 26).At(0, -31).Hidden().Out(out view.frame),
                Icon("Star", out view.starImage, "Icon_Star_s_0", 20).Hidden(),
                SlotLook.Footer("Grade", out view.itemGradeLabel),
                isSmall
                    ? SlotLook.Aside("Label", out view.itemNameLabel)
                    : Amount("Label", out view.itemNameLabel, "")
                        .Look(Theme.SlotCountText)
                        .Size(Theme.SlotSize - 8, 30)
                        .With<Label>(label => label.MaxLineCount = 2)
                        .At(0, -30),
                Group(
                        "Filter",
                        Icon("property", out view.filterProperty, "boss_info_fire", Theme.SmallIcon),
                        Group("class", Icon("icon", out view.filterClass, UnitFace.ClassIconName(0), Theme.SmallIcon)),
                        Amount("race", out view.filterRace, "").Look(Theme.MarkText).Width(48)
                    )
                    .At(-28, 31)
                    .Hidden()
                    .Out(out view.itemFilterIcon)
            )
            .With(view)
            .Build();
    }
}
