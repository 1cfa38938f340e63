/*
 * Builds the level-up box and hands its labels, reward slots and tweens to the view that drives
 * them. The entrance tweens are laid out paused, and their delays stagger them: portrait, level,
 * growth, current reward, then next reward. PlayLevelUp starts them, and the finish callbacks of
 * the two reward tweens lead to the close button being shown. The button itself reports to the
 * result screen, not to this view.
 */
namespace Carom.Game.Battle;

public sealed partial class LevelUpUI
{
    /// <summary>
    /// Shared by the current and the next reward, so that the two columns stay at one height.
    /// </summary>
    private const float RewardsY = -118;

    /// <summary>
    /// The screen must offer OnCloseLevelup, which the close button calls. The current reward pops
    /// in from 0.8 to 1.1 seconds, and the next one fades and slides in from 1.1 to 1.4, so
    /// changing one delay means checking the other. The next reward is split in two: the inner
    /// column fades and is what SetNextReward hides, while the outer group slides and carries the
    /// finish callback.
    /// </summary>
    public static Node Layout(string name, BattleResultUI screen)
    {
        // The view exists before its nodes, so that the out arguments below can write straight
        // into its fields. The order of the tweens array set in WhenBuilt matters: PlayLevelUp
        // drops the last NextRewardTweens entries when there is no next level, so nextFade and
        // nextSlide must stay at the end, and that constant must match their number.
        var view = new LevelUpUI();
        return Group(
                name,
                Radiance("Radiance", 1000).Shift(0, 120),
                Image("Frame", "frame_dialog").Size(860, 490).At(0, -22),
                Group("Portrait", Art("Illust", out view.illust).Size(380).Bob(10, 1.2f))
                    .At(-225, -40)
                    .SlideIn(-500, 0, 0.4f)
                    .Paused()
                    .Out(out Tween portrait),
                BattleResultUI.Banner("Title", "banner_victory", "RESULT_LEVEL_UP", Color.White).At(0, 268),
                Row(
                        "Level",
                        Heading("Caption", Text("RESULT_LEVEL")).Look(Theme.FeatureHeadingText),
                        Group(
                            "Shield",
                            Icon("result_shield", 104),
                            Title("Label", out view.labelLevel)
                                .Look(Theme.LevelBadgeText)
                                .Tint(Color.White)
                                .Width(62)
                                .Shift(0, 4)
                        )
                    )
                    .At(190, 128)
                    // In front of the flourish's twinkles, which one lay over the word's first letter.
                    .Front(ResultEffects.AccountLevelUpDepth + 1)
                    .PopIn(0.35f, delay: 0.25f)
                    .Paused()
                    .Out(out Tween level),
                Column(
                        "Growth",
                        Growth("AP", "icon_ap", "RESULT_MAX_AP", out view.labelPreAP, out view.labelCurAP),
                        Growth(
                            "Team",
                            "icon_hero",
                            "RESULT_TEAM_SIZE",
                            out view.labelPreMaxTeamChar,
                            out view.labelCurMaxTeamChar
                        )
                    )
                    .Gap(Theme.TightGap)
                    .At(190, 16)
                    .FadeIn(0.3f, delay: 0.55f)
                    .Paused()
                    .Out(out Tween growth),
                Column(
                        "CurrentReward",
                        Radiance("Deco3", 220).Hidden().Out(out view.currentRewardGlow),
                        Caption("Caption", Text("RESULT_LEVEL_REWARD")).Tint(Theme.Gold),
                        RewardSlot("Slot", out view.currentRewardSlot, 104)
                    )
                    .Gap(Theme.TightGap)
                    .At(100, RewardsY)
                    .PopIn(0.3f, delay: 0.8f)
                    .OnFinished(view, nameof(OnCurrentRewardFinished))
                    .Paused()
                    .Out(out Tween current)
                    .Out(out view.currentReward),
                Group(
                        "Next",
                        Column(
                                "NextReward",
                                Caption("Caption", Text("RESULT_NEXT_REWARD")),
                                RewardSlot("Slot", out view.nextRewardSlot, 80)
                            )
                            .Gap(Theme.TightGap)
                            .Fade(0, 0.8f, 0.3f, delay: 1.1f)
                            .Paused()
                            .Out(out Tween nextFade)
                            .Out(out view.nextReward)
                    )
                    .At(290, RewardsY)
                    .SlideIn(-60, 0, 0.3f, delay: 1.1f)
                    .OnFinished(view, nameof(OnNextRewardFinished))
                    .Paused()
                    .Out(out Tween nextSlide),
                Caption("Note", Text("REWARD_TO_GIFT_MSG")).Width(400).At(190, -216),
                RepeatRunMenu
                    .OnwardButton("CloseButton", "OK", screen, nameof(BattleResultUI.OnCloseLevelup))
                    .At(0, -312)
                    .Out(out view.bottom)
            )
            .WhenBuilt(_ => view.tweens = [portrait, level, growth, current, nextFade, nextSlide])
            .With(view);
    }

    /// <summary>
    /// One row that sets an old value beside a new one. ShowGrowth hides the parent of the "before"
    /// label when the values are equal, so that label must stay a direct child of the pill for the
    /// whole row to disappear.
    /// </summary>
    private static Node Growth(string name, string icon, string textKey, out Label before, out Label after) =>
        Pill(
                name,
                Icon(icon, 34),
                Body("Name", Text(textKey)).FillWidth(),
                Amount("Before", out before).Tint(Theme.Muted).Width(44),
                Icon("Arrow", "arrow_right", 22),
                Heading("After", out after).Tint(Theme.Good).Width(52)
            )
            .Size(390, 48);
}
