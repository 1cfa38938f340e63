namespace Carom.Game.Economy;

public sealed partial class PurchaseManager
{
    /// <summary>
    /// A check before a charge: an adult, or the holder of the payment account, and then the consent; only then is
    /// the purchase handed on. Nothing opens it at present.
    /// </summary>
    public sealed class AuthorizingChargePopup(string appId, Callback callback, Action<string, Callback> onAuthrized)
    {
        public string appId = appId;
        public Callback callback = callback;
        public Action<string, Callback> onAuthrized = onAuthrized;

        public static void Show(string appId, Callback _callback, Action<string, Callback> onAuthrized) =>
            new AuthorizingChargePopup(appId, _callback, onAuthrized).Ask("AUTHORIZE_ASK_AGE", OnAge);

        private void Ask(string key, Action<AuthorizingChargePopup, UIPopupState> answer) =>
            CommonTools.MessageBox(Localization.Localize(key), UIPopupType.YN, state => answer(this, state));

        private static void OnAge(AuthorizingChargePopup popup, UIPopupState state)
        {
            if (state == UIPopupState.SUBMIT)
                popup.Consent();
            else
                popup.Ask("AUTHORIZE_ACCOUNT_HOLDER", OnHolder);
        }

        private static void OnHolder(AuthorizingChargePopup popup, UIPopupState state)
        {
            if (state == UIPopupState.SUBMIT)
                popup.Consent();
            else
                CommonTools.MessageBox(Localization.Localize("AUTHORIZE_REJECT"));
        }

        /// <summary>As the manager's own, the consent is kept only once it is given.</summary>
        private void Consent()
        {
            if (PlayerPrefsWrapper.GetInt(ConsentKey) != 0)
            {
                Fire();
                return;
            }
            Ask(
                "CONFIRM_GUEST_IAP",
                static (popup, state) =>
                {
                    if (state != UIPopupState.SUBMIT)
                        return;
                    PlayerPrefsWrapper.SetInt(ConsentKey, 1);
                    PlayerPrefsWrapper.Save();
                    popup.Fire();
                }
            );
        }

        private void Fire() => onAuthrized(appId, callback);
    }
}
