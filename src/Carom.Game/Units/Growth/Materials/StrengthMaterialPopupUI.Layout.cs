namespace Carom.Game.Units;

public sealed partial class StrengthMaterialPopupUI
{
    private const float IconSize = 88;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new StrengthMaterialPopupUI();
        return Dialog(
                "StrengthMaterialPopupUI",
                Text("STRENGTH_MATERIAL_TITLE"),
                DialogSize.Medium,
                Row(
                        "Slots",
                        Repeat(
                            3,
                            index =>
                                MaterialGrowthSlot
                                    .Layout($"MaterialGrowthSlot_{index}")
                                    .Out(out view.materialSlots[index])
                        )
                    )
                    .Gap(Theme.WideGap),
                Row(
                        Art("BeforeMaterial", out view.beforeMaterial).Size(IconSize).Hidden(),
                        Amount("NeedCount", out view.needCountLabel, "").Width(70).Pulse(1.3f, 0.15f).Paused(),
                        Icon("Arrow", "growth_arrow", 48),
                        Art("AfterMaterial", out view.afterMaterial).Size(IconSize).Hidden(),
                        Amount("ResultCount", out view.resultCountLabel, "").Look(Theme.LargeFigureText).Width(60)
                    )
                    .Gap(Theme.Gap)
                    .Height(IconSize + 10),
                Overlay(
                    Row(
                            "SlideBar",
                            IconButton("MinusButton", "icon_minus", view, nameof(OnBtnMinus)).Size(48),
                            CountSlider("Slider", out view.slider, 300).OnChange(view, nameof(OnGaugeChange)),
                            IconButton("PlusButton", "icon_plus", view, nameof(OnBtnPlus)).Size(48)
                        )
                        .Gap(Theme.Gap)
                        .Out(out view.slideBar),
                    Body("LackMsg", Text("CANNOT_EVOLVE_MATERIAL_LACK"))
                        .Tint(Theme.Danger)
                        .Width(460)
                        .Out(out view.lackMsg)
                        .Hidden()
                ),
                // The coin leads the cost and the words as one run in the middle, whatever the cost prints.
                Button(
                        "EvolveButton",
                        ButtonLook.Primary,
                        Amount("CostLabel", "0").Width(110),
                        ButtonLabel("Label", Text("EVOLVE_MATERIAL_MAKE")).Width(110)
                    )
                    .Leading(Icon("icon_silver", 30))
                    .OnClick(view, nameof(OnEvolveMaterial))
                    .Out(out view.evolveButton),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
