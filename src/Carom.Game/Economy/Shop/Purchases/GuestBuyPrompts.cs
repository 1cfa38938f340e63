namespace Carom.Game.Economy;

/// <summary>
/// The boxes that lead a guest account to register before buying, and the answer to binding the account, shared by
/// the shop window and the package purchase. Nothing in the buy flow opens them: they stand ready for a store that
/// asks a guest to register first.
/// </summary>
public static class GuestBuyPrompts
{
    private const float PasswordPopupZ = -140;
    private const int OtherUserHasAccount = 62;
    private const int UserHasAnotherAccount = 61;

    /// <summary>Buy now as a guest (third button) or register first (submit).</summary>
    public static UIPopup ShowInfo(ClickDelegate answer)
    {
        var box = CommonTools.MessageBox(
            Localization.Localize("GUEST_ACCOUNT_REGISTER_INFO_MSG"),
            Localization.Localize("GUEST_BUY_INFO"),
            UIPopupType.THIRD,
            answer
        );
        box.ChangeButtonText(UIPopupState.THIRD, Localization.Localize("GUEST_BUY_AS_CURRENT_STATE"));
        box.ChangeButtonText(UIPopupState.SUBMIT, Localization.Localize("GUEST_BUY_AFTER_REGISTRATION"));
        box.ScaleThirdPopupButton();
        return box;
    }

    public static void AnswerInfo(UIPopupState state, Action registerChoice, Action buyAsGuest)
    {
        if (state == UIPopupState.SUBMIT)
            registerChoice();
        else if (state == UIPopupState.THIRD)
            buyAsGuest();
    }

    /// <summary>Register with a password (third button) or through the social login (submit).</summary>
    public static UIPopup ShowRegister(ClickDelegate answer)
    {
        var box = CommonTools.MessageBox(
            Localization.Localize("GUEST_ACCOUNT_REGISTER_MSG"),
            UIPopupType.THIRD,
            answer
        );
        box.ChangeButtonText(UIPopupState.THIRD, Localization.Localize("GUEST_PASSWORD_REGISTRATION"));
        box.ChangeButtonText(UIPopupState.SUBMIT, Localization.Localize("GUEST_FACEBOOK_LOGIN"));
        box.ScaleThirdPopupButton();
        return box;
    }

    /// <summary>Only the password registration leads on; the other buttons just close the box.</summary>
    public static void AnswerRegister(UIPopupState state, Action passwordRegistration)
    {
        if (state == UIPopupState.THIRD)
            passwordRegistration();
    }

    /// <summary>
    /// The password popup: cancelling goes back to the choice, a password set goes on to the purchase. Its field
    /// starts empty, as everywhere: the client keeps no password in the clear.
    /// </summary>
    public static AccountPasswordPopupUI ShowPassword(Action back, Action buy)
    {
        var popup = AccountPasswordPopupUI.Show();
        popup.clickCancelDelegate = () => back();
        popup.changePasswordDelegate = () => buy();
        CommonTools.SetLocalPosZ(popup.Owner, PasswordPopupZ);
        return popup;
    }

    /// <summary>The answer to binding the account to a login of the platform.</summary>
    public static void AnswerBind(string? error, Transform parent, ClickDelegate onSuccess, ClickDelegate onReLogin)
    {
        CommonTools.UnlockInputForUI();
        if (string.IsNullOrEmpty(error))
        {
            CommonTools.MessageBox(
                Localization.Localize("BIND_CERTIFICATION_SUCCESS"),
                callback: onSuccess,
                parent: parent
            );
            return;
        }
        if (!int.TryParse(error, out var code))
        {
            CommonTools.Log(error);
            return;
        }
        if (code == OtherUserHasAccount)
        {
            var box = CommonTools.MessageBox(
                Localization.Localize("BIND_CERTIFICATION_ERROR_ANOTHER_USER_HAS_ACCOUNT"),
                UIPopupType.YN,
                onReLogin,
                parent
            );
            box.ChangeButtonText(UIPopupState.SUBMIT, Localization.Localize("BIND_CERTIFACATION_RE_LOGIN"));
            box.ChangeButtonText(UIPopupState.CANCEL, Localization.Localize("BIND_CERTIFACATION_CANCEL"));
        }
        else if (code == UserHasAnotherAccount)
            CommonTools.MessageBox(
                Localization.Localize("BIND_CERTIFICATION_ERROR_USER_HAS_ANOTHER_COUNT"),
                parent: parent
            );
    }

    public static void AnswerReLogin(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            RelaunchScene.Go();
    }
}
