namespace Carom.Game.Social;

/// <summary>The rows of one of the friends screen's lists: friends, or requests, each from its own row template.</summary>
public sealed class FriendGridView : Behaviour
{
    public string itemPrefab = FriendGridItem.TemplatePath;

    public IEnumerable<FriendGridItem> Rows =>
        Transform.Select(child => child.Get<FriendGridItem>()).OfType<FriendGridItem>();

    private ScrollView? Scroll => Owner.GetInParents<ScrollView>();

    /// <summary>Shows a row for each record in the given state; records in any other state get none.</summary>
    public void Fill(IEnumerable<UserDB.UserFriendInfo> friends, FRIEND_STATE shown)
    {
        foreach (var row in Rows.ToList())
            row.Owner.DetachAndDestroy();
        foreach (var friend in friends.Where(friend => friend.state == shown))
            CommonTools.AddChild<FriendGridItem>(Owner, itemPrefab).SetInfo(friend);
        Relayout();
    }

    public void Delete(FriendGridItem row)
    {
        row.Owner.DetachAndDestroy();
        Relayout();
    }

    private void Relayout()
    {
        Get<Grid>()!.Reposition();
        if (Scroll.OrNull() is not { } scroll)
            return;
        scroll.ResetPosition();
        scroll.InvalidateBounds();
    }
}
