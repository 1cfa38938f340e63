/*
 * Turns a tap into entering an open region or buying an opening for a locked one. The popup offers
 * a key or crystals, and both ways end in OnRequestOpenPveWeeklyDungeon. Its answer arrives in
 * OnResultOpenPveWeeklyDungeon, which is the first place where the player's counts change. Between
 * the two, isWaitingOpen keeps a tap on the locked gate from offering the popup again.
 */
namespace Carom.Game.Modes;

/// <remarks>A tap on the gate, and buying an opening.</remarks>
public sealed partial class PvEWeeklyRegion
{
    /// <summary>The weekly opening limit of a VIP level that has none.</summary>
    public const int NoLimit = -1;

    /// <summary>Reaches the gate by itself, as the component of the tapped object.</summary>
    public void OnClick()
    {
        SoundManager.instance.Play("CLICK");
        if (openState != OpenState.Lock)
            callback?.Invoke(regionId, false);
        else if (!isWaitingOpen)
            ShowSelectPopup();
    }

    public void ShowSelectPopup()
    {
        // Without VIP information the player counts as having no limit. With a limit of 3, an
        // openCount of 2 still passes and 3 brings the message.
        var limit = User.vipLevelInfo?.pveweekly_open_limit ?? NoLimit;
        if (limit != NoLimit && User.pveWeeklyOpenInfo.openCount >= limit)
        {
            CommonTools.MessageBox(Localization.Localize("MAX_OPEN_PVEWEEKLY"));
            return;
        }

        var keyCost = Tables.GetBalanceSettingValue("pveweekly_key_open_cost", 0, true);
        var popup = CommonSelectPopup.Show(
            Tables.GetPvERegion(regionId)?.fullName ?? "",
            Localization.Localize("SELECT_HOW_OPEN_PVEWEEKLY"),
            new(ITEMTYPE.INVENTORY_ACCUM, Tables.GetItemInfo(OpenKey)?.icon ?? "", keyCost, Lasting("key"), OnClickKey),
            new(ITEMTYPE.CRYSTAL, "Info_Crystal_Icon", GetCrystalCost(), Lasting("crystal"), OnClickCrystal)
        );
        // Only the key button depends on the player's stock. The crystal button stays usable
        // because OnClickCrystal deals with a shortage itself.
        popup.SetButtonEnabled(CommonSelectPopup.ButtonType.Content1, User.GetItemCount(OpenKey) >= keyCost);
        popup.ChangeButtonName(CommonSelectPopup.ButtonType.Content1, Localization.Localize("OPEN"));
        popup.ChangeButtonName(CommonSelectPopup.ButtonType.Content2, Localization.Localize("OPEN"));
    }

    public void OnClickKey(SceneObject pressed) => OnRequestOpenPveWeeklyDungeon(useKey: true);

    public void OnClickCrystal(SceneObject pressed)
    {
        // With a cost of 50 and 30 crystals, 20 are missing and the shop is offered; with exactly
        // 50 the request goes out at once.
        var missing = GetCrystalCost() - User.crystal;
        if (missing <= 0)
        {
            OnRequestOpenPveWeeklyDungeon(useKey: false);
            return;
        }
        CommonTools.MessageBox(
            Localization.LocalizeFormat("COMMONTOOLS_MSG06", missing),
            UIPopupType.YN,
            answer =>
            {
                // Accepting opens the shop and sends no request, so the player has to choose the
                // opening again afterwards.
                if (answer == UIPopupState.SUBMIT)
                    ItemShopUI.Show(ITEMSHOPCATEGORY.CRYSTAL);
            }
        );
    }

    public void OnRequestOpenPveWeeklyDungeon(bool useKey)
    {
        // Set before the routine starts, so that even an immediate answer clears it afterwards.
        isWaitingOpen = true;
        StartRoutine(
            NetworkManager.instance.RequestOpenPveWeeklyDungeon(regionId, useKey, OnResultOpenPveWeeklyDungeon)
        );
    }

    public void OnResultOpenPveWeeklyDungeon(JsonObject result, string? error)
    {
        // Cleared before the error check; otherwise a failed request would leave the locked gate
        // deaf to taps.
        isWaitingOpen = false;
        if (!string.IsNullOrEmpty(error))
            return;

        User.pveWeeklyOpenInfo.UpdateOpenResult(result);
        // ITEM_COUNT is the new total and replaces the stock, while CRYSTAL_COST further down is
        // an amount to subtract. Each is applied only if the answer contains it.
        if (result.ContainsKey("ITEM_COUNT"))
        {
            User.SetItemCount(OpenKey, result.Int("ITEM_COUNT"));
            ExternalSDKManager.instance.sendAppsFlyerEvent("USE_KEY_WEEKLY_DUNGEON_OPEN", "COUNT", 1);
        }
        if (result.ContainsKey("CRYSTAL_COST"))
        {
            User.crystal -= result.Int("CRYSTAL_COST");
            ExternalSDKManager.instance.sendAppsFlyerEvent("USE_CRYSTAL_WEEKLY_DUNGEON_OPEN", "COUNT", 1);
        }
        openFX.SetActive(true);
        parentMgr.OrNull()?.OpenNewRegion();
        SoundManager.instance.Play("DUNGEON_DAY_OPEN_DOOR");
    }

    /// <summary>
    /// The payment becomes part of the setting's name: "key" reads "pveweekly_key_open_duration".
    /// </summary>
    private static string Lasting(string payment) =>
        Localization.LocalizeFormat(
            "PVEWEEKLY_OPEN_DURATION",
            Tables.GetBalanceSettingValue($"pveweekly_{payment}_open_duration", 0, true)
        );
}
