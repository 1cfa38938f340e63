namespace Carom.Game.Economy;

/// <summary>The body of the message box that confirms a chosen reward: the reward in a burst of light, and its name.</summary>
public sealed class ResultRewardItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Events/ResultRewardItem";

    private EnterRewardSlot rewardSlot = null!;
    private Label labelName = null!;

    public void Init(GiftType rewardType, int rewardValue, int rewardCount)
    {
        rewardSlot.UpdateRewardSlot(rewardType, rewardValue, rewardCount);
        labelName.Text = GameDB.instance.GetGiftTypeName((int)rewardType, rewardValue);
        labelName.Transform.Parent!.Owner.SetActive(labelName.Text != "");
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new ResultRewardItem();
        return Group(
                "ResultRewardItem",
                Radiance("Effect", 220),
                RewardSlot("Reward", out view.rewardSlot),
                Pill("Name", Amount("Label", out view.labelName, "").Width(220).Align(Pivot.Center)).At(0, -72)
            )
            .With(view)
            .Build();
    }
}
