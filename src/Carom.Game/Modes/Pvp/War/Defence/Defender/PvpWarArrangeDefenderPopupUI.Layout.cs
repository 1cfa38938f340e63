/*
 * Builds the widget tree of the defender popup and hands its parts to the view. Layout makes the
 * dialog, with the chosen unit's card on the left and the unit list with its two buttons on the
 * right; Card makes the left side and uses Stat for each of its value rows. Some parts reach the
 * view's fields as the tree is put together, while the passive skill cells, weapon cells and
 * tooltip marker are looked up later by name. The texts and icons set on the card are only
 * starting values, since UpdateInfo writes the chosen unit's own over them.
 */
namespace Carom.Game.Modes;

public sealed partial class PvpWarArrangeDefenderPopupUI
{
    private const int ListColumns = 5;
    private const int ListRows = 3;
    /// <summary>
    /// Three measures follow from this width: the card itself, the hint at 440 - 40 = 400, and the
    /// tooltip marker at -440 / 2 + 20 = -200, so changing it moves all of them together.
    /// </summary>
    private const float CardWidth = 440;
    private const float SkillSize = 60;
    /// <summary>
    /// FitPortrait divides this by the figure's own size to get the normal scale, and goes below it
    /// only when a pose would reach the stats. The portrait's group is 160 by 170, so a larger
    /// value here needs a larger group too.
    /// </summary>
    private const float PortraitSize = 150;

