/*
 * Builds one row of a package's contents and fills it with a reward. Layout makes the row with an
 * empty socket and two labels, and init puts the reward slot into that socket and writes the
 * labels. A row therefore shows its reward only after init, which should run once per row, since
 * each call adds another slot.
 */
namespace Carom.Game.Economy;

/// <summary>One reward of a package's contents: its slot, its name and how many.</summary>
public sealed class ItemShopDetailPopupItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/@ItemShop/ItemShopDetailPopupItem";

    public Label nameLabel = null!;
    public Label countLabel = null!;
    public EnterRewardSlot? enterReward;
    private SceneObject socket = null!;

    private const float RowHeight = 92;

    /// <summary>The slot's share of the row, so that a hero's stars stay inside the row's frame.</summary>
    private const float SlotInRow = 80;

    public void init(int rewardType, int rewardValue, int rewardCount)
    {
        enterReward = CommonTools.AddChild<EnterRewardSlot>(socket, PopupTemplates.RewardSlot);
        enterReward.UpdateRewardSlot((GiftType)rewardType, rewardValue, rewardCount);
        enterReward.HideLabel();
        nameLabel.Text = GameDB.instance.GetGiftTypeName(rewardType, rewardValue);
        // For these four types rewardValue says which thing is given, so the number shown is
        // rewardCount, with a negative count read as 1: -1 shows 1, 5 shows 5. Other types show
        // rewardValue itself as the amount.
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
                Socket("Slot", Theme.SlotSize, Theme.SlotSize).Scaled(SlotInRow / Theme.SlotSize).Out(out view.socket),
                Body("Name", out view.nameLabel).Width(260),
                Amount("Count", out view.countLabel).Width(120)
            )
            .Size(512, RowHeight)
            .With(view)
            .Build();
    }
}
