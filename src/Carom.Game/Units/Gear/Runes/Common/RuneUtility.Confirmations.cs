namespace Carom.Game.Units;

public static partial class RuneUtility
{
    public const string CostPopupTemplate = "Prefabs/Common/CommonCostMsgPanelRune";

    /// <summary>
    /// How far the cost box stands below the screen's middle: a row taller than the other price boxes, at 648 units it
    /// reached 28 over the top bar's foot from the middle; lowered, it clears the bar and its foot stays on the screen.
    /// </summary>
    public const float CostPopupLowered = 32;

    /// <summary>Asks whether to pay for an arrangement.</summary>
    public static void EquipRune(UserDB.UserOwnedCharacter targetChar, long[] newRuneSrl, ClickDelegate OnResult)
    {
        var cost = GetRuneDisarmCost(targetChar, newRuneSrl);
        if (!CommonTools.CheckMoney(MoneyType.Silver, cost))
            return;
        CommonTools.CostMessageBox(
            Localization.Localize("RUNE_EQUIP_POPUP"),
            ITEMSALETYPE.SILVER,
            cost,
            UIPopupType.YN,
            OnResult
        );
    }

    public static void DisarmRune(UserRuneDB.UserOwnedRune userRune, ClickDelegate OnResult)
    {
        var cost = GetRuneDisarmCost((UserRuneDB.RuneRarity)userRune.rarity);
        if (!CommonTools.CheckMoney(MoneyType.Silver, cost))
            return;
        CommonTools.CostMessageBox(
            Localization.LocalizeFormat("RUNE_DISARM_POPUP", cost.ToString("N0")),
            ITEMSALETYPE.SILVER,
            cost,
            UIPopupType.YN,
            OnResult
        );
    }

    /// <summary>
    /// Shards are checked before silver: short of shards, only that is said. An enchant already paid for, whose
    /// candidates the game closed on, asks for nothing: the server shows them again free, so no price is asked or checked.
    /// </summary>
    public static void GetEnchantCandidates(UserRuneDB.UserOwnedRune userRune, int optionIndex, ClickDelegate OnResult)
    {
        if (userRune.paidEnchant != 0 && userRune.paidEnchant == optionIndex)
        {
            CommonTools.MessageBox(Localization.Localize("RUNE_ENCHANT_PAID_POPUP"), UIPopupType.YN, OnResult);
            return;
        }
        var (silver, shards) = (GetEnchantCostGold(userRune), GetEnchantCostShard(userRune));
        if (UserDB.instance.GetItemCount(ShardItem) < shards)
        {
            CommonTools.MessageBox(Localization.Localize("GAMEERR_029"), UIPopupType.OK);
            return;
        }
        if (!CommonTools.CheckMoney(MoneyType.Silver, silver))
            return;
        CostMessageBoxRune(
            Localization.LocalizeFormat("RUNE_ENCHANT_POPUP", silver.ToString("N0")),
            ITEMSALETYPE.SILVER,
            silver,
            shards,
            UIPopupType.YN,
            OnResult
        );
    }

    /// <summary>The cost box with the shards asked and held under the silver.</summary>
    public static UIPopup? CostMessageBoxRune(
        string msg,
        ITEMSALETYPE saletype,
        int price,
        int shard,
        UIPopupType type,
        ClickDelegate? OnResult,
        SceneObject? innerObject = null,
        Transform? parentUI = null
    )
    {
        var parent = CommonTools.PopupParent(parentUI);
        if (parent == null)
            return null;
        var popup = CommonTools.AddChild<UIPopup_Rune>(parent, CostPopupTemplate, applyChildTransfrom: true);
        popup.mainText = msg;
        popup.titleText = Localization.Localize("COMMONTOOLS_MSG01");
        popup.SetClickDelegate(OnResult);
        popup.SetType(type);
        popup.innerObject = innerObject;
        popup.SetCost(saletype, price);
        popup.SetShardCost(shard);
        popup.SetShardOwned(UserDB.instance.GetItemCount(ShardItem));
        popup.ResetPosition();
        MenuMetrics.LowerUnderTheTopBar(popup.Transform, CostPopupLowered);
        return popup;
    }
}
