/*
 * Builds the VIP browser: two page cards in one movable group inside a clipped view, with previous
 * and next buttons at its sides. The tween and the transform kept for the pages both belong to
 * that group, so moving it moves both cards.
 */
namespace Carom.Game.Economy;

public sealed partial class VipBenefitListView
{
    /// <summary>
    /// Wider than the 960 view, so a page one step from the centred one is fully clipped: being 940
    /// wide, it begins at 530 while the view ends at 480.
    /// </summary>
    private const float PageDistance = 1000;
    private static readonly Vector2 ViewSize = new(960, 470);

    /// <summary>The pages lie side by side in a clipped view, the buttons beside it.</summary>
    public static Node Layout(out VipBenefitListView list)
    {
        var view = list = new VipBenefitListView();
        // The buttons stay outside the clipped group because they sit at 528 either side, beyond
        // its edge.
        return Group(
                "VipBenefit",
                Group(
                        "View",
                        Group(
                                "Pages",
                                VipBenefitListItem.Layout("Page0", out view.item[0]),
                                VipBenefitListItem.Layout("Page1", out view.item[1])
                            )
                            .With(out view.listTween)
                            .Out(out view.itemParentXform)
                    )
                    .Size(ViewSize.X, ViewSize.Y)
                    .Clipped(),
                Group(
                        "Buttons",
                        IconButton("PrevButton", "arrow_left", view, nameof(OnPrevClick))
                            .Size(64)
                            .At(-ViewSize.X / 2 - 48, 0)
                            .Out(out view.prevButton),
                        IconButton("NextButton", "arrow_right", view, nameof(OnNextClick))
                            .Size(64)
                            .At(ViewSize.X / 2 + 48, 0)
                            .Out(out view.nextButton)
                    )
                    .With<Panel>()
                    .With(out view.buttonTween)
            )
            .With(view);
    }
}
