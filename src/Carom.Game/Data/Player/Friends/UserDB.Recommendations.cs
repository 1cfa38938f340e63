namespace Carom.Game.Data;

public partial class UserDB
{
    public readonly Dictionary<long, RecommendFrindInfo> recommendFriendList = [];

    private int _recommendFriendScanCode = -1;

    /// <summary>Where the server goes on with its next page of suggestions.</summary>
    public int recommendFriendScanCode => _recommendFriendScanCode;

    public bool LoadRecommendFriends(JsonObject? data, bool clearExisting)
    {
        if (data is null || !data.Has("RECOMMEND_FRIENDS"))
            return Missing("HAVENT_RECOMMEND_FRIEND_INFO");
        if (clearExisting)
            recommendFriendList.Clear();
        foreach (var entry in data.Sections("RECOMMEND_FRIENDS"))
        {
            var player = new RecommendFrindInfo();
            player.SetInfo(entry);
            recommendFriendList[player.gsn] = player;
        }
        _recommendFriendScanCode = data.Int("RECOMMEND_FRIENDS_SCAN_CODE");
        return Loaded(nameof(LoadRecommendFriends), recommendFriendList.Count);
    }

    public List<RecommendFrindInfo> GetRecommendFriendList() => [.. recommendFriendList.Values];

    public List<RecommendFrindInfo> GetShuffleRecommendFriendList() =>
        [.. recommendFriendList.Values.OrderBy(_ => Rng.Value)];

    public List<RecommendFrindInfo>? GetRandomRecommendFriendList(int friendCount) =>
        recommendFriendList.Count == 0 ? null : [.. GetShuffleRecommendFriendList().Take(Math.Max(friendCount, 1))];

    public void RemoveRecommendFriend(long friendGsn) => recommendFriendList.Remove(friendGsn);

    /// <summary>
    /// A player asked to be friends is no stranger to suggest any more: the helper list would lend their hero as a
    /// stranger's, and the offer after the battle would ask them a second time, which the server refuses.
    /// </summary>
    public void OnFriendRequestResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply.Text("FRIEND", "") is not { Length: > 0 } name)
            return;
        foreach (var asked in recommendFriendList.Values.Where(player => player.name == name).ToList())
            RemoveRecommendFriend(asked.gsn);
    }

    /// <summary>Fetches more suggestions unless enough are held, then calls back, whatever the reply.</summary>
    public void RequestRecommendFriendList(int reqCount, Action? callback)
    {
        if (recommendFriendList.Count >= reqCount)
            callback?.Invoke();
        else
            StartRoutine(NetworkManager.instance.RequestRecommendFriendList(gsn, recommendFriendScanCode, OnResult));

        void OnResult(JsonObject? reply, string? error)
        {
            if (string.IsNullOrEmpty(error))
                LoadRecommendFriends(reply, clearExisting: false);
            callback?.Invoke();
        }
    }

    /// <summary>A stranger whom the server suggests.</summary>
    [SharedByClones]
    public class RecommendFrindInfo
    {
        public long gsn;
        public string name = "";
        public int level;
        public UserOwnedCharacter? leaderCharacter;

        public virtual void SetInfo(JsonObject friendItem)
        {
            gsn = friendItem.Long("GSN");
            name = friendItem.Text("NAME");
            level = Tables.GetUserLevelByExp(friendItem.Int("EXP"));
            leaderCharacter = UserOwnedCharacter.ReadOrNull(friendItem["LEADER_INFO"] as JsonObject);
        }
    }
}
