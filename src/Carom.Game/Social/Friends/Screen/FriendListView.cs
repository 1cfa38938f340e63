namespace Carom.Game.Social;

/// <summary>
/// A plain list of friends' names: a row of the item template for each, with at least <see cref="_minCount"/> rows
/// from the start. A longer list adds rows; a shorter one leaves the rows beyond it as they were.
/// </summary>
public sealed class FriendListView : Behaviour
{
    public SceneObject itemPrefab = null!;

    /// <summary>The rows that the list opens with, set in its template.</summary>
    public int _minCount = 10;

    protected override void OnStarted() => AddItems(_minCount);

    public void AddItems(int count)
    {
        for (var row = 0; row < count; row++)
            AddItem();
    }

    /// <summary>Writes each entry's "friendName" into the first label of the row at its place.</summary>
    public void UpdateList(List<JsonObject> entries)
    {
        while (Owner.Transform.ChildCount < entries.Count)
            AddItem();
        foreach (var (index, entry) in entries.Index())
            if (Owner.Transform.GetChild(index).Owner.GetInChildren<Label>(includeInactive: true) is { } label)
            {
                // A name is its player's own words: shown as typed.
                label.SupportEncoding = false;
                label.Text = entry.Text("friendName", "");
            }
        Owner.Get<Grid>()?.Reposition();
    }

    private void AddItem() => CommonTools.AddChild(Owner, itemPrefab);
}
