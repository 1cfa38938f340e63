/*
 * Builds the weapon evolution screen as a tree of scene objects and wires it to one
 * WeaponEvolution instance. A left pane holds the hero list; a right pane sets the source weapon
 * beside its result, with the hero's or set's details, a caution and the silver cost below. The
 * out arguments store the built parts in fields of that instance, and the screen's other methods
 * fill, show and hide them through those fields. The texts and states given here are starting
 * values that hold until OnStarted runs its updates.
 */
namespace Carom.Game.Units;

public sealed partial class WeaponEvolution
{
    /// <summary>
    /// Passed with VisibleRows to the hero list, so 4 by 4, or 16, cells are in view at a time. The
    /// list sits in a pane with a fixed width of 560, so check that width when adding columns.
    /// </summary>
    private const int Columns = 4;
    private const int VisibleRows = 4;
    /// <summary>
    /// Width of the name and stat labels on both sides of the arrow, kept equal so that the two
    /// weapon columns match. Together they take 500 of the right pane, before the arrow and the
    /// gaps.
    /// </summary>
    private const float Side = 250;
    /// <summary>
    /// Width of the set texts and the caution. The hero's texts take 170 less, 560 - 170 = 390,
    /// which leaves room in their row for the hero slot and the skill cell. The left pane's width
    /// is a separate 560 and does not follow this value.
    /// </summary>
    private const float InfoWidth = 560;

    /// <summary>
    /// Uses the same scene name that OnStarted reports as loaded, so the two must change together.
    /// </summary>
    [SceneLayout(SceneNames.WeaponEvolution)]
    private static SceneObject[] Layout()
    {
        // The instance has to exist before the tree, since the out arguments write into its fields
        // during the build. Those fields are declared as null!, so a part dropped from the tree
        // without its field leaves a null that fails only when an update method touches it.
        var view = new WeaponEvolution();
        // Two overlays stack parts in one place: the hero list with the no-material notice, and
        // the hero's details with the set's. The notice and setInfo start hidden; exclusiveInfo
        // does not, and UpdateSkillInfo settles it at start. The arrow stands outside DstWeaponAll
        // and has its own field, so hiding the result means hiding both.
        var screen = MenuScreen(
            Text("WEAPON_EVOLUTION_TITLE"),
            Scenery("Background", "mainmenu_0"),
            out view.TopUI,
            content:
            [
                Row(
                        "Evolution",
                        Pane(
                                "LeftUI",
                                Heading("CharacterTitle", Text("WEAPON_EVOLUTION_PICK_HERO"))
                                    .Out(out view.characterTitle),
                                Overlay(
                                    UnitInventory.Panel(out view.unitInventory, Columns, VisibleRows),
                                    Body("NoMaterial", Text("WEAPON_EVOLUTION_NO_MATERIAL"))
                                        .Lines(3)
                                        .Width(420)
                                        .Hidden()
                                        .Out(out view.noMaterialDescPanel)
                                )
                            )
                            .Gap(8)
                            .Pad(Theme.Gap)
                            .Width(560)
                            .Out(out view.LeftUI),
                        Pane(
                                "RightUI",
                                Row(
                                        Column(
                                                WeaponSlot.Cell(
                                                    "SrcWeaponSlot",
                                                    WeaponSlotType.Display,
                                                    out view.srcWeaponSlot,
                                                    110
                                                ),
                                                Body("SrcName", out view.srcName).Width(Side),
                                                Caption("SrcStat", out view.srcStat).Lines(2).Width(Side)
                                            )
                                            .Gap(4),
                                        Icon("arrow_right", 44).Out(out view.resultArrow),
                                        Column(
                                                "DstWeaponAll",
                                                WeaponSlot.Cell(
                                                    "DstWeaponSlot",
                                                    WeaponSlotType.Display,
                                                    out view.dstWeaponSlot,
                                                    110
                                                ),
                                                Body("DstName", out view.dstName).Width(Side),
                                                Caption("DstStat", out view.dstStat)
                                                    .Lines(2)
                                                    .Width(Side)
                                                    .Tint(Theme.Good)
                                            )
                                            .Gap(4)
                                            .Out(out view.dstWeaponAll)
                                    )
                                    .Gap(Theme.Gap),
                                Overlay(
                                    Row(
                                            "ExclusiveInfo",
                                            UnitDisplaySlot.Layout(
                                                "ExclusiveCharacter",
                                                out view.exclusiveCharacter,
                                                72
                                            ),
                                            Column(
                                                    Body("ExclusiveName", out view.exclusiveName)
                                                        .Width(InfoWidth - 170),
                                                    Caption("ExclusiveSkill", out view.exclusiveSkill)
                                                        .Lines(2)
                                                        .Width(InfoWidth - 170)
                                                )
                                                .Items(Pivot.Left),
                                            WeaponInfo.SkillCell(
                                                "ExclusiveSkillInfoItem",
                                                out view.exclusiveSkillInfoItem
                                            )
                                        )
                                        .Gap(8)
                                        .Out(out view.exclusiveInfo),
                                    Column(
                                            "SetInfo",
                                            Body("SetName", out view.setName).Width(InfoWidth),
                                            Caption("SetDesc", out view.setDesc).Lines(2).Width(InfoWidth)
                                        )
                                        .Items(Pivot.Left)
                                        .Hidden()
                                        .Out(out view.setInfo)
                                ),
                                Caption("SetCaution", out view.setCautionLabel)
                                    .Lines(2)
                                    .Width(InfoWidth)
                                    .Tint(Theme.Light),
                                Row(Icon("icon_silver", Theme.SmallIcon), Amount("Cost", out view.cost, "0").Width(120))
                                    .Gap(6)
                            )
                            .Gap(Theme.Gap)
                            .Pad(Theme.Gap)
                            .FillWidth()
                            .Out(out view.RightUI)
                    )
                    .Gap(Theme.Gap)
                    .Fill()
                    .With(view),
            ],
            actions:
            [
                PrimaryButton("EvolutionButton", Text("WEAPON_EVOLVE"), view, nameof(OnEvolveButton))
                    .Out(out view.evolutionButton),
            ]
        );
        return [screen.Build()];
    }
}
