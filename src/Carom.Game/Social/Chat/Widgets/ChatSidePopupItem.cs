namespace Carom.Game.Social;

/// <summary>A row of the chat window's side list: a channel to join, or a friend to whisper to.</summary>
public sealed partial class ChatSidePopupItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Chat/ChatSidePopupItem";
    private const int NamedChannels = 7;

    public ChatFEManager.CHAT_SIDE_TYPE type;
    public int nChannelNum;
    public bool bEnable;
    public string sFriendName = "";
    private Label labelFirst = null!;
    private Label labelSecond = null!;
    private Label labelEnter = null!;
    private SceneObject spriteSelect = null!;

    public string FirstText => labelFirst.Text;

    /// <summary>A friend to whisper to.</summary>
    public void Init(ChatFEManager.CHAT_SIDE_TYPE kind, string friendName, bool selected)
    {
        (type, sFriendName) = (kind, friendName);
        // A friend's name is their own words: shown as typed.
        labelFirst.SupportEncoding = false;
        labelFirst.Color = Theme.Parchment;
        CommonTools.SetFixedText(labelFirst, friendName);
        CommonTools.SetFixedText(labelSecond, "");
        CommonTools.SetFixedText(labelEnter, Localization.Localize("INPUT_BUTTON"));
        OnSearchSelect(selected);
    }

    /// <summary>A channel, with its public name, which the player may join when it is enabled.</summary>
    public void Init(ChatFEManager.CHAT_SIDE_TYPE kind, int channel, bool enabled, bool selected)
    {
        (type, nChannelNum, bEnable) = (kind, channel, enabled);
        labelFirst.Color = Theme.Light;
        CommonTools.SetFixedText(labelFirst, ChatFEManager.ChannelTitle(channel));
        CommonTools.SetFixedText(labelSecond, GetChannelPublicName(channel));
        CommonTools.SetFixedText(labelEnter, Localization.Localize("CHATTING_POPUP_JOIN"));
        OnSearchSelect(selected);
    }

    /// <summary>The first channels have names of their own; the rest have none.</summary>
    public static string GetChannelPublicName(int channel) =>
        channel is >= 1 and <= NamedChannels ? Localization.Localize($"CHAT_CHANNEL_BASE_NAME_{channel}") : "";

    public void OnSearchSelect(bool on) => spriteSelect.SetActive(on);

    public void OnClick()
    {
        if (ChattingManager.UniqueInstance.chatFEManager.OrNull() is not { } window)
            return;
        if (type == ChatFEManager.CHAT_SIDE_TYPE.WHISPER)
        {
            window.SetWhisperTarget(sFriendName);
            window.OnClickSidePopupClose();
            return;
        }
        if (!bEnable)
        {
            CommonTools.MessageBox(Localization.Localize("CHAT_CHANNEL_REJECT"));
            return;
        }
        window.OnClickSidePopupClose();
        ConnectedSocket.UniqueInstance.ChangeChannel($"{nChannelNum}");
        window.SetSideChannel(nChannelNum);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var item = new ChatSidePopupItem();
        return CardRow(
                "ChatSidePopupItem",
                Icon("Select", "icon_check", Theme.SmallIcon).Out(out item.spriteSelect),
                Column(
                        Body("First", out item.labelFirst).Width(300).Align(Pivot.Left),
                        Caption("Second", out item.labelSecond).Width(300).Align(Pivot.Left)
                    )
                    .Items(Pivot.Left),
                Spacer(),
                // A plate in a button's colours: the row is the button, and a dark capsule read as a field.
                Row("Enter", ButtonLabel("Label").Out(out item.labelEnter).Width(110).Align(Pivot.Center))
                    .Framed("button_teal")
                    .Pad(12, 0, 12, 6)
                    .MinSize(0, 44)
            )
            .Size(ChatSideRowWidth, ChatSideRowHeight)
            .Tappable()
            .Pressable()
            .With(item)
            .Build();
    }

    public const float ChatSideRowWidth = 560;

    /// <summary>Room for the channel's number and name, each with its line's height, inside the card's rim.</summary>
    public const float ChatSideRowHeight = 76;
}
