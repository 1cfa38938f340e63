namespace Carom.Game.Economy;

public partial class Discover
{
    // Three rows, the gaps between them and the faded edges of the list: three rows fit without scrolling.
    private const float ListHeight = 3 * DiscoverItemInfo.Height + 28;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new Discover();
        return Panel(
            "DiscoverPanel",
            view,
            Row(
                    "Top",
                    // The portrait takes the cell's place when shown.
                    Group(
                        "Thing",
                        WeaponSlot.Cell("WeaponSlot", WeaponSlotType.Display, out view.weaponSlot),
                        UnitDisplaySlot.Layout("UnitSlot", out view.unitDisplaySlot).Hidden(),
                        GradeStars(view)
                    ),
                    Paragraph("Info", out view.infoLabel).Width(440).Lines(4).Align(Pivot.Left)
                )
                .Gap(Theme.Gap)
        );
    }

    /// <summary>
    /// The guide's own row of the grade's stars, set for the grade it is given and kept hidden: the weapon's cell and
    /// the hero's portrait beside it carry the same stars, and two rows of them stood one under the other.
    /// </summary>
    protected static Node GradeStars(Discover view) => Image("Stars", "Icon_Star_1").Hidden().Out(out view.gradeStar);

    /// <summary>The frame that both guides share: what is sought on top, its sources below, and a close button.</summary>
    protected static SceneObject Panel(string name, Discover view, params Node[] top)
    {
        var list = new DiscoverItemView { itemPrefab = Resources.Require<SceneObject>(DiscoverItemInfo.TemplatePath) };
        view.discoverview = list;
        return Dialog(
                name,
                Text("DISCOVER_TITLE"),
                DialogSize.Medium,
                [
                    .. top,
                    ScrollList(
                            "WhereList",
                            ItemGrid("Grid", columns: 1, DiscoverItemInfo.Width, DiscoverItemInfo.Height + 6)
                                .Out(out list.grid)
                                .With(list)
                        )
                        .Size(DiscoverItemInfo.Width + 20, ListHeight)
                        .Out(out view.whereList)
                        .WhenBuilt(built => list.scroll = built.Get<ScrollView>()!),
                    CloseButton(view, nameof(CloseDiscover)).With<BackButtonManager>(),
                ]
            )
            .With(view)
            .Build();
    }
}
