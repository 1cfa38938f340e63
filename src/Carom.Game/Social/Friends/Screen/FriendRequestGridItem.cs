/*
 * Shows one received friend request and sends the player's answer to the server. SetInfo has to
 * run before a button is pressed, since both answers are addressed by the friendGsn it stores.
 * Each answer runs as a routine that ends in its result callback, and only a reply of "OK" takes
 * the row out of the list.
 */
namespace Carom.Game.Social;

/// <summary>A request that another player sent: who they are, with accept and refuse.</summary>
public sealed partial class FriendRequestGridItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Friend/FriendRequestGridItem";

    public Label uiName = null!;
    public Label uiLevel = null!;
    public UnitFace unitSlot = null!;

    [Transient]
    public long friendGsn;

    [Transient]
    public string friendName = "";

    [Transient]
    public UserDB.UserFriendInfo friendInfo = new();

    /// <summary>
    /// Sets the record and the two values copied from it together, so the gsn that is sent and the
    /// friend handed to FriendUI stay the same player.
    /// </summary>
    public void SetInfo(UserDB.UserFriendInfo info)
    {
        (friendInfo, friendGsn, friendName) = (info, info.gsn, info.name);
        // Names are other players' words: shown as typed, never read as colour tags.
        uiName.SupportEncoding = false;
        uiName.Text = info.name;
        uiLevel.Text = Localization.LocalizeFormat("FRIEND_LEVEL", info.level);
        unitSlot.Show(info.leaderCharacter);
    }

    public void OnAcceptButton() =>
        StartRoutine(NetworkManager.instance.RequestAcceptFriend(friendGsn, OnAcceptFriendResult));

    public void OnRejectButton() =>
        StartRoutine(NetworkManager.instance.RequestRejectFriend(friendGsn, OnRejectFriendResult));

    /// <summary>An acceptance that failed is answered with a refusal, so that the request does not linger.</summary>
    public void OnAcceptFriendFail(UIPopupState _) => OnRejectButton();

    private void OnAcceptFriendResult(JsonObject reply, string? error)
    {
        // An error keeps the row, so the player can still answer.
        if (!string.IsNullOrEmpty(error))
            return;
        // A reply without RESULT reads as "" and so counts as refused.
        if (reply.Text("RESULT", "") != "OK")
        {
            CommonTools.MessageBox(Localization.Localize("FRIENDREQUESTGRID_MSG02"), OnAcceptFriendFail);
            return;
        }
        SoundManager.instance.Play("REWARD");
        FriendUI.instance.OrNull()?.AddNewFriend(friendInfo);
        // The row goes last among the screen's updates, because this destroys its own object.
        Owner.GetInParents<FriendRequestGridView>().OrNull()?.DeleteRequestFriend(Owner);
        ExternalSDKManager.instance.sendStatisticEvent("Friend", "Accept Friend", 1);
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
        FriendUI.instance.OrNull()?.RejectFriend(friendInfo);
        Owner.GetInParents<FriendRequestGridView>().OrNull()?.DeleteRequestFriend(Owner);
    }
}
