namespace Carom.Game.Social;

/// <summary>The chat window: the channel's lines and the whispers, an input line, and the channel chooser.</summary>
public sealed partial class ChatFEManager : Behaviour
{
    public const string TemplatePath = "ChattingPopup";
    private const int ChannelButtons = 20;

    /// <summary>The channel that the server seated the player in; it outlives the window.</summary>
    public static int selectedChannelNum { get; private set; } = 1;

    private Grid tableChatmessage = null!;
    private ScrollView scroll = null!;
    private UIInputEx inputBox = null!;
    private Label labelChannel = null!;
    private SceneObject objSideMenu = null!;
    private readonly ImageButton[] tabButton = new ImageButton[2];
    private readonly SceneObject[] channelEnterBtn = new SceneObject[ChannelButtons];

    public CHAT_TYPE LastSelectChatType { get; private set; } = CHAT_TYPE.NORMAL;

    public string whisperTargetUser { get; private set; } = "";

    internal ChattingManager Manager => ChattingManager.UniqueInstance;

    public static ChatFEManager Show(Transform? parent = null)
    {
        var window = CommonTools.AddChild<ChatFEManager>(
            CommonTools.PopupParent(parent),
            TemplatePath,
            applyChildTransfrom: true
        );
        window.Refresh();
        return window;
    }

    public static void SetChannelNum(int channel)
    {
        selectedChannelNum = channel;
        if (ChattingManager.UniqueInstance.chatFEManager.OrNull() is { } window)
            window.ShowChannel();
    }

    public void CloseChattingPopup() => Owner.Destroy();

    public void SetWhisperTarget(string name) => whisperTargetUser = name;

    /// <summary>Draws the lines of the chosen tab again, newest at the bottom.</summary>
    public void Refresh()
    {
        ShowChannel();
        CommonTools.DestroyChildObj(tableChatmessage.Transform);
        foreach (var line in Manager.Lines.Where(Belongs).TakeLast(CHAT_MAX_COUNT))
            CommonTools.AddChild<ChatFEItem>(tableChatmessage.Owner, ChatFEItem.TemplatePath).SetChatContents(line);
        tableChatmessage.Reposition();
        scroll.InvalidateBounds();
        scroll.SetDragAmount(0, 1, false);
    }

    public void OnChannelPopup(Dictionary<int, bool> channels)
    {
        for (var index = 0; index < ChannelButtons; index++)
        {
            var number = index + 1;
            channelEnterBtn[index].SetActive(channels.ContainsKey(number));
            channelEnterBtn[index].Get<ImageButton>()!.IsEnabled =
                channels.GetValueOrDefault(number) && number != selectedChannelNum;
        }
        objSideMenu.SetActive(true);
    }

    public void OnClickSidePopupClose() => objSideMenu.SetActive(false);

    protected override void OnWake()
    {
        Manager.chatFEManager = this;
        Manager.LineAdded += OnLineAdded;
        inputBox.onSubmit = SubmitChattingMessage;
        inputBox.functionName = "";
        inputBox.maxChars = ChatMaxLength;
        objSideMenu.SetActive(false);
        SelectTab(CHAT_TYPE.NORMAL);
    }

    protected override void OnTeardown()
    {
        Manager.LineAdded -= OnLineAdded;
        Manager.OnWindowClosed(this);
        TopInfoAnchor.inst.OrNull()?.ActiveChatAlarm(false);
    }

    private const int ChatMaxLength = 100;

    private void OnLineAdded(ChatData line)
    {
        if (Belongs(line))
            Refresh();
    }

    /// <summary>The whisper tab shows whispers; the channel tab shows everything else said to the player.</summary>
    private bool Belongs(ChatData line) =>
        LastSelectChatType == CHAT_TYPE.WHISPER
            ? line.type == CHAT_TYPE.WHISPER
            : line.type is CHAT_TYPE.NORMAL or CHAT_TYPE.SYSTEM or CHAT_TYPE.WHISPER;

    private void ShowChannel() =>
        CommonTools.SetFixedText(labelChannel, Localization.LocalizeFormat("CHAT_CHANNEL_NAME", selectedChannelNum));

    private void SubmitChattingMessage(string typed)
    {
        var whisperTo = LastSelectChatType == CHAT_TYPE.WHISPER ? whisperTargetUser : "";
        var command = ChatCommand.Read(typed, whisperTo);
        switch (command.Kind)
        {
            case ChatCommand.Kinds.Say:
                Manager.ReqChatNormal(command.Message);
                break;
            case ChatCommand.Kinds.Whisper:
                Manager.ReqChatWhisper(command.Target, command.Message);
                break;
            case ChatCommand.Kinds.Channel:
                SubmitChangeChannel(command.Target);
                break;
            default:
                return;
        }
        inputBox.text = "";
    }

    private void SubmitChangeChannel(string channel)
    {
        OnClickSidePopupClose();
        ConnectedSocket.UniqueInstance.ChangeChannel(channel);
    }

    private void OnClickSend() => SubmitChattingMessage(inputBox.text);

    private void OnClickChatTabBtn_0() => SelectTab(CHAT_TYPE.NORMAL);

    private void OnClickChatTabBtn_1() => SelectTab(CHAT_TYPE.WHISPER);

    private void OnReqChannel() => Manager.ReqThemeChannelList();

    private void OnClickChannel(SceneObject clicked) => SubmitChangeChannel(clicked.Name["Channel".Length..]);

    private void SelectTab(CHAT_TYPE type)
    {
        LastSelectChatType = type;
        tabButton[0].IsEnabled = type != CHAT_TYPE.NORMAL;
        tabButton[1].IsEnabled = type != CHAT_TYPE.WHISPER;
        Refresh();
    }
}
