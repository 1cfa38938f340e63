/*
 * Restocks the guild and arena shops, free of charge or for crystals. A reset button leads to
 * AskReset, which asks a question or sends the request at once; the popup's answer goes through
 * ShownShopIsGuild to SendReset, and TakeReset applies the reply. Both shops share this path and
 * differ by the isGuild flag, which picks the reset record, the free allowance and the purchase
 * list.
 */
namespace Carom.Game.Economy;

public partial class ItemShopUI
{
    public void OnGuildShopResetButton() => AskReset(isGuild: true);

    public void OnArenaShopResetButton() => AskReset(isGuild: false);

    private static UserDB.ShopResetInfo ResetInfo(bool isGuild) =>
        isGuild ? User.guildShopResetInfo : User.arenaShopResetInfo;

    /// <summary>
    /// Without VIP level data no free reset is granted.
    /// </summary>
    private static int FreeResets(bool isGuild) =>
        isGuild ? User.vipLevelInfo?.guild_shop_free_reset ?? 0 : User.vipLevelInfo?.arena_shop_free_reset ?? 0;

    /// <summary>Free resets are offered while some are left, then the VIP notice and an offer for crystals.</summary>
    private void AskReset(bool isGuild)
    {
        var (info, free) = (ResetInfo(isGuild), FreeResets(isGuild));
        var bought = isGuild ? User.guildShopPurchaseInfoList.Count : User.arenaShopPurchaseInfoList.Count;
        // With nothing bought there is nothing to restock, so this check comes before any reset is
        // offered. With 2 free resets and type Free, a count of 0 asks to use one of 2 and a count
        // of 2 shows the VIP notice. Type Crystal goes straight to the crystal offer, as does the
        // guild shop while VIP is switched off.
        if (bought == 0)
            CommonTools.MessageBox(Localization.Localize("GUILD_SHOP_RESET_MSG_0"));
        else if (isGuild && GameDB.instance.GetBalanceSettingValue("vip_enabled") == 0)
            OfferCrystalReset();
        else if (info.type == GuildShopResetType.Free && info.count < free)
            CommonTools.MessageBox(
                Localization.LocalizeFormat("GUILD_SHOP_RESET_MSG_1", free - info.count),
                UIPopupType.YN,
                OnResetFreePopup
            );
        else if (info.type == GuildShopResetType.Free && info.count == free)
            CommonTools.MessageBox(
                Localization.LocalizeFormat("GUILD_SHOP_RESET_MSG_2", User.vipLevel),
                OnResetVipPopup
            );
        else if (info.type != GuildShopResetType.Crystal && info.count != free)
            SendReset(isGuild);
        else
            OfferCrystalReset();
    }

    private void OfferCrystalReset() =>
        CommonTools.CostMessageBox(
            Localization.Localize("GUILD_SHOP_RESET_MSG_3"),
            ITEMSALETYPE.CRYSTAL,
            GameDB.instance.GetBalanceSettingValue("mercenary_shop_reset_fee"),
            UIPopupType.YN,
            OnResetCrystalPopup
        );

    /// <summary>
    /// The popup callbacks carry only a state, so the shop is taken from the category shown when
    /// the answer comes. Null means that neither point shop is shown, and the answer is dropped.
    /// </summary>
    private bool? ShownShopIsGuild =>
        selectedCategory switch
        {
            ITEMSHOPCATEGORY.GUILD => true,
            ITEMSHOPCATEGORY.ARENA => false,
            _ => null,
        };

    public void OnResetFreePopup(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT && ShownShopIsGuild is { } isGuild)
            SendReset(isGuild);
    }

    /// <summary>
    /// The same request serves both kinds of reset; whether crystals were spent is learnt from the
    /// reply in TakeReset.
    /// </summary>
    public void OnResetCrystalPopup(UIPopupState state) => OnResetFreePopup(state);

    public void OnResetVipPopup(UIPopupState state)
    {
        if (ShownShopIsGuild is not { } isGuild)
            return;
        // Reads the record again instead of relying on what AskReset saw. The state is not looked
        // at, so however the notice is closed, the crystal offer follows.
        var info = ResetInfo(isGuild);
        if (info.type == GuildShopResetType.Crystal || info.count == FreeResets(isGuild))
            OfferCrystalReset();
    }

    private void SendReset(bool isGuild) =>
        StartRoutine(
            isGuild
                ? NetworkManager.instance.RequestResetGuildShop(OnResetGuildShopResult)
                : NetworkManager.instance.RequestResetArenaShop(OnResetArenaShopResult)
        );

    public void OnResetGuildShopResult(JsonObject? reply, string? error) => TakeReset(reply, error, isGuild: true);

    public void OnResetArenaShopResult(JsonObject? reply, string? error) => TakeReset(reply, error, isGuild: false);

    private void TakeReset(JsonObject? reply, string? error, bool isGuild)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        var info = ResetInfo(isGuild);
        (info.type, info.count) = ((GuildShopResetType)reply.Int("RESET_TYPE"), reply.Int("RESET_COUNT"));
        // Only a paid reset carries COST, so a free one leaves the crystals as they are.
        if (reply.Has("COST"))
            User.crystal -= reply.Int("COST");
        // The purchases are cleared before the cells are refreshed, so that the refresh works on
        // the restocked shop.
        if (isGuild)
            User.guildShopPurchaseInfoList.Clear();
        else
            User.arenaShopPurchaseInfoList.Clear();
        UpdateItemSoldOut();
    }

    /// <summary>
    /// Departure: the arena shop asks for its own purchases as it opens. Only the arena's lobby fetched them, so a shop
    /// opened from an item's list of sources after a new start showed bought products for sale and offered no restock.
    /// </summary>
    public void OnArenaShopInfoResult(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        User.LoadArenaShopInfo(reply);
        UpdateItemSoldOut();
    }
}
