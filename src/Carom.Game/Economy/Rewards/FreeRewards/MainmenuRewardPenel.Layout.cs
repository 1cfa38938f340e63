namespace Carom.Game.Economy;

public sealed partial class MainmenuRewardPenel
{
    // Three rows whole, and the frame short enough for its ribbon to clear the top bar's purse: the panel's place is
    // set where the drawer opens it.
    private const float ListHeight = 3 * MainmenuRewardSlot.RowHeight + 14;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new MainmenuRewardPenel();
        var grid = view.gridView = new MainmenuRewardGridView();
        return Dialog(
                "MainmenuRewardPenel",
                Text("FREE_REWARD_TITLE"),
                DialogSize.Medium,
                ScrollList(
                        "List",
                        ItemGrid("Grid", 1, MainmenuRewardSlot.RowWidth, MainmenuRewardSlot.RowHeight)
                            .Out(out grid.grid)
                    )
                    .Out(out grid.scroll)
                    .Size(MainmenuRewardSlot.RowWidth + 30, ListHeight)
                    .With(grid),
                PrimaryButton("ReceiveAllButton", Text("FREE_REWARD_RECEIVE_ALL"), view, nameof(OnRequestReceiveAll))
                    .Out(out view.rcvAllBtn),
                CloseButton(view, nameof(OnCloseMainmenuRewardPenel)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
