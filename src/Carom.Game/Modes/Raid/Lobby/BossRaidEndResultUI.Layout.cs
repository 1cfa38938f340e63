/*
 * Lays out the popup that shows a finished boss raid's result: the boss's picture, the player's
 * rank and score, the rewards and a button to collect them. Layout builds the node tree and, on
 * the way, hands the parts that change to the view's fields, for the rest of the class to fill.
 * Parts that do not suit every result start hidden.
 */
namespace Carom.Game.Modes;

public sealed partial class BossRaidEndResultUI
{
    /// <summary>
    /// The space between the two extra reward panels, which stand side by side in one row.
    /// </summary>
    private const float ExtraRewardGap = Theme.Gap;

    /// <summary>
    /// Registers the method under TemplatePath as the source of this popup's template.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The view must exist before the tree, because the out arguments write into its fields and
        // the button is bound to it; With(view) then attaches it to the dialog.
        var view = new BossRaidEndResultUI();
        // The three slots stand at k * 96 - 96, that is -96, 0 and 96, about the row's middle. At
        // a size of 84 that leaves gaps of 12, the same as the aligner's gap, and a span of 276
        // inside the row's 300; change these numbers together. The aligner's root is the row's own
        // transform, so it is set in WhenBuilt, once the row exists. The title icon is hidden at
        // first, and its sprite name is only a starting value. The layout has no close button,
        // which leaves the collect button as its one control.
        return Dialog(
                "BossRaidEndResultUI",
                Text("BOSSRAID_END_RESULT_TITLE"),
                DialogSize.Large,
                Row(
                        Group(
                                "Boss",
                                Art("BossCharacter", out view.bossCharacterTx).Size(280, 280),
                                Icon("TitleIcon", out view.rewardTitleIcon, "Icon_Boss_1to10", 64)
                                    .Pin(Pivot.TopRight, -6, 6)
                                    .Hidden()
                            )
                            .Size(280, 280),
                        // The facts, the rewards and the button share the room beside the boss, about its middle.
                        Column(
                                Column(
                                        Title("BossName", out view.bossNameLabel, "").FillWidth(),
                                        Row(
                                                Column(
                                                        Caption("RankTitle", Text("BOSSRAID_MY_RANK")),
                                                        Heading("Rank", out view.myRankLabel, "")
                                                    )
                                                    .FillWidth(),
                                                Column(
                                                        Caption("ScoreTitle", out view.ScoreTitle, ""),
                                                        Heading("Score", out view.myScoreLabel, "").Tint(Theme.Gold)
                                                    )
                                                    .FillWidth()
                                            )
                                            .Gap(Theme.Gap),
                                        Divider(),
                                        Caption("RewardsTitle", Text("BOSSRAID_END_REWARDS")),
                                        Group(
                                                "Rewards",
                                                Repeat(
                                                    3,
                                                    k =>
                                                        RewardSlot($"Slot{k}", out view.rewardSlots[k], 84)
                                                            .At(k * 96 - 96, 0)
                                                )
                                            )
                                            .Size(300, 90)
                                            .With<uialigner>(aligner => aligner.gap = 12)
                                            .WhenBuilt(row => row.Get<uialigner>()!.alignerRoot = row.Transform)
                                            .Out(out view.RewardObj),
                                        Row(
                                                "ExtraRewards",
                                                ExtraReward("BossDiePanel", "BOSSRAID_REWARD_BOSS_FELL")
                                                    .Out(out view.rewardbossDiePanel),
                                                ExtraReward("BossSlayerPanel", "BOSSRAID_REWARD_LAST_BLOW")
                                                    .Out(out view.rewardBossSlyaerPanel)
                                            )
                                            .Gap(ExtraRewardGap)
                                    )
                                    .FillWidth()
                                    .Gap(Theme.TightGap),
                                PrimaryButton(
                                    "RewardButton",
                                    Text("BOSSRAID_COLLECT"),
                                    view,
                                    nameof(OnRewardButtonClick)
                                )
                            )
                            .FillWidth()
                            .Gap(Theme.WideGap)
                    )
                    .Gap(Theme.WideGap)
                    .Items(Pivot.Top)
            )
            .With(view)
            .Build();
    }

    /// <summary>
    /// One panel for a reward beyond the usual three, with a caption of up to two lines beside a
    /// smaller slot. The caption argument is a text key, which Text looks up. It comes back hidden,
    /// so whoever fills the slot must also show the panel. Both panels name their children
    /// "Caption" and "Reward", so a search by name has to start from the panel itself.
    /// </summary>
    private static Node ExtraReward(string name, string caption) =>
        Pill(name, Caption("Caption", Text(caption)).Width(150).Lines(2), RewardSlot("Reward", 60)).Hidden();
}
