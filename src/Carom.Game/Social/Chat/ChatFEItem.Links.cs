namespace Carom.Game.Social;

/// <remarks>What a line links to: an invitation to accept, a web address, and the line under the part that a tap opens.</remarks>
public sealed partial class ChatFEItem
{
    /// <summary>The reward kind that marks a system line as an invitation.</summary>
    public const int InvitationLine = 1;

    /// <summary>The id of an invitation that has been answered, withdrawn or accepted.</summary>
    public const string SpentInvitation = "-1";

    private const float InviteButtonGap = 70;
    private const float underlineY = -15;
    private const string ChannelSeparator = " : ";

    [Transient]
    private Label? targetLabel;

    /// <summary>The left text's clicks: they accept the invitation it carries, or open the address in it.</summary>
    [Transient]
    private EventListener? msgInfoURLListner;

    private EventListener MsgInfoURLListner =>
        msgInfoURLListner = msgInfoURLListner.OrNull() ?? EventListener.Get(labelContentsLeft.Owner);

    /// <summary>"{inviter} invites you to {dungeon}", underlined with its join button until it is spent.</summary>
    private void FillInvitation(ChatFEManager.ChatData line)
    {
        (sInviter, sDungeonName) = (line.name, line._msg);
        Show(labelContentsLeft, Localization.LocalizeFormat("CHAT_INVITE_MSG", sInviter, sDungeonName));
        SetLabelColor(CHAT_COLOR_SYSTEM);
        if (line.id == SpentInvitation)
        {
            DisableInviteMessage();
            return;
        }
        eventSrl = long.TryParse(line.id, out var serial) ? serial : 0;
        multiInviteInfo = line.multiInviteInfo;
        SetLabelCollider(labelContentsLeft);
        MsgInfoURLListner.Clicked = _ => OnInviteAccept();
        SetUnderLine(spriteUnderLine, labelContentsLeft, CHAT_COLOR_SYSTEM, line.type);
        InviteBtn.SetActive(true);
    }

    /// <summary>Colours every label at once; the found item keeps the colour of a hero.</summary>
    public void SetLabelColor(Color color)
    {
        labelType.Color = labelName.Color = labelContentsLeft.Color = labelContentsRight.Color = color;
        labelGetItem.Color = CHAT_COLOR_GET_NAME_HERO;
    }

    /// <summary>An answered invitation: no button and no link any more.</summary>
    public void DisableInviteMessage()
    {
        multiInviteInfo = null;
        MsgInfoURLListner.Clicked = null;
        InviteBtn.SetActive(false);
        spriteUnderLine.SetActive(false);
    }

    private void OnInviteAccept()
    {
        if (multiInviteInfo is not null)
            ChattingManager.UniqueInstance.OnInviteAccept(multiInviteInfo);
    }

    /// <summary>The first word of the text that is a web address becomes the line's link.</summary>
    public void CheckMessageInURL(Label label)
    {
        if (!label.Text.Contains("http://") && !label.Text.Contains("https://"))
            return;
        url = label.Text.Split(' ').First(word => word.Contains("http://") || word.Contains("https://"));
        SetLabelCollider(label);
        MsgInfoURLListner.Clicked = _ => OnClickMsginURL();
    }

    private void OnClickMsginURL()
    {
        if (SceneMgr.CurrentLevelName != SceneNames.BattleTestScene && url.Length > 0)
            App.OpenAddress(url);
    }

    /// <summary>Lines the label's text, without the colon that follows a speaker's name.</summary>
    public void SetUnderLine(SceneObject sprite, Label label, Color color, ChatFEManager.CHAT_TYPE type)
    {
        var width = label.PrintedSize.X;
        // Measured without the separator: a share of the letters would count its spaces and colon as wide as letters.
        if (
            type is ChatFEManager.CHAT_TYPE.NORMAL or ChatFEManager.CHAT_TYPE.GUILD_NORMAL
            && label.Font.Measure(label.Text) is > 0 and var whole
        )
            width *= label.Font.Measure(label.Text.Replace(ChannelSeparator, "")) / whole;
        var scale = sprite.Transform.LocalScale;
        sprite.Transform.LocalScale = scale with { X = Math.Max(1, width) };
        targetLabel = label;
        sprite.Get<Sprite>()!.Color = color;
        sprite.SetActive(true);
        FollowTarget();
    }

    /// <summary>Fits the label's touch area to its printed text.</summary>
    public static void SetLabelCollider(Label label)
    {
        if (label.Get<BoxCollider>() is not { } collider)
            return;
        var text = label.LocalRect;
        collider.Center = collider.Center with { X = text.Center.X };
        collider.Size = collider.Size with { X = text.Width };
    }

    /// <summary>The whole line takes a tap, so that a press between its words still drags the list.</summary>
    public void SetBoxCollider()
    {
        boxCollider.Center = boxCollider.Center with { X = 0, Y = 0 };
        boxCollider.Size = boxCollider.Size with
        {
            X = LineWidth,
            Y = Math.Max(Height, labelContentsLeft.PrintedSize.Y),
        };
    }

    protected override void OnLateFrame()
    {
        if (spriteUnderLine.ActiveSelf)
            FollowTarget();
    }

    /// <summary>The underline starts where its label's text does, as the row lays the labels out.</summary>
    private void FollowTarget()
    {
        if (targetLabel.OrNull() is not { } label)
            return;
        var left = Owner.Transform.InverseTransformPoint(
            label.Transform.TransformPoint(new Vector3(label.LocalRect.XMin, 0, 0))
        );
        var width = spriteUnderLine.Transform.LocalScale.X;
        var x = left.X + width / 2;
        if (Math.Abs(spriteUnderLine.Transform.LocalPosition.X - x) > 0.5f)
            spriteUnderLine.Transform.LocalPosition = new(x, underlineY, -3);
        // The join button stands just after the invitation's words.
        if (InviteBtn.ActiveSelf)
            InviteBtn.Transform.LocalPosition = InviteBtn.Transform.LocalPosition with
            {
                X = x + width / 2 + InviteButtonGap,
            };
    }
}
