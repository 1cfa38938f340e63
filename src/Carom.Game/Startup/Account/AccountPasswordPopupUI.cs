/*
 * Takes a new transfer password, sends it to the server and records it locally once accepted. Show
 * opens the popup and fills in the reward text, and OnStarted decides whether that text is seen.
 * OnChangeBtnClick checks the length, sends the request and, after a success message, closes
 * through changePasswordDelegate; the close button goes through clickCancelDelegate instead.
 * Callers set these delegates on the popup that Show returns.
 */
namespace Carom.Game.Startup;

/// <summary>Sets the password with which the account can be moved to another device.</summary>
public sealed class AccountPasswordPopupUI : Behaviour
{
    private const string TemplatePath = "Prefabs/UI/AccountPasswordPopupUI";

    public OnClickDelegate? clickCancelDelegate;
    public OnClickDelegate? changePasswordDelegate;

    private TextInput passwordInput = null!;
    private Label rewardDesc = null!;

    public delegate void OnClickDelegate();

    public static AccountPasswordPopupUI? instance { get; private set; }

    /// <summary>The field starts empty: the client knows only a mask of an earlier password.</summary>
    public static AccountPasswordPopupUI Show(Transform? parent = null)
    {
        var popup = AccountPopups.OpenOver<AccountPasswordPopupUI>(TemplatePath, parent);
        popup.rewardDesc.Text = Localization.LocalizeFormat(
            "PASSWORD_POPUP_REWARD_DESC",
            GameDB.instance.GetBalanceSettingValue("date_transfer_set_password_reward_crystal")
        );
        return popup;
    }

    public void OnChangeBtnClick()
    {
        var password = passwordInput.text;
        // Three characters are refused and four are accepted; the request is sent only past this
        // check.
        if (password.Length < CreateUser.MIN_PASSWORD_LEN)
        {
            CommonTools.MessageBox(Localization.Localize("CONFIG_PASSWORD_LENGTH_ERROR"));
            return;
        }

        CommonTools.LockInputForUI();
        StartRoutine(
            NetworkManager.instance.RequestSetPassword(
                password,
                (reply, error) =>
                {
                    // A failed request leaves the popup open, with the local password unchanged
                    // and neither delegate called, so the player can try again.
                    if (!string.IsNullOrEmpty(error))
                        return;
                    // Recorded before the message appears, so changePasswordDelegate, which runs
                    // when the message is answered, already finds the new password and the updated
                    // reward state in UserDB.
                    AccountPopups.NotePassword(password, reply);
                    CommonTools.MessageBox(
                        Localization.Localize("CHANGE_PASSWORD"),
                        _ => Close(changePasswordDelegate)
                    );
                }
            )
        );
    }

    public void OnOk() => Close(clickCancelDelegate);

    protected override void OnWake() => instance = this;

    /// <summary>
    /// The reward line shows only while the player can still earn the reward, whatever text Show
    /// has put in it.
    /// </summary>
    protected override void OnStarted() =>
        rewardDesc.Owner.SetActive(UserDB.instance.universalInfo.canGetPasswordRegistrationReward);

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new AccountPasswordPopupUI();
        return Dialog(
                "AccountPasswordPopupUI",
                Text("PASSWORD_POPUP_TITLE"),
                DialogSize.Small,
                Paragraph("Description", Text("PASSWORD_POPUP_DESC")).Lines(3),
                AccountPopups.PasswordField(Text("PASSWORD_POPUP_HINT"), out view.passwordInput),
                Caption("RewardDesc", out view.rewardDesc).Tint(Theme.Gold).FillWidth(),
                PrimaryButton("ChangeButton", Text("PASSWORD_POPUP_SET"), view, nameof(OnChangeBtnClick)).Width(260),
                CloseButton(view, nameof(OnOk)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }

    private void Close(OnClickDelegate? callback)
    {
        callback?.Invoke();
        Owner.Destroy();
    }
}
