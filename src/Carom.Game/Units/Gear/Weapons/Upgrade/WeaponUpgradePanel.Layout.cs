/*
 * Builds the template of the weapon upgrade dialog, from top to bottom: the weapon with its stat
 * changes, the material and additive sockets beside the silver amount, the held stones with a
 * button to exchange them, and the cancel and upgrade buttons. Layout creates the view, and the
 * out arguments fill its fields while the tree is being built. StatLine, SetLine and Owned make
 * the rows that repeat. Once the tree is built, the stat block's height is recorded in the view,
 * and the root is returned.
 */
namespace Carom.Game.Units;

public sealed partial class WeaponUpgradePanel
{
    /// <summary>
    /// Used for both the name and the after column, so the main and the extra stat line up one
    /// below the other.
    /// </summary>
    private const float StatWidth = 110;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // This instance only collects references until With attaches it to the dialog. A control
        // whose out argument is dropped would leave its field unset.
        var view = new WeaponUpgradePanel();
        // The result is kept and not returned at once, because the stat block's position is read
        // after Build. In the additive socket the inner slot's collider is turned off, so that a
        // tap reaches the group around it, whose click opens the picker; the plus icon and its
        // label are shown while no additive is chosen. The dark overlay has the material slot's
        // size, 80, to cover it exactly, and starts hidden, as does the set bonus block beside the
        // stats. The cancel button fills two fields of the view from one node.
        var panel = Dialog(
                "WeaponUpgradePanel",
                Text("WEAPON_UPGRADE_TITLE"),
                DialogSize.Medium,
                Row(
                        WeaponSlot.Cell("DisplayWeaponSlot", WeaponSlotType.Display, out view.displayWeaponSlot, 120),
                        Column(
                                Heading("WeaponName", out view.uiWeaponName).Width(420),
                                Row(
                                        Column(
                                                "StatBlock",
                                                StatLine(
                                                    "Main",
                                                    out view.uiStatName,
                                                    out view.uiBeforeStat,
                                                    out view.uiAfterStat
                                                ),
                                                StatLine(
                                                        "Extend",
                                                        out view.uiStatName_1,
                                                        out view.uiBeforeStat_1,
                                                        out view.uiAfterStat_1
                                                    )
                                                    .Out(out view.extendStat)
                                            )
                                            .Gap(4)
                                            .Out(out view.objWeaponStrengthInfo),
                                        Column("SetBonus", SetLine(1), SetLine(2))
                                            .Gap(2)
                                            .Hidden()
                                            .Out(out view.weaponSetStrengthInfo)
                                    )
                                    .Gap(Theme.Gap)
                            )
                            .Gap(8)
                            .Items(Pivot.Left)
                    )
                    .Gap(Theme.WideGap),
                Row(
                        Group(
                            "Material",
                            RewardSlot("MaterialStrengthStone", out view.materialStrengthStone, 80),
                            Image("BlackAlpha", "white_round")
                                .Size(80)
                                .Tint(Theme.Shade)
                                .Hidden()
                                .Out(out view.blackAlpha)
                        ),
                        Column(
                                "MaterialInfo",
                                Caption("MaterialName", out view.materialName).Width(160),
                                Amount("MaterialCount", out view.materialCount, "").Width(160)
                            )
                            .Gap(2),
                        Group(
                                "Additive",
                                RewardSlot("AdditiveSlot", out view.additiveSlot, 80)
                                    .With<BoxCollider>(area => area.Enabled = false),
                                Column(
                                        "Empty",
                                        Icon("Plus", "icon_plus", 30),
                                        Caption("Label", Text("WEAPON_ADDITIVE_SOCKET")).Width(76)
                                    )
                                    .Gap(2)
                                    .Out(out view.additiveEmpty)
                            )
                            .Size(80)
                            .Framed("frame_slot")
                            .Tappable()
                            .OnClick(view, nameof(OnAdditiveButton))
                            .Pressable(),
                        Spacer(),
                        Icon("icon_silver", Theme.SmallIcon),
                        Amount("Silver", out view.uiSilver, "0").Width(110).Align(Pivot.Left)
                    )
                    .Gap(8)
                    .Width(640),
                Row(
                        Pill(
                                "Stones",
                                Owned("strengthstone_1", out view.bronzeStoneCount),
                                Owned("strengthstone_2", out view.silverStoneCount),
                                Owned("strengthstone_3", out view.goldStoneCount)
                            )
                            .Gap(10),
                        Spacer(),
                        SecondaryButton("ChangeButton", Text("STONE_EXCHANGE"), view, nameof(OnChangeStrengthStone))
                            .Small()
                            .Out(out view.changeButton)
                    )
                    .Width(640),
                Row(
                        "Buttons",
                        PlainButton("CancelButton", Text("CANCEL_BUTTON"), view, nameof(OnCancel))
                            .With<BackButtonManager>()
                            .Out(out view.cancelLabel)
                            .Out(out view.objCancelButton),
                        PrimaryButton("StrengthButton", Text("WEAPON_UPGRADE"), view, nameof(OnSafetyStrengthButton))
                            .Out(out view.objStrengthButton)
                    )
                    .Gap(Theme.WideGap)
            )
            .With(view)
            .Build();
        // The block's column holds the extra stat's line below the main one, so the block stays where it is built: a
        // fixed height moved a two-stat weapon's lines down over the whetstone's name.
        view.extendStatPos = view.objWeaponStrengthInfo.Transform.LocalPosition.Y;
        // The view is already attached to this root, so the position stored above goes with the
        // template.
        return panel;
    }

    /// <summary>
    /// One stat's change, as name, old value, arrow and new value. The values start empty, and the
    /// labels return through out arguments because the main and the extra line fill different
    /// fields. Only the extra line is itself kept, as extendStat, so it can be handled apart from
    /// the main one.
    /// </summary>
    private static Node StatLine(string name, out Label title, out Label before, out Label after) =>
        Row(
                name,
                Body("Name", out title).Width(StatWidth),
                Amount("Before", out before, "").Width(70),
                Icon("arrow_right", 22),
                Amount("After", out after, "").Width(StatWidth).Tint(Theme.Good)
            )
            .Gap(6);

    /// <summary>
    /// These labels go into no field of the view, unlike those of StatLine. The row number in each
    /// name tells them apart, so row 2 holds StatName2, BeforeStat2, Arrow2 and AfterStat2; code
    /// that looks them up by name depends on this pattern.
    /// </summary>
    private static Node SetLine(int row) =>
        Row(
                Caption($"StatName{row}").Width(90),
                Caption($"BeforeStat{row}").Width(46),
                Icon($"Arrow{row}", "arrow_right", 18),
                Caption($"AfterStat{row}").Width(46).Tint(Theme.Good)
            )
            .Gap(4);

    /// <summary>
    /// One held stone's icon and count. The caller pairs each sprite with its own label, so the
    /// order in the pill, 1 to 3, must match bronze, silver and gold. The "0" shows until a real
    /// count is written.
    /// </summary>
    private static Node Owned(string sprite, out Label count) =>
        Row(Image("Icon", sprite).Size(28), Amount("Count", out count, "0").Look(Theme.CountText).Width(50)).Gap(2);
}
