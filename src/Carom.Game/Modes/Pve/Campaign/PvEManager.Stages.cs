/*
 * Shows one region's stages and opens the description of a chosen one. ShowBaseList comes from the
 * world map, hides its controls and brings the panel in; the arrows and the difficulty list change
 * the region inside the open panel through MoveToRegion. Both fill _battlepointlist and then draw
 * it, working from _selectedUIRegionID, so that field has to be right first. A tap and a stage id
 * kept in the session are each turned into an index in the list and meet in OpenMapDesc.
 */
using GameDifficult = Carom.Game.Modes.Difficultlist.GameDifficult;

namespace Carom.Game.Modes;

/// <remarks>The panel with one region's stages.</remarks>
public partial class PvEManager
{
    private const int ModeInForce = -1;
    /// <summary>
    /// Local depths for the mood overlays, which SetActiveBaseSelection moves between the stages
    /// and the world map.
    /// </summary>
    private const float MoodOverStagesZ = -6;
    private const float MoodOverWorldZ = 5;

    private SceneObject BaseSelection = null!;

    public override SceneObject Stages => BaseSelection;
    private TweenAlphaExPanel stagesFade = null!;
    private Picture regionPicture = null!;
    private RegionHeader objZoneInfo = null!;
    private StagePath path = null!;
    private SceneObject backwardButton = null!;
    private SceneObject forwardButton = null!;

    /// <summary>The next region's place on the map once the player may enter it, and else 0.</summary>
    public static int CanOpenNextUIRegion(int currentUIRegionID, GameDifficult difficult) =>
        IsComplete(currentUIRegionID, difficult)
        && RegionAt(currentUIRegionID + 1, difficult) is { worldmap_unlock: not 0 }
            ? currentUIRegionID + 1
            : 0;

    /// <param name="showquick">Without fading in.</param>
    /// <param name="levelMode">The difficulty that the drop-down is to name, counted from 1.</param>
    public void ShowBaseList(int uiregionId, bool showquick, int levelMode = ModeInForce)
    {
        // Levels count from 1 and the enum from 0: level 3 becomes the value 2.
        var difficulty = levelMode == ModeInForce ? Difficulty : (GameDifficult)(levelMode - 1);
        _selectedUIRegionID = uiregionId;
        DisableShortWarning();
        ShowWorldControls(false);
        WarnOf(difficulty);
        ShowDramaticBaseList(showquick);
        selectDifficult.SetDifficult(difficulty);
        selectDifficult.Reset();
        selectWorldDifficult.Reset();

        // Comes after the list is filled, as OpenStage searches it. The key is deleted even when a
        // tutorial kept the stage from opening, so the request does not come up again with the
        // next region.
        if (!TutorialManager.IsPlaying())
            OpenStage(Session.GetInt(OpenStageKey, -1));
        Session.DeleteKey(OpenStageKey);
    }

    public override void ShowBattlePoints()
    {
        if (RegionAt(_selectedUIRegionID, Difficulty) is not { } region)
            return;

        // Both arrows are for normal regions: back needs the region before to be complete, forward
        // needs this one complete and the next one openable.
        var isStory = region.regionType == PVERegionType.Normal;
        backwardButton.SetActive(isStory && IsComplete(_selectedUIRegionID - 1, Difficulty));
        forwardButton.SetActive(isStory && CanOpenNextUIRegion(_selectedUIRegionID, Difficulty) > 0);
        // Points are numbered from 1 and the list from 0, so the entry at index 0 is shown as
        // stage 1.
        foreach (var (index, point) in path.Show<StagePoint>(_battlepointlist.Count, Difficulty).Index())
            point.Show(_battlepointlist[index], index + 1, Difficulty);
    }

    public override void OnShowReward() =>
        CommonTools
            .AddChild<RegionRewardHelpNew>(anchorCenter, RegionRewardHelpNew.TemplatePath, applyChildTransfrom: true)
            .UpdateReward(_selectedUIRegionID);

    protected override void OnDescriptionClosed() => ChangeBackButtonFunction(Owner, nameof(ShowRegionList));

