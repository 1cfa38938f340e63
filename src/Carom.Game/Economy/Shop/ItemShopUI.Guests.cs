/*
 * Leads a guest from an attempted purchase through registering an account and back to the buy
 * popup. Each Show method hands GuestBuyPrompts a callback of this class, and each answer method
 * passes on the popups that may follow. The chain runs from info to register to password.
 */
namespace Carom.Game.Economy;

public partial class ItemShopUI
{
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

    /// <summary>
    /// The state is not read: however the success popup is closed, the purchase goes on.
    /// </summary>
    public void OnBindSuccessPopupResult(UIPopupState state) => ShowBuyItemPopup();
}
