namespace Carom.Game.Social;

/// <summary>Asks for a player's name and hands it to the caller.</summary>
public sealed class AddFriendUI : Behaviour
{
    public const int LongestName = 20;
    private const string TemplatePath = "Prefabs/UI/Friend/AddFriendUI";
    private const string OkButton = "BtnOk";

    private TextInput addFriendName = null!;
    private AddFriendDelegate? resultDelegate;

    public delegate void AddFriendDelegate(UIPopupState state, string friendName);

    public static void Show(AddFriendDelegate onResult) =>
        CommonTools
            .AddChild<AddFriendUI>(CommonTools.PopupParent(), TemplatePath, applyChildTransfrom: true)
            .resultDelegate = onResult;

    /// <summary>Whether the name passes the filter; when it does not, the player is told.</summary>
    public static bool CheckName(string name)
    {
        if (new CurseFilter(Theme.BodyText.Font).FilterCurse(name))
            return true;
        CommonTools.MessageBox(Localization.Localize("CREATEUSER_PROHIBITED_WORD"));
        return false;
    }

    protected override void OnTeardown() => resultDelegate = null;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new AddFriendUI();
        return Dialog(
                "AddFriendUI",
                Text("ADD_FRIEND_TITLE"),
                DialogSize.Small,
                InputField("AddFriendName", Text("ADD_FRIEND_NAME"), LongestName)
                    .FillWidth()
                    .Out(out view.addFriendName),
                Row(
                    PlainButton("BtnCancel", Text("CLOSE"), view, nameof(OnButtonClick)).With<BackButtonManager>(),
                    PrimaryButton(OkButton, Text("ADD_FRIEND_SEND"), view, nameof(OnButtonClick))
                )
            )
            .With(view)
            .Build();
    }

    private void OnButtonClick(SceneObject button)
    {
        var name = addFriendName.text;
        if (button.Name != OkButton)
            resultDelegate?.Invoke(UIPopupState.CANCEL, "");
        else if (name.Length == 0)
            return;
        else if (CheckName(name))
            resultDelegate?.Invoke(UIPopupState.SUBMIT, name);
        Owner.Destroy();
    }
}
