namespace Carom.Game.Social;

/// <summary>A one-line chat strip: the newest line of the chat's history, and a button that opens the chat window.</summary>
public sealed partial class SimpleChat : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Chat/SimpleChat";
    private const int SecondsPerTick = 10;

    private static readonly string[] RefreshingPackets =
    [
        "resChat",
        "resGuildChat",
        "resWhisper",
        "resGetCharacter",
        "resGetWeapon",
        "resInviteMultiError",
    ];

    public int lastUpdateSecond = -1;
    public int testChatNo = 1;
    private Label? noticeLabel;
    private readonly List<(string Type, Action<Packet> Handler)> packetRouteList = [];

    private static ChattingManager Chat => ChattingManager.UniqueInstance;

    public void SetText(string text)
    {
        if (noticeLabel == null)
            return;
        // A line is another player's words: shown as typed, never read as colour tags.
        noticeLabel.SupportEncoding = false;
        CommonTools.SetFixedText(noticeLabel, text);
    }

    /// <summary>Opens the chat window over the current screen.</summary>
    /// <remarks>The chat has no scene of its own to load: its window is a popup that keeps the screen beneath it.</remarks>
    public void OnExpandBtn() => Chat.InitChattingPopup();

    public void SendTestChat()
    {
        if (!ConnectedSocket.Exists)
            return;
        var packet = new Packet("reqItemInfoTEST");
        packet.AddValue("itemID", 720100);
        ConnectedSocket.UniqueInstance.SendPacket(ConnectedSocket.ServerType.chat, packet);
    }

    public void OnMessage(Packet packet) => ShowLastMessage();

    public void OnGetCharacter(Packet packet) => ShowLastMessage();

    public void OnGetWeapon(Packet packet) => ShowLastMessage();

    protected override void OnWake()
    {
        noticeLabel = Owner.GetInChildren<Label>();
        Chat.StartChat();
        RegisterPackets();
        // The manager's own handler of a packet may run after this one, so the strip also follows each kept line.
        Chat.LineAdded += OnLineAdded;
    }

    protected override void OnStarted() => ShowLastMessage();

    protected override void OnFrame() => lastUpdateSecond = Time.DeviceUtcNow.Second / SecondsPerTick;

    protected override void OnTeardown()
    {
        if (ChattingManager.Exists)
            Chat.LineAdded -= OnLineAdded;
        if (ConnectedSocket.Exists)
            ConnectedSocket.UniqueInstance.Off(packetRouteList);
        packetRouteList.Clear();
    }

    private void RegisterPackets()
    {
        if (packetRouteList.Count == 0)
            packetRouteList.AddRange(RefreshingPackets.Select(type => (type, (Action<Packet>)OnMessage)));
        ConnectedSocket.UniqueInstance.On(packetRouteList);
    }

    private void OnLineAdded(ChatFEManager.ChatData line) => ShowLastMessage();

    private void ShowLastMessage() => SetText(Chat.GetLastMessage().line);

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new SimpleChat();
        return Pill(
                "SimpleChat",
                Icon("Icon", "icon_chat", Theme.SmallIcon),
                // One row at its own size: a long line is cut after a word, and the window that the button opens has the rest.
                Caption("Notice")
                    .Width(380)
                    .Align(Pivot.Left)
                    .OneRow()
                    // The lobby's open hero drawer reaches down over the line's start: it stood cut at the drawer's edge.
                    .With<GivesWayToBanners>(away => away.underGuideArrows = true),
                IconButton("ExpandButton", "icon_plus", view, nameof(OnExpandBtn))
            )
            .Gap(Theme.TightGap)
            .With(view)
            .Build();
    }
}
