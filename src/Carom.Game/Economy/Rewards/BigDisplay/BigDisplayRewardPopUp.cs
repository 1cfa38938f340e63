namespace Carom.Game.Economy;

/// <summary>One reward shown large, with its name, a grade effect and a sound; the player closes it.</summary>
public sealed partial class BigDisplayRewardPopUp : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/MainMenu/BigDisplayRewardPopUp";

    private static readonly Dictionary<int, (string Lasting, string Start)> Effects = new()
    {
        [2] = ("Prefabs/UI/Reward_Item_Grade1", "Prefabs/UI/Reward_Item_Start_Grade1"),
        [1] = ("Prefabs/UI/Reward_Item_Grade2", "Prefabs/UI/Reward_Item_Start_Grade2"),
        [0] = ("Prefabs/UI/Reward_Item_Grade3", "Prefabs/UI/Reward_Item_Start_Grade3"),
    };

    public SceneObject rewardItem = null!;
    public Label rewardItemName = null!;
    public Action? closeDelegate;
    private Label titleLabel = null!;
    private Label whereLabel = null!;

    /// <param name="parent">The popup it opens over; without one it opens on the first UI root.</param>
    public static BigDisplayRewardPopUp Show(SceneObject? parent, Action? closeDelegate)
    {
        var popup = CommonTools.AddChild<BigDisplayRewardPopUp>(
            parent.OrNull() ?? CommonTools.PopupParent(),
            TemplatePath,
            applyChildTransfrom: true
        );
        popup.closeDelegate = closeDelegate;
        return popup;
    }

    /// <param name="bonusEffect">2, 1 or 0 for the grandest to the plainest effect; any other shows none.</param>
    public void Init(int rewardType, int rewardValue, int rewardCount, int bonusEffect)
    {
        rewardItem.Get<BigDisplayRewardSlot>()!.UpdateReward(rewardType, rewardValue, rewardCount, false, true);
        rewardItemName.Text = GameDB.instance.GetGiftName(rewardType, rewardValue);
        if (Effects.TryGetValue(bonusEffect, out var effect))
        {
            AddBehindTheReward(effect.Lasting);
            AddBehindTheReward(effect.Start);
        }
        SoundManager.instance.Play("GET_GIFT");
    }

    // Departs from adding the effects under the popup itself: there they lay over the reward and its name, centred
    // below the reward; under the reward's group, level with the reward and before it, they glow from behind it.
    private void AddBehindTheReward(string template)
    {
        var group = rewardItem.Transform.Parent!;
        var added = CommonTools.AddChild(
            group.Owner,
            Resources.Require<SceneObject>(template),
            applyChildTransfrom: true
        );
        added.Transform.SiblingIndex = rewardItem.Transform.SiblingIndex;
        // Its layers stand in front of units; raised by as much, they are level with the reward, which they precede.
        added.Transform.LocalPosition -= Vector3.UnitZ * EffectTemplates.InFrontOfUnits;
    }

    /// <summary>Says that the reward was sent to the gift box rather than handed over, for rewards that wait there.</summary>
    public void SayItWaitsInTheGiftBox()
    {
        if (titleLabel.Get<Localize>() is { } title)
        {
            title.key = "BIG_REWARD_TITLE_GIFT_BOX";
            title.Apply();
        }
        else
            titleLabel.Text = Localization.Localize("BIG_REWARD_TITLE_GIFT_BOX");
        whereLabel.Owner.SetActive(true);
    }

    public void OnCloseBtn()
    {
        closeDelegate?.Invoke();
        Owner.Destroy();
    }

    protected override void OnTeardown() => closeDelegate = null;
}
