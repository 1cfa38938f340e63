namespace Carom.Game.Modes;

public sealed partial class ArenaRewardTablePopup
{
    [Template(ArenaMainSceneInfoView.RewardTablePath)]
    private static SceneObject Layout()
    {
        var view = new ArenaRewardTablePopup();
        return Dialog(
                "ArenaRewardTablePopup",
                Text("ARENA_REWARD_TABLE_TITLE"),
                DialogSize.Medium,
                Caption("Desc", Text("ARENA_REWARD_TABLE_DESC")).Width(640),
                ScrollList(
                        "List",
                        ItemGrid("Grid", columns: 1, ArenaRewardInfoItem.Width, ArenaRewardInfoItem.Height + 6)
                            .Out(out view.grid)
                    )
                    .Size(ArenaRewardInfoItem.Width + 20, 420)
                    .Out(out view.scroll),
                CloseButton(view, nameof(OnClose))
            )
            .With(view)
            .Build();
    }
}
