/*
 * Looks up a typed name through the network manager and, if the player confirms the match, sends
 * that player a friend request. Layout builds the row and ties its button to OnAddFriendButton,
 * whose local functions then run in turn as replies and answers arrive: OnFound, OnAnswer,
 * OnRequested. An error or an empty FRIEND value ends the chain at that step.
 */
namespace Carom.Game.Social;

/// <summary>A search field that looks a player up by name and, once confirmed, sends a friend request.</summary>
public sealed class AddFriendPanel : Behaviour
{
    private TextInput addFriendName = null!;

    public static Node Layout(string name)
    {
        var view = new AddFriendPanel();
        return Row(
                name,
                InputField("AddFriendName", Text("ADD_FRIEND_NAME"), AddFriendUI.LongestName)
                    .Out(out view.addFriendName),
                SecondaryButton("SearchButton", Text("ADD_FRIEND_SEARCH"), view, nameof(OnAddFriendButton))
            )
            .With(view);
    }

    public void OnAddFriendButton()
    {
        // Read once per press: the local functions capture this copy, so editing the field while a
        // reply is pending does not change whom the request names.
        var name = addFriendName.text;
        if (name.Length > 0 && AddFriendUI.CheckName(name))
            StartRoutine(NetworkManager.instance.RequestFindFriend(name, OnFound));

        void OnFound(JsonObject reply, string? error)
        {
            if (string.IsNullOrEmpty(error) && reply.Text("FRIEND", "") is { Length: > 0 } found)
                CommonTools.MessageBox(Localization.LocalizeFormat("FIND_FRIEND", found), UIPopupType.YN, OnAnswer);
        }

        void OnAnswer(UIPopupState answer)
        {
            if (answer == UIPopupState.SUBMIT)
                StartRoutine(NetworkManager.instance.RequestFriendRequest(UserDB.instance.nick, name, OnRequested));
        }

        void OnRequested(JsonObject reply, string? error)
        {
            if (string.IsNullOrEmpty(error))
                CommonTools.MessageBox(AddFriendPopup.Outcome(reply, name));
        }
    }
}
