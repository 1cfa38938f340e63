/*
 * Builds the node tree of the evolution result and fills the fields that the other half of the
 * class works with. From top to bottom it sets the name with its class icon and stars, the weapon,
 * the info frame and the two buttons, over a dimmer that takes the skipping tap. None of these
 * groups is hidden here: InitUI switches off what must wait, and the steps of the reveal switch
 * the parts on again through the fields.
 */
namespace Carom.Game.Units;

public sealed partial class WeaponResultUINew
{
    /// <summary>
    /// Shared by the stat, set and message lines, so that they fill one frame. Rows with a picture
    /// leave less for the text: the hero's lines get 580 - 170 = 410 beside the hero's slot and the
    /// skill cell, and the set's skill line gets 580 - 80 = 500 beside its cell.
    /// </summary>
    private const float InfoWidth = 580;

    /// <summary>
    /// ShowEvolutionUI asks for the popup by this same constant, which is what ties the two halves
    /// together.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The buttons name their handlers on this object, so it has to exist before the tree and
        // be attached to the root by With.
        var view = new WeaponResultUINew();
        // EffectRoot and WeaponPanel share the place (0, 150), so that the new weapon appears
        // where the effect held the old one; moving one means moving the other. The hero, set and
        // message blocks lie in one Overlay, and StatUI chooses among them at run time.
        return Group(
                "WeaponResultUINew",
                Dimmer("Background").Out(out view.background),
                Group("EffectRoot").At(0, 150).Out(out view.effectRoot),
                Column(
                        // The header's code sets the icon beside the name's left end, as long as the name is.
                        Group(
                                "Header",
                                Title("Name", out view.nameLabel).Width(460).Align(Pivot.Center),
                                Icon("ClassIcon", out view.classIcon, "Unit_CharacInfo_ClassIcon_6", 36)
                            )
                            .Size(460, 56),
                        GradeStars(out view.starGradeIcon, GradeStarPrefab.StarType.Big, "StarGrade")
                    )
                    .Gap(4)
                    .At(0, 290),
                Group(
                        "WeaponPanel",
                        WeaponSlot.Cell("WeaponSlot", WeaponSlotType.Display, out view.weaponSlot, 130).PopIn()
                    )
                    .At(0, 150)
                    .Out(out view.weaponPanel),
                Column(
                        "InfoPanel",
                        Body("Stat", out view.statLabel).Lines(2).Width(InfoWidth).Tint(Theme.Good),
                        Overlay(
                            Row(
                                    "ExclusiveCharacterPanel",
                                    UnitDisplaySlot.Layout("ExclusiveCharacter", out view.exclusiveCharacter, 72),
                                    Column(
                                            Body("ExclusiveName", out view.exclusiveName).Width(InfoWidth - 170),
                                            Caption("ExclusiveSkill", out view.exclusiveSkill)
                                                .Lines(2)
                                                .Width(InfoWidth - 170)
                                        )
                                        .Items(Pivot.Left),
                                    WeaponInfo.SkillCell("ExclusiveSkillInfoItem", out view.exclusiveSkillInfoItem)
                                )
                                .Gap(8)
                                .Out(out view.exclusiveCharacterPanel),
                            Column(
                                    "SetPanel",
                                    Body("SetName", out view.setName).Width(InfoWidth),
                                    Caption("SetDesc", out view.setDesc).Lines(2).Width(InfoWidth),
                                    Row(
                                        Caption("SetSkill", out view.setSkill).Width(InfoWidth - 80),
                                        WeaponInfo.SkillCell("SetSkillInfoItem", out view.setSkillInfoItem)
                                    )
                                )
                                .Gap(4)
                                .Out(out view.setPanel),
                            Body("Desc", out view.descLabel).Lines(2).Width(InfoWidth)
                        )
                    )
                    .Gap(8)
                    .Pad(Theme.Gap)
                    .Framed("frame_panel")
                    .At(0, -110)
                    .Out(out view.infoPanel),
                Row(
                        SecondaryButton("OpenDetailBtn", Text("WEAPON_DETAIL"), view, nameof(OnDetail))
                            .Out(out view.openDetailBtn),
                        PrimaryButton("CloseBtn", Text("OK_BUTTON"), view, nameof(OnCloseBtnClick))
                            .With<BackButtonManager>()
                            .Out(out view.closeBtn)
                    )
                    .Gap(Theme.WideGap)
                    .At(0, -300)
            )
            .With(view)
            .Build();
    }
}
