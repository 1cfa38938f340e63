/*
 * Shows one suggested player and carries his friend request from the button to the removal of the
 * row. SetInfo must run first, as it stores the player that the later steps read. OnRequestButton
 * sends the request, OnAddFriendResult reads the reply, and OnUpdateRecommendList drops the player
 * from UserDB and the row from the grid.
 */
namespace Carom.Game.Economy;

/// <summary>One suggested player: name, level and leader, and a button that asks him to be a friend.</summary>
public sealed partial class RecommendFriendItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Friend/RecommendFriendItem";

    public Label uiName = null!;
    public Label uiLevel = null!;
    public UnitFace unitSlot = null!;

    [Transient]
    public UserDB.RecommendFrindInfo? friendInfo;

    public void SetInfo(UserDB.RecommendFrindInfo friend)
    {
        friendInfo = friend;
        uiName.Text = friend.name;
        uiLevel.Text = Localization.LocalizeFormat("FRIEND_LEVEL", friend.level);
        unitSlot.Show(friend.leaderCharacter);
    }

    public void OnRequestButton()
    {
        if (friendInfo is { } friend)
            StartRoutine(
                NetworkManager.instance.RequestFriendRequest(UserDB.instance.nick, friend.name, OnAddFriendResult)
            );
    }

    public void OnAddFriendResult(JsonObject? reply, string? error)
    {
        // A failed request also takes the row away, at once and without a message from here; the
        // state passed on is not read.
        if (!string.IsNullOrEmpty(error) || reply is null)
        {
            OnUpdateRecommendList(UIPopupState.SUBMIT);
            return;
        }
        // A reply without a FRIEND name plays no sound and gets the second message, filled with
        // the name this row holds.
        var name = reply.Text("FRIEND", "");
        if (name.Length > 0)
            SoundManager.instance.Play("REWARD");
        var text =
            name.Length > 0
                ? Localization.LocalizeFormat("RECOMMENDITEM_MSG01", name)
                : Localization.LocalizeFormat("RECOMMENDITEM_MSG02", friendInfo?.name ?? "");
        CommonTools.MessageBox(text, OnUpdateRecommendList);
    }

    public void OnUpdateRecommendList(UIPopupState state)
    {
        if (friendInfo is { } friend)
            UserDB.instance.RemoveRecommendFriend(friend.gsn);
        // The grid is looked up on the direct parent, so the row must still be attached here;
        // DeleteFriend detaches it.
        if (Transform.Parent?.Owner.Get<RecommendFriendGridView>() is { } grid)
            grid.DeleteFriend(Owner);
    }
}
