namespace Carom.Game.Modes;

public sealed partial class InfinityTowerScene
{
    private const float TowerX = -300;
    private const float PanelX = 318;

    /// <summary>The night sky with its birds, the tower on the left with its sliders, the chosen floor's panel on the right.</summary>
    [SceneLayout(SceneNames.InfinityTower)]
    private static SceneObject[] Layout()
    {
        var view = new InfinityTowerScene { openedFont = Font.ExtraBold, lockedFont = Font.Regular };
        var background = Group("Background", Scenery("Sky", "PvE_Enemy_BG"), InfinityTowerBirdFlock.Layout("BirdFlock"))
            .Fill();
        var content = Group(
                nameof(InfinityTowerScene),
                InfinityTowerUi.Layout("TowerUi", out view.towerUi).At(TowerX, 0),
                InfinityTowerLevelUi.Layout("LevelUi", out view.levelUi).At(PanelX, -22),
                Pill(
                        "ResetTimer",
                        Icon("Clock", "icon_clock", 28),
                        Caption("Label", out view.infinityResetTimer).Width(260).Align(Pivot.Left)
                    )
                    .Out(out view.infinityResetTimerSprBG)
                    .Pin(Pivot.TopRight, 12, -8),
                Pill(
                        "SelectNotify",
                        Icon("Warning", "icon_warning", 26),
                        Caption("Label", out var noticeLabel).Width(160).Tint(Theme.Danger)
                    )
                    .Hidden()
                    .Out(out SceneObject notice)
                    .Pin(Pivot.TopLeft, 12, -8)
                    .With<InfinityTowerSelectNotify>(notify =>
                        (notify.infoObject, notify.timerLabel) = (notice, noticeLabel)
                    )
            )
            .Fill()
            .With(view);
        Node[] actions =
        [
            SecondaryButton("PopularityButton", Text("INFINITY_TOWER_POPULARITY"), view, nameof(OnClickHeroPopularity)),
            SecondaryButton("RewardButton", Text("INFINITY_TOWER_REWARD_LIST"), view, nameof(OnShowReward)),
            Button(
                    "GoButton",
                    ButtonLook.Primary,
                    ButtonLabel("Label", Text("INFINITY_TOWER_GO")).Width(90),
                    Icon("ApIcon", "icon_ap", 30).Out(out view.apIcon),
                    ButtonLabel("Cost").Width(40).Out(out view.tryCountLabel),
                    Icon("Locked", "icon_lock", 30).Out(out view.lockedMarker)
                )
                .Size(230, 58)
                .OnClick(view, nameof(OnGo)),
        ];
        return [MenuScreen(Text("MODE_INFINITYTOWER"), background, [content], actions).Build()];
    }
}
