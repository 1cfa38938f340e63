namespace Carom.Game.Social;

/// <summary>
/// The chat box of a multiplayer room: folded, one line shows the newest words; opened, the room's last lines stand
/// newest first above the field that says a line to the room.
/// </summary>
public sealed partial class ChatInputBase : Behaviour
{
    public const int CHAT_MAX_COUNT = 20;
    private const int FirstMessageNumber = 100_000_000;

    public SceneObject lineTemplate = null!;
    public UIInputEx input = null!;
    public Table grid = null!;
    public SceneObject chatting = null!;
    public Label labelChat = null!;
    public BoxCollider colOpenChatBox = null!;
    public SceneObject openChat = null!;

    [Transient]
    public readonly Queue<SceneObject> chatContainer = new();

    [Transient]
    public WaitingRoomController? waitController;

    [Transient]
    private CurseFilter? curseFilter;

    [Transient]
    public DateTime lastSendTime;

    [Transient]
    public int nMessageCnt = FirstMessageNumber;

    [Transient]
    public string lastMessage = "";

    [Transient]
    private bool lastIsOwn;

    protected override void OnWake() => input.onSubmit = OnSubmit;

    protected override void OnStarted()
    {
        input.Enabled = false;
        foreach (var line in grid.Transform.ToList())
            line.Owner.DetachAndDestroy();
        input.text = "";
        lastSendTime = TimeTool.ServerNow;
    }

    public void SetWaitingRoomController(WaitingRoomController controller) => waitController = controller;

    public void OnClickOpenChat()
    {
        input.Enabled = true;
        colOpenChatBox.Enabled = false;
        chatting.SetActive(true);
        UpdateChatOneLine(Localization.Localize("CHAT_INPUT_BOX_BASE_MSG"), Theme.Muted);
        openChat.SetActive(false);
        grid.Reposition();
    }

    public void OnClickCloseChat()
    {
        input.Enabled = false;
        colOpenChatBox.Enabled = true;
        chatting.SetActive(false);
        UpdateChatOneLine(lastMessage, LineColor(lastIsOwn));
        openChat.SetActive(true);
    }

    public void OnSubmit(string msg)
    {
        if (!ChatFEManager.isPossibleSendChatMsg(lastSendTime, msg, input) || waitController == null)
            return;
        curseFilter ??= new CurseFilter(input.label.OrNull()?.Font);
        if (!curseFilter.FilterCurseChat(msg))
        {
            CommonTools.MessageBox(Localization.Localize("CREATEUSER_PROHIBITED_WORD"));
            return;
        }
        waitController.ReqWaitingRoomChat(msg);
        input.text = "";
        lastSendTime = TimeTool.ServerNow;
    }

    /// <summary>The send button says what the field holds, as the return key does.</summary>
    public void OnClickSend() => OnSubmit(input.text);

    /// <summary>
    /// A line of the room. Names and words are the players' own, so they are shown literally, and the colour of the
    /// whole line says whose it is. Lines are named by a falling number, so that the sorted grid shows the newest first.
    /// </summary>
    public void SetChatContents(string id, string name, string msg)
    {
        grid.Sorted = true;
        var own = long.TryParse(id, out var gsn) && gsn == UserDB.instance.gsn;
        var line = CommonTools.AddChild(grid.Owner, lineTemplate, applyChildTransfrom: true);
        if (line.GetInChildren<Label>() is not { } label)
        {
            Log.Error("label GetComponent fail!");
            line.DetachAndDestroy();
            return;
        }
        line.Name = nMessageCnt.ToString("D9");
        label.SupportEncoding = false;
        label.Text = lastMessage = $"{name} : {msg}";
        label.Color = LineColor(own);
        lastIsOwn = own;

        if (chatContainer.Count >= CHAT_MAX_COUNT)
            chatContainer.Dequeue().DetachAndDestroy();
        chatContainer.Enqueue(line);
        grid.Reposition();
        nMessageCnt--;
        if (!chatting.ActiveSelf)
            UpdateChatOneLine(lastMessage, label.Color);
    }

    private void UpdateChatOneLine(string text, Color color)
    {
        labelChat.SupportEncoding = false;
        CommonTools.SetFixedText(labelChat, text);
        labelChat.Color = color;
    }

    /// <summary>The player's own lines in the chat's orange, the others' in white.</summary>
    private static Color LineColor(bool own) =>
        own ? ChatFEItem.CHAT_COLOR_NORMAL_MINE : ChatFEItem.CHAT_COLOR_NORMAL_OTHER;
}
