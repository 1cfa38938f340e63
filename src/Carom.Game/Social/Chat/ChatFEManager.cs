namespace Carom.Game.Social;

/// <summary>
/// The chat window: four lists (channel, whispers, guild, announcements), an input line that sends lines, whispers and
/// a few commands, and a side list of channels or friends.
/// </summary>
public sealed partial class ChatFEManager : Behaviour
{
    public const string TemplatePath = "ChattingPopup";
    public const string LastTabKey = "last_select_chatting_tab";
    public const int CHAT_ALL_MAX_COUNT = 100;
    public const int MAX_CHAT_MESSAGE_VALUE = 100000000;
    public const string TAB_IMAGE_NAME_SELECT = "btn_tap_select";
    public const string TAB_IMAGE_NAME_NORMAL = "btn_tap_normal";
    public static readonly Color TAB_SELECT_COLOR = Color.White;
    public static readonly Color TAB_NORMAL_COLOR = Theme.UnchosenChatTab;

    /// <summary>The tabs' lists, in the order of the tab buttons.</summary>
    private static readonly CHAT_TYPE[] TabLists =
    [
        CHAT_TYPE.NORMAL,
        CHAT_TYPE.WHISPER,
        CHAT_TYPE.GUILD_NORMAL,
        CHAT_TYPE.REWARD,
    ];

    /// <summary>The channel that the server seated the player in; it outlives the window.</summary>
    public static int selectedChannelNum { get; private set; } = 1;

    private Table tableChatmessage = null!;
    private ScrollView scroll = null!;
    private UIInputEx inputBox = null!;
    private Label labelChannel = null!;
    private SceneObject objMain = null!;
    private readonly ImageButton[] tabButton = new ImageButton[TabLists.Length];
    private readonly Label[] tabLabel = new Label[TabLists.Length];
    private int nMessageCnt = MAX_CHAT_MESSAGE_VALUE;
    private readonly List<Action> closeDelegate = [];

    public bool bActiveNormalChat { get; private set; }
    public bool bActiveWhisperChat { get; private set; }
    public bool bActiveGuildChat { get; private set; }
    public bool bActiveRewardChat { get; private set; }

    public CHAT_TYPE LastSelectChatType { get; private set; } = CHAT_TYPE.NORMAL;

    public string whisperTargetUser { get; private set; } = "";

    public string INIT_CHAT_INPUT_BOX { get; private set; } = "";
    public string INIT_SIDE_CHANNEL_INPUT_BOX { get; private set; } = "";
    public string INIT_SIDE_WHISPER_INPUT_BOX { get; private set; } = "";

    /// <summary>The drawn line widgets of each list, newest last, at most a hundred a list; the oldest go when it is full.</summary>
    [Transient]
    private readonly Dictionary<CHAT_TYPE, Queue<ChatFEItem>> chatMessageUIList = Enum.GetValues<CHAT_TYPE>()
        .Where(type => type != CHAT_TYPE.END)
        .ToDictionary(type => type, _ => new Queue<ChatFEItem>());

    public bool isActiveChatting => objMain.ActiveSelf;

    internal ChattingManager Manager => ChattingManager.UniqueInstance;

    public static ChatFEManager Show(Transform? parent = null)
    {
        var window = CommonTools.AddChild<ChatFEManager>(
            CommonTools.PopupParent(parent),
            TemplatePath,
            applyChildTransfrom: true
        );
        window.SetChatTabContents(window.LastSelectChatType);
        return window;
    }

    public static void SetChannelNum(int channel)
    {
        selectedChannelNum = channel;
        if (ChattingManager.UniqueInstance.chatFEManager.OrNull() is { } window)
        {
            window.ShowChannel();
            window.search.SetChannelSelect(channel);
        }
    }

    /// <summary>Adds a callback that runs once when the window closes.</summary>
    public void ShowChattingPopup(Action? onClose = null)
    {
        objMain.SetActive(true);
        SetChatTabContents(LastSelectChatType);
        if (onClose is not null)
            closeDelegate.Add(onClose);
    }

    // Closing removes the window rather than hiding one kept for the whole run: it is a popup of the scene it opened
    // over, drawn by that scene's camera among its popups, and the chat manager keeps every line, the channel and the
    // chosen tab, so the next opening builds the same window again. Its close callbacks run as it goes.
    public void CloseChattingPopup() => Owner.Destroy();

