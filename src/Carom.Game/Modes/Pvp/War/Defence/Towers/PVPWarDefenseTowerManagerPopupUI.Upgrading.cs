namespace Carom.Game.Modes;

// Raising the tower a level: the upgrade button shows the next level's card and asks for its price.
public sealed partial class PVPWarDefenseTowerManagerPopupUI
{
    /// <summary>
    /// Opens the upgrade question with the card of the next level, as building asks with the card of the first. A
    /// tower at its top level, or one whose next level the tax storage does not allow yet, is told so instead.
    /// </summary>
    public void OnUpgradeButtonClick()
    {
        var tables = GameDB.instance;
        if (tables.GetPVPDefenseTowerInfo(mIndex, Level + 1) is not { } next)
        {
            CommonTools.MessageBox(Localization.instance.Get("PVP_TAX_STORAGE_UPGRADE_LEVEL_MAX"));
            return;
        }
        if (Base.tax_storage_level < next.unlock_tax_storage_level)
        {
            CommonTools.MessageBox(
                string.Format(
                    Localization.instance.Get("PVP_DEFENSETOWER_UPGRADE_LEVEL_LIMIT"),
                    next.unlock_tax_storage_level + 1
                )
            );
            return;
        }
        var card = CommonTools.AddChild<PVPWarDefenseTowerInfoPrefab>(null, PVPWarDefenseTower.InfoTemplate);
        card.SetInfo(next, Durability);
        var confirm = PVPWarArrangeConfirmUI.Show(next.upgrade_cost, card.Owner, OnUpgradeMessageBoxResult);
        confirm.msgLabel.Text = Localization.instance.Get("PVPWAR_ASK_DEFENSETOWER_RAISE");
        confirm.titleLabel.Text = Localization.instance.Get("PVPWAR_DEFENSETOWER_UPGRADE_CAPTION");
        confirm.okBtnLabel.Text = Localization.instance.Get("PVPWARMAIN_UPGRADE_BUTTON");
    }

    public void OnUpgradeMessageBoxResult(object?[] arguments)
    {
        if (arguments is [int cost, ..] && !CommonTools.CheckMoney(MoneyType.Silver, cost))
            return;
        btnSetObject.SetActive(false);
        StartRoutine(NetworkManager.instance.RequestPVPWarUpgradeDefenseTower(mIndex, OnUpgradeNetworkResult));
    }

    public void OnUpgradeNetworkResult(JsonObject reply, string? error)
    {
        if (
            TakeTowerReply(
                reply,
                error,
                "PVPWAR_UPGRADE_COMPLETE",
                slot => Base.defense_tower_level[slot] = reply.Int("DEFENSE_TOWER_LEVEL")
            )
        )
            isUpgrade = true;
    }
}
