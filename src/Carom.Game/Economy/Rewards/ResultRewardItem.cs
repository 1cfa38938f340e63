namespace Carom.Game.Economy;

/// <summary>The body of the message box that confirms a chosen reward: the reward in a burst of light, and its name.</summary>
public sealed class ResultRewardItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Events/ResultRewardItem";

    private const float Lift = 12;
    private const float Scale = 0.8f;

    private EnterRewardSlot rewardSlot = null!;
    private Label labelName = null!;

    /// <summary>An OK box that says its text under the reward and its name.</summary>
    public static UIPopup ShowInBox(
        string text,
        GiftType rewardType,
        int rewardValue,
        int rewardCount,
        ClickDelegate? callback = null
    )
    {
        var item = CommonTools.AddChild<ResultRewardItem>(CommonTools.PopupParent(), TemplatePath, true);
        item.Init(rewardType, rewardValue, rewardCount);
        var box = CommonTools.MessageBox(text, UIPopupType.OK, callback, innerObject: item.Owner);
        // The reward and its name stand above the box's line, which lies where the name would.
        item.Transform.LocalPosition = item.Transform.LocalPosition with
        {
            Y = Lift,
        };
        item.Transform.LocalScale = new(Scale, Scale, 1);
        return box;
    }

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
