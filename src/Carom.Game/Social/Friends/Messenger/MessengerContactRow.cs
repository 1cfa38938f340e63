namespace Carom.Game.Social;

/// <summary>One contact: the name and the invite button, which waits 30 days after an invitation.</summary>
public sealed partial class MessengerContactRow : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Friend/MessengerContactRow";

    public Label nameLabel = null!;
    public ImageButton inviteButton = null!;
    public Label stateLabel = null!;

    [Transient]
    private UserDB.KakaoFriendInfo? contact;

    public void SetInfo(UserDB.KakaoFriendInfo shown)
    {
        contact = shown;
        // A contact's name is the player's own entry in the messenger: shown as it stands.
        nameLabel.SupportEncoding = false;
        nameLabel.Text = shown.nickname;
        var canInvite = FriendUI.instance.OrNull()?.CheckInvitaionPossibleKakaoFriend(shown.kakaoId) != false;
        inviteButton.Owner.SetActive(canInvite);
        stateLabel.Owner.SetActive(!canInvite);
    }

    public void OnInvite()
    {
        if (contact is null || FriendUI.instance.OrNull() is not { } screen)
            return;
        if (MessengerContacts.Invite(contact))
            screen.OnContactInvited(contact);
    }
}
