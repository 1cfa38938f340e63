/*
 * Takes a tower from the build button to a finished building in three steps. The click checks the
 * VIP allowance and MayRaise, then shows a card with a confirm dialog; the confirmation checks
 * again and sends the same request as an upgrade; the reply updates silver, level and durability
 * in the player's data. Nothing is changed locally before the server has answered without an
 * error.
 */
namespace Carom.Game.Modes;

// Building a tower on an empty slot.
public sealed partial class PVPWarDefenseTower
{
    public void OnBuildButtonClick()
    {
        // Slots count from 0 and the allowance from 1: slot index 2 needs an allowance of 3.
        // Missing VIP info counts as 0, which refuses every slot and offers the VIP shop instead.
        if ((User.vipLevelInfo?.reward_pvp_tower ?? 0) < index + 1)
        {
            var box = CommonTools.MessageBox(
                string.Format(
                    Localization.instance.Get("VIP_PVP_BUILD_TOWER"),
                    VipRequisiteLevel.reward_pvp_tower(index + 1)
                ),
                UIPopupType.YN,
                OnVipBuildingPopup
            );
            box.ChangeButtonText(UIPopupState.SUBMIT, Localization.Localize("INQUIRE_VIP"));
            return;
        }
        if (!MayRaise())
            return;
        // Level 0 is the first standing level, so its entry supplies both the card and the price.
        var first = Tables.GetPVPDefenseTowerInfo(index, 0)!;
        var card = CommonTools.AddChild<PVPWarDefenseTowerInfoPrefab>(null, InfoTemplate);
        // The card shows the tower as it will stand: the server builds it whole, and "0%" read as a wreck.
        card.SetInfo(first, TowerRepairs.Whole);
        var confirm = PVPWarArrangeConfirmUI.Show(first.upgrade_cost, card.Owner, OnBuildMessageBoxResult);
        confirm.msgLabel.Text = Localization.instance.Get("PVP_DEFENSETOWER_BUILD_MSG");
        confirm.titleLabel.Text = Localization.instance.Get("PVP_DEFENSETOWER_BUILD_CAPTION");
        confirm.okBtnLabel.Text = Localization.instance.Get("PVPWARMAIN_BUILD_BUTTON");
    }

    public void OnVipBuildingPopup(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            ItemShopUI.Show(ITEMSHOPCATEGORY.VIP_BENEFIT);
    }

    public void OnBuildMessageBoxResult(object?[] arguments)
    {
        // Checked again because the dialog stays open for a while; the first argument must be an
        // int, taken as the cost.
        if (!MayRaise() || arguments is not [int cost, ..])
            return;
        if (CommonTools.CheckMoney(MoneyType.Silver, cost))
            StartRoutine(NetworkManager.instance.RequestPVPWarUpgradeDefenseTower(index, OnBuildNetworkResult));
    }

    public void OnBuildNetworkResult(JsonObject reply, string? error)
    {
        // On an error, silver and tower stay as they were.
        if (!string.IsNullOrEmpty(error))
            return;
        // The server's figures count here, not the price shown or this tower's index.
        User.silver -= reply.Int("SILVER_COST");
        var slot = reply.Int("SLOT_INDEX");
        Base.defense_tower_level[slot] = reply.Int("DEFENSE_TOWER_LEVEL");
        Base.defense_tower_durability[slot] = reply.Int("DEFENSE_TOWER_DURABILITY");
        // Called after both lists are written, so that it works from the new level and durability.
        Refresh();
        PvpWarHelper.DisplayUpgradeEffect(Owner, upgradeEffectPos, 1);
    }

    /// <summary>Whether the slot has a next level and the tax storage allows it; otherwise says why not.</summary>
    private bool MayRaise()
    {
        // No table entry for the next level means the tower is at its top.
        if (Tables.GetPVPDefenseTowerInfo(index, Level + 1) is not { } next)
        {
            Message("PVP_TAX_STORAGE_UPGRADE_LEVEL_MAX");
            return false;
        }
        if (Base.tax_storage_level >= next.unlock_tax_storage_level)
            return true;
        // Storage levels are stored from 0 but shown from 1: a required 4 refuses a storage at 3
        // and reads as 5 in the message.
        Message(
            Level == NoTower ? "PVP_DEFENSETOWER_BUILD_LEVEL_LIMIT" : "PVP_DEFENSETOWER_UPGRADE_LEVEL_LIMIT",
            next.unlock_tax_storage_level + 1
        );
        return false;
    }
}
