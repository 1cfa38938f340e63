/*
 * Builds the notice's template, a dialog around a scrolling one-column grid that starts empty, and
 * binds `title` and `grid` to the view for Initialize to fill.
 */
namespace Carom.Game.Modes;

public sealed partial class BossRaidRewardNoticeUI
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new BossRaidRewardNoticeUI();
        // The list is ScrollLane wider than its cells, which leaves the scroll bar its own lane;
        // Initialize overwrites this title.
        return Dialog<Label>(
                "BossRaidRewardNoticeUI",
                Text("BOSSRAID_SCENE_REWARD_LIST"),
                out view.title,
                BossRaidRewardListItem.NoticeSize,
                ScrollList(
                        "List",
                        ItemGrid("Grid", 1, BossRaidRewardListItem.Width, BossRaidRewardListItem.Height)
                            .Out(out view.grid)
                    )
                    .Size(BossRaidRewardListItem.Width + BossRaidRewardListItem.ScrollLane, 420),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