    /// <summary>
    /// Bound to the same path that Show passes to Open, so both must keep using TemplatePath.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The view is made first because the tree below writes into its fields through out
        // arguments and wires clicks to its methods by name. The same instance is then attached
        // with With(view); attaching another one would leave the popup with null widgets.
        var view = new PvpWarArrangeDefenderPopupUI();
        // The card and the hint share one group because they take turns: SetVisibleCharacter shows
        // the hint just when no unit is chosen and hides the card's contents then. The close
        // button goes through OnOk, so leaving this way also runs the caller's callback.
        return Dialog(
                "PvpWarArrangeDefenderPopupUI",
                Text("PVPWAR_DEFENDER_TITLE"),
                DialogSize.Wide,
                Row(
                        "Contents",
                        Group(
                            "CharacterCard",
                            Card(view),
                            Body("PickHint", Text("PVPWAR_DEFENDER_PICK")).Width(CardWidth - 40).Out(out view.pickHint)
                        ),
                        Column(
                                UnitInventory.Panel(out view.unitInventory, ListColumns, ListRows),
                                Row(
                                        "Buttons",
                                        DangerButton(
                                                "ReleaseButton",
                                                Text("PVPWAR_DEFENDER_RELEASE"),
                                                view,
                                                nameof(OnRelease)
                                            )
                                            .Out(out view.releaseButton),
                                        PrimaryButton(
                                                "ArrangeButton",
                                                Text("PVPWAR_DEFENDER_ARRANGE"),
                                                view,
                                                nameof(OnArrange)
                                            )
                                            .Out(out view.arrangeButton)
                                    )
                                    .Gap(Theme.Gap)
                            )
                            .Gap(Theme.Gap)
                            // As wide as the list, so that the sort button stands over its first cell.
                            .Hug()
                    )
                    .Gap(Theme.Gap)
                    .Items(Pivot.Top),
                CloseButton(view, nameof(OnOk)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }

    /// <summary>
    /// Node names here are part of the contract with the drawing code. UpdateSkill finds passive
    /// cells as "Skills/Slot0/SkillInfo" and so on, and skips a slot whose cell is missing, so a
    /// renamed node goes blank without an error. A tap on a passive cell reports "SkillInfo", and
    /// OnSkillIconClick then reads the parent's "Slot0" to learn which skill was meant. Weapon
    /// cells follow the order of WeaponKinds, the index that UpdateEquipWeapon uses to fill them.
    /// </summary>
    private static Node Card(PvpWarArrangeDefenderPopupUI view) =>
        Column(
                "Character",
                Row(
                        Group(
                                "Portrait",
                                Figure("CharacterSprite", out view.characterSprite, PortraitSize),
                                Icon("ClassIcon", out view.classIcon, "Unit_CharacInfo_ClassIcon_0_Big", 36)
                                    .Pin(Pivot.TopLeft),
                                Icon("PropertyIcon", out view.propertyIcon, "element_fire", 26)
                                    .Pin(Pivot.TopLeft, 28, 24)
                            )
                            .Size(160, 170),
                        Column(
                                Heading("Name", out view.nameLabel).Width(250).Align(Pivot.Left),
                                Row(
                                        Amount("Strength", out view.strengthGradeLabel, "+0")
                                            .Width(60)
                                            .Align(Pivot.Left),
                                        Amount("Level", out view.levelLabel, "Lv 1").Width(90).Align(Pivot.Left),
                                        GradeStars(out view.classGrade)
                                    )
                                    .Gap(Theme.TightGap),
                                Column(
                                        "Stats",
                                        Stat("Hp", "icon_health", "HELPERCLASS_HEALTH", out view.hpLabel),
                                        Stat("Power", "icon_attack", "HELPERCLASS_ATTACK", out view.powerLabel),
                                        Stat("Defense", "icon_defense", "HELPERCLASS_DEFENCE", out view.defenseLabel),
                                        Stat("Speed", "icon_speed", "HELPERCLASS_SPEED", out view.speedLabel),
                                        Stat("Mass", "icon_mass", "HELPERCLASS_WEIGHT", out view.massLabel)
                                    )
                                    .Items(Pivot.Left)
                                    .Gap(2)
                                    .Out(out view.statsPanel)
                            )
                            .Items(Pivot.Left)
                            .Gap(2)
                    )
                    .Gap(Theme.TightGap),
                Group(
                        "SkillPanel",
                        Row(
                                WeaponInfo
                                    .SkillCell(LeaderSkillName, out view.leaderSkill, levelUnder: true)
                                    .OnClick(view, nameof(OnSkillIconClick)),
                                Row(
                                        "Skills",
                                        Repeat(
                                            UserDB.UserOwnedCharacter.PassiveSkillSlots,
                                            slot =>
                                                Group(
                                                        $"Slot{slot}",
                                                        // The cell takes the tap itself, so the click is wired on it.
                                                        WeaponInfo
                                                            .SkillCell(SkillCellName, out _, levelUnder: true)
                                                            .OnClick(view, nameof(OnSkillIconClick))
                                                    )
                                                    .Size(SkillSize)
                                        )
                                    )
                                    .Gap(Theme.TightGap)
                            )
                            .Gap(Theme.Gap)
                            // Room for the level marks that hang under the cells.
                            .Pad(0, 0, 0, WeaponInfo.LevelMarkUnderReach),
                        Group("SkillToolTipPos").At(-CardWidth / 2 + 20, 60)
                    )
                    .Out(out view.skillPanel),
                Row(
                        "WeaponPanel",
                        Repeat(
                            WeaponKinds.Length,
                            slot =>
                                WeaponSlot
                                    .Cell($"WeaponSlotItem{slot}", WeaponKinds[slot], out _, 80)
                                    .Tappable()
                                    .OnClick(view, nameof(OnWeaponClick))
                        )
                    )
                    .Gap(Theme.Gap)
                    .Out(out view.weaponPanel)
            )
            .Framed("frame_inset")
            .Pad(14)
            .Gap(Theme.Gap)
            .Width(CardWidth);

    /// <summary>
    /// One line of the stats: icon, translated title, and a value label returned for the view to
    /// keep. Stat("Hp", ...) fills hpLabel, which UpdateCharacer later sets from the unit's battle
    /// HP. The fixed widths of 120 and 90 keep titles and values in straight columns, whatever the
    /// length of the text.
    /// </summary>
    private static Node Stat(string name, string icon, string key, out Label value) =>
        Row(
                name,
                Icon(icon, 22),
                Caption("Title", Text(key)).Width(120).Align(Pivot.Left),
                Amount("Label", out value).Width(90).Align(Pivot.Right)
            )
            .Gap(Theme.TightGap);
}
