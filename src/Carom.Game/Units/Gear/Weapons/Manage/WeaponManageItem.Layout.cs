/*
 * Builds the card for one catalogue weapon and binds its parts to a new `WeaponManageItem`. From
 * left to right stand the icon with its grade stars, name and stat, the change in stat, the equip
 * area and the sale button. `SetInfo` fills the card afterwards.
 */
namespace Carom.Game.Units;

public sealed partial class WeaponManageItem
{
    public const float RowWidth = 800;

    /// <summary>The row's pitch in a list: its card is a small gap shorter, so that one card's lip stands clear of the next.</summary>
    public const float RowHeight = 104;

    private const float CardHeight = RowHeight - Theme.TightGap;
    /// <summary>
    /// The art is 84 - 12 = 72, which leaves 6 on each side when centred, and the stars sit at -84
    /// / 2 + 10 = -32, ten units in from the group's edge.
    /// </summary>
    private const float IconSize = 84;

    /// <summary>
    /// The unusable mark and the equip button share one place in the "Buttons" group. The mark
    /// starts hidden, and `SetInfo` shows one or the other by comparing the hero's grade with the
    /// weapon's.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new WeaponManageItem();
        return CardRow(
                "WeaponManageItem",
                Group(
                        "Weapon",
                        Image("BG", out view.uiWeaponBG, "Slot_Empty_1").Fill(),
                        Art("Icon", out view.uiIcon).Size(IconSize - 12),
                        GradeStars(out view.classGrade).At(0, -IconSize / 2 + 10)
                    )
                    .Size(IconSize),
                Column(Body("Name", out view.uiName).Width(300), Caption("Stat", out view.uiStat).Width(300))
                    .Items(Pivot.Left),
                Amount("AfterStat", out view.uiAfterStat, "").Width(80),
                Spacer(),
                Group(
                    "Buttons",
                    Row(
                            "Unusable",
                            Icon("Mark", "icon_close", 30).Tint(Theme.Danger),
                            Amount("GradeLabel", out view.uiGradeLabel, "").Width(50)
                        )
                        .Hidden()
                        .Out(out view.objUnusableMsg),
                    PrimaryButton("EquipButton", Text("WEAPON_EQUIP"), view, nameof(OnEquipButton))
                        .Small()
                        .Out(out view.objEquipButton)
                ),
                SecondaryButton("SaleButton", Text("SELL"), view, nameof(OnSaleButton)).Small()
            )
            .Gap(Theme.Gap)
            .Size(RowWidth, CardHeight)
            .With(view)
            .Build();
    }
}
