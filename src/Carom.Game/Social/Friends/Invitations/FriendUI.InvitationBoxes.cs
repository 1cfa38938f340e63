/*
 * Shows the player's box and key counts for the invitation coupon event and opens a box in three
 * steps: a press checks the counts, a yes/no popup asks for consent, and the server's reply brings
 * the new counts. The counts live in User and the labels copy them, so UpdateInvitationCouponInfo
 * has to run after a change. InvitationBoxPanel must have built the labels before that, and its
 * row starts hidden until DisplayKakaoInvitePanel turns it on during the event.
 */
namespace Carom.Game.Social;

/// <remarks>The invitation boxes of the invitation coupon event: the counts, opening one with a key, and its help.</remarks>
public sealed partial class FriendUI
{
    public Label uiInvitationBoxCount = null!;
    public Label uiInvitationKeyCount = null!;

    public void UpdateInvitationCouponInfo()
    {
        uiInvitationBoxCount.Text = string.Format("X {0}", User.invitationCouponBox);
        uiInvitationKeyCount.Text = string.Format("X {0}", User.invitationCouponKey);
    }

    public void OnOpenInvitationBox()
    {
        // Boxes are checked before keys, so a player with neither gets MSG_01; 2 boxes and 0 keys
        // give MSG_02, and 1 of each reaches the question.
        if (User.invitationCouponBox <= 0)
            CommonTools.MessageBox(Localization.Localize("INVITATION_COUPON_MSG_01"));
        else if (User.invitationCouponKey <= 0)
            CommonTools.MessageBox(Localization.Localize("INVITATION_COUPON_MSG_02"));
        else
            CommonTools.MessageBox(
                Localization.LocalizeFormat("OPEN_INVITATION_COUPON_BOX_01"),
                UIPopupType.YN,
                OnPopupOpenInvitationBoxResult
            );
    }

    public void OnPopupOpenInvitationBoxResult(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT)
            return;
        // Input stays locked until the reply, so that a second press cannot send another request
        // while the counts are still the old ones.
        CommonTools.LockInputForUI();
        StartRoutine(NetworkManager.instance.RequestOpenInvitationCouponBox(OnOpenInvitationCouponBoxResult));
    }

    public void OnOpenInvitationCouponBoxResult(JsonObject reply, string? error)
    {
        // Comes before the error check: a failed request would otherwise return with the input
        // still locked.
        CommonTools.UnlockInputForUI();
        if (!string.IsNullOrEmpty(error))
            return;
        if (reply.GetValueOrDefault("OPEN_BOX") is JsonObject opened)
        {
            User.LoadInvitationCouponBox(opened);
            // Assigned rather than only raised: a NEW_GIFT_BOX of 0, or a reply without one,
            // clears the flag.
            User.newGift = opened.Int("NEW_GIFT_BOX", 0) != 0;
        }
        UpdateInvitationCouponInfo();
        CommonTools.MessageBox(Localization.LocalizeFormat("OPEN_INVITATION_COUPON_BOX_02"));
    }

    public void OnInvitationCouponBoxHelper() => InvitationCouponBoxHelper.Show();

    /// <summary>Fixed, so that the contacts' window beside the reward column can end level with the row.</summary>
    private const float BoxRowHeight = 48;

    /// <summary>The box and key counts beside the open and help buttons, shown while the event runs.</summary>
    private Node InvitationBoxPanel() =>
        Pill(
                "InviteReward",
                Icon("Box", "icon_chest", Theme.SmallIcon),
                Caption("BoxCaption", Text("INVITATION_BOX_BOXES")),
                Amount("BoxCount", out uiInvitationBoxCount).Width(60),
                Icon("Key", "icon_key", Theme.SmallIcon),
                Caption("KeyCaption", Text("INVITATION_BOX_KEYS")),
                Amount("KeyCount", out uiInvitationKeyCount).Width(60),
                PrimaryButton("OpenBoxButton", Text("INVITATION_BOX_OPEN"), this, nameof(OnOpenInvitationBox)).Small(),
                IconButton("BoxHelpButton", "icon_help", this, nameof(OnInvitationCouponBoxHelper)).Size(40)
            )
            .Height(BoxRowHeight)
            .Out(out objInviteReward)
            .Hidden();
}
