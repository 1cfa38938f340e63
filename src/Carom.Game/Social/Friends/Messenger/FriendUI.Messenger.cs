namespace Carom.Game.Social;

/// <remarks>
/// The messenger side of the friends screen: the contacts who do not play yet, whom the player invites through the
/// device's messenger, and the rewards that the count of invitations brings.
/// </remarks>
public sealed partial class FriendUI
{
    private const int InviteAgainAfterDays = 30;

    public bool isKakao = true;
    public readonly List<KakaoInvitationReward> kakaoInvationRewardList = [];
    public readonly Dictionary<string, KakaoInvitationFriend> impossibleInvitaionKakaoFriendList = [];
    public int kakaoInvitedCount;
    public KakaoRewardListPanel kakaoRewardListPanel = null!;
    public Label uiKakaoInvitedCount = null!;
    public Label uiKakaoNonAppFriendCount = null!;
    public SceneObject friendInviteEventTabButton = null!;
    public SceneObject objInviteReward = null!;
    public MessengerContactList contactList = null!;

    /// <summary>A step of the invitation rewards.</summary>
    public sealed record KakaoInvitationReward(int inviteCount, int rewardType, int rewardValue);

    /// <summary>A contact that the player has invited, and when.</summary>
    public sealed class KakaoInvitationFriend
    {
        public string kakaoId = "";
        public DateTime regDate;

        public void SetInfo(JsonObject entry)
        {
            kakaoId = entry.Text("KAKAO_ID");
            var date = entry.Text("REG_DATE", "");
            regDate = date.Length == 0 ? new DateTime(2000, 1, 1) : TimeTool.DateTimeParse(date);
        }
    }

    public void DisplayKakaoAppFriendPanel() => isKakao = true;

    /// <summary>The invitation page: the contacts from the device's messenger, and the event's steps from the server.</summary>
    public void DisplayKakaoInvitePanel()
    {
        isKakao = true;
        objInviteReward.SetActive(isInvitationCouponEvent);
        MessengerContacts.Load();
        uiKakaoNonAppFriendCount.Text = Localization.LocalizeFormat("PERSON_COUNT", User.kakaoNonAppFriendCount);
        UpdateInvitationCouponInfo();
        contactList.Show(User.GetAllKakaoNonAppFriendList());
        StartRoutine(NetworkManager.instance.RequestGetKakaoInvitaionEventInfo(OnGetKakaoInvitationEventInfoResult));
    }

    public void OnGetKakaoInvitationEventInfoResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || !reply.Has("IS_EVENT"))
            return;
        kakaoInvitedCount = reply.Int("INVITED_COUNT");
        UpdateKakaoInvitedCount(false);
        if (reply.Text("IS_EVENT") != "YES")
            return;
        var steps = reply.Section("EVENT");
        kakaoInvationRewardList.Clear();
        for (var step = 1; step <= 5; step++)
            kakaoInvationRewardList.Add(
                new(
                    steps.Int($"INVITATION_COUNT_{step}"),
                    steps.Int($"REWARD_TYPE_{step}"),
                    steps.Int($"REWARD_VALUE_{step}")
                )
            );
        kakaoRewardListPanel.UpdateKakaoRewardList(kakaoInvationRewardList);
        impossibleInvitaionKakaoFriendList.Clear();
        foreach (var entry in reply.Sections("INVITATION_LIST"))
        {
            var friend = new KakaoInvitationFriend();
            friend.SetInfo(entry);
            if ((int)(TimeTool.ServerNow - friend.regDate).TotalDays < InviteAgainAfterDays)
                impossibleInvitaionKakaoFriendList.TryAdd(friend.kakaoId, friend);
        }
        contactList.Refresh();
    }

    public bool CheckInvitaionPossibleKakaoFriend(string kakaoId) =>
        !impossibleInvitaionKakaoFriendList.ContainsKey(kakaoId);

    public void UpdateKakaoInvitedCount(bool increase)
    {
        if (increase)
            kakaoInvitedCount++;
        if (uiKakaoInvitedCount != null)
            uiKakaoInvitedCount.Text = Localization.LocalizeFormat("PERSON_COUNT", kakaoInvitedCount);
    }

    public void IncreaseKakaoInvitedCount()
    {
        UpdateKakaoInvitedCount(true);
        kakaoRewardListPanel.UpdateKakaoRewardList(kakaoInvationRewardList);
    }

    /// <summary>The device's messenger has sent the invitation: the server counts it, and the contact waits 30 days.</summary>
    public void OnContactInvited(UserDB.KakaoFriendInfo contact) =>
        StartRoutine(
            NetworkManager.instance.RequestKakaoFriendInvitationEvent(
                contact.kakaoId,
                contact.hashedTalkUserId,
                (reply, error) =>
                {
                    if (!string.IsNullOrEmpty(error))
                        return;
                    impossibleInvitaionKakaoFriendList[contact.kakaoId] = new()
                    {
                        kakaoId = contact.kakaoId,
                        regDate = TimeTool.ServerNow,
                    };
                    if (reply.Int("NEW_GIFT_BOX", 0) > 0)
                        User.newGift = true;
                    // The first invitation of the box event brings a box, which the counts beside the list show.
                    if (reply.GetValueOrDefault("OPEN_BOX") is JsonObject counts)
                    {
                        User.LoadInvitationCouponBox(counts);
                        UpdateInvitationCouponInfo();
                    }
                    IncreaseKakaoInvitedCount();
                    contactList.Refresh();
                }
            )
        );
}
