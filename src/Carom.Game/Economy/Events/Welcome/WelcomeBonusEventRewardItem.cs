/*
 * Shows one welcome reward as a slot with its name below. WelcomeBonusEventPopupUI adds one to its
 * grid for each reward and calls SetInfo, and the layout takes its size from that popup's cell
 * constants.
 */
namespace Carom.Game.Economy;

/// <summary>One reward of the welcome bonus, with its count.</summary>
public sealed class WelcomeBonusEventRewardItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Events/WelcomeBonusEventRewardItem";

    public EnterRewardSlot rewardSlot = null!;
    public Label nameLabel = null!;

    public void SetInfo(EventRewardMgr.WelcomeBonusEventInfo.Reward reward)
    {
        // The count goes to the slot alone; the name is looked up by type and value.
        rewardSlot.UpdateRewardSlot((GiftType)reward.rewardType, reward.rewardValue, reward.rewardCount);
        nameLabel.Text = GameDB.instance.GetGiftName(reward.rewardType, reward.rewardValue);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new WelcomeBonusEventRewardItem();
        // With cells 150 wide, the column is 144 and the name 140, which leaves a gap between
        // neighbours.
        return Column(
                "WelcomeBonusEventRewardItem",
                RewardSlot("Reward", out view.rewardSlot, 96),
                Caption("Name", out view.nameLabel).Width(WelcomeBonusEventPopupUI.CellWidth - 10)
            )
            .Gap(6)
            .Size(WelcomeBonusEventPopupUI.CellWidth - 6, WelcomeBonusEventPopupUI.CellHeight)
            .With(view)
            .Build();
    }
}
