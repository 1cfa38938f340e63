namespace Carom.Game.Social;

/// <summary>The friend list of the friends screen: game friends, or the messenger friends who play.</summary>
public sealed class FriendListPanel : Behaviour
{
    public FriendGridView gridView = null!;

    /// <summary>The friends in the dictionary's own order, where the list stands.</summary>
    public void UpdateFriendList(Dictionary<long, UserDB.UserFriendInfo> friends, bool isKakao) =>
        Fill(friends.Values, isKakao, toStart: false);

    /// <summary>The friends in the given order, from the list's start.</summary>
    public void UpdateFriendList(List<UserDB.UserFriendInfo> friends, bool isKakao) =>
        Fill(friends, isKakao, toStart: true);

    public void AddNewFriend(UserDB.UserFriendInfo friend)
    {
        gridView.addGridItem(friend);
        gridView.Reposition(toStart: false);
    }

    private void Fill(IEnumerable<UserDB.UserFriendInfo> friends, bool isKakao, bool toStart)
    {
        gridView.Clear();
        foreach (var friend in friends.Where(friend => Shows(friend, isKakao)))
            gridView.addGridItem(friend);
        gridView.Reposition(toStart);
    }

    private static bool Shows(UserDB.UserFriendInfo friend, bool isKakao) =>
        isKakao ? friend.IsKakaoFriend() && UserDB.instance.HasKakaoAppFriend(friend.kakaoId) : !friend.IsKakaoFriend();
}
