/*
 * Keeps the messenger contacts by messenger id, in one dictionary for app friends and one for the
 * others, and notes which app friends are new. LoadFriendsForKakaoSync has to run before
 * AddKakaoAppFriend, which compares each contact with friendListForKakaoSync at the moment it is
 * added. A later load does not take a contact off the new list again.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>The account of each messenger id that is a friend in the game already.</summary>
    public readonly Dictionary<string, long> friendListForKakaoSync = [];

    public KakaoUserInfo kakaoInfo = new();

    private readonly Dictionary<string, KakaoFriendInfo> _kakaoAppFriendList = [];
    private readonly Dictionary<string, KakaoFriendInfo> _kakaoNonAppFriendList = [];
    private readonly List<string> _newKakaoFriends = [];

    public int kakaoAppFriendCount => _kakaoAppFriendList.Count;
    public int kakaoNonAppFriendCount => _kakaoNonAppFriendList.Count;
    public int newKakaoFriendsCount => _newKakaoFriends.Count;

    public bool LoadFriendsForKakaoSync(JsonObject? data)
    {
        if (data is null || !data.Has("FRIEND_GSN"))
            return false;
        friendListForKakaoSync.Clear();
        // Friends without a messenger id cannot be matched to a contact and are passed over. If an
        // id occurs twice, the first account stays.
        foreach (
            var entry in data.Sections("FRIEND_LIST").Where(entry => entry.GetValueOrDefault("KAKAO_ID") is not null)
        )
            friendListForKakaoSync.TryAdd(entry.Text("KAKAO_ID"), entry.Long("FRIEND_GSN"));
        return Loaded(nameof(LoadFriendsForKakaoSync));
    }

    public void SetKakaoInfo(KakaoUserInfo kakaoInfo) => this.kakaoInfo = kakaoInfo;

    public void AddKakaoAppFriend(KakaoFriendInfo kakaoFriend)
    {
        // TryAdd comes first, so a contact that is already held is not noted as new a second time.
        // One that is a friend in the game is stored but not noted.
        if (
            _kakaoAppFriendList.TryAdd(kakaoFriend.kakaoId, kakaoFriend)
            && !friendListForKakaoSync.ContainsKey(kakaoFriend.kakaoId)
        )
            _newKakaoFriends.Add(kakaoFriend.kakaoId);
    }

    /// <summary>
    /// A contact with an id that is already held is ignored; its data is not updated.
    /// </summary>
    public void AddKakaoNonAppFriend(KakaoFriendInfo kakaoFriend) =>
        _kakaoNonAppFriendList.TryAdd(kakaoFriend.kakaoId, kakaoFriend);

    public KakaoFriendInfo? GetKakaoAppFriend(string kakaoId) => _kakaoAppFriendList.GetValueOrDefault(kakaoId);

    public KakaoFriendInfo? GetKakaoNonAppFriend(string kakaoId) => _kakaoNonAppFriendList.GetValueOrDefault(kakaoId);

    public bool HasKakaoAppFriend(string kakaoId) => _kakaoAppFriendList.ContainsKey(kakaoId);

    public bool HasKakaoNonAppFriend(string kakaoId) => _kakaoNonAppFriendList.ContainsKey(kakaoId);

    public List<KakaoFriendInfo> GetAllKakaoAppFriendList() => [.. _kakaoAppFriendList.Values];

    public List<KakaoFriendInfo> GetAllKakaoNonAppFriendList() => [.. _kakaoNonAppFriendList.Values];

    /// <summary>
    /// A new list, so the caller can go through it while more contacts are added.
    /// </summary>
    public List<string> GetNewKakaoFriends() => [.. _newKakaoFriends];

    /// <summary>A user of the messenger.</summary>
    public class KakaoUserInfo
    {
        public string kakaoId = "";
        public string nickname = "noname";
        public string profileUrl = "";
        public bool messageBlocked = true;
        public bool canInvite = true;
        public string hashedTalkUserId = "";
    }

    /// <summary>One of the player's contacts in the messenger.</summary>
    public sealed class KakaoFriendInfo : KakaoUserInfo
    {
        public string friendNickname = "";
        public bool supportedDevice = true;
    }
}
