/*
 * Lays out the coupon screen as a background and one pane with a title row and a scrolling,
 * single-column list. The list starts empty; CouponEventPanel adds the items once the screen has
 * started.
 */
namespace Carom.Game.Economy;

public sealed partial class CouponEvent
{
    /// <summary>
    /// The item template is 852 by 104. A grid cell of 860 by 118 therefore leaves 8 between the
    /// sides and 14 between one card and the next.
    /// </summary>
    private const float ItemWidth = 860;
    private const float ItemHeight = 110;

    [SceneLayout(SceneNames.CouponeScene)]
    private static SceneObject[] Layout()
    {
        // Both behaviours sit on the same pane: the screen handles start and close, the panel
        // handles the list.
        var view = new CouponEvent();
        var panel = view.couponeventpanel = new CouponEventPanel();
        var screen = MenuScreen(
            Text("COUPON_EVENT"),
            Backdrop("Background").Out(out view.bg),
            content:
            [
                Pane(
                        "CouponEventPanel",
                        Row(Heading("Title", Text("COUPON_EVENT_TITLE")), Spacer(), CloseButton(view, nameof(OnClose)))
                            .Width(ItemWidth + 20),
                        ScrollList(
                                "List",
                                ItemGrid("Grid", columns: 1, ItemWidth, ItemHeight + 8).With(out panel.gridList)
                            )
                            .Size(ItemWidth + 20, 400)
                    )
                    .Gap(Theme.TightGap)
                    .CoveredByPopups()
                    .With(panel)
                    .With(view),
            ]
        );
        return [screen.Build()];
    }
}
