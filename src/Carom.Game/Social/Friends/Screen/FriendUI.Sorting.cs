/*
 * Sorts the friend and request lists when a column button is pressed. Each friend handler passes
 * its own direction flag and a comparison to SortFriends, which turns the flag, sorts a copy of
 * the player's friends and hands it to the list panel. The requests are sorted in place instead,
 * so their new order stays for later redraws.
 */
using System.Globalization;

namespace Carom.Game.Social;

public sealed partial class FriendUI
{
    /// <summary>
    /// A press on another column leaves this flag alone: name, level, name sorts the names
    /// ascending first and descending on the return.
    /// </summary>
    private bool sortByNameFlag;
    private bool sortByLevelFlag;
    private bool sortByGradeFlag;
    private bool sortByMatchResultFlag;
    private bool sortByRecentConnectionsFlag;
    private bool sortBySendApFlag;

    public void OnSortByName() => SortFriends(ref sortByNameFlag, CompareFriendName);

    public void OnSortByLevel() => SortFriends(ref sortByLevelFlag, CompareFriendLevel);

    public void OnSortByGrade() => SortFriends(ref sortByGradeFlag, CompareFriendGrade);

    public void OnSortByMatchResult() => SortFriends(ref sortByMatchResultFlag, CompareFriendMatchResult);

    public void OnSortByRecentConnections() => SortFriends(ref sortByRecentConnectionsFlag, CompareRecentConnections);

    public void OnSortBySendApFlag() => SortFriends(ref sortBySendApFlag, CompareFriendSendAp);

    /// <summary>Sorts the requests by name; the name button of the friends shares its direction.</summary>
    public void OnSortByRequestedName()
    {
        sortByNameFlag = !sortByNameFlag;
        var ascending = sortByNameFlag;
        requestedFriendList.Sort((a, b) => ascending ? CompareFriendName(a, b) : CompareFriendName(b, a));
        DisplayFriendRequestPanel();
    }

    public static int CompareFriendName(UserDB.UserFriendInfo a, UserDB.UserFriendInfo b) =>
        CultureInfo.CurrentCulture.CompareInfo.Compare(a.name, b.name);

    public static int CompareFriendLevel(UserDB.UserFriendInfo a, UserDB.UserFriendInfo b) =>
        a.level.CompareTo(b.level);

    public static int CompareFriendGrade(UserDB.UserFriendInfo a, UserDB.UserFriendInfo b) =>
        a.pvpGrade.CompareTo(b.pvpGrade);

    /// <summary>
    /// Compares character codes, so digits are not read as numbers: "10" comes before "9". A null
    /// sorts before any text.
    /// </summary>
    public static int CompareFriendMatchResult(UserDB.UserFriendInfo a, UserDB.UserFriendInfo b) =>
        string.CompareOrdinal(a.matchResult, b.matchResult);

    public static int CompareRecentConnections(UserDB.UserFriendInfo a, UserDB.UserFriendInfo b) =>
        string.CompareOrdinal(a.lastLoginTime, b.lastLoginTime);

    /// <summary>
    /// False sorts before true, so ascending puts the friends who cannot receive a gift now ahead
    /// of those who can.
    /// </summary>
    public static int CompareFriendSendAp(UserDB.UserFriendInfo a, UserDB.UserFriendInfo b) =>
        a.IsSendAp().CompareTo(b.IsSendAp());

    /// <summary>Each press turns the order: the first sorts ascending, the next descending.</summary>
    private void SortFriends(ref bool flag, Comparison<UserDB.UserFriendInfo> compare)
    {
        flag = !flag;
        // A lambda cannot capture a ref parameter, so the direction is copied to a local.
        var ascending = flag;
        // The dictionary itself keeps its order, so FillFriends shows the friends unsorted again.
        var friends = User.friendList.Values.ToList();
        friends.Sort((a, b) => ascending ? compare(a, b) : compare(b, a));
        friendListPanel.UpdateFriendList(friends, isKakao: false);
    }
}
