namespace Carom.Game.Social;

/// <summary>The rows of the friend list, one for each friend.</summary>
public sealed class FriendGridView : Behaviour
{
    public string gridItemPrefab = FriendGridItem.TemplatePath;

    public IEnumerable<FriendGridItem> Rows => FriendRows.Of<FriendGridItem>(Owner);

    /// <summary>A row for a friend; a record in any other state gets none.</summary>
    public FriendGridItem? addGridItem(UserDB.UserFriendInfo friend)
    {
        if (friend.state != FRIEND_STATE.ACCEPT)
            return null;
        var row = CommonTools.AddChild<FriendGridItem>(Owner, gridItemPrefab);
        row.SetInfo(friend);
        return row;
    }

    public void Clear() => FriendRows.Clear<FriendGridItem>(Owner);

    public void DeleteFriend(SceneObject row)
    {
        row.DetachAndDestroy();
        Reposition(toStart: false);
    }

    public void Reposition(bool toStart) => FriendRows.Reposition(Owner, toStart);
}
