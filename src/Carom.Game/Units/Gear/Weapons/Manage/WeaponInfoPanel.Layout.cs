/*
 * Lays out the weapon info panel and fills the fields its behaviour updates. `Layout` stacks a
 * header with the slot's icon and the weapon's text, a block that holds either a caution or the
 * equip button, and a line with counts and the upgrade button. The four icons from `Arrow` lie in
 * one frame, and `DisplayArrow` later shows the one for the current slot.
 */
namespace Carom.Game.Units;

public sealed partial class WeaponInfoPanel
{
    private const float ArrowSize = 56;
    private const float CountWidth = 110;

    /// <summary>The panel, <paramref name="width"/> across: the slot and its weapon, a note, then counts and buttons.</summary>
    public static Node Layout(string name, out WeaponInfoPanel panel, float width)
    {
        var view = panel = new WeaponInfoPanel();
        // The frame and the row's gap take `ArrowSize` and one `TightGap`; the other two gaps
        // remain free beside the text, so the header stays within `width`.
        var textWidth = width - ArrowSize - 3 * Theme.TightGap;
        // The caution and the manage group share the "Blocks" group. The latter starts hidden, and
        // `UpdateWeaponInfoPanel` switches both in opposite directions, so one shows at a time.
        return Column(
                name,
                Row(
                        Group(
                                "Arrows",
                                Arrow("AttackArrow", WeaponSlotType.Attack, out view.uiAttackArrow),
                                Arrow("DefenseArrow", WeaponSlotType.Defense, out view.uiDefenseArrow),
                                Arrow("AccesoryArrow", WeaponSlotType.Accessory, out view.uiAccesoryArrow),
                                Arrow("RuneStoneArrow", WeaponSlotType.RuneStone, out view.uiRuneStoneArrow)
                            )
                            .Size(ArrowSize)
                            .Framed("frame_slot"),
                        Column(
                                Body("Name", out view.uiName).Width(textWidth),
                                Caption("Stat", out view.uiStat).Lines(2).Width(textWidth)
                            )
                            .Gap(2)
                            .Items(Pivot.Left)
                    )
                    .Gap(Theme.TightGap)
                    .FillWidth(),
                Group(
                        "Blocks",
                        Caption("Caution", Text("WEAPONINFO_CAUTION")).Width(width).Out(out view.objCaution),
                        Group(
                                "Manage",
                                PlainButton("EquipButton", Text("WEAPON_EQUIP"), view, nameof(OnEquipButton))
                                    .Small()
                                    .Out(out view.objEquipButton)
                            )
                            .Hidden()
                            .Out(out view.objManage)
                    )
                    .FillWidth(),
                Row(
                        Caption("PossibleEquipCount", out view.possibleEquipCount).Width(CountWidth),
                        Image("StoneIcon", "strengthstone_1").Size(26),
                        Caption("StoneCount", out view.stoneCount).Width(60),
                        Spacer(),
                        SecondaryButton("UpgradeButton", Text("WEAPON_UPGRADE"), view, nameof(OnUpgradeButton))
                            .Small()
                            .Out(out view.objUpgradeButton)
                    )
                    .Gap(4)
                    .FillWidth()
            )
            .Gap(6)
            .Width(width)
            .With(view);
    }

    /// <summary>
    /// The picture is picked by the enum's number: a kind of value 2 loads
    /// "Icon_Equipment_Empty_2", so renumbering `WeaponSlotType` would change the icons. At 56 - 14
    /// = 42 the icon is smaller than its frame. It starts hidden.
    /// </summary>
    private static Node Arrow(string name, WeaponSlotType kind, out Sprite arrow) =>
        Icon(name, out arrow, $"Icon_Equipment_Empty_{(int)kind}", ArrowSize - 14).Tint(Theme.Gold).Hidden();
}
