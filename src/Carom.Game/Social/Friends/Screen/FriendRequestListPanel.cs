namespace Carom.Game.Social;

/// <summary>The requests that other players sent, each with its answers.</summary>
public sealed class FriendRequestListPanel : Behaviour
{
    public FriendRequestGridView gridView = null!;

    public void UpdateFriendRequestList(List<UserDB.UserFriendInfo> requests)
    {
        gridView.Clear();
        foreach (var request in requests)
            gridView.addGridItem(request);
        gridView.Reposition(toStart: true);
    }
}
