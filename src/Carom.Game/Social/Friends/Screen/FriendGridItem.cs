namespace Carom.Game.Social;

/// <summary>A row of the friends screen: a friend with the day's gift, or a request with its answers.</summary>
public sealed partial class FriendGridItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Friend/FriendGridItem";
    public const string RequestTemplatePath = "Prefabs/UI/Friend/FriendRequestGridItem";

    public long gsn;
    public UserDB.UserFriendInfo friend = new();
    public Label nameLabel = null!;
    public Label levelLabel = null!;
    public Label lastLogin = null!;
    public ImageButton? giftButton;

    public void SetInfo(UserDB.UserFriendInfo info)
    {
        (friend, gsn) = (info, info.gsn);
        // Names are other players' words: shown as typed, never read as colour tags.
        nameLabel.SupportEncoding = false;
        nameLabel.Text = info.name;
        levelLabel.Text = Localization.LocalizeFormat("FRIEND_LEVEL", info.level);
        lastLogin.Text = info.lastLoginTime is { } seen
            ? LastSeen(TimeTool.ServerNow - TimeTool.DateTimeParse(seen))
            : "";
        SetGiftButton(info.IsSendAp());
    }

    /// <summary>How long ago a player was last seen: minutes (at least one), then hours, then days.</summary>
    public static string LastSeen(TimeSpan ago) =>
        ago.TotalHours >= 24 ? Localization.LocalizeFormat("BEFORE_DAY", (int)ago.TotalDays)
        : ago.TotalMinutes >= 60 ? Localization.LocalizeFormat("BEFORE_TIME", (int)ago.TotalHours)
        : Localization.LocalizeFormat("BEFORE_MINUTES", Math.Max(1, (int)ago.TotalMinutes));

    public bool IsEnableGiftButton() => giftButton.OrNull() is { IsEnabled: true };

    /// <summary>The gift button takes presses while the friend may still receive today's gift; its icon greys out when not.</summary>
    public void SetGiftButton(bool active)
    {
        if (giftButton.OrNull() is not { } button)
            return;
        button.IsEnabled = active;
        if (
            button.Owner.GetAllInChildren<Sprite>().FirstOrDefault(sprite => sprite.Owner.Name == "Icon").OrNull() is
            { } icon
        )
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

    public void OnGiftStone() => StartRoutine(NetworkManager.instance.RequestSendGiftApAll([gsn], SendGiftStoneResult));

    public void OnProfileButton() => CommonTools.RequestFriendUnitInfo(gsn);

    /// <summary>Asks before the friend is removed from both lists.</summary>
    public void OnDeleteButton() =>
        CommonTools.MessageBox(
            $"[9B2837]{friend.name}[-] {Localization.Localize("FRIENDSCENE_MSG03")}",
            UIPopupType.YN,
            OnDeletePopupResult
        );

    public void OnAcceptButton() =>
        StartRoutine(NetworkManager.instance.RequestAcceptFriend(gsn, OnAcceptFriendResult));

    public void OnRejectButton() =>
        StartRoutine(NetworkManager.instance.RequestRejectFriend(gsn, OnRejectFriendResult));

    private static readonly Color GiftSpent = new(186 / 255f, 179 / 255f, 174 / 255f, 102 / 255f);

    private void SendGiftStoneResult(JsonObject reply, string? error)
    {
        if (
            !string.IsNullOrEmpty(error)
            || reply.ListOrNull("SEND_AP_TIME") is not { } sent
            || FriendUI.instance.OrNull() is not { } screen
        )
            return;
        screen.MarkGifted(sent);
        UserDB.instance.stone += reply.Int("REWARD_STONE");
        screen.RefreshSendApAllBtn();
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
        FriendUI.instance.OrNull()?.OnFriendDeleted();
        Owner.GetInParents<FriendGridView>().OrNull()?.Delete(this);
    }

    private void OnAcceptFriendResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        if (reply.Text("RESULT", "") != "OK")
        {
            CommonTools.MessageBox(Localization.Localize("FRIENDREQUESTGRID_MSG02"), _ => OnRejectButton());
            return;
        }
        SoundManager.instance.Play("REWARD");
        FriendUI.instance.OrNull()?.AddNewFriend(friend);
        Owner.GetInParents<FriendGridView>().OrNull()?.Delete(this);
    }

    private void OnRejectFriendResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        if (reply.Text("RESULT", "") != "OK")
        {
            CommonTools.MessageBox(Localization.Localize("FRIENDREQUESTGRID_MSG04"));
            return;
        }
        FriendUI.instance.OrNull()?.RejectFriend(friend);
        Owner.GetInParents<FriendGridView>().OrNull()?.Delete(this);
    }
}
