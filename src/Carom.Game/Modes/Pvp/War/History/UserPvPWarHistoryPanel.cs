/*
 * Rebuilds the whole list on each call: old rows are destroyed, then the seasons are gathered in
 * fives from the end of the list and each group becomes a row. The order is reversed, not sorted,
 * so the latest comes first only when the list runs from oldest to latest.
 */
namespace Carom.Game.Modes;

/// <summary>The list of a year's seasons, in rows of five, the latest first.</summary>
public sealed class UserPvPWarHistoryPanel : Behaviour
{
    public const int GroupSize = 5;

    public Grid _historyGrid = null!;
    public SceneObject _historyGroupItem = null!;

    public void SetInfo(UserPvPWarHistoryPanel panel, List<UserPvPWarHistory> list)
    {
        // Copied to an array, because detaching a child changes the collection being walked.
        foreach (var child in _historyGrid.Transform.Children.ToArray())
            child.Owner.DetachAndDestroy();
        var group = new List<UserPvPWarHistory>(GroupSize);
        var index = 0;
        // Twelve seasons give rows of 5, 5 and 2, the first from list[11] down to list[7]; an
        // empty list gives none.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            group.Add(list[i]);
            if (group.Count < GroupSize)
                continue;
            createHistoryGroup(index++, panel, group);
            group = new List<UserPvPWarHistory>(GroupSize);
        }
        if (group.Count > 0)
            createHistoryGroup(index, panel, group);
        _historyGrid.Reposition();
    }

    public void createHistoryGroup(int index, UserPvPWarHistoryPanel panel, List<UserPvPWarHistory> list)
    {
        var group = CommonTools.AddChild(_historyGrid.Owner, _historyGroupItem, applyChildTransfrom: true);
        group.Get<UserPvPWarHistoryGroupItem>()!.SetInfo(panel, list);
        group.Name = $"{index:000}";
        group.SetActive(true);
    }
}
