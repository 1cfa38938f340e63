namespace Carom.Game.Economy;

/// <summary>The mark that a product cell wears while a sale gives something with the product.</summary>
public sealed class ShopEventBonus : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/@ItemShop/ShopEventBonus";
    private const float DoubleBonusY = -17;
    private const float PlainBonusY = -26;

    public SceneObject moneyObj = null!;
    public SceneObject itemObj = null!;
    public SceneObject doubleObj = null!;
    public Sprite moneyIcon = null!;
    public Label countLabel = null!;
    public EnterRewardSlot rewardSlot = null!;
    private Transform bonus = null!;

    /// <summary>Whether the sale gives something with the product, so that the mark has something to show.</summary>
    [Transient]
    public bool filled = true;

    public void SetInfo(int rewardType, int rewardValue, int count, int isDouble)
    {
        var type = (GiftType)rewardType;
        var isMoney = type is GiftType.SILVER or GiftType.CRYSTAL or GiftType.AP_RECOVERY;
        doubleObj.SetActive(isDouble != 0);
        countLabel.Owner.SetActive(isDouble == 0);
        itemObj.SetActive(isDouble == 0 && !isMoney);
        moneyObj.SetActive(isDouble == 0 && isMoney);
        bonus.LocalPosition = bonus.LocalPosition.WithY(isDouble != 0 ? DoubleBonusY : PlainBonusY);
        if (isDouble != 0)
            return;
        if (isMoney)
        {
            moneyIcon.SpriteName = GetMoneySpriteName(type);
            countLabel.Text = $"{rewardValue:n0}";
            return;
        }
        countLabel.Text = $"{count}";
        rewardSlot.Reset();
        rewardSlot.UpdateRewardSlot(type, rewardValue, 0, isItemCount: false);
        // The mark writes the count above the picture; the slot's own line under it, a "0" or the item's name, was too
        // small to read in the mark.
        rewardSlot.HideLabel();
    }

    public static string GetMoneySpriteName(GiftType type) =>
        type switch
        {
            GiftType.SILVER => "icon_event_gold",
            GiftType.CRYSTAL => "icon_event_crystal",
            GiftType.AP_RECOVERY => "icon_event_ap",
            _ => "",
        };

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new ShopEventBonus();
        return Group(
                "ShopEventBonus",
                Image("Ground", "frame_bubble").Size(92, 84),
                Group(
                        "Bonus",
                        Group("Money", Icon("Icon", out view.moneyIcon, "icon_event_crystal", 34))
                            .Out(out view.moneyObj),
                        RewardSlot("Item", 48).Out(out view.rewardSlot).Out(out view.itemObj),
                        Lettering("Double", Text("SHOP_ONE_PLUS_ONE"), Theme.HeadingText).Out(out view.doubleObj)
                    )
                    .Out(out view.bonus),
                // Outlined figures: the plain caption's pale letters hardly read on the light bubble.
                Amount("Count", out view.countLabel).Look(Theme.LargeCountText).Width(84).At(0, 22)
            )
            .With(view)
            .Build();
    }
}
