/*
 * Hires the mercenary and raises his level, both as a step from Building.mercenary to the next
 * level. A click checks that this level exists and that the tax storage is high enough, then asks
 * for confirmation; the answer checks the silver and sends the request. Player state changes only
 * when the server's reply arrives without an error.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarMecenary
{
    public void OnUpgradeButtonClick()
    {
        // Null while nobody is hired, which later picks the hiring question over the upgrade one.
        var current = Level(Building.mercenary);
        if (Level(Building.mercenary + 1) is not { } next)
        {
            CommonTools.MessageBox(Localization.Localize("PVPWAR_UPGRADE_ALREADY_MAX_LEVEL"));
            return;
        }
        if (Building.tax_storage_level < next.unlock_tax_storage_level)
        {
            // Storage levels are stored one lower than they are shown: a stored 4 reads as 5.
            CommonTools.MessageBox(
                Localization.LocalizeFormat("PVPWAR_UPGRADE_LIMIT_LEVEL", next.unlock_tax_storage_level + 1)
            );
            return;
        }
        if (current is not null)
        {
            PVPWarUpgradeConfirmUI.Show(
                next.upgrade_cost,
                Card(WarCards.SmallCardPath, current),
                Card(WarCards.SmallCardPath, next),
                OnMercenaryUpgradeMessageBoxResult,
                null
            );
            return;
        }
        // A first hire has no current card to compare, so one card is shown and the dialog's words
        // are replaced after it opens.
        var confirm = PVPWarArrangeConfirmUI.Show(
            next.upgrade_cost,
            Card(WarCards.CardPath, next),
            OnMercenaryUpgradeMessageBoxResult
        );
        confirm.msgLabel.Text = Localization.Localize("PVPWAR_GET_MECENARY_CONFIRM_MSG");
        confirm.titleLabel.Text = Localization.Localize("PVPWAR_GET_MECENARY_TITLE_LABEL");
        confirm.okBtnLabel.Text = Localization.Localize("PVPWAR_ARRANGE_CONFIRMUI_TITLE");
    }

    private static SceneObject Card(string path, GameDB.PVPMercenary level)
    {
        var card = CommonTools.AddChild<CharacterSimpleInfoPrefab>(null, path, applyChildTransfrom: true);
        card.SetMecernary(level.character_id, level.character_strength_grade, level.character_level);
        return card.Owner;
    }

    /// <summary>
    /// The first argument must be the cost as an int, or the cast throws.
    /// </summary>
    public void OnMercenaryUpgradeMessageBoxResult(object?[] args)
    {
        if (CommonTools.CheckMoney(MoneyType.Silver, (int)args[0]!))
            StartRoutine(NetworkManager.instance.RequestPVPWarUpgradeMercenary(OnMercenaryNetworkResult));
    }

    public void OnMercenaryNetworkResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        // Level and cost both come from the reply, and Refresh must follow them to draw the new
        // state.
        Building.mercenary = reply.Int("MERCENARY");
        User.silver -= reply.Int("SILVER_COST");
        Refresh();
        SoundManager.instance.Play("UPGRADE_COMPLETE");
        CommonTools.MessageBox(Localization.Localize("PVPWAR_UPGRADE_COMPLETE"), OnMercenaryMsgClose);
    }

    public void OnMercenaryMsgClose(UIPopupState state) =>
        PvpWarHelper.DisplayUpgradeEffect(Owner, upgradeEffectPos, 1);

    /// <summary>Names the storage level that opens the next hire.</summary>
    public void OnLockClick()
    {
        // At the top level there is no next hire to name, so the click does nothing.
        if (Level(Building.mercenary + 1) is { } next)
            CommonTools.MessageBox(
                Localization.LocalizeFormat("PVPWAR_GET_MECENARY_LIMIT_LEVEL", next.unlock_tax_storage_level + 1)
            );
    }
}
