/*
 * Raises the tax storage by one level for silver. The click checks that a next level exists and
 * that the player's level allows it, then shows both levels side by side; confirming checks the
 * silver and sends the request. The reply sets level, storage and silver, and redraws whatever
 * depends on them.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarTaxStorage
{
    public void OnTaxStorageUpgradeButtonClick()
    {
        var current = Level(Building.tax_storage_level);
        // Levels count from 0, while Refresh shows them one higher; no entry for the next one
        // means the top is reached.
        if (Level(Building.tax_storage_level + 1) is not { } next)
        {
            CommonTools.MessageBox(Localization.Localize("PVP_TAX_STORAGE_UPGRADE_LEVEL_MAX"));
            return;
        }
        if (User.level < next.unlock_level)
        {
            CommonTools.MessageBox(
                Localization.LocalizeFormat("PVP_TAX_STORAGE_UPGRADE_LEVEL_LIMIT", next.unlock_level, User.level)
            );
            return;
        }
        PVPWarUpgradeConfirmUI.Show(
            next.upgrade_cost,
            Card(current),
            Card(next),
            OnTaxStorageUpgradeMessageBoxResult,
            null
        );
        SoundManager.instance.Play("GET_GIFT");
    }

    private static SceneObject Card(GameDB.PVPTaxStorageInfo? level)
    {
        var card = CommonTools.AddChild<PVPWarTaxStorageInfoPrefab>(
            null,
            PVPWarTaxStorageInfoPrefab.TemplatePath,
            applyChildTransfrom: true
        );
        // With no data for a level the card stays as its template made it.
        if (level is not null)
            card.SetInfo(level, 0);
        return card.Owner;
    }

    /// <summary>
    /// The first argument is taken as the price in silver and must be a boxed int, or the cast
    /// throws.
    /// </summary>
    public void OnTaxStorageUpgradeMessageBoxResult(object?[] args)
    {
        if (CommonTools.CheckMoney(MoneyType.Silver, (int)args[0]!))
            StartRoutine(NetworkManager.instance.RequestPVPWarUpgradeTaxStorage(OnTaxStorageUpgradeNetworkResult));
    }

    public void OnTaxStorageUpgradeNetworkResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        // The crediting routine is restarted around the change, and Refresh comes last so that it
        // draws the new level's capacity and picture.
        StopRoutine(RecoveryRoutine);
        Building.tax_storage_level = reply.Int("TAX_STORAGE_LEVEL");
        TakeStorage(reply);
        User.silver -= reply.Int("SILVER_COST");
        StartRoutine(RecoveryRoutine);
        Refresh();
        CommonTools.MessageBox(Localization.Localize("PVP_TAX_STORAGE_UPGRADE_COMPLETE"), OnTaxStorageUpradeMsgClose);
        // The towers and the mercenary unlock by the storage's level.
        if (PVPWarMainScene.instance.OrNull() is { } hub)
        {
            hub.RefreshDefenseTowerUI();
            hub.mercenaryUI.RefreshDefender();
        }
    }

    public void OnTaxStorageUpradeMsgClose(UIPopupState state)
    {
        PvpWarHelper.DisplayUpgradeEffect(Owner, upgradeEffectPos, upgradeEffectScale);
        SoundManager.instance.Play("PVP_EXPAND_GOLD");
    }
}
