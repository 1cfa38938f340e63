/*
 * Builds the node tree of a weapon cell and binds its parts to the fields of a new WeaponSlot
 * through out arguments. CellLayout offers the list version as a template, while other layouts
 * call Cell with their own kind and size and get the component back to fill later. Marks that
 * depend on the weapon or on selection mostly start hidden, and the drawing and selection code
 * switches them.
 */
namespace Carom.Game.Units;

public partial class WeaponSlot
{
    public const string CellTemplate = "Prefabs/UI/Weapon/WeaponSlotItem";

    /// <summary>
    /// The component is discarded here because it already travels with the node through With.
    /// </summary>
    [Template(CellTemplate)]
    private static SceneObject CellLayout() => Cell("WeaponSlotItem", WeaponSlotType.ListItem, out _).Build();

    /// <summary>A weapon cell of the given kind, for a layout that holds it in place.</summary>
    public static Node Cell(string name, WeaponSlotType kind, out WeaponSlot cell, float size = Theme.SlotSize)
    {
        // The local is needed because C# does not let a lambda capture an out parameter, and
        // WhenBuilt below uses it. The kind is set at creation, as OnWake picks the empty picture
        // by it.
        var view = cell = new WeaponSlot { slotType = kind };
        // The corner marks follow the cell's own size: set for the theme's slot, they stood past a smaller cell's rim.
        var half = size / 2;
        // For a size of 100, half is 50, which puts the class corner at (-34, 34) and the strength
        // at (28, 34). The icon, glow and silhouette have fixed sizes and do not shrink with the
        // cell. The glow's tween is fetched only once the node is built, because it is read from
        // the built object.
        return Group(
                name,
                Image("BG", out view.uiBG, "Slot_Empty_1").Fill(),
                Image("ColorBG", out view.uiSlotColorBG, "Slot_Empty_1").Fill().Alpha(0.5f),
                Icon("SlotTypeBG", out view.uiSlotTypeBG, "Icon_Equipment_Empty_0", 52),
                Image("Rare", out view.uiSlotRare, "glow").Size(110).Glowing().Blink(0.9f),
                Art("Icon", out view.uiIcon).Size(78).At(0, 4),
                Image("Specialization", out view.uiSpecialization, "weapon_equip_area01").Fill().Hidden(),
                Group("ClassBG", Icon("ClassIcon", out view.uiClassIcon, "Unit_CharacInfo_ClassIcon_6", 26))
                    .At(-half + 16, half - 16)
                    .Out(out view.classBg),
                Group(
                        "Strength",
                        Amount("Label", out view.uiStrenghGrade, "").Look(Theme.CountText).Tint(Theme.Light).Width(40)
                    )
                    .At(half - 22, half - 16)
                    .Out(out view.bgStrength),
                GradeStars(out view.classGrade).At(0, -half + 12),
                Amount("Count", out view.uiCount, "").Look(Theme.SmallCountText).Width(60).At(half - 30, -half + 26),
                Icon("Unusable", "icon_close", 30)
                    .Tint(Theme.Danger)
                    .At(half - 16, -half + 30)
                    .Hidden()
                    .Out(out view.unusableIcon),
                Icon("EvolutionMark", "arrow_up", 26)
                    .Tint(Theme.Good)
                    .At(-half + 16, -half + 30)
                    .Hidden()
                    .Out(out view.highGradeArrow),
                // Astride the top edge, clear of the strength in the corner below it.
                NewTag("newMark", compact: true).Pin(Pivot.Top, 0, -16).Hidden().Out(out view.newMark),
                Image("BlackAlpha", "white_round").Fill().Tint(Theme.Shade).Hidden().Out(out view.blackAlpha),
                Image("Select", out view.uiSlotSelect, "frame_select").Fill().Hidden(),
                Group(
                        "MultiSelect",
                        Image("Shade", "white_round").Fill().Tint(Theme.Shade),
                        Icon("Check", "icon_check", 48).Tint(Theme.Good)
                    )
                    .Fill()
                    .Hidden()
                    .Out(out view.multiSelectMark)
            )
            .Size(size)
            .Tappable()
            .With(view)
            .WhenBuilt(_ => view.uiSlotRareTween = view.uiSlotRare.Owner.Get<Tween>());
    }
}
