/*
 * Builds the banner's template as a column: level texts and purchase button on top, the free and
 * paid tracks side by side below. TrackList makes both tracks to one shape and hands back a scroll
 * view and two grids, which the view keeps in separate fields for each track. The grids start
 * empty; InitRewardUI fills them with rows and arrows when the banner is set up.
 */
namespace Carom.Game.Economy;

public sealed partial class AccountLvUpEventBanner
{
    private const float ListHeight = 400;

    // Two tracks side by side fit the banner's 760 units only at the rows' width and the bar's lane, in a narrow inset.
    private const float ListWidth = AccountLvUpEventRewardItem.Width + BarLane;
    /// <summary>
    /// The insets at both sides of both tracks take 4 * 8 = 32 units; with two rows of 340 that
    /// makes 712 of the 760, which leaves 48 for the two bar lanes and the gap between the tracks.
    /// </summary>
    private const float TrackInset = 8;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Created first so that each part can be stored in it as it is built. The purchase
        // button's text must keep the name "Label", since RefreashPurchaseBtn finds it by that
        // name to recolour it.
        var view = new AccountLvUpEventBanner();
        return Column(
                "AccountLvUpEventBanner",
                Row(
                        "Info",
                        Column(
                                Heading("UserLevel", out view.labelUserLevel).Width(300).Align(Pivot.Left),
                                Caption("DeltaLevel", out view.labelDeltaLevel).Width(300).Align(Pivot.Left)
                            )
                            .Items(Pivot.Left),
                        Spacer(),
                        Button(
                                "PurchaseBtn",
                                ButtonLook.Primary,
                                Lettering("Label", Text("LEVEL_UP_EVENT_BUY"), Theme.ButtonText),
                                Icon("PriceIcon", "icon_crystal", Theme.SmallIcon),
                                Amount("Price", out view.labelPrice).Width(80)
                            )
                            .OnClick(view, nameof(OnClickPurchaseBtn))
                            .Out(out view.purchaseBtn)
                    )
                    .Width(CommonEventPopup.BannerWidth - 20),
                Row(
                        TrackList(
                            view,
                            "Free",
                            Text("LEVEL_UP_EVENT_FREE"),
                            out view.draggablePanelFreeReward,
                            out view.gridFreeReward,
                            out view.gridFreeRewardBG
                        ),
                        TrackList(
                            view,
                            "Paid",
                            Text("LEVEL_UP_EVENT_PAID"),
                            out view.draggablePanelPaidReward,
                            out view.gridPaidReward,
                            out view.gridPaidRewardBG
                        )
                    )
                    .Gap(Theme.Gap)
            )
            .Gap(Theme.Gap)
            .Size(CommonEventPopup.BannerWidth, CommonEventPopup.BannerHeight)
            .With(view)
            .Build();
    }

    /// <summary>
    /// Rows and arrows are two one-column grids with the same cell size, laid over each other in
    /// one content group, so that arrow i falls on row i and both scroll together. The arrows stand
    /// in front because each lies across the seam between two rows.
    /// </summary>
    private static Node TrackList(
        AccountLvUpEventBanner view,
        string name,
        Words title,
        out ScrollView panel,
        out Grid rows,
        out Grid arrows
    ) =>
        Well(
                name,
                Heading("Title", title).Look(Theme.RowHeadingText),
                ScrollList(
                        "Scroll",
                        Group(
                            "Content",
                            ItemGrid("Rows", 1, AccountLvUpEventRewardItem.Width, AccountLvUpEventRewardItem.Height)
                                .Out(out rows),
                            ItemGrid("Arrows", 1, AccountLvUpEventRewardItem.Width, AccountLvUpEventRewardItem.Height)
                                .Front(2)
                                .Out(out arrows)
                        )
                    )
                    .Out(out panel)
                    .Size(ListWidth, ListHeight)
            )
            .Pad(TrackInset);
}
