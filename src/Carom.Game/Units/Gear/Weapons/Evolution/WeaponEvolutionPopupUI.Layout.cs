namespace Carom.Game.Units;

public sealed partial class WeaponEvolutionPopupUI
{
    private const float Side = 240;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new WeaponEvolutionPopupUI();
        return Dialog(
                "WeaponEvolutionPopupUI",
                Text("WEAPON_EVOLUTION_TITLE"),
                DialogSize.Medium,
                Row(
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
                Well(
                        "SetInfo",
                        Body("SetName", out view.setName, Text("WEAPON_EVOLUTION_NO_SET")).Width(600),
                        Caption("SetDesc", out view.setDesc).Lines(2).Width(600),
                        Caption("SetSkill", out view.setSkill).Hidden(),
                        WeaponInfo.SkillCell("SetSkillInfoItem", out view.setSkillInfoItem).Hidden()
                    )
                    .Gap(4),
                Row(Icon("icon_silver", Theme.SmallIcon), Amount("Cost", out view.cost, "0").Width(120)).Gap(6),
                Row(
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
