/*
 * Shows one received room invitation and carries out the player's answer. Init must follow the
 * building of the template: it fills the two labels and keeps the invitation, from which accepting
 * later takes the address, password and room to connect to. Refusing reports to ChattingManager
 * and switches off the chat alarm, while accepting runs its checks, stores the game mode and opens
 * the multiplayer connection. Each way out of either button handler destroys the popup.
 */
namespace Carom.Game.Modes;

/// <summary>An invitation that reached the player: the dungeon and who invites, to accept or refuse.</summary>
public sealed partial class MultiInviteCheckPopup : Behaviour
{
    public const string TemplatePath = "MultiInviteCheckPopup";

    public Label labelDungeonName = null!;
    public Label labelInviterName = null!;

    [Transient]
    public TopInfoAnchor? topAnchor;

    [Transient]
    public long eventSrl;

    [Transient]
    public BattleSetupInfo.GameMode gameMode;

    [Transient]
    public ChattingManager.MultiInviteInfo? multiInviteInfo;

    protected override void OnStarted() => topAnchor = SceneObject.FindFirst<TopInfoAnchor>();

    public void Init(
        string dungeonName,
        BattleSetupInfo.GameMode mode,
        ChattingManager.MultiInviteInfo invitation,
        UIPopupType type = UIPopupType.OK,
        ClickDelegate? result = null,
        SceneObject? parent = null
    )
    {
        labelDungeonName.Text = dungeonName;
        labelInviterName.Text = invitation.invitorName;
        (gameMode, eventSrl, multiInviteInfo) = (mode, invitation.eventSrl, invitation);
    }

    /// <summary>
    /// The alarm is switched off through the anchor found at start or, failing that, through the
    /// static TopInfoAnchor.inst; with neither, that step is skipped and the popup still closes.
    /// </summary>
    public void OnClickInivteReject()
    {
        ChattingManager.UniqueInstance.OnInviteeReject();
        (topAnchor.OrNull() ?? TopInfoAnchor.inst.OrNull())?.ActiveChatAlarm(false, null);
        Owner.Destroy();
    }

    public void OnClickInivteAccept()
    {
        if (multiInviteInfo is not { } invitation)
        {
            CommonTools.Log("multiInviteInfo is Null");
            Owner.Destroy();
            return;
        }
        // Without heroes to play, accepting becomes a full refusal: OnClickInivteReject reports it
        // and destroys the popup itself, hence the bare return.
        if (!RoomEntry.HasHeroesToPlay())
        {
            OnClickInivteReject();
            return;
        }
        if (!InvadeHelper.IsInvadableState(0, 3, 3, (BattleSetupInfo.GameMode)(-1)))
        {
            Owner.Destroy();
            return;
        }
        // Written only once the checks above have passed, so an acceptance that stops early leaves
        // the selected mode as it was.
        UserDB.instance.selectGameMode = gameMode;
        var hub = ConnectedSocket.UniqueInstance;
        hub.CloseMultiServer();
        hub.ConnectMultiServer(
            invitation.address,
            invitation.password,
            invitation.roomID,
            invitation.eventSrl,
            invitation.invitorGsn,
            isInvitation: 1
        );
        Owner.Destroy();
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The view must exist before the dialog, whose out arguments fill its labels and whose
        // buttons take it as their handler.
        var view = new MultiInviteCheckPopup();
        return Dialog(
                "MultiInviteCheckPopup",
                Text("MULTI_INVITE_CHECK_TITLE"),
                DialogSize.Small,
                Row(Icon("icon_friends", Theme.IconSize), Heading("Inviter", out view.labelInviterName).Width(300))
                    .Gap(Theme.Gap),
                Caption("Invites", Text("MULTI_INVITE_CHECK_DESC")).Width(400),
                Body("Dungeon", out view.labelDungeonName).Width(400).Tint(Theme.Gold),
                Row(
                        PlainButton("RejectButton", Text("MULTI_INVITE_REJECT"), view, nameof(OnClickInivteReject))
                            .With<BackButtonManager>(),
                        PrimaryButton("AcceptButton", Text("MULTI_INVITE_ACCEPT"), view, nameof(OnClickInivteAccept))
                    )
                    .Gap(Theme.WideGap)
            )
            .With(view)
            .Build();
    }
}
