/*
 * Builds the popup's bare root and the three displays that the popup later opens under it. The
 * displays keep no references to their parts for the popup, which finds them by node name instead.
 * The two result displays carry an Animator and a UIFX_Ranking_SeasonResult, whose opening clip
 * scales the mark and rewards and calls the sound methods; the new season's display only pops its
 * mark in.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarSeasonResultUI
{
    /// <summary>
    /// Slots of 84 set 90 apart leave a gap of 6.
    /// </summary>
    private const float SlotStep = 90;
    private const float RewardSlotSize = 84;
    /// <summary>
    /// Must outlast the last reward: with four slots it settles at 0.8 + 0.2 * 3 + 0.25 = 1.65
    /// seconds. A fifth would settle at 1.85, past this length.
    /// </summary>
    private const float OpeningSeconds = 1.8f;
    private const float MarkScale = 2;

    [Template(TemplatePath)]
    private static SceneObject Layout() =>
        Group("PVPWarSeasonResultUI").Pin(Pivot.Center).Front(120).With<Panel>().With<PVPWarSeasonResultUI>().Build();

    /// <summary>
    /// The effect and Animator sit on the root, so the clip's paths "Mark" and
    /// "RankingResultInfo/Reward" start there, and DisplaySameGradeResult takes the effect from the
    /// root as well.
    /// </summary>
    [Template(SameGradePath)]
    private static SceneObject SameGradeLayout() =>
        Group(
                "UIFX_Ranking_SeasonResult_SameRank",
                Ground(),
                ResultTitle(Text("PVP_SEASON_RESULT_TITLE")),
                Embed("Mark", PVPGradeMark.TemplatePath).Scaled(MarkScale).Shift(0, 90),
                ResultInfo(withRewards: true).Shift(0, -120),
                TapHint()
            )
            .With<UIFX_Ranking_SeasonResult>()
            .With<Animator>(animator => animator.Machine = new StateMachine(Opening("", "RankingResultInfo/Reward")))
            .Build();

    /// <summary>
    /// Here the effect and Animator sit on BestRank, so the same clip paths resolve inside that
    /// group: the best grade's mark and the rewards are animated, while the final grade stands
    /// still and has no reward row. Moving the components to the root would need longer paths and a
    /// change in DispalyDiffGradeResult.
    /// </summary>
    [Template(DifferentGradePath)]
    private static SceneObject DifferentGradeLayout() =>
        Group(
                "UIFX_Ranking_SeasonResult_DifferentRank",
                Ground(),
                ResultTitle(Text("PVP_SEASON_RESULT_TITLE")),
                Group(
                        "FinalRank",
                        Caption("Caption", Text("PVP_SEASON_RESULT_FINAL")).Shift(0, 190),
                        Embed("Mark", PVPGradeMark.TemplatePath).Scaled(MarkScale).Shift(0, 80),
                        ResultInfo(withRewards: false).Shift(0, -60)
                    )
                    .Shift(-270, 0),
                Group(
                        "BestRank",
                        Caption("Caption", Text("PVP_SEASON_RESULT_BEST")).Shift(0, 190),
                        Embed("Mark", PVPGradeMark.TemplatePath).Scaled(MarkScale).Shift(0, 80),
                        ResultInfo(withRewards: true).Shift(0, -120)
                    )
                    .Shift(230, 0)
                    .With<UIFX_Ranking_SeasonResult>()
                    .With<Animator>(animator =>
                        animator.Machine = new StateMachine(Opening("", "RankingResultInfo/Reward"))
                    ),
                TapHint()
            )
            .Build();

    /// <summary>
    /// There is no effect component here, so DisplayNewSeasonGrade plays the sound itself.
    /// </summary>
    [Template(NewSeasonPath)]
    private static SceneObject NewSeasonLayout() =>
        Group(
                "UIFX_Ranking_NextSeasonRank",
                Ground(),
                // Centred on its own middle: the year and season come in after the layout and lengthen the text.
                Row(
                        "Title",
                        Title("Title_Label", Text("PVP_NEXT_SEASON_GRADE"))
                            .Align(Pivot.Center)
                            .With<HorizontalLayoutEx>()
                    )
                    .Shift(0, 220),
                Halo("Glow", Theme.Gold, 460).Alpha(0.6f).Shift(0, 20),
                Embed("Mark", PVPGradeMark.TemplatePath).Scaled(MarkScale).Shift(0, 20).PopIn(0.4f),
                TapHint()
            )
            .Build();

    /// <summary>A result's shade: the result lies on the open hub, whose labels must not read through it.</summary>
    private static Node Ground() => Swatch("BG_Black", Theme.ResultShade).Size(4000, 4000).Pin(Pivot.Center).Tappable();

    private static Node ResultTitle(Words title) => Row("Title", Title("Title_Label", title)).Shift(0, 250);

    private static Node TapHint() => Caption("TapHint", Text("PVP_SEASON_RESULT_TAP")).Shift(0, -300).Blink();

    private static Node ResultInfo(bool withRewards)
    {
        // The record starts empty and is filled by Record when a display opens.
        Node[] record = [Heading("Label_BattleRecord", "").Width(420).Align(Pivot.Center)];
        if (!withRewards)
            return Column("RankingResultInfo", record);
        return Column(
                "RankingResultInfo",
                [.. record, Caption("RewardCaption", Text("PVP_SEASON_RESULT_REWARD")), RewardRow()]
            )
            .Gap(Theme.TightGap);
    }

    /// <summary>The row of reward slots, with its companion that holds the first two.</summary>
    private static Node RewardRow()
    {
        // Created before the row, because Slot writes its two fields while the slots are being
        // built; With(companion) then attaches the same instance.
        var companion = new PVPWarSeasonResultRewardUI();
        // Slots are spread evenly about the row's middle: four of them stand at -135, -45, 45 and
        // 135. The 2f keeps the half, which integer division would drop.
        return Group(
                "Reward",
                Repeat(
                    RewardSlots,
                    i =>
                        Group($"Reward_{i}", Slot(i))
                            .Size(RewardSlotSize, RewardSlotSize)
                            .At(SlotStep * (i - (RewardSlots - 1) / 2f), 0)
                )
            )
            .Size(SlotStep * RewardSlots, 90)
            .With(companion);

        // Slots 0 and 1 also go into the companion's fields. All bear the same name, as
        // FillRewards looks for "EnterRewardSlot" under each Reward_i.
        Node Slot(int i) =>
            i switch
            {
                0 => RewardSlot("EnterRewardSlot", out companion.rewardSlot1, RewardSlotSize),
                1 => RewardSlot("EnterRewardSlot", out companion.rewardSlot2, RewardSlotSize),
                _ => RewardSlot("EnterRewardSlot", RewardSlotSize),
            };
    }

    /// <summary>The mark lands with its sound, then one reward after another, each with its own.</summary>
    private static AnimationClip Opening(string markPath, string rewardsPath)
    {
        // An empty path means that the mark is a direct child of the animated node; "BestRank"
        // would give "BestRank/Mark".
        var mark = markPath.Length == 0 ? "Mark" : markPath + "/Mark";
        // The mark grows from nothing to 1.2 at 0.3 seconds, when its sound is called, and settles
        // to 1 at 0.45. The events name methods of UIFX_Ranking_SeasonResult, so that component
        // must stay on the Animator's node.
        var clip = new AnimationClip("open", length: OpeningSeconds)
            .Scale(mark, (0, 0), (0.3f, 1.2f), (0.45f, 1))
            .Event(0.3f, nameof(UIFX_Ranking_SeasonResult.GradeSound));
        for (var i = 0; i < RewardSlots; i++)
        {
            // Reward 2 waits at zero scale until 1.2 seconds, peaks at 1.35 and settles at 1.45.
            // The next one starts after 0.2 seconds, just before this one has settled.
            var at = 0.8f + 0.2f * i;
            clip.Scale($"{rewardsPath}/Reward_{i}", (0, 0), (at, 0), (at + 0.15f, 1.15f), (at + 0.25f, 1))
                .Event(at, nameof(UIFX_Ranking_SeasonResult.RewardSound));
        }
        return clip;
    }
}
