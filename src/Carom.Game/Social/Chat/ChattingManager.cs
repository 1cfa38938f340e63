namespace Carom.Game.Social;

/// <summary>The one chat manager of the run: it speaks to the chat channel, keeps the lines and opens the chat window.</summary>
public sealed partial class ChattingManager : Behaviour
{
    public static int messageLimit = 100;

    private static ChattingManager? _instance;

    public readonly List<message> multiInvite = [];
    public readonly List<message> messageHistory = [];
    public ChatFEManager? chatFEManager;
    public bool isStarted;

    /// <summary>What kind of history entry a line is.</summary>
    public enum chatType
    {
        chat,
        guildChat,
        whisper,
        getItem,
        system,
        multi,
    }

    public static ChattingManager UniqueInstance
    {
        get
        {
            if (_instance == null)
            {
                var owner = new SceneObject("@" + nameof(ChattingManager));
                owner.Persist();
                _instance = owner.Add<ChattingManager>();
            }
            return _instance;
        }
    }

    /// <summary>The lines of every kind in the order they came, oldest first, for the lobby strip and the banners.</summary>
    public List<ChatFEManager.ChatData> Lines { get; } = [];

    /// <summary>Called with each line that arrives, for the views that are open.</summary>
    public event Action<ChatFEManager.ChatData>? LineAdded;

    public void StartChat()
    {
        if (isStarted)
            return;
        isStarted = true;
        ConnectedSocket.UniqueInstance.StartChat();
        ConnectedSocket.UniqueInstance.StartGuildChat();
    }

    /// <summary>Opens the chat window over the current scene.</summary>
    public void InitChattingPopup()
    {
        if (chatFEManager != null)
            return;
        chatFEManager = ChatFEManager.Show();
    }

    public static void DestroyChattingPopup()
    {
        if (_instance.OrNull()?.chatFEManager.OrNull() is not { } window)
            return;
        window.Owner.Destroy();
        window.Manager.chatFEManager = null;
    }

    public static new void Destroy()
    {
        if (_instance == null)
            return;
        DestroyChattingPopup();
        _instance.RemoveSocketEvent();
        _instance.Owner.Destroy();
        _instance = null;
    }

    public static void CloseChattingPopup()
    {
        if (_instance.OrNull()?.chatFEManager.OrNull() is { } window)
            window.CloseChattingPopup();
    }

    /// <summary>Whether the manager has been made, for code that must not make it while tearing down.</summary>
    public static bool Exists => _instance != null;

    public static bool IsChatWindowOpen => _instance.OrNull()?.chatFEManager.OrNull() != null;

    public void AddHistory(chatType type, string line) =>
        (type == chatType.multi ? multiInvite : messageHistory).Add(new message(type, line));

    public message GetLastMessage() => messageHistory.Count > 0 ? messageHistory[^1] : new message(chatType.chat, "");

    public List<message> GetAllMessage() => messageHistory;

    /// <summary>Keeps a line, dropping the oldest of its kind past the limit, and tells the open views.</summary>
    public void SaveChatData(ChatFEManager.ChatData data) => Keep(data, inHistory: true);

    /// <summary>
    /// Keeps a notice of the chat window's own, such as a line that could not go yet, in the window's lists only: it
    /// is no line of chat, and the history that the lobby's strip repeats holds the lines that came from the server.
    /// </summary>
    public void SaveLocalNotice(ChatFEManager.ChatData data) => Keep(data, inHistory: false);

    private void Keep(ChatFEManager.ChatData data, bool inHistory)
    {
        KeepInLists(data);
        Lines.Add(data);
        if (Lines.Count(line => line.type == data.type) > ChatFEManager.CHAT_MAX_COUNT)
            Lines.Remove(Lines.First(line => line.type == data.type));
        if (inHistory)
        {
            AddHistory(HistoryType(data.type), HistoryText(data));
            if (messageHistory.Count > messageLimit)
                messageHistory.RemoveAt(0);
        }
        LineAdded?.Invoke(data);
    }

    internal void OnWindowClosed(ChatFEManager window)
    {
        if (chatFEManager == window)
            chatFEManager = null;
    }

    /// <summary>
    /// The line as the lobby's strip repeats it: an invitation reads as one, not as its inviter's words, a find and a
    /// whisper sent as the chat window tells them, not as the finder's name and the code of the way it was found, nor
    /// as the receiver's words.
    /// </summary>
    private static string HistoryText(ChatFEManager.ChatData data) =>
        data switch
        {
            { type: ChatFEManager.CHAT_TYPE.SYSTEM, _reward: ChatFEItem.InvitationLine } => Localization.LocalizeFormat(
                "CHAT_INVITE_MSG",
                data.name,
                data._msg
            ),
            { type: ChatFEManager.CHAT_TYPE.REWARD } => ChatFEItem.RewardWords(data),
            // A whisper sent names its receiver: read as "name : words" it put the player's words in their mouth.
            { type: ChatFEManager.CHAT_TYPE.WHISPER, mine: true } =>
                $"{UserDB.instance.nick} : [{data.name}] {data._msg}",
            { name.Length: > 0 } => $"{data.name} : {data._msg}",
            _ => data._msg,
        };

    private static chatType HistoryType(ChatFEManager.CHAT_TYPE type) =>
        type switch
        {
            ChatFEManager.CHAT_TYPE.WHISPER => chatType.whisper,
            ChatFEManager.CHAT_TYPE.GUILD_NORMAL or ChatFEManager.CHAT_TYPE.GUILD_SYSTEM => chatType.guildChat,
            ChatFEManager.CHAT_TYPE.REWARD => chatType.getItem,
            ChatFEManager.CHAT_TYPE.SYSTEM => chatType.system,
            _ => chatType.chat,
        };

    /// <summary>One entry of the history.</summary>
    public sealed record message(chatType messageType, string line);
}