    public void OnClickCloseChattingPopup() => CloseChattingPopup();

    /// <summary>An empty name keeps the partner; the input is readied for a whisper to them.</summary>
    public void SetWhisperTarget(string name)
    {
        if (name.Length > 0)
            whisperTargetUser = name;
        inputBox.text = $"{ChatCommand.WhisperCommand}{whisperTargetUser} ";
        search.SetWhisperSelect(whisperTargetUser);
    }

    /// <summary>
    /// Draws the shown list again, newest at the top, as a room's past lines arrive. The input keeps what the player
    /// has typed: the lines come as the room opens, often while the player types, and an emptied field made the Return
    /// that followed send nothing, without a word.
    /// </summary>
    public void Refresh()
    {
        var typed = inputBox.text;
        SetChatTabContents(LastSelectChatType);
        inputBox.text = typed;
    }

    /// <summary>Shows one of the lists and readies the input line for it.</summary>
    public void SetChatTabContents(CHAT_TYPE type)
    {
        CommonTools.DestroyChildObj(tableChatmessage.Transform);
        LastSelectChatType = type;
        PlayerPrefsWrapper.SetInt(LastTabKey, (int)type);
        for (var index = 0; index < TabLists.Length; index++)
        {
            var selected = TabLists[index] == type;
            tabButton[index].IsEnabled = !selected;
            tabLabel[index].Color = selected ? TAB_SELECT_COLOR : TAB_NORMAL_COLOR;
        }
        OnClickSidePopupClose();
        SetBtnFunc();
        btnFunc.SetActive(type != CHAT_TYPE.GUILD_NORMAL);
        UpdateBottomChatUI();
        inputBox.text =
            type == CHAT_TYPE.WHISPER && whisperTargetUser.Length > 0
                ? $"{ChatCommand.WhisperCommand}{whisperTargetUser} "
                : "";
        ShowChannel();
        foreach (var line in Manager.chatDataList[type])
            Draw(line);
        chatReposition();
    }

    /// <summary>The lists that draw a line of each kind at once as it comes: a system line in all but the guild's.</summary>
    public static bool IsShownIn(CHAT_TYPE line, CHAT_TYPE list) =>
        line == list
        || (line, list) switch
        {
            (CHAT_TYPE.SYSTEM, not CHAT_TYPE.GUILD_NORMAL) => true,
            // A whisper too, as the channel list keeps it: left for the next full redraw, it seemed not to have come.
            (CHAT_TYPE.WHISPER or CHAT_TYPE.REWARD, CHAT_TYPE.NORMAL) => true,
            (CHAT_TYPE.GUILD_SYSTEM, CHAT_TYPE.GUILD_NORMAL) => true,
            _ => false,
        };

    protected override void OnWake()
    {
        Manager.chatFEManager = this;
        Manager.LineAdded += OnLineAdded;
        INIT_CHAT_INPUT_BOX = Localization.Localize("CHAT_INPUT_BOX_BASE_MSG");
        INIT_SIDE_CHANNEL_INPUT_BOX = Localization.Localize("CHAT_SIDE_INPUT_BOX_CHANNEL_MSG");
        INIT_SIDE_WHISPER_INPUT_BOX = Localization.Localize("CHAT_SIDE_INPUT_BOX_WHISPER_MSG");
        inputBox.defaultText = INIT_CHAT_INPUT_BOX;
        inputBox.onSubmit = SubmitChattingMessage;
        inputBox.functionName = "";
        inputBox.maxChars = ChatMaxLength;
        bActiveNormalChat = IsSwitchedOn("chatting_enable_normal");
        bActiveWhisperChat = IsSwitchedOn("chatting_enable_whisper");
        bActiveGuildChat = IsSwitchedOn("chatting_enable_guild");
        bActiveRewardChat = IsSwitchedOn("chatting_enable_reward");
        bool[] shown = [bActiveNormalChat, bActiveWhisperChat, bActiveGuildChat, bActiveRewardChat];
        for (var index = 0; index < TabLists.Length; index++)
            tabButton[index].Owner.SetActive(shown[index]);
        LastSelectChatType = (CHAT_TYPE)PlayerPrefsWrapper.GetInt(LastTabKey, (int)CHAT_TYPE.NORMAL);
        if (!TabLists.Contains(LastSelectChatType))
            LastSelectChatType = CHAT_TYPE.NORMAL;
        ParkSidePopup();
        lastSendTime ??= TimeTool.ServerNow;
        SetBtnFunc();
    }

