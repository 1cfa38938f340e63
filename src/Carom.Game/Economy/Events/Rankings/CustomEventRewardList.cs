/*
 * Lists the score thresholds with one row for each step of the table. The rows handle the claiming
 * themselves; this list only fills the grid and tells its opener when it closes.
 */
namespace Carom.Game.Economy;

/// <summary>The score rewards: each threshold with its rewards and a button to take it once reached.</summary>
public sealed partial class CustomEventRewardList : Behaviour
{
    public const string TemplatePath = "Prefabs/Common/CustomEventRewardList";

    /// <summary>Run when the list closes.</summary>
    public delegate void delegateRefresh();

    public Grid grid = null!;
    public string templateListItem = CustomEventRewardListItem.TemplatePath;

    [Transient]
    private delegateRefresh? _delegateRefresh;

    /// <summary>
    /// Call it once for each opened list, as rows are added without clearing. The callback may be
    /// null.
    /// </summary>
    public void Initialize(delegateRefresh? onClose)
    {
        foreach (var step in GameDB.instance.GetCustomEventScoreReward().Values)
            CommonTools.AddChild<CustomEventRewardListItem>(grid.Owner, templateListItem, true).SetItem(step);
        grid.Reposition();
        _delegateRefresh = onClose;
    }

    public void OnClose()
    {
        // The opener is told before the list is destroyed, so the callback still runs with the
        // list in place.
        _delegateRefresh?.Invoke();
        Owner.Destroy();
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new CustomEventRewardList();
        return CustomEventRewardRow
            .ListLayout("CustomEventRewardList", "CUSTOMEVENT_SCORE_REWARDS", out view.grid, view, nameof(OnClose))
            .With(view)
            .Build();
    }
}
