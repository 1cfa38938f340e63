/*
 * Creates the scene's view, its two panels and the matching controller, links them and builds the
 * screen around them. The dungeon card and the room panel fill the same group, with the room panel
 * hidden at first; SetActiveMultiRoomInfo and SetActiveDungeonInfo swap them later.
 */
namespace Carom.Game.Modes;

public sealed partial class AdventInfoScene
{
    private const float BossWidth = 470;
    private const float PanelHeight = 520;

    private Picture background = null!;

    [SceneLayout(SceneNames.AdventInfo)]
    private static SceneObject[] Layout()
    {
        var view = new AdventInfoScene();
        // Both panels read the dungeon through this link, so it is set as they are created, before
        // anything can call them.
        var boss = new AdventBossInfoView { adventInfoScene = view };
        var dungeon = new AdventDungeonInfoView { adventInfoScene = view };
        (view.adventBossInfoView, view.adventDungeonInfoView) = (boss, dungeon);
        var screen = MenuScreen(
            Text("ADVENT_DUNGEON_TITLE"),
            Backdrop("Background").Out(out view.background),
            content:
            [
                Row(
                        boss.Layout().Size(BossWidth, PanelHeight),
                        Group(
                                "LowerPanels",
                                dungeon.Layout(view).Fill().Out(out view.dungeonPanel),
                                AdventMultiRoomInfoView
                                    .Layout("AdventMultiRoomInfoView", out view.adventMultiRoomInfoView)
                                    .Fill()
                                    .Hidden()
                            )
                            .FillWidth()
                            .Height(PanelHeight)
                    )
                    .Fill()
                    .Gap(Theme.Gap),
                Group("TipPopupRoot").Front(60).Out(out view.tipPopupRoot),
                Group("MatchingController")
                    .With(view.matchingController = new MatchingController { adventInfoScene = view }),
                EventDungeonLoading.Layout(),
            ],
            actions:
            [
                IconButton("HeroPopularity", "icon_hero", view, nameof(OnClickHeroPopularity)),
                SecondaryButton("RewardHelp", Text("ADVENT_DUNGEON_GRADE_REWARDS"), view, nameof(OnShowReward)),
            ]
        );
        var root = screen.With(view).Build();
        // The room panel is created inside its own Layout and handed out, so its link to the scene
        // can be set only afterwards.
        view.adventMultiRoomInfoView.adventInfoScene = view;
        // Found by searching the built tree, so this must follow Build. ChangeBackButtonFunction
        // writes to it, and OnStarted reaches that through SetActiveDungeonInfo.
        view.backButtonMessage = root.GetInChildren<TopInfoAnchor>(includeInactive: true)!.backButtonMessage;
        return [root];
    }
}
