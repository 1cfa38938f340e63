namespace Carom.Game.Social;

/// <remarks>
/// The messenger's friends who play: the device's messenger names them, the server befriends those whom it knows, and
/// the friend list shows them under their messenger names and photos.
/// </remarks>
public sealed partial class FriendUI
{
    public void OnKakaoFriendListButton()
    {
        DisplayFriendPanel();
        DisplayKakaoAppFriendPanel();
        MessengerContacts.Load();
        // Asked for before the rows are, each row waits for its photo instead of keeping the blank that the first
        // request of an address gets.
        foreach (var contact in User.GetAllKakaoAppFriendList())
            ProfilePhotoManager.instance.AddWaitDownloadTexture(contact.profileUrl);
        var known = User.friendList.Values.Select(friend => friend.kakaoId).ToHashSet();
        List<string> fresh =
        [
            .. User.GetAllKakaoAppFriendList().Select(contact => contact.kakaoId).Where(id => !known.Contains(id)),
        ];
        if (fresh.Count == 0)
            FillMessengerFriends();
        else
            StartRoutine(NetworkManager.instance.RequestAddNewKakaoFriends(User.gsn, fresh, OnKakaoFriendsAdded));
    }

    private void OnKakaoFriendsAdded(JsonObject reply, string? error)
    {
        if (string.IsNullOrEmpty(error))
            StartRoutine(NetworkManager.instance.RequestGetFriendList(OnKakaoFriendListResult));
    }

    private void OnKakaoFriendListResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        FileFriends(reply);
        // The player may have left the tab while the messenger's friends were being added.
        if (!isKakao)
            return;
        DisplayFriendPanel();
        DisplayKakaoAppFriendPanel();
        FillMessengerFriends();
    }

    private void FillMessengerFriends()
    {
        friendListPanel.UpdateFriendList(User.friendList, isKakao: true);
        emptyFriends.SetActive(!friendListPanel.gridView.Rows.Any());
    }
}
