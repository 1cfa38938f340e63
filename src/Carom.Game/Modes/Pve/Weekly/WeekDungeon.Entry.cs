namespace Carom.Game.Modes;

/// <remarks>What the screen shows on arrival, from what a battle or a shortcut left in the session.</remarks>
public sealed partial class WeekDungeon
{
    /// <summary>Opens the weekly region of the stage "OpenMap" and, unless told to stop there, that stage.</summary>
    /// <returns>Whether the region could be shown.</returns>
    public bool SetUpDiscover()
    {
        var (stageId, justRegion) = (
            Session.GetInt(StageMap.OpenMapKey),
            Session.GetInt(StageMap.OpenJustRegionKey) == 1
        );
        if (Tables.GetRegionByBaseID(stageId) is not { } region)
        {
            CommonTools.Log($"SetUpDiscover Error baseid : {stageId}");
            return false;
        }
        if (!CheckPvEWeeklyRegionOpen(region))
            return false;

        ChangeByUIRegion(region.ui_region_id, Normal, fade: false);
        ShowBaseList(region.ui_region_id, showquick: true);
        if (!justRegion)
            OpenStage(stageId);
        Forget(DiscoverKey, StageMap.OpenMapKey, StageMap.OpenJustRegionKey);
        return true;
    }

    /// <summary>Shows the weekly region of the stage "OpenMap" and, unless told to stop there, that stage.</summary>
    public void SetUpWeekDiscover()
    {
        var stageId = Session.GetInt(StageMap.OpenMapKey);
        if (Tables.GetRegionByBaseID(stageId) is not { } region)
            return;
        // Departure: the region opens as a tap on its gate opens it, so a closed one says so and the gates stay.
        ShowBaseList(region.ui_region_id, showquick: true);
        if (Session.GetInt(StageMap.OpenJustRegionKey) != 1 && _selectedUIRegionID == region.ui_region_id)
            OpenStage(stageId);
        Forget(DiscoverKey, StageMap.OpenMapKey, StageMap.OpenJustRegionKey);
    }

    private static void Forget(params ReadOnlySpan<string> keys)
    {
        foreach (var key in keys)
            Session.DeleteKey(key);
    }

    private void Enter()
    {
        SceneMgr.OnStartFunctionCalled();
        var lastRegion = Session.GetInt(LastRegionKey, NoRegion);
        if (Tables.GetPvERegion(lastRegion) is null)
            lastRegion = NoRegion;
        ShowRegionList();
        // No next-stage shortcut here, as the campaign map has: that shortcut leads only to the campaign map, and the
        // stage it names is a campaign stage, whose region has no place among the weekly gates.

        weeklyRegionMgr.Init(ShowBaseList);
        InitRegionBtnGuideArrow(weeklyRegionMgr.Gate(TodaysRegion()).Owner);
        if (lastRegion > 0)
            ShowBaseList(lastRegion, showquick: true);
        else
            ShowWeeklyRegionList();
        if (Session.GetInt(DiscoverKey) == 1)
            SetUpWeekDiscover();
        if (Session.GetInt(RetryKey) == 1)
        {
            Forget(RetryKey);
            if (SetUpDiscover())
                CheckDefeatRetry(Attack);
            else
                // A retry into a dungeon that has closed meanwhile is dropped: left behind, the mark would start the
                // next ancient dungeon's or tower's battle unasked.
                Forget(DefeatRetryKey);
        }

        ShortCut.Clear();
        CommonTools.RequestPVEEventInfo(PostRequestGetPvEEventInfo);
        SceneMgr.instance.OnCompleteLoadScene(Name);
        var tutorialStarted = TutorialManager.TutorialStart();
        ShowNotices(tutorialStarted);
        SetActiveRegionBtnGuideArrow(!tutorialStarted);
        if (User.autoMaticBattle.isPlaying)
            ShowAutomaticBattleResult();
    }

    private void ShowNotices(bool tutorialStarted)
    {
        var regionReward = Session.GetInt(RegionRewardKey);
        if (tutorialStarted)
            Forget(LastRegionKey);
        // A weekly region cleared with one star earns no notice here: it takes two stars or more, unlike the campaign.
        else if (regionReward > 0 && User.newGift && User.GetPvERegionGrade(regionReward) >= NoticeGrade)
            // Departure: the notice's stars take the plain look, as every weekly grade does, not the campaign's
            // difficulty last chosen on its map.
            ShowRegionRewardNotice(regionReward, Normal);
        Session.SetInt(StageMap.ClearRegionKey, 0);
        Session.SetInt(RegionRewardKey, 0);

        if (tutorialStarted || regionReward > 0)
            Forget(SlotNoticeKey);
        else
            OpenNotifyIncreaseSlot();
    }
}
