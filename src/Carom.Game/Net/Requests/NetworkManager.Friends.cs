/*
 * Builds the requests for user details, the profile word, the friend list and friend actions.
 * Methods here hold no state: they pair a fixed request name with form fields made from their
 * arguments and hand both to Post. The IEnumerator that comes back has to be run by the caller,
 * and the outcome arrives through OnResult rather than as a return value. The friend request is
 * the exception in shape, because it also routes the reply through UserDB before the caller sees
 * it.
 */
namespace Carom.Game.Net;

public partial class NetworkManager
{
    public IEnumerator RequestUserDetailInfo(long gsn, ResultHandler? OnResult) =>
        Post("getUserDetailInfo", OnResult, ("gsn", gsn));

    public IEnumerator RequestUserBattleDetail(long gsn, ResultHandler? OnResult) =>
        Post("getUserBattleDetail", OnResult, ("gsn", gsn));

    public IEnumerator RequestUserPvPSeasonDetail(long gsn, ResultHandler? OnResult) =>
        Post("getUserPvPSeasonDetail", OnResult, ("gsn", gsn));

    public IEnumerator RequestUserBossRaidDetail(long gsn, ResultHandler? OnResult) =>
        Post("getUserBossRaidDetail", OnResult, ("gsn", gsn));

    public IEnumerator RequestUserGuildSiegeDetail(long gsn, ResultHandler? OnResult) =>
        Post("getUserGuildSiegeDetail", OnResult, ("gsn", gsn));

    /// <summary>
    /// The text is passed on as given, null included; length or content checks belong to the
    /// caller.
    /// </summary>
    public IEnumerator RequestSetUserMyWord(string? myword, ResultHandler? OnResult) =>
        Post("setUserMyWord", OnResult, ("myword", myword));

    public IEnumerator RequestGetFriendList(ResultHandler? OnResult) => Post("getFriendList", OnResult);

    public IEnumerator RequestLoginFriendList(long gsn, ResultHandler? OnResult) =>
        Post("getLoginFriendList", OnResult, ("gsn", gsn));

    public IEnumerator RequestFindFriend(string? friendName, ResultHandler? OnResult) =>
        Post("findFriend", OnResult, ("friendName", friendName));

    /// <summary>
    /// Shorthand for the longer overload with the flag off, so both forms share the UserDB step and
    /// the same fields.
    /// </summary>
    public IEnumerator RequestFriendRequest(string? myName, string? friendName, ResultHandler? OnResult) =>
        RequestFriendRequest(myName, friendName, errorNoMessageBox: false, OnResult);

    /// <summary>
    /// The two handlers are combined into one delegate, which calls them in order: UserDB handles
    /// the reply first, so OnResult already sees whatever UserDB changed. A null OnResult leaves
    /// just the UserDB handler, while an exception in UserDB would keep OnResult from running. The
    /// errorNoMessageBox field depends on the flag and carries the number 1, not a bool.
    /// </summary>
    public IEnumerator RequestFriendRequest(
        string? myName,
        string? friendName,
        bool errorNoMessageBox,
        ResultHandler? OnResult
    ) =>
        Post(
            "friendRequest",
            UserDB.instance.OnFriendRequestResult + OnResult,
            ("myName", myName),
            ("friendName", friendName),
            OnlyIf(errorNoMessageBox, "errorNoMessageBox", 1)
        );

    public IEnumerator RequestAcceptFriend(long friendGsn, ResultHandler? OnResult) =>
        Post("acceptFriend", OnResult, ("friendGsn", friendGsn));

    public IEnumerator RequestRejectFriend(long friendGsn, ResultHandler? OnResult) =>
        Post("rejectFriend", OnResult, ("friendGsn", friendGsn));

    public IEnumerator RequestDeleteFriend(long friendGsn, ResultHandler? OnResult) =>
        Post("deleteFriend", OnResult, ("friendGsn", friendGsn));

    /// <summary>
    /// The key is otherGsn here, unlike the friendGsn of the neighbouring friend requests, so the
    /// two cannot be swapped when copying a method.
    /// </summary>
    public IEnumerator RequestFriendInfo(long otherGsn, ResultHandler? OnResult) =>
        Post("getFriendInfo", OnResult, ("otherGsn", otherGsn));

    public IEnumerator RequestFriendUnitInfo(long friendGsn, ResultHandler? OnResult) =>
        Post("friendUnitInfo", OnResult, ("friendGsn", friendGsn));

    public IEnumerator RequestFriendArenaDefenseUnitInfo(long friendGsn, ResultHandler? OnResult) =>
        Post("friendArenaDefenseUnitInfo", OnResult, ("friendGsn", friendGsn));

    public IEnumerator RequestFriendLike(long friendGsn, ResultHandler? OnResult) =>
        Post("friendLike", OnResult, ("friendGsn", friendGsn));

    public IEnumerator RequestHeroPopularity(ResultHandler? OnResult) => Post("requestHeroPopularity", OnResult);

    public IEnumerator RequestRecommendFriendList(long gsn, int scanCode, ResultHandler? OnResult) =>
        Post("getRecommendFriendList", OnResult, ("gsn", gsn), ("scanCode", scanCode));

    public IEnumerator RequestRecommendUser(string? name, ResultHandler? OnResult) =>
        Post("recommenduser", OnResult, ("name", name), ("kakaoId", ""));
}
