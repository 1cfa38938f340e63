/*
 * Keeps the server's answer for the hero book event and draws it as two ladders.
 * OnGetIllustBookEventResult only stores the counts, the days left and the steps, sorted into one
 * list per ladder, or asks the scene to close the event when none runs. The drawing happens in
 * OnActivated, so the answer must be in before the page is first activated. Each ladder is drawn
 * by DrawLadder, which also places the bubble, and then UpdateBubble decides whether the bubble
 * shows and what it says.
 */
namespace Carom.Game.Economy;

/// <summary>
/// The hero book event's page: a ladder for the heroes found and one for those at their highest level, each step
/// marked once reached, an arrow and the count on the next, and the days left.
/// </summary>
public sealed partial class IllustBookEventPanel : Behaviour
{
    public Label uiCurGetCount = null!;
    public Label uiTotalGetCount = null!;
    public Label uiCurMaxLevelCount = null!;
    public Label uiTotalMaxLevelCount = null!;
    public Label uiRemainPeriod = null!;
    public Grid getRewardGrid = null!;
    public Grid maxLevelRewardGrid = null!;
    public SceneObject objGetCount = null!;
    public SceneObject objMaxLevelCount = null!;

    [Transient]
    public int getCount;

    [Transient]
    public int maxLevelCount;

    [Transient]
    public int remainDate;

    [Transient]
    public List<IllustBookEventInfo> getSteps = [];

    [Transient]
    public List<IllustBookEventInfo> maxLevelSteps = [];

    [Transient]
    private IllustBookScene? scene;

    /// <summary>
    /// Set by the first activation, which is the only one that draws. An answer stored later shows
    /// only when UpdateGetIllustBook and UpdateMaxLevelIllustBook are called again, and they leave
    /// the days-left label alone.
    /// </summary>
    [Transient]
    private bool drawn;

    /// <summary>
    /// Looks the scene up by name once and keeps it; OrNull makes a kept scene that has since been
    /// destroyed count as missing, so it is searched for again. Null when no such object is found.
    /// </summary>
    public IllustBookScene? GetMissionScene() =>
        scene.OrNull() ?? (scene = SceneObject.Find("IllustBookScene").OrNull()?.Get<IllustBookScene>());

    /// <summary>
    /// An error returns before anything is cleared, so the earlier steps and counts stay. Otherwise
    /// both lists are emptied first, so that a repeated answer does not add its steps twice. Unless
    /// IS_EVENT is "YES", the lists stay empty and the scene is told to close the event.
    /// </summary>
    public void OnGetIllustBookEventResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        getSteps.Clear();
        maxLevelSteps.Clear();
        if (result.Has("IS_EVENT"))
        {
            getCount = result.Int("GET_COUNT");
            maxLevelCount = result.Int("MAX_LEVEL_COUNT");
            if (result.Text("IS_EVENT") == "YES")
            {
                remainDate = result.Int("REMAINDATE");
                foreach (var entry in result.ListOrNull("REWARD_LIST").Sections())
                {
                    var step = new IllustBookEventInfo();
                    // The purpose type picks the ladder: 1 goes to the heroes found, 2 to those at
                    // their highest level, and a step of another type is dropped.
                    step.SetInfo(entry);
                    (
                        step.purposeType switch
                        {
                            IllustBookEventInfo.Obtained => getSteps,
                            IllustBookEventInfo.AtMaxLevel => maxLevelSteps,
                            _ => null,
                        }
                    )?.Add(step);
                }
                return;
            }
        }
        GetMissionScene().OrNull()?.CloseIllustBookEvent();
    }

    protected override void OnActivated()
    {
        if (drawn)
            return;
        drawn = true;
        UpdateGetIllustBook();
        UpdateMaxLevelIllustBook();
        uiRemainPeriod.Text = Localization.LocalizeFormat("RECOMMEND_EVENT_MSG03", remainDate);
    }

    public void UpdateGetIllustBook()
    {
        DrawLadder(getRewardGrid, getSteps, getCount, objGetCount);
        UpdateGetCount();
    }

    public void UpdateMaxLevelIllustBook()
    {
        DrawLadder(maxLevelRewardGrid, maxLevelSteps, maxLevelCount, objMaxLevelCount);
        UpdateMaxLevelCount();
    }

    public void UpdateGetCount() => UpdateBubble(objGetCount, uiCurGetCount, uiTotalGetCount, getSteps, getCount);

    public void UpdateMaxLevelCount() =>
        UpdateBubble(objMaxLevelCount, uiCurMaxLevelCount, uiTotalMaxLevelCount, maxLevelSteps, maxLevelCount);

    /// <summary>
    /// Marks the steps reached and puts the arrow and the bubble on the first one still ahead. With
    /// targets 5, 10, 20 and 30 and a count of 12, the first two are marked, the third gets the
    /// arrow, and the fourth gets neither. The steps are used in the order in which the server sent
    /// them, so they must come with rising targets.
    /// </summary>
    private static void DrawLadder(Grid grid, List<IllustBookEventInfo> steps, int count, SceneObject bubble)
    {
        var cells = grid.Owner.GetAllInChildren<RecommendUserGridItem>(includeInactive: true);
        var arrowPlaced = false;
        foreach (var (i, cell) in cells.Index())
        {
            // With fewer steps than cells, the cells left over are not touched.
            if (i >= steps.Count)
                break;
            var step = steps[i];
            cell.SetComplete(count >= step.achieveCount);
            cell.UpdateItem(
                Localization.LocalizeFormat("RECOMMEND_EVENT_MSG02", step.achieveCount),
                step.rewardType,
                step.rewardValue
            );
            var next = !arrowPlaced && step.achieveCount > count;
            cell.SetArrow(next);
            if (!next)
                continue;
            arrowPlaced = true;
            // The cell's position is relative to the grid, so the grid's own X is added to bring
            // it into the space of the bubble. Only X changes; the height set by the layout stays.
            bubble.Transform.LocalPosition = bubble.Transform.LocalPosition with
            {
                X = cell.Transform.LocalPosition.X + grid.Transform.LocalPosition.X,
            };
        }
    }

    private static void UpdateBubble(
        SceneObject bubble,
        Label current,
        Label total,
        List<IllustBookEventInfo> steps,
        int count
    )
    {
        // The total is the target of the last step, not of the next one: with targets up to 30 and
        // a count of 12 the bubble reads 12 against "/ 30". At 30 or more, or with no steps, it is
        // hidden and its labels are left as they were.
        var last = steps.Count > 0 ? steps[^1].achieveCount : 0;
        var shown = steps.Count > 0 && count < last;
        bubble.SetActive(shown);
        if (!shown)
            return;
        current.Text = Localization.LocalizeFormat("RECOMMEND_EVENT_MSG04", count);
        total.Text = "/ " + last;
    }
}
