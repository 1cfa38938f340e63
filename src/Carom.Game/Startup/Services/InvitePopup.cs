/*
 * Builds the invitation dialog and fills it when it starts: the label gets the player's nick and
 * the grid gets one SNSGridItem for each service offered. All share buttons use the same click
 * handler, which recognises the service by the name that SNSGridItem.Init gave the button's
 * object. The message is then localised with the nick and handed to SNSSender.
 */
namespace Carom.Game.Startup;

/// <summary>Shows the name by which friends find the player, with buttons to share or copy it.</summary>
public sealed class InvitePopup : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/InvitePopup";

    private Label userName = null!;
    private Grid snsGrid = null!;

    /// <summary>
    /// Copies what the label shows, so it depends on OnStarted having filled it.
    /// </summary>
    public void CopyUserName() => App.Clipboard = userName.Text;

    public void OnInviteConfirmBtn() => Owner.SetActive(false);

    protected override void OnStarted()
    {
        userName.Text = UserDB.instance.nick;
        Init();
    }

    private void Init()
    {
        AddGridItem(SNSGridItem.SNSType.LINE);
        AddGridItem(SNSGridItem.SNSType.TWITTER);
        snsGrid.Reposition();
        // Moves the row left by half a cell for each button after the first, to centre it: two
        // buttons in cells 120 wide give (1 - 2) * 120 / 2 = -60. The shift is added to the
        // current position, so running Init twice would move the row twice.
        snsGrid.Transform.LocalPosition += Vector3.UnitX * (1 - snsGrid.Transform.ChildCount) * snsGrid.CellWidth / 2;
    }

    private void AddGridItem(SNSGridItem.SNSType type)
    {
        var item = CommonTools.AddChild<SNSGridItem>(snsGrid.Owner, SNSGridItem.TemplatePath);
        item.Init(type);
        // OnClick reads the object's name, which the Init call above has set.
        EventListener.Get(item.Owner).Clicked = OnClick;
    }

    /// <summary>
    /// A service added in Init needs a branch here as well; a name without one is ignored.
    /// </summary>
    private static void OnClick(SceneObject button)
    {
        if (button.Name == nameof(SNSGridItem.SNSType.LINE))
            SNSSender.SendLine(Localization.LocalizeFormat("FRIEND_INVITE_LINE_MSG", UserDB.instance.nick));
        else if (button.Name == nameof(SNSGridItem.SNSType.TWITTER))
            SNSSender.SendTwitter(Localization.LocalizeFormat("FRIEND_INVITE_TWITTER_MSG", UserDB.instance.nick));
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new InvitePopup();
        var dialog = Dialog(
            "Dialog",
            Text("FRIEND_INVITE_TITLE"),
            DialogSize.Small,
            Body("Hint", Text("FRIEND_INVITE_HINT")),
            Row(
                Pill("Name", Heading("Label", out view.userName).Width(240).Align(Pivot.Center)),
                SecondaryButton("CopyButton", Text("CONFIG_COPY"), view, nameof(CopyUserName)).Small()
            ),
            ItemRow("Services", 120, Theme.SlotSize).Out(out view.snsGrid),
            PrimaryButton("OkButton", Text("POPUP_OK"), view, nameof(OnInviteConfirmBtn)).With<BackButtonManager>()
        );
        return Group("InvitePopup", dialog.Front(100)).With(view).Build();
    }
}
