/*
 * Builds the popup that evolves a weapon within its own line: both weapons side by side, the
 * result's set, the price and the buttons. The out arguments fill the fields of one
 * WeaponEvolutionPopupUI, which UpdateInfo then writes to each time it is given a weapon.
 */
namespace Carom.Game.Units;

public sealed partial class WeaponEvolutionPopupUI
{
    /// <summary>
    /// Label width in both weapon columns, shared so that source and result line up; the set's
    /// texts below have their own width of 600.
    /// </summary>
    private const float Side = 240;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Created before the tree because the out arguments and the button handlers both refer to
        // it.
        var view = new WeaponEvolutionPopupUI();
        // The cancel and close buttons both lead to OnClose, and only the evolve button leads
        // towards the callback. The set name starts with the no-set text, which stays in place
        // when UpdateSetInfo returns early, so that text is the default and not a placeholder.
        return Dialog(
                "WeaponEvolutionPopupUI",
                Text("WEAPON_EVOLUTION_TITLE"),
                DialogSize.Medium,
                Row(
                        "Weapons",
                        Column(
                                WeaponSlot.Cell("SrcWeaponSlot", WeaponSlotType.Display, out view.srcWeaponSlot, 110),
                                Body("SrcName", out view.srcName).Width(Side),
                                Caption("SrcStat", out view.srcStat).Lines(2).Width(Side)
                            )
                            .Gap(6),
                        Icon("arrow_right", 48),
                        Column(
                                "DstWeaponAll",
                                WeaponSlot.Cell("DstWeaponSlot", WeaponSlotType.Display, out view.dstWeaponSlot, 110),
                                Body("DstName", out view.dstName).Width(Side),
                                Caption("DstStat", out view.dstStat).Lines(2).Width(Side).Tint(Theme.Good)
                            )
                            .Gap(6)
                            .Out(out view.dstWeaponAll)
                    )
                    .Gap(Theme.WideGap),
                // The well closes up on the set's lines, and the popup with it: the set skill's row never shows here,
                // and a result in no set has no stats under its one line.
                Well(
                        "SetInfo",
                        Body("SetName", out view.setName, Text("WEAPON_EVOLUTION_NO_SET")).Width(600),
                        Caption("SetDesc", out view.setDesc).Lines(2).Width(600).Snug(),
                        Caption("SetSkill", out view.setSkill).Folded(),
                        WeaponInfo.SkillCell("SetSkillInfoItem", out view.setSkillInfoItem).Folded()
                    )
                    .Gap(4)
                    .Snug(),
                Row("Price", Icon("icon_silver", Theme.SmallIcon), Amount("Cost", out view.cost, "0").Width(120))
                    .Gap(6),
                Row(
                        "Buttons",
                        PlainButton("CancelButton", Text("CANCEL"), view, nameof(OnClose)).With<BackButtonManager>(),
                        PrimaryButton("EvolutionButton", Text("WEAPON_EVOLVE"), view, nameof(OnEvolveButton))
                            .Out(out view.evolutionButton)
                    )
                    .Gap(Theme.WideGap),
                CloseButton(view, nameof(OnClose))
            )
            .With(view)
            .Build();
    }
}