    protected override void OnTeardown()
    {
        Manager.LineAdded -= OnLineAdded;
        Manager.OnWindowClosed(this);
        TopInfoAnchor.inst.OrNull()?.ActiveChatAlarm(false);
        foreach (var callback in closeDelegate)
            callback();
        closeDelegate.Clear();
    }

    private const int ChatMaxLength = 100;

    private static bool IsSwitchedOn(string setting) => GameDB.instance.GetBalanceSettingValue(setting) != 0;

    private void OnLineAdded(ChatData line)
    {
        if (!IsShownIn(line.type, LastSelectChatType))
            return;
        Draw(line);
        chatReposition();
    }

    /// <summary>Adds one line widget; the table sorts by name, and each newer line has a smaller one.</summary>
    private void Draw(ChatData line)
    {
        var item = CommonTools.AddChild<ChatFEItem>(tableChatmessage.Owner, ChatFEItem.TemplatePath);
        item.Owner.Name = $"{nMessageCnt--:D9}";
        item.SetChatContents(line);
        AddChatMessageList(line.type, item);
        if (line.type != CHAT_TYPE.NORMAL)
            AddChatMessageList(CHAT_TYPE.NORMAL, item);
    }

    /// <summary>
    /// Books a drawn line under its list. A full list lets its oldest widget go, and takes it off the table when it
    /// is still drawn there, since the lists keep no more lines than that.
    /// </summary>
    public void AddChatMessageList(CHAT_TYPE list, ChatFEItem item)
    {
        if (!chatMessageUIList.TryGetValue(list, out var drawn))
        {
            CommonTools.LogError($"AddChatMessageList : no list {list}");
            return;
        }
        if (drawn.Count >= CHAT_MAX_COUNT && drawn.Dequeue().OrNull() is { } oldest && list == LastSelectChatType)
            oldest.Owner.Destroy();
        drawn.Enqueue(item);
    }

    /// <summary>Lays the table out and shows its top, where the newest line is.</summary>
    private void chatReposition()
    {
        LayOutLines();
        // A line drawn just now arranges its own row once it has started, later in this frame or early in the next.
        // Laid out only before that, the table placed a line without kind or name by where its words were built, and
        // they then moved off past the list's left edge; so lay it out again before the next picture.
        StartRoutine(LayOutLinesOnceStarted());
    }

    private void LayOutLines()
    {
        tableChatmessage.Reposition();
        scroll.InvalidateBounds();
        scroll.SetDragAmount(0, 0, false);
    }

    private IEnumerator LayOutLinesOnceStarted()
    {
        // Not a frame on: lines that come in the frame's work would be drawn once in the wrong place.
        yield return WaitFor.BeforePicture;
        LayOutLines();
    }

    private void ShowChannel() =>
        CommonTools.SetFixedText(
            labelChannel,
            LastSelectChatType == CHAT_TYPE.GUILD_NORMAL && UserDB.instance.IsJoinGuild()
                ? Localization.Localize("CHAT_TAB_GUILD")
                : Localization.LocalizeFormat("CHAT_TAB_CHANNEL_IN_NUM", selectedChannelNum)
        );

    private void OnClickChatTabBtn_0() => SetChatTabContents(CHAT_TYPE.NORMAL);

    private void OnClickChatTabBtn_1() => SetChatTabContents(CHAT_TYPE.WHISPER);

    private void OnClickChatTabBtn_2() => SetChatTabContents(CHAT_TYPE.GUILD_NORMAL);

    private void OnClickChatTabBtn_3() => SetChatTabContents(CHAT_TYPE.REWARD);

    public void OnSwitchChatPopup() => objMain.SetActive(!objMain.ActiveSelf);

    /// <summary>Set to lay the input line out again on the next frame, as after a change of the screen's size.</summary>
    public bool bTestAnchor;

    protected override void OnFrame()
    {
        if (!bTestAnchor)
            return;
        UpdateBottomChatUI();
        bTestAnchor = false;
    }
}
