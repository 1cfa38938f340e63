/*
 * Lets the player gather stones for completed regions once per period. The button alternates
 * between a countdown and a ready state, and RefreshGatherStoneTimer sets both from
 * UntilGathering. While time is left it starts StoneTimer, which calls it back when the time is
 * up; a successful request stores the new gathering time and calls it again, so the countdown
 * starts over.
 */
using System.Collections;

namespace Carom.Game.Modes;

/// <remarks>The summon stones that completed regions pay.</remarks>
public partial class PvEManager
{
    private const string FlyingStonePath = "Prefabs/UI/MainMenu/StoneGotoTopPanelPrefab";

    private SceneObject gatherStonePanel = null!;
    private SceneObject gatherCaption = null!;
    private Label gatherAmount = null!;
    private Label gatherCountdown = null!;
    private SceneObject vipGather = null!;
    private Label vipGatherLabel = null!;
    private SceneObject noGather = null!;
    private Transform gatherStoneIcon = null!;
    private Routine? stoneTimer;

    /// <summary>
    /// Time left until the next gathering, negative once it is due. With a period of 6 hours and a
    /// last gathering at 8:00, it is 4 hours at 10:00 and minus 1 hour at 15:00.
    /// </summary>
    private static TimeSpan UntilGathering =>
        User.gather_stone_time.AddHours(Tables.GetBalanceSettingValue("pve_tax_period")) - TimeTool.ServerNow;

    /// <summary>
    /// Without VIP information the ratio is 1, which leaves the amount as it is.
    /// </summary>
    private static int StoneRatio => User.vipLevelInfo?.reward_tax_summonstone_bonus_ratio ?? 1;

    public static int GetOccupiedRegionCount() =>
        Tables
            .GetPvERegionList()
            .Count(region =>
                region.regionType == PVERegionType.Normal
                && User.GetPvERegionProgress(region.id) == RegionButton.Complete
            );

    private void RefreshGatherStoneTimer()
    {
        // Zero itself still counts as waiting, which matches StoneTimer: its loop ends below zero,
        // so the refresh that follows finds the stones ready.
        var (isReady, regions) = (UntilGathering < TimeSpan.Zero, GetOccupiedRegionCount());
        gatherCaption.SetActive(isReady);
        gatherAmount.Owner.SetActive(isReady && regions > 0);
        // With ratio 2, 5 regions and an amount of 3 per region, this reads 30.
        gatherAmount.Text = $"{StoneRatio * regions * Tables.GetBalanceSettingValue("pve_tax_amount")}";
        gatherCountdown.Owner.SetActive(!isReady);
        // Has to follow the switches and the amount above, since it arranges the parts that are
        // active at this moment.
        CentreGatherWords();
        noGather.SetActive(isReady && regions == 0);
        vipGather.SetActive(!isReady && Tables.vipEnabled);
        vipGatherLabel.Text =
            StoneRatio > 1
                ? Localization.LocalizeFormat("TAX_VIP_MESSAGE_A", StoneRatio)
                : Localization.Localize("TAX_VIP_MESSAGE_B");

        // Ends the previous countdown first, so that repeated refreshes do not leave several
        // running. StoneTimer may be stopped here from within its own call, which does no harm as
        // that call is its last step.
        StopRoutine(stoneTimer);
        if (!isReady)
            stoneTimer = StartRoutine(StoneTimer());
    }

    /// <summary>
    /// Stands the words and the count as one run, as printed, about the room right of the stone, and the countdown
    /// there too: in their boxes the words ran some 27 units left of that room's middle.
    /// </summary>
    private void CentreGatherWords()
    {
        Transform[][] runs =
        [
            [gatherCaption.Transform, gatherAmount.Transform],
            [gatherCountdown.Transform],
        ];
        foreach (var parts in runs)
        {
            var run = new LinearArranger();
            // Hidden parts are left out, so the caption stands in the middle alone when there is
            // no region to count.
            run.Initialize(parts.Where(part => part.Owner.ActiveSelf));
            run.SpaceFromCenterX(GatherWordsMiddle, Vocabulary.ButtonContentGap);
        }
    }

    private IEnumerator StoneTimer()
    {
        while (UntilGathering is var left && left >= TimeSpan.Zero)
        {
            gatherCountdown.Text = Countdown.Clock(left);
            yield return WaitFor.Seconds(1);
        }
        RefreshGatherStoneTimer();
    }

    private void OnClickGatherStone()
    {
        var regions = GetOccupiedRegionCount();
        // Needs at least one completed region and a period that has run out; otherwise a tap does
        // nothing.
        if (regions < 1 || UntilGathering > TimeSpan.Zero)
            return;

        // The effect on the regions starts at once, without waiting for the answer.
        regionButtons.GetAllInChildren<RegionButton>().ForEach(button => button.ShowGatheringEffect());
        StartRoutine(NetworkManager.instance.RequestGatherStone(regions, OnGatherStoneResult));
        TellTutorial(TutorialData.ClearCheckTiming.GetSummonStone);
    }

    private void OnGatherStoneResult(JsonObject result, string? error)
    {
        // On an error neither the time nor the stones change, so the button stays ready for
        // another try.
        if (!string.IsNullOrEmpty(error))
            return;
        // Set before the refresh, which works out the new countdown from it. STONE is added to the
        // player's total, so it is the gain and not the new balance.
        User.gather_stone_time = result.Date("TIME_STAMP");
        User.stone += result.Int("STONE");
        RefreshGatherStoneTimer();
        FlyStoneToCounter();
    }

    private void FlyStoneToCounter()
    {
        // Without the top bar or its icon the flight is dropped; the stones have been credited
        // already.
        if (TopInfoAnchor.inst.OrNull()?.topStone.Find("StoneIcon") is not { } counter)
            return;
        var root = UiRoot.All[0];
        var flight = CommonTools.AddChild<TweenPosition>(root.Owner, FlyingStonePath, applyChildTransfrom: true);
        // The stone is a child of the root, so both icons' world positions are turned into the
        // root's local ones. Z stays as the template has it, to keep the stone's depth.
        flight.from = root.Transform.InverseTransformPoint(gatherStoneIcon.Position) with { Z = flight.from.Z };
        flight.to = root.Transform.InverseTransformPoint(counter.Position) with { Z = flight.to.Z };
        // Puts the stone at its start straight away, so it is not seen elsewhere before the tween
        // moves it.
        flight.Transform.LocalPosition = flight.from;
    }
}
