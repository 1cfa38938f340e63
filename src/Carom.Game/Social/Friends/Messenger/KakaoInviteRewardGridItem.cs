namespace Carom.Game.Social;

/// <summary>
/// One step of the invitation rewards: how many invitations it takes and what it gives. The first step pays every
/// invitation, so it is never marked as done; while the invitation box event runs it also gives a box.
/// </summary>
public sealed partial class KakaoInviteRewardGridItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Friend/KakaoInviteRewardGridItem";
    private const int EveryInvitation = 1;

    public EnterRewardSlot rewardSlot = null!;
    public Label descLabel = null!;
    public Label rewardLabel = null!;
    public Label eventRewardLabel = null!;
    public SceneObject objEventReward = null!;
    public SceneObject objComplete = null!;
    public SceneObject objBgComplete = null!;

    public void SetInfo(FriendUI.KakaoInvitationReward step)
    {
        var type = (GiftType)step.rewardType;
        rewardSlot.UpdateRewardSlot(type, step.rewardValue, 1);
        descLabel.Text = Localization.LocalizeFormat("INVITE_REWARD_DESC", step.inviteCount);
        var rewardText = RewardHelp.GetRewardTextWithoutEndingWord(type, step.rewardValue);
        var (boxEvent, invited) = FriendUI.instance.OrNull() is { } screen
            ? (screen.isInvitationCouponEvent, screen.kakaoInvitedCount)
            : (false, 0);
        var withBox = boxEvent && step.inviteCount == EveryInvitation;
        rewardLabel.Owner.SetActive(!withBox);
        eventRewardLabel.Owner.SetActive(withBox);
        objEventReward.SetActive(withBox);
        if (withBox)
            eventRewardLabel.Text = $"{rewardText}\n{Localization.Localize("INVITE_REWARD_BOX")}";
        else
            rewardLabel.Text = rewardText;

        var complete = step.inviteCount != EveryInvitation && invited >= step.inviteCount;
        objComplete.SetActive(complete);
        objBgComplete.SetActive(complete);
        if (complete)
            descLabel.Owner.SetActive(false);
    }
}
