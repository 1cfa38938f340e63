/*
 * Offers three ways to bring players into a room: the friend list, a LINE message and a Twitter
 * message. Init must supply the room, password and level limit before a button is pressed, since
 * the handlers read those fields at the moment of the click. The two message buttons build the
 * same link and differ only in wording and sender, while the friend button opens a second popup in
 * place of this one.
 */
namespace Carom.Game.Modes;

/// <summary>How a locked room invites: friends through the chat server, or anyone through a shared link.</summary>
public sealed partial class MultiInvitePopup : Behaviour
{
    public const string TemplatePath = "MultiInvitePopup";
    private const float FriendPopupZ = -40;

    [Transient]
    public int roomID;

    [Transient]
    public int password;

    /// <summary>
    /// Handed on to the friend popup, whose items refuse friends below this level. The shared links
    /// carry only the room and password, not this limit.
    /// </summary>
    [Transient]
    public int limitLevel;

    public void Init(int room, int roomPassword, int limit) =>
        (roomID, password, limitLevel) = (room, roomPassword, limit);

    /// <summary>The maker's page that hands a link on to the game; its host is the launch profile's.</summary>
    public static string GetRedirectUrl() => $"{LaunchEnv.profile.webUrl}/game/Redirect.html";

    /// <summary>The link carries the password: whoever has it may enter the room.</summary>
    public static string InvitationLink(int room, int roomPassword) =>
        $"{GetRedirectUrl()}?roomInfo={room}_{roomPassword}";

    public void OnClickFriendBtn()
    {
        // The friend popup hangs from this anchor rather than from the present popup, so it
        // outlives the OnClose below. If the anchor is missing, the error is logged and this popup
        // stays open, leaving the other buttons usable.
        if (SceneObject.Find("AnchorCenter") is not { } anchor)
        {
            CommonTools.LogError("Can not found [FriendMultiInvitePopup]");
            return;
        }
        var friends = CommonTools.AddChild<MultiPlayFriendInvitePopup>(anchor, MultiPlayFriendInvitePopup.TemplatePath);
        friends.Transform.LocalPosition = new(0, 0, FriendPopupZ);
        friends.Init(limitLevel);
        OnClose();
    }

    public void OnClickLineBtn()
    {
        // Room 12 with password 3456 gives a link ending in "?roomInfo=12_3456", which fills the
        // localized message.
        SNSSender.SendLine(Localization.LocalizeFormat("INVITE_MSG_LINE", InvitationLink(roomID, password)));
        OnClose();
    }

    public void OnClickTwitterBtn()
    {
        SNSSender.SendTwitter(Localization.LocalizeFormat("INVITE_MSG_TWITTER", InvitationLink(roomID, password)));
        OnClose();
    }

    public void OnClose() => Owner.Destroy();

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new MultiInvitePopup();
        return Dialog(
                "MultiInvitePopup",
                Text("MULTI_INVITE_TITLE"),
                DialogSize.Small,
                PrimaryButton("FriendButton", Text("MULTI_INVITE_FRIENDS"), view, nameof(OnClickFriendBtn))
                    .Leading(Icon("Icon", "icon_friends", Theme.SmallIcon))
                    .Width(360),
                SecondaryButton("LineButton", Text("MULTI_INVITE_LINE"), view, nameof(OnClickLineBtn))
                    .Leading(Icon("Icon", "icon_chat", Theme.SmallIcon))
                    .Width(360),
                SecondaryButton("TwitterButton", Text("MULTI_INVITE_TWITTER"), view, nameof(OnClickTwitterBtn))
                    .Leading(Icon("Icon", "icon_globe", Theme.SmallIcon))
                    .Width(360),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
