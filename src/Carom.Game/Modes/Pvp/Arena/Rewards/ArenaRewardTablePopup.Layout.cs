/*
 * Builds the reward table popup under RewardTablePath, the path the arena info view's reward
 * button opens. Its list is a one-column grid with cells 102 units high, a tier row's 96 and 6
 * between, so about four tiers show at once.
 */
namespace Carom.Game.Modes;

public sealed partial class ArenaRewardTablePopup
{
    [Template(ArenaMainSceneInfoView.RewardTablePath)]
    private static SceneObject Layout()
    {
        // The grid view is made first because the out arguments below write into its fields.
        var view = new ArenaRewardTablePopup { gridView = new ArenaRewardGridView() };
        return Dialog(
                "ArenaRewardTablePopup",
                Text("ARENA_REWARD_TABLE_TITLE"),
                DialogSize.Medium,
                Caption("Desc", Text("ARENA_REWARD_TABLE_DESC")).Width(640).Lines(2),
                ScrollList(
                        "List",
                        ItemGrid("Grid", columns: 1, ArenaRewardInfoItem.Width, ArenaRewardInfoItem.Height + 6)
                            .Out(out view.gridView.grid)
                            .With(view.gridView)
                    )
                    .Size(ArenaRewardInfoItem.Width + 20, 420)
                    .Out(out view.gridView.scroll),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
