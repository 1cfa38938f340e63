namespace Carom.Game.Startup;

/// <summary>Takes over an account on this device by its id and transfer password.</summary>
public sealed class AccountSuccessionPopupUI : SingleWindow<AccountSuccessionPopupUI>
{
    private const string TemplatePath = "Prefabs/UI/AccountSuccessionPopupUI";
    private const int MaxIdLength = 50;

    /// <summary>
    /// The room between the box's rows, over twice a dialog's 20: it makes the box taller than a message box by a
    /// button and more, so that a refusal standing over it, such as the wait after wrong passwords, leaves the Transfer
    /// button whole below its foot rather than cut through its word. No more than that, for its ribbon to stand clear of
    /// the top bar's purse over the lobby: its place is the sign-in's to set.
    /// </summary>
    private const float RowGap = 38;

    public AgreeProvisionPanel.LoginClickHandler? onSuccessionCompleteHandler;
    public Label idKeyLabel = null!;

    private TextInput idInput = null!;
    private TextInput passwordInput = null!;

    public static AccountSuccessionPopupUI Show() => AccountPopups.Open<AccountSuccessionPopupUI>(TemplatePath);

    public void OnAccountSuccessionBtnClick()
    {
        var (certificate, signIn) = (AccountCertManager.instance, LoginManager.instance);
        StartRoutine(
            NetworkManager.instance.RequestAccountSuccession(
                idInput.text,
                passwordInput.text,
                certificate.id,
                LoginManager.DeviceModel,
                KXMobileManager.instance.GetAdvertisingID(),
                UserDB.instance.serverUUID,
                certificate.reg_path,
                (int)signIn.LastLoginSNSType,
                signIn.LastLoginSNSId,
                OnResult
            )
        );
    }

    public void OnCloseBtnClick() => Owner.Destroy();

    protected override void OnTeardown()
    {
        onSuccessionCompleteHandler = null;
        base.OnTeardown();
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new AccountSuccessionPopupUI();
        return Dialog(
                "AccountSuccessionPopupUI",
                Text("ACCOUNT_TRANSFER_TITLE"),
                DialogSize.Small,
                Paragraph("Description", Text("ACCOUNT_TRANSFER_DESC")).Lines(2),
                AccountPopups.Captioned(
                    Caption("IdLabel", out view.idKeyLabel, Text("UUID")),
                    InputField("Id", Text("ACCOUNT_TRANSFER_ID_HINT"), MaxIdLength).Out(out view.idInput)
                ),
                AccountPopups.PasswordField(Text("ACCOUNT_TRANSFER_PASSWORD_HINT"), out view.passwordInput),
                Caption("Warning", Text("ACCOUNT_TRANSFER_WARNING")).Tint(Theme.Gold).FillWidth(),
                PrimaryButton(
                        "TransferButton",
                        Text("ACCOUNT_TRANSFER_BUTTON"),
                        view,
                        nameof(OnAccountSuccessionBtnClick)
                    )
                    .Width(260),
                CloseButton(view, nameof(OnCloseBtnClick)).With<BackButtonManager>()
            )
            .Gap(RowGap)
            .With(view)
            .Build();
    }

    private void OnResult(JsonObject reply, string? error)
    {
        if (string.IsNullOrEmpty(error))
            CommonTools.MessageBox(Localization.Localize("ACCOUNT_TRANSFER_COMPLETE"), _ => Finish());
    }

    private void Finish()
    {
        LoginManager.ClearDevice();
        onSuccessionCompleteHandler?.Invoke();
        Owner.Destroy();
    }
}
