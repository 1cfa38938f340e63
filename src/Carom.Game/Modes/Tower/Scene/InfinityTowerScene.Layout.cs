/*
 * Lays out the tower's lobby and wires it to one InfinityTowerScene: out arguments fill its
 * fields, and buttons are bound to its methods by name. What changes with the player is left blank
 * or hidden here. OnStatsReply, OnLevelSelected and the countdown fill it in once the scene runs.
 */
namespace Carom.Game.Modes;

public sealed partial class InfinityTowerScene
{
    private const float TowerX = -300;
    private const float PanelX = 318;
    /// <summary>
    /// Only places the pills to the left of the timer; it does not size the timer's own pill. If
    /// the timer's icon (28) or label (260) grows, raise this too, or the entries pill will overlap
    /// it.
    /// </summary>
    private const float TimerWidth = 324;
    /// <summary>
    /// The label gets 64 less, 186, which with the 28 icon leaves 36 for the pill's padding and
    /// gap. The buy-back button is also pinned by this width.
    /// </summary>
    private const float EntriesWidth = 250;

    /// <summary>The night sky with its birds, the tower on the left with its sliders, the chosen floor's panel on the right.</summary>
    [SceneLayout(SceneNames.InfinityTower)]
    private static SceneObject[] Layout()
    {
        // Created before the tree because the out arguments and click bindings below need it. The
        // two fonts are what the floor panel's Show picks between for an open or a locked floor
        // number.
        var view = new InfinityTowerScene { openedFont = Font.ExtraBold, lockedFont = Font.Regular };
        var background = Group("Background", Scenery("Sky", "PvE_Enemy_BG"), InfinityTowerBirdFlock.Layout("BirdFlock"))
            .Fill();
        // The three items at the top right are pinned one by one from the right edge, each offset
        // adding the widths and gaps of those before it. The buy-back button starts hidden, and
        // RefreshEntries shows it only when no entries are left. The notice and its label are
        // caught in locals because the notify component on that same pill takes both.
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
                        "Entries",
                        Icon("Ticket", "icon_ticket", 28),
                        Caption("Label", out view.entryCountLabel).Width(EntriesWidth - 64).Align(Pivot.Left)
                    )
                    .Pin(Pivot.TopRight, 12 + TimerWidth + Theme.Gap, -8),
                Button(
                        "ResetEntryButton",
                        ButtonLook.Secondary,
                        ButtonLabel("Label", Text("INFINITY_TOWER_RESET_ENTRIES")).Look(Theme.NarrowButtonText),
                        Icon("Crystal", "icon_crystal", 26),
                        ButtonLabel("Cost").Look(Theme.NarrowButtonText).Out(out view.resetCostLabel)
                    )
                    .Size(200, 48)
                    .OnClick(view, nameof(OnClickResetEnterCount))
                    .Hidden()
                    .Out(out view.resetEntryButton)
                    .Pin(Pivot.TopRight, 12 + TimerWidth + EntriesWidth + 2 * Theme.Gap, -4),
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
        // The input admits at most three digits, but ParseLevel still has the last word: "0" or a
        // floor the tower lacks is ignored. Its submit is bound in OnWake, not here. In the go
        // button, the label (90), bolt (30) and cost (40) are only starting boxes, since
        // RefreshGoButton lines them up again and hides the bolt and cost on a sealed floor.
        Node[] actions =
        [
            InputField("LevelInput", Text("INFINITY_TOWER_LEVEL_INPUT"), maxChars: 3)
                .Size(130, 56)
                .With<TextInput>(input => input.validator = RoomPasswords.DigitsOnly)
                .Out(out view.levelInput),
            SecondaryButton("PopularityButton", Text("INFINITY_TOWER_POPULARITY"), view, nameof(OnClickHeroPopularity)),
            SecondaryButton("RewardButton", Text("INFINITY_TOWER_REWARD_LIST"), view, nameof(OnShowReward)),
            Button(
                    "GoButton",
                    ButtonLook.Primary,
                    ButtonLabel("Label", Text("INFINITY_TOWER_GO")).Width(90).Align(Pivot.Center).Out(out view.goLabel),
                    Icon("ApIcon", "icon_ap", 30).Out(out view.apIcon),
                    ButtonLabel("Cost").Width(40).Align(Pivot.Center).Out(out view.tryCountLabel)
                )
                .Size(230, 58)
                // At the corner, as a sealed quick battle's: in the row it keeps its room while hidden, and the row
                // would overrun the button. The button itself stays bright on a sealed floor, since a tap on it still
                // answers, naming the first floor open.
                .Add(Icon("Locked", "icon_lock", 30).Pin(Pivot.TopRight, -6, -6).Out(out view.lockedMarker))
                .OnClick(view, nameof(OnGo)),
        ];
        // OnWake calls levelUi.Init and hooks levelInput, so both the content and the actions must
        // have filled their fields before the scene wakes.
        return [MenuScreen(Text("MODE_INFINITYTOWER"), background, [content], actions).Build()];
    }
}
