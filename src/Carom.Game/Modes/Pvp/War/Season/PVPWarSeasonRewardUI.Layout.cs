/*
 * Builds the reward window's prefab: a title, two tabs and, in one shared area, a scroll list of
 * season rewards and another of grade points. It loads the row prefabs up front and stores them
 * with the built nodes in the view, where UpdateReward and UpdateGradePoint use them to fill the
 * lists. The rows themselves are added at run time, so both lists start empty.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarSeasonRewardUI
{
    /// <summary>
    /// 700 + 20 = 720, shared by the title and both lists, so it follows a change to the row's
    /// width.
    /// </summary>
    private const float PageWidth = PVPWarSeasonRewardItem.Width + 20;
    /// <summary>
    /// The reward list takes 40 less, 360, to leave room for the hint below it.
    /// </summary>
    private const float PageHeight = 400;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The order of pointItemPrefab is a rule: UpdateGradePoint takes index 0 for Master and
        // above and index 1 for the grades below.
        var view = new PVPWarSeasonRewardUI
        {
            gridItemPrefab = Resources.Require<SceneObject>(PVPWarSeasonRewardItem.TemplatePath),
            pointItemPrefab =
            [
                Resources.Require<SceneObject>(PVPWarSeasonGradeItem.TopTemplatePath),
                Resources.Require<SceneObject>(PVPWarSeasonGradeItem.StepsTemplatePath),
            ],
        };
        // Both panels lie in the same overlay, so one has to be hidden; PointPanel starts so,
        // which matches the DisplayReward call that Show makes.
        return Dialog(
                "PVPWarSeasonRewardUI",
                Text("PVPWAR_SEASON_REWARD_TITLE"),
                DialogSize.Medium,
                Heading("Title", out view.titleLabel).Width(PageWidth).Align(Pivot.Center),
                TabBar(
                    "Tabs",
                    TabButton("tab_0", Text("PVPWAR_SEASON_REWARD_TAB"), view, nameof(DisplayReward))
                        .Out(out view.tab_0),
                    TabButton("tab_1", Text("PVPWAR_SEASON_POINT_TAB"), view, nameof(DisplayPoint)).Out(out view.tab_1)
                ),
                Overlay(
                        Column(
                                "RewardPanel",
                                ScrollList(
                                        "List",
                                        ItemGrid(
                                                "Grid",
                                                1,
                                                PVPWarSeasonRewardItem.Width,
                                                PVPWarSeasonRewardItem.Height + 6
                                            )
                                            .Out(out view.grid)
                                    )
                                    .Size(PageWidth, PageHeight - 40),
                                Caption("Hint", Text("PVPWAR_SEASON_REWARD_HINT"))
                            )
                            .Gap(Theme.TightGap)
                            .Out(out view.rewardPanel),
                        Group(
                                "PointPanel",
                                ScrollList("List", ItemTable("Table").Out(out view.pointTable))
                                    .Size(PageWidth, PageHeight)
                            )
                            .Hidden()
                            .Out(out view.pointPanel)
                    )
                    .Size(PageWidth, PageHeight),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
