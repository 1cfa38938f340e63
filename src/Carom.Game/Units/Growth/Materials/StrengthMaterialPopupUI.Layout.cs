/*
 * Builds the popup's dialog from top to bottom: three slots, the material used and the one made,
 * the count slider, the exchange button and the close button. The out arguments fill the view's
 * fields while the tree is described, and the view is attached to the finished dialog.
 */
namespace Carom.Game.Units;

public sealed partial class StrengthMaterialPopupUI
{
    private const float IconSize = 88;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Created first, because the calls below write into its fields and bind their handlers to
        // it.
        var view = new StrengthMaterialPopupUI();
        // The three repeated slots fill materialSlots, so their number must match its length. The
        // slider row and the lack notice share one place, and InitEvolveMaterial shows one or the
        // other.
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
                    view.SlideBarRow(),
                    Body("LackMsg", out view.lackLabel).Tint(Theme.Danger).Width(460).Out(out view.lackMsg).Hidden()
                ),
                view.ExchangeButton(),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
