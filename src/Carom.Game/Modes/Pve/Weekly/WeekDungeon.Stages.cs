namespace Carom.Game.Modes;

/// <remarks>Moving between the gates, one dungeon's stages and a stage's description.</remarks>
public sealed partial class WeekDungeon
{
    /// <summary>The placeholder background that stands for today's dungeon.</summary>
    private const string TodaysBackground = "pve_bg_x";

    private static readonly Color LockedLine = Theme.LockedStage;
    private static readonly Color OpenLine = Theme.OpenStage;

    public void ShowRegionList() => Session.DeleteKey(LastRegionKey);

    public void ShowWeeklyRegionList()
    {
        weeklyRegionMgr.Owner.SetActive(true);
        weeklyRegionTodayBg.SetActive(true);
        ChangeBackButtonFunction(null, "Back");
        if (_selectedUIRegionID != NoRegion)
            stagesFade.Play(forward: false);
        _selectedUIRegionID = NoRegion;
        CheckDropItemEvent();
        TellTutorial(TutorialData.ClearCheckTiming.WeeklyDungeonShowRegion);
    }

    /// <param name="showquick">Without fading in.</param>
    public void ShowBaseList(int regionId, bool showquick)
    {
        _selectedUIRegionID = regionId;
        if (Tables.GetPvERegion(regionId) is not { } region || !CheckPvEWeeklyRegionOpen(region))
        {
            ShowWeeklyRegionList();
            NoticePvEWeeklyOpenTimeExpired(null);
            return;
        }

        weeklyRegionMgr.Owner.SetActive(false);
        // Departure: the day's light leaves with the gates, as it would otherwise show through the stages' fade.
        weeklyRegionTodayBg.SetActive(false);
        SetActiveRegionBtnGuideArrow(false);
        ChangeBackButtonFunction(Owner, nameof(ShowWeeklyRegionList));
        InitBattlePoints(region);
        ShowBattlePoints();
        CheckDropItemEvent();
        if (showquick)
            (stagesFade.Enabled, stagesFade.alpha) = (false, 1);
        else
            CommonTools.TweenReplay(stagesFade);
        TellTutorial(TutorialData.ClearCheckTiming.PvESelectRegion);

        if (!TutorialManager.IsPlaying())
            OpenStage(Session.GetInt(OpenStageKey, -1));
        Session.DeleteKey(OpenStageKey);
    }

    public override void ShowBattlePoints()
    {
        ClearDropItemEventMark();
        SetActiveRegionBtnGuideArrow(false);
        // Departure: a floor looks as a campaign stage does in three things: the last one shows its boss while locked,
        // the open floor of a weekend dungeon carries the walking hero too, and a floor not yet cleared shows what its
        // first clear pays, as the floors' rows name no prize to display.
        var shown = path.Show<StagePoint>(_battlepointlist.Count, Normal);
        foreach (var (index, point) in shown.Index())
        {
            var stage = _battlepointlist[index];
            point.Show(stage, index + 1, Normal, showHard: true);
            CheckDropItemEventStage(point.Owner, _selectedUIRegionID, stage.baseid);
        }
        InitBattleNode();

        var next = _battlepointlist.FindIndex(point => point.type == PvEManager.PointType.Point_Opened);
        if (next >= 0)
            InitBattlePointGuideArrow(shown[next].Owner);
        SetActiveBattlePointGuideArrow(false);
    }

    /// <summary>Colours the lines as the points that they lead to.</summary>
    private void InitBattleNode() =>
        path.TintLines(index =>
            _battlepointlist.ElementAtOrDefault(index).type == PvEManager.PointType.Point_Lock ? LockedLine : OpenLine
        );

    private static string GetBaseBGName(GameDB.GamePvERegion region) =>
        region.bg_image == TodaysBackground
            ? Tables
                .GetPvERegion(PvEWeeklyRegion.FirstRegion + (int)CommonTools.GetUserDBLocalTime().DayOfWeek)
                ?.bg_image
                ?? region.bg_image
            : region.bg_image;

    private void InitBattlePoints(GameDB.GamePvERegion region)
    {
        BaseSelection.SetActive(true);
        Session.SetInt(LastRegionKey, region.id);
        pveWeeklyOpenTimer.Off();
        pveWeeklyOpenTimer.SetPvEWeeklyOpenTime(region.id);
        regionPicture.Texture = AssetBundleManager.instance.LoadBackgroundImage(GetBaseBGName(region));
        ListPoints(region, nameof(ActiveUnitSceneInfo.ACTIVE_UNIT_WEEK));
        objZoneInfo.Show(region, Normal);
        objZoneInfo.PlaceElements(InitProperty(region.id - PvEWeeklyRegion.FirstRegion));
    }

    /// <remarks>As on the campaign map, a description opened while the stages faded out goes with them.</remarks>
    private void OnEndAlphaTweenBaseSelection()
    {
        if (stagesFade.IsForward)
            return;
        BaseSelection.SetActive(false);
        mapDesc.Owner.SetActive(false);
        ChangeBackButtonFunction(null, "Back");
    }

    private void OnBattlePointClick(SceneObject sender) =>
        OpenBattleBaseDesc(int.Parse(sender.Name[StagePoint.NamePrefix.Length..]) - 1);

    private void OpenBattleBaseDesc(int slot) =>
        OpenMapDesc(_battlepointlist.FindIndex(point => point.excurenum == slot));

    private void OpenStage(int stageId) =>
        OpenMapDesc(
            _battlepointlist.FindIndex(point =>
                point.baseid == stageId && point.type != PvEManager.PointType.Point_Lock
            )
        );

    private void OpenMapDesc(int n)
    {
        if (n < 0)
            return;
        if (!CheckPvEWeeklyRegionOpen(_battlepointlist[n].baseid))
        {
            NoticePvEWeeklyOpenTimeExpired(ShowWeeklyRegionList);
            return;
        }
        SetActiveBattlePointGuideArrow(false);
        if (Describe(_battlepointlist[n], Normal))
            TellTutorial(TutorialData.ClearCheckTiming.PvESelectBase);
    }
}
