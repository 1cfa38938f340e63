namespace Carom.Game.Social;

/// <summary>The rows of the request list, one for each request received.</summary>
public sealed class FriendRequestGridView : Behaviour
{
    public string gridItemPrefab = FriendRequestGridItem.TemplatePath;

    public IEnumerable<FriendRequestGridItem> Rows => FriendRows.Of<FriendRequestGridItem>(Owner);

    /// <summary>A row for a request received; a record in any other state gets none.</summary>
    public FriendRequestGridItem? addGridItem(UserDB.UserFriendInfo request)
    {
        if (request.state != FRIEND_STATE.REQUESTED)
            return null;
        var row = CommonTools.AddChild<FriendRequestGridItem>(Owner, gridItemPrefab);
        row.SetInfo(request);
        return row;
    }

    public void Clear() => FriendRows.Clear<FriendRequestGridItem>(Owner);

    public void DeleteRequestFriend(SceneObject row)
    {
        row.DetachAndDestroy();
        Reposition(toStart: false);
    }

    public void Reposition(bool toStart) => FriendRows.Reposition(Owner, toStart);
}
