namespace Carom.Game.Economy;

/// <summary>One reward of a package's contents: its slot, its name and how many.</summary>
public sealed class ItemShopDetailPopupItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/@ItemShop/ItemShopDetailPopupItem";

    public Label nameLabel = null!;
    public Label countLabel = null!;
    public EnterRewardSlot? enterReward;
    private SceneObject socket = null!;

    public void init(int rewardType, int rewardValue, int rewardCount)
    {
        enterReward = CommonTools.AddChild<EnterRewardSlot>(socket, PopupTemplates.RewardSlot);
        enterReward.UpdateRewardSlot((GiftType)rewardType, rewardValue, rewardCount);
        enterReward.HideLabel();
        nameLabel.Text = GameDB.instance.GetGiftTypeName(rewardType, rewardValue);
        var counted =
            (GiftType)rewardType is GiftType.ITEM or GiftType.CHARACTER or GiftType.WEAPON or GiftType.SOULSTONE;
        var number = counted ? (rewardCount < 0 ? 1 : rewardCount) : rewardValue;
        countLabel.Text = Localization.LocalizeFormat("SELLCHARACTERMGR_MSG03", number.ToString("N0"));
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new ItemShopDetailPopupItem();
        return CardRow(
                "ItemShopDetailPopupItem",
                Socket("Slot", Theme.SlotSize, Theme.SlotSize).Out(out view.socket),
                Body("Name", out view.nameLabel).Width(260),
                Amount("Count", out view.countLabel).Width(120)
            )
            .Size(512, 92)
            .With(view)
            .Build();
    }
}
