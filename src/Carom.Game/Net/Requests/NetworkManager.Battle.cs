/*
 * Builds the requests around friend battles, revivals, giving up a battle and the rewards beside
 * them. A friend battle is started with the opponent's gsn and a BattleSerial field, and its
 * result names the same opponent again, since nothing is remembered between the two calls. All go
 * straight to Post, without the LockInput step that dungeon starts take.
 */
namespace Carom.Game.Net;

public partial class NetworkManager
{
    public IEnumerator RequestFriendBattleUserInfo(long oppGsn, ResultHandler? OnResult) =>
        Post("friendBattleUserInfo", OnResult, ("oppGsn", oppGsn));

    public IEnumerator RequestFriendBattleStart(long oppGsn, ResultHandler? OnResult) =>
        Post("friendBattleStart", OnResult, ("oppGsn", oppGsn), BattleSerial);

    /// <summary>
    /// Lists its fields by hand instead of using Outcome, because a friend battle takes no enemy
    /// team power and no count of resurrections. The team goes in through TeamIds.
    /// </summary>
    public IEnumerator RequestFriendBattleResult(
        long oppGsn,
        bool win,
        int score,
        int turn,
        int myteampower,
        string? strMyCharIdList,
        int resultreason,
        ResultHandler? OnResult
    ) =>
        Post(
            "friendBattleResult",
            OnResult,
            ("oppGsn", oppGsn),
            ("win", win),
            ("myteampower", myteampower),
            TeamIds(strMyCharIdList),
            ("turn", turn),
            Os,
            ("resultreason", resultreason),
            ("score", score)
        );

    public IEnumerator RequestUseRevivalItem(ResultHandler? OnResult) => Post("useRevivalItem", OnResult);

    public IEnumerator RequestRevivalByCrystal(int method, ResultHandler? OnResult) =>
        Post("RevivalByCrystal", OnResult, ("method", method));

    /// <summary>
    /// Has no win flag and no list of the team's characters, unlike the results of finished
    /// battles. The nResurrection argument is sent as resurrection, and AutoRepeat closes the form
    /// without a parameter of its own.
    /// </summary>
    public IEnumerator RequestBattleGiveup(
        int gamemode,
        int regionId,
        int baseId,
        int score,
        int myteampower,
        int enemyteampower,
        int turn,
        int nResurrection,
        int resultreason,
        string? additionalInfo,
        ResultHandler? OnResult
    ) =>
        Post(
            "userBattleGiveup",
            OnResult,
            ("gamemode", gamemode),
            ("regionId", regionId),
            ("baseId", baseId),
            ("score", score),
            ("myteampower", myteampower),
            ("enemyteampower", enemyteampower),
            ("turn", turn),
            ("resurrection", nResurrection),
            Os,
            ("resultreason", resultreason),
            ("additionalInfo", additionalInfo),
            AutoRepeat
        );

    public IEnumerator RequestRandomRewardForMultiplePlay(ResultHandler? OnResult) =>
        Post("getRandomRewardForMultiplePlay", OnResult);

    /// <summary>
    /// Sends only the video's id and type, not the video itself.
    /// </summary>
    public IEnumerator RequestUploadVideoResult(string? videoid, int videotype, ResultHandler? OnResult) =>
        Post("uploadVideoResult", OnResult, ("videoid", videoid), ("videotype", videotype));
}
