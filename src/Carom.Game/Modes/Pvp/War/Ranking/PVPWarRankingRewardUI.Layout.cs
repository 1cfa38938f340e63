/*
 * Builds the reward window's template: a medium dialog around a one-column scroll list. The grid
 * view component sits on the list and gets its item prefab here, while the window component sits
 * on the dialog itself.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarRankingRewardUI
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new PVPWarRankingRewardUI();
        var grid = view.gridView = new PVPWarRankingRewardGridView
        {
            gridItemPrefab = Resources.Require<SceneObject>(PVPWarRankingRewardItem.TemplatePath),
        };
        // Cells are 6 taller than an item, which leaves the gap between rows.
        return Dialog(
                "PVPWarRankingRewardUI",
                Text("PVPWAR_RANKING_REWARD_TITLE"),
                DialogSize.Medium,
                ScrollList(
                        "List",
                        ItemGrid("Grid", 1, PVPWarRankingRewardItem.Width, PVPWarRankingRewardItem.Height + 6)
                    )
                    .Size(PVPWarRankingRewardItem.Width + 20, 380)
                    .With(grid),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
