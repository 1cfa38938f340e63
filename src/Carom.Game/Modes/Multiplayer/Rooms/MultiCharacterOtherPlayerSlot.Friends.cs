namespace Carom.Game.Modes;

public sealed partial class MultiCharacterOtherPlayerSlot
{
    /// <summary>Shows the add-friend button as the member's friendship stands, asking the server when it is not known.</summary>
    private void SetUpFriendButton()
    {
        btnAddFriend.Owner.SetActive(false);
        if (gsn == User.gsn || gsn <= 0 || labelName.Text.Length == 0)
            return;
        if (User.GetFriendInfo(gsn) is { } friend)
        {
            SetFriendBtn(friend.state);
            return;
        }
        // Asked by the network manager: a member may come in while the own hero list stands in the seats' place, and
        // a hidden seat can start no request, so the button never came.
        NetworkManager.instance.StartRoutine(NetworkManager.instance.RequestFriendInfo(gsn, OnOtherUserFriendInfo));
    }

    private void OnOtherUserFriendInfo(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            CommonTools.Log("[OnOtherUserFriendInfo] error : " + error);
            return;
        }
        if (!result.Has("OTHER_GSN") || !result.Has("FRIEND_STATE"))
        {
            CommonTools.Log("[OnOtherUserFriendInfo] invalid result.");
            return;
        }
        // The member may have left while the answer was on its way, or the player the room.
        if (result.Long("OTHER_GSN") == gsn && this.OrNull() is not null)
            SetFriendBtn((FRIEND_STATE)result.Int("FRIEND_STATE"));
    }

    public void SetFriendBtn(FRIEND_STATE state)
    {
        var (shown, enabled, alpha) = state switch
        {
            FRIEND_STATE.NONE => (true, true, byte.MaxValue),
            FRIEND_STATE.REQUEST or FRIEND_STATE.REQUESTED => (true, false, GreyedIconAlpha),
            _ => (false, false, byte.MaxValue),
        };
        btnAddFriend.Owner.SetActive(shown);
        btnAddFriend.IsEnabled = enabled;
        btnAddFriendIcon.Color = Color.White.WithAlpha(alpha / 255f);
    }

    public void OnClickAddFriendBtn() =>
        StartRoutine(NetworkManager.instance.RequestFriendRequest(User.nick, labelName.Text, OnFriendRequested));

    private void OnFriendRequested(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            SetFriendBtn(FRIEND_STATE.REQUEST);
            return;
        }
        var friend = result.Text("FRIEND", "");
        string text;
        if (friend.Length > 0)
        {
            SoundManager.instance.Play("REWARD");
            text = Localization.LocalizeFormat("RECOMMENDITEM_MSG01", friend);
        }
        else
        {
            text = Localization.LocalizeFormat("RECOMMENDITEM_MSG02", labelName.Text);
        }
        CommonTools.MessageBox(text, _ => SetFriendBtn(FRIEND_STATE.REQUEST));
    }

    public void OnClickBanPlayerPopup()
    {
        var text = $"\"{labelName.Text}\" {Localization.Localize("MULTICHARCTER_SELECT_MSG_KICK_QUESTION")}";
        var box = CommonTools.MessageBox(text, UIPopupType.YN, OnKickAnswer);
        box.ChangeButtonText(UIPopupState.SUBMIT, Localization.Localize("MULTICHARCTER_SELECT_BTN_KICK"));
    }

    private void OnKickAnswer(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT && gsn > 0)
            SceneObject.FindFirst<WaitingRoomController>()?.ReqKickUser(gsn);
    }
}
