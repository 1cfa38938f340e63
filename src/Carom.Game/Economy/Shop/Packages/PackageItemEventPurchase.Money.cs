namespace Carom.Game.Economy;

public sealed partial class PackageItemEventPurchase
{
    /// <summary>Through the store; the callback is kept, so that a purchase finished later still reaches it.</summary>
    private void BuyWithMoney(GameDB.ItemShopProductInfo product)
    {
        if (product.GetItemShopStoreID() is { Length: > 0 } storeId)
            PurchaseManager.instance.Purchase(storeId, OnBuyItemByCashResult, dontRmoveCallback: true);
    }

    /// <summary>
    /// Tells the outcome of a store purchase. Only one that went through counts as bought and runs the success
    /// callback; a cancelled or failed one shows its text and changes nothing.
    /// </summary>
    public void OnBuyItemByCashResult(PurchaseManager.Result result, JsonObject? reply)
    {
        CommonTools.Log($"OnBuyItemByCashResult {result.error} sale {result.isSaleEvent}");
        var message = PurchaseManager.GetErrorString(result.error);
        if (result.error != PurchaseManager.Error.None)
        {
            CommonTools.MessageBox(message);
            return;
        }
        if (result.isSaleEvent && EventRewardMgr.IsSaleEvent(_productId))
            CommonTools.MessageBox($"{message}\n\n{Localization.Localize("EVENT_REWARD_DESC")}", UpdateSaleEvent);
        else
            CommonTools.MessageBox(message);
        _successCallback?.Invoke();
    }

    public void UpdateSaleEvent(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            StartRoutine(NetworkManager.instance.RequestGetSaleEventInfo(User.gsn, resetSaleEventResult));
    }

    public void resetSaleEventResult(JsonObject? reply, string? error)
    {
        if (string.IsNullOrEmpty(error) && reply is not null)
            EventRewardMgr.LoadSaleEvent(reply);
    }

    public void ShowAccountRegisterInfoPopup() => GuestBuyPrompts.ShowInfo(OnAccountRegisterInfoPopupResult);

    public void OnAccountRegisterInfoPopupResult(UIPopupState state) =>
        GuestBuyPrompts.AnswerInfo(state, ShowAccountRegisterPopup, ShowBuyItemPopup);

    public void ShowAccountRegisterPopup() => GuestBuyPrompts.ShowRegister(OnAccountRegisterPopupResult);

    public void OnAccountRegisterPopupResult(UIPopupState state) =>
        GuestBuyPrompts.AnswerRegister(state, ShowPasswordRegisterPopup);

    public void ShowPasswordRegisterPopup() => GuestBuyPrompts.ShowPassword(ShowAccountRegisterPopup, ShowBuyItemPopup);

    /// <summary>This build has no social login to register with.</summary>
    public void ShowFaceBookLogin() { }

    public void OnCertify() { }

    public void OnBindCertifiaction(JsonObject? reply, string? error) =>
        GuestBuyPrompts.AnswerBind(error, Transform, OnBindSuccessPopupResult, OnReLoginOrRevertBind);

    public void OnReLoginOrRevertBind(UIPopupState state) => GuestBuyPrompts.AnswerReLogin(state);

    public void OnBindSuccessPopupResult(UIPopupState state) => ShowBuyItemPopup();

    /// <summary>The confirmation of the product being bought, as the guest and binding boxes lead back to it.</summary>
    private void ShowBuyItemPopup()
    {
        if (GameDB.instance.GetItemShopProductInfo(_productId) is { } product)
            ShowBuyItemPopup(product);
    }
}
