/*
 * Offers a friend request to the stranger stored under Rental.AdventurerKey, then lets the caller
 * carry on. Show either runs the caller's callback at once or builds the popup, fills it through
 * Offer and keeps the callback for Close. Accepting sends the request, and OnResult closes the
 * popup once its message is answered; declining goes straight to Close.
 */
namespace Carom.Game.Social;

/// <summary>After a battle, offers to befriend the stranger whose unit helped in it.</summary>
public sealed class AddFriendPopup : Behaviour
{
    private const string TemplatePath = "Prefabs/UI/Battle/AddFriendPopup";
    private const int FriendLimit = 50;

    private readonly CommonTools.SafeEvent onEndEvent = new();
    private SceneObject friendItemRoot = null!;
    private Label content = null!;
    private UserDB.RecommendFrindInfo? friendInfo;

    /// <param name="onEnd">Runs when the popup closes, or at once when there is nobody to offer.</param>
    public static AddFriendPopup? Show(Action onEnd, SceneObject? parent = null)
    {
        // With 49 friends the offer is still made, with 50 it is not. A missing value, or one of
        // another type, counts as nobody to offer.
        if (
            UserDB.instance.friendList.Count >= FriendLimit
            || MemPlayerPrefs.instance.GetObject(Rental.AdventurerKey) is not UserDB.RecommendFrindInfo stranger
        )
        {
            onEnd();
            return null;
        }

        // Removed before the popup is built, so one stored stranger is offered only once. The
        // early return above leaves the key as it was.
        MemPlayerPrefs.instance.DeleteKey(Rental.AdventurerKey);
        var popup = CommonTools.AddChild<AddFriendPopup>(
            parent != null ? parent : CommonTools.PopupParent(),
            TemplatePath,
            applyChildTransfrom: true
        );
        popup.Offer(stranger);
        popup.onEndEvent.Add(onEnd);
        return popup;
    }

    /// <summary>What to tell the player about the reply to a friend request.</summary>
    public static string Outcome(JsonObject reply, string friendName) =>
        Localization.LocalizeFormat(
            reply.Text("FRIEND", "").Length > 0 ? "RECOMMENDITEM_MSG01" : "RECOMMENDITEM_MSG02",
            friendName
        );

    /// <summary>
    /// Needs friendInfo, which Show sets through Offer before it returns the popup.
    /// </summary>
    public void RequestAddFriend() =>
        StartRoutine(
            NetworkManager.instance.RequestFriendRequest(
                UserDB.instance.nick,
                friendInfo!.name,
                errorNoMessageBox: true,
                OnResult
            )
        );

    public void Close()
    {
        // The callback runs while the popup still exists; the reset then drops it, so a second
        // Close before the object is gone does not run it again.
        onEndEvent.Fire();
        onEndEvent.Reset();
        Owner.Destroy();
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new AddFriendPopup();
        return Dialog(
                "AddFriendPopup",
                Text("ADD_FRIEND_TITLE"),
                DialogSize.Medium,
                Socket("FriendItemRoot", HelperCard.Width, HelperCard.Height).Out(out view.friendItemRoot),
                Paragraph("Content", out view.content).Lines(2),
                Row(
                    PlainButton("CancelButton", Text("ADD_FRIEND_LATER"), view, nameof(Close))
                        .With<BackButtonManager>(),
                    PrimaryButton("AcceptButton", Text("ADD_FRIEND_SEND"), view, nameof(RequestAddFriend))
                )
            )
            .With(view)
            .Build();
    }

    private void Offer(UserDB.RecommendFrindInfo stranger)
    {
        friendInfo = stranger;
        content.Text = Localization.LocalizeFormat("ADD_FRIEND_FOR_ADVENTURER_MSG", stranger.name);
        var card = CommonTools.AddChild<RentalFriendCharacterGridItem>(
            friendItemRoot,
            RentalFriendCharacterGridItem.TemplatePath
        );
        card.UpdateGridItem(stranger);
        // The card is only for display here: without its collider it takes no taps.
        card.Get<BoxCollider>()!.Enabled = false;
    }

    private void OnResult(JsonObject reply, string? error)
    {
        if (string.IsNullOrEmpty(error))
            CommonTools.MessageBox(Outcome(reply, friendInfo!.name), _ => Close());
        else
            CommonTools.GameErrorMessageBox(int.TryParse(error, out var code) ? code : 0, _ => Close());
    }
}