    private void ShowDramaticBaseList(bool showquick)
    {
        regionButtons.SetActive(false);
        ChangeBackButtonFunction(Owner, nameof(ShowRegionList));
        EnableBaseSelection();
        // The quick way stops the tween as well as setting alpha to 1, or a fade still running
        // would go on changing it.
        if (showquick)
            (stagesFade.Enabled, stagesFade.alpha) = (false, 1);
        else
            CommonTools.TweenReplay(stagesFade);
        TellTutorial(TutorialData.ClearCheckTiming.PvESelectRegion);
    }

    private void EnableBaseSelection()
    {
        // Lists first and draws second: ShowBattlePoints reads the list that InitBattlePoints
        // fills.
        InitBattlePoints(_selectedUIRegionID);
        ShowBattlePoints();
    }

    private void InitBattlePoints(int uiregion)
    {
        SetActiveBaseSelection(true);
        if (RegionAt(uiregion, Difficulty) is not { } region)
            return;

        // Enter reads this after a battle to reopen the same region.
        Session.SetInt(LastRegionKey, uiregion);
        regionPicture.Texture = AssetBundleManager.instance.LoadBackgroundImage(region.bg_image);
        ListPoints(region);
        objZoneInfo.Show(region, Difficulty);
    }

    private void SetActiveBaseSelection(bool bActive)
    {
        BaseSelection.SetActive(bActive);
        // The description belongs to a stage, so it goes when the stages go; showing the stages
        // does not open it.
        if (!bActive)
            mapDesc.Owner.SetActive(false);
        foreach (var mood in (Picture[])[bgVinnette, bgVinnette2])
            CommonTools.SetLocalPosZ(mood.Owner, bActive ? MoodOverStagesZ : MoodOverWorldZ);
    }

    /// <remarks>
    /// A stage tapped while the stages faded out opened its description, and the back button with it; both go with
    /// the stages, so back leads off the map again.
    /// </remarks>
    private void OnEndAlphaTweenBaseSelection()
    {
        // The handler is called at the end of fading in as well as out, and after fading in the
        // panel must stay.
        if (stagesFade.IsForward)
            return;
        SetActiveBaseSelection(false);
        ChangeBackButtonFunction(null, nameof(NavigationMenuListner.Back));
    }

    private void OnBackWard()
    {
        if (IsComplete(_selectedUIRegionID - 1, Difficulty))
            MoveToRegion(_selectedUIRegionID - 1);
    }

    private void OnForWard()
    {
        // A result of 0 means that there is no next region to enter, and then nothing moves.
        if (CanOpenNextUIRegion(_selectedUIRegionID, Difficulty) is > 0 and var next)
            MoveToRegion(next);
    }

    private void MoveToRegion(int uiRegion)
    {
        ChangeByUIRegion(uiRegion, Difficulty, fade: false);
        // Takes no region and reads _selectedUIRegionID, so it has to follow ChangeByUIRegion.
        EnableBaseSelection();
        ChangeDifficultUI();
    }

    /// <summary>
    /// The number after the prefix counts from 1 and excurenum from 0, so a point whose name ends
    /// in 3 opens the entry with excurenum 2. A name without a number there makes the parse throw.
    /// </summary>
    private void OnBattlePointClick(SceneObject sender) =>
        OpenBattleBaseDesc(int.Parse(sender.Name[StagePoint.NamePrefix.Length..]) - 1);

    private void OpenBattleBaseDesc(int n) => OpenMapDesc(_battlepointlist.FindIndex(point => point.excurenum == n));

    /// <summary>
    /// Unlike a tap, this passes over a locked stage; an id that is locked or not in this region
    /// gives index -1, and OpenMapDesc answers false.
    /// </summary>
    private bool OpenStage(int stageId) =>
        OpenMapDesc(_battlepointlist.FindIndex(point => point.baseid == stageId && point.type != PointType.Point_Lock));

    private bool OpenMapDesc(int n)
    {
        if (n < 0 || !Describe(_battlepointlist[n], Difficulty))
            return false;
        TellTutorial(TutorialData.ClearCheckTiming.PvESelectBase);
        mapDesc.ShowCustomEvent(Difficulty);
        return true;
    }
}
