/*
 * Shows a small dialog with one input field and hands a valid password to the callback given to
 * Show. Show creates the popup from its template, stores the callback and sets the depth. OK
 * checks the text and closes the popup, Cancel closes it without calling back, and teardown drops
 * the delegates.
 */
namespace Carom.Game.Modes;

/// <summary>Asks for the password of a locked room; the text goes, as typed, to the room's sign-in and nowhere else.</summary>
public sealed class DungeonRoomPasswordPopup : Behaviour
{
    public const string TemplatePath = "DungeonRoomPasswordPopup";
    private const float Depth = -140;

    public delegate void OnPasswordMessageBoxResult(string password);

    public delegate void OnClickDelegate();

    private static DungeonRoomPasswordPopup? _instance;

    public TextInput passwordInput = null!;

    [Transient]
    public OnPasswordMessageBoxResult? onPasswordMessageBoxResult;

    [Transient]
    public OnClickDelegate? clickCancelDelegate;

    [Transient]
    public OnClickDelegate? changePasswordDelegate;

    public static DungeonRoomPasswordPopup Show(OnPasswordMessageBoxResult result)
    {
        var popup = CommonTools.AddChild<DungeonRoomPasswordPopup>(
            CommonTools.PopupParent(),
            TemplatePath,
            applyChildTransfrom: true
        );
        popup.Initialize(result);
        CommonTools.SetLocalPosZ(popup.Owner, Depth);
        return popup;
    }

    protected override void OnWake() => _instance = this;

    protected override void OnTeardown()
    {
        // Cleared only by the popup that holds it: if a second popup has woken since, the teardown
        // of the first leaves the second's reference in place.
        if (_instance == this)
            _instance = null;
        (onPasswordMessageBoxResult, clickCancelDelegate, changePasswordDelegate) = (null, null, null);
    }

    public void Initialize(OnPasswordMessageBoxResult result) => onPasswordMessageBoxResult = result;

    public void OnClickOk()
    {
        var typed = passwordInput.text;
        // The callback runs before the popup is destroyed, since teardown clears the delegate.
        // Text that fails the check never reaches the callback; the player gets a message instead,
        // and the popup closes in both cases.
        if (RoomPasswords.IsValid(typed))
            onPasswordMessageBoxResult?.Invoke(typed);
        else
            CommonTools.MessageBox(Localization.Localize("EVNET_AD_PASSWORD_INVALID_PASSWORD"));
        Owner.Destroy();
    }

    public void OnClickCancel() => Owner.Destroy();

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new DungeonRoomPasswordPopup();
        return Dialog(
                "DungeonRoomPasswordPopup",
                Text("EVNET_AD_PASSWORD_TITLE"),
                DialogSize.Small,
                Caption("Desc", Text("EVNET_AD_PASSWORD_DESC")).Width(400),
                InputField("PasswordInput", Text("EVNET_AD_PASSWORD_HINT"), 4).Width(240).Out(out view.passwordInput),
                CancelOrOk(view, nameof(OnClickCancel), nameof(OnClickOk))
            )
            .WhenBuilt(_ => view.passwordInput.validator = RoomPasswords.DigitsOnly)
            .With(view)
            .Build();
    }
}
