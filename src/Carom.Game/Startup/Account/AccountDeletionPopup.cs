/*
 * Guards the deletion of an account behind a typed nickname and reports the answer to whoever
 * opened the popup. Show opens it over the parent and stores the callback; the confirm and close
 * buttons both end in Close, which passes true or false and then destroys the popup. No request is
 * sent from here: acting on the answer is the callback's job.
 */
namespace Carom.Game.Startup;

/// <summary>Has the player type the nickname before the account is deleted.</summary>
public sealed class AccountDeletionPopup : Behaviour
{
    private const string TemplatePath = "Prefabs/UI/AccountDeletionPopup";

    public ImageButton _ConfirmBtn = null!;

    private TextInput _NickInput = null!;
    private Action<bool>? _callback;

    public static AccountDeletionPopup Show(Transform? parent, Action<bool>? callback)
    {
        var popup = AccountPopups.OpenOver<AccountDeletionPopup>(TemplatePath, parent);
        popup.Initialize(callback);
        return popup;
    }

    public void Initialize(Action<bool>? callback) => _callback = callback;

    public void OnConfirmBtn()
    {
        // The match is exact, case included: for the nick "Ann", typing "ann" brings up the
        // message, and the popup stays open without calling back.
        if (_NickInput.text == UserDB.instance.nick)
            Close(confirmed: true);
        else
            CommonTools.MessageBox(Localization.Localize("ACCOUNT_DELETION_NICK_NOT_MATCH"));
    }

    public void OnCloseBtnClick() => Close(confirmed: false);

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new AccountDeletionPopup();
        return Dialog(
                "AccountDeletionPopup",
                Text("ACCOUNT_DELETION_TITLE"),
                DialogSize.Small,
                Icon("icon_warning", Theme.LargeIcon),
                Paragraph("Description", Text("ACCOUNT_DELETION_DESC")).Lines(3),
                InputField("Nickname", Text("CREATEUSER_NAME_HINT")).FillWidth().Out(out view._NickInput),
                DangerButton("ConfirmButton", Text("ACCOUNT_DELETION_BUTTON"), view, nameof(OnConfirmBtn))
                    .Width(260)
                    .Out(out view._ConfirmBtn),
                CloseButton(view, nameof(OnCloseBtnClick)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }

    private void Close(bool confirmed)
    {
        // The callback runs before the popup is destroyed, so it can still use it.
        _callback?.Invoke(confirmed);
        Owner.Destroy();
    }
}
