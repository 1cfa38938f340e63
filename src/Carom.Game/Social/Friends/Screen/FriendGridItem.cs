namespace Carom.Game.Social;

/// <summary>
/// A friend on the friends screen: leader or messenger photo, name, level, last visit and last match, with the day's
/// gift, the visit to the profile, the friendly match and the removal.
/// </summary>
public sealed partial class FriendGridItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Friend/FriendGridItem";
    private const string MatchLost = "LOSE";
    private const string NoMatch = "NONE";

    public Label uiName = null!;
    public Label uiLastLoginTime = null!;
    public Label uiLevel = null!;
    public Label uiMatchResultLabel = null!;
    public Label uiMatchDate = null!;
    public Label uiRewardStone = null!;
    public Sprite uiMatchResult = null!;
    public ProfilePhoto profilePhoto = null!;
    public UnitFace unitSlot = null!;
    public ImageButton objSendGiftButton = null!;
    public SceneObject objDeleteButton = null!;
    public SceneObject objVisitButtonSmall = null!;
    public SceneObject objVisitButtonBig = null!;
    public SceneObject match = null!;
    public SceneObject effect = null!;

    [Transient]
    public UserDB.UserFriendInfo friendInfo = new();

    public long gsn => friendInfo.gsn;

    public void SetInfo(UserDB.UserFriendInfo info)
    {
        match.SetActive(false);
        friendInfo = info;
        // From the friend's last sign-in, which the server gives as now while the friend is in the game.
        var lastSeen = GetElapsedTime(info.lastLoginTime);
        // Names are other players' words: shown as typed, never read as colour tags.
        uiName.SupportEncoding = false;
        var isMessenger = info.IsKakaoFriend();
        uiName.Text = isMessenger ? info.GetKakaoNick() : info.name;
        profilePhoto.Owner.SetActive(isMessenger);
        unitSlot.Owner.SetActive(!isMessenger);
        if (isMessenger)
            profilePhoto.SetProfileUrl(info.GetKakaoPhotoUrl());
        else
            unitSlot.Show(info.leaderCharacter);
        objDeleteButton.SetActive(!isMessenger);
        objVisitButtonSmall.SetActive(!isMessenger);
        objVisitButtonBig.SetActive(isMessenger);
        uiLastLoginTime.Text = lastSeen;
        uiLevel.Text = Localization.LocalizeFormat("FRIEND_LEVEL", info.level);
        ShowMatch(info.matchResult, info.matchDate);
        SetGiftButton(info.IsSendAp());
        // The visit leads to a profile over the screen, which the popup form, over a match being set up, does without.
        objVisitButtonSmall.SetActive(objVisitButtonSmall.ActiveSelf && IsFriendScene());
        objVisitButtonBig.SetActive(objVisitButtonBig.ActiveSelf && IsFriendScene());
        // The row's way to the friendly match. The battle leaves the screen, which the popup form cannot.
        objBattleButton.SetActive(IsFriendScene());
    }

    /// <summary>How long ago a server time was: minutes (at least one), then hours, then days; empty for no time.</summary>
    public static string GetElapsedTime(string? lastTime)
    {
        if (string.IsNullOrEmpty(lastTime))
            return "";
        try
        {
            return LastSeen(TimeTool.ServerNow - TimeTool.DateTimeParse(lastTime));
        }
        catch (FormatException exception)
        {
            CommonTools.LogError("GetElapsedTime Exception Start");
            CommonTools.LogError("GetElapsedTime: " + exception);
            CommonTools.LogError("GetElapsedTime Exception End");
            return "";
        }
    }

    /// <summary>A time ago in the words that the guild's lists use for it too.</summary>
    public static string LastSeen(TimeSpan ago)
    {
        var (key, count) = GuildJoinRequestItem.Elapsed(ago);
        return Localization.LocalizeFormat(key, count);
    }

    /// <summary>A match's day as year, two-digit month and day: 2017.03.5.</summary>
    public static string MatchDay(DateTime date) => $"{date.Year}.{date.Month:00}.{date.Day}";

    public bool IsFriendScene() => FriendUI.instance.OrNull() is { isFriendScene: true };

    public bool IsEnableGiftButton() => objSendGiftButton.IsEnabled;

    /// <summary>The gift button takes presses while the friend may still receive today's gift; its icon greys out when not.</summary>
    public void SetGiftButton(bool active)
    {
        objSendGiftButton.IsEnabled = active;
        if (objSendGiftButton.Owner.Transform.Find("Icon")?.Owner.Get<Sprite>() is { } icon)
            icon.Color = active ? Color.White : GiftSpent;
    }

    /// <summary>Greys out the gift button when the gift went to this row's friend; false for another friend.</summary>
    public bool SendGiftStoneUpdate(long friendGsn)
    {
        if (friendGsn != gsn)
            return false;
        SetGiftButton(false);
        return true;
    }

    public void OnFriendInfoButton() => CommonTools.RequestFriendUnitInfo(gsn);

    public void OnGiftStone() => StartRoutine(NetworkManager.instance.RequestSendGiftApAll([gsn], SendGiftStoneResult));

    /// <summary>Asks before the friend is removed; messenger friends stay for as long as the messenger knows them.</summary>
    public void OnDeleteButton()
    {
        if (friendInfo.IsKakaoFriend())
            return;
        // The colour is the game's own; the name inside it is the player's and is shown as typed. Departure: the text
        // takes the name as its slot rather than following it, so that Korean writes 님 against the name.
        CommonTools.MessageBox(
            Localization.LocalizeFormat(
                "FRIENDSCENE_MSG03",
                $"{CommonTools.redColorStr}{ChatCommand.Plain(friendInfo.name)}[-]"
            ),
            UIPopupType.YN,
            OnDeletePopupResult
        );
    }

    private static readonly Color GiftSpent = Theme.SpentGift;

    private void ShowMatch(string result, string date)
    {
        var played = result != NoMatch;
        uiMatchResult.Enabled = uiMatchResultLabel.Enabled = played;
        uiMatchResult.SpriteName = result == MatchLost ? "i_lose" : "i_win";
        uiMatchResultLabel.Text = Localization.Localize(result == MatchLost ? "LOSE" : "WIN");
        uiMatchDate.Text = date.Length == 0 ? "" : MatchDay(TimeTool.DateTimeParse(date));
        match.SetActive(played);
    }

    private void SendGiftStoneResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        var stones = reply.Int("REWARD_STONE");
        if (reply.GetValueOrDefault("SEND_AP_TIME") is { } sent)
        {
            if (sent is not JsonArray list || (list.Count > 0 && list[0] is not JsonObject))
            {
                CommonTools.LogError("SendGiftStoneResult: SEND_AP_TIME is malformed");
                return;
            }
            if (list.Count == 0)
                return;
            var first = (JsonObject)list[0]!;
            UserDB.instance.SetSendApTime(first.Long("FRIEND_GSN"), first.Text("SEND_TIME"));
        }
        SetGiftButton(false);
        uiRewardStone.Text = $"+{stones}";
        FriendUI.PlayRisingEffect(effect);
        UserDB.instance.stone += stones;
        FriendUI.instance.OrNull()?.RefreshSendApAllBtn();
    }

    private void OnDeletePopupResult(UIPopupState answer)
    {
        if (answer == UIPopupState.SUBMIT)
            StartRoutine(NetworkManager.instance.RequestDeleteFriend(gsn, OnDeleteFriendResult));
    }

    private void OnDeleteFriendResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        if (reply.Text("RESULT", "") != "OK")
        {
            CommonTools.MessageBox(Localization.Localize("FRIENDSCENE_MSG04"));
            return;
        }
        UserDB.instance.friendList.Remove(gsn);
        Owner.GetInParents<FriendGridView>().OrNull()?.DeleteFriend(Owner);
        FriendUI.instance.OrNull()?.OnFriendDeleted();
    }
}
