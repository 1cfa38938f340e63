namespace Carom.Game.Modes;

/// <remarks>What points the player somewhere: the guide arrows, and the marks of a drop-item event.</remarks>
public sealed partial class WeekDungeon
{
    private const float FeverMarkWidth = 180;

    /// <summary>The fever panel is pinned to the screen's right edge, on which the mark would be cut in half.</summary>
    private const float ScreenDropMarkInset = 60;
    private const float ScreenDropMarkZ = -10;
    private const float ScreenDropMarkLift = 120;

    /// <summary>From the fever panel's place to its flame, the panel's right end.</summary>
    private const float OverFeverMarkShift = 70;

    private static readonly Vector3 ArrowOffset = new(-40, 150, 0);

    /// <summary>
    /// Just past the node's right edge, on the path toward the next floor, where a reader may take it for the next
    /// floor's mark; the place is the screen's own and is kept.
    /// </summary>
    private static readonly Vector3 StageDropMarkPlace = new(70, 15, -10);

    private readonly Dictionary<int, SceneObject> dropItemEventStageList = [];
    private SceneObject? dropItemEventForm;
    private SceneObject? regionBtnGuideArrow;
    private SceneObject? battlePointGuideArrow;

    private static bool IsTutorialPointing => FETutorial.IsActive() || ConditionalTutorialController.IsActive();

    public void InitRegionBtnGuideArrow(SceneObject regionButton) => regionBtnGuideArrow = AddArrow(regionButton);

    public void InitBattlePointGuideArrow(SceneObject point)
    {
        if (battlePointGuideArrow != null)
            battlePointGuideArrow.Destroy();
        battlePointGuideArrow = AddArrow(point);
    }

    public void SetActiveRegionBtnGuideArrow(bool show) => ShowArrow(regionBtnGuideArrow, show);

    public void SetActiveBattlePointGuideArrow(bool show) => ShowArrow(battlePointGuideArrow, show);

    /// <summary>Marks a stage's point while a drop-item event covers the stage.</summary>
    public void CheckDropItemEventStage(SceneObject point, int regionId, int stageId)
    {
        var isOn = EventRewardMgr.IsDropItemEventOnStage(regionId, stageId);
        if (isOn && !dropItemEventStageList.ContainsKey(stageId))
        {
            var mark = CommonTools.AddChild(point, Resources.Require<SceneObject>(DropEventMarks.SmallPath));
            mark.Transform.LocalPosition = StageDropMarkPlace;
            dropItemEventStageList[stageId] = mark;
        }
        if (dropItemEventStageList.TryGetValue(stageId, out var shown) && shown != null)
            shown.SetActive(isOn);
    }

    public void ClearDropItemEventMark()
    {
        foreach (var mark in dropItemEventStageList.Values)
        {
            if (mark != null)
                mark.SetActive(false);
        }
    }

    /// <summary>
    /// Marks the screen, beside the fever panel, while a drop-item event covers every weekly dungeon; placed again on
    /// each move between the gates and a dungeon's floors.
    /// </summary>
    public void CheckDropItemEvent()
    {
        if (!EventRewardMgr.IsDropItemEventOnDayOfWeek(-1))
        {
            if (dropItemEventForm != null)
                dropItemEventForm.SetActive(false);
            return;
        }

        if (dropItemEventForm == null)
            dropItemEventForm = CommonTools.AddChild(
                feverInfo.Owner.Transform.Parent!.Owner,
                Resources.Require<SceneObject>(DropEventMarks.LargePath)
            );
        var fever = feverInfo.Transform.LocalPosition;
        var hasFever = User.feverEventInfoList.Count > 0;
        // Departure: the fever mark is pinned to the screen's foot, where 120 lower is off the screen. On the gates
        // 120 higher covers their names, so the mark stands on the fever mark's line, to its left; on a dungeon's
        // floors that spot is a floor's reward, so there it stands 120 over the fever mark's flame, right of the last
        // floor. That holds for the six floors that each day's dungeon has; a path of more floors reaches further right,
        // toward the mark, and the journey that walks the week's maps then fails.
        var overFever = hasFever && _selectedUIRegionID != NoRegion;
        var beside = hasFever && !overFever ? FeverMarkWidth : 0;
        dropItemEventForm.Transform.LocalPosition = new(
            overFever ? fever.X + OverFeverMarkShift : fever.X - ScreenDropMarkInset - beside,
            fever.Y + (overFever ? ScreenDropMarkLift : 0),
            ScreenDropMarkZ
        );
        dropItemEventForm.SetActive(true);
    }

    private static SceneObject AddArrow(SceneObject parent)
    {
        var arrow = CommonTools.AddChild(parent, Resources.Require<SceneObject>(TutorialTemplates.Arrow));
        arrow.Transform.LocalPosition += ArrowOffset;
        arrow.SetActive(true);
        return arrow;
    }

    private static void ShowArrow(SceneObject? arrow, bool show)
    {
        if (arrow != null)
            arrow.SetActive(show && !IsTutorialPointing);
    }
}
