namespace Carom.Game.Social;

public sealed partial class ChattingManager
{
    /// <summary>
    /// The kept lines of each list of the chat window, oldest first, at most a hundred a list. A line sits in the list
    /// of its kind and in the others that show it (a system line in all but the guild's); the window is made anew
    /// each time it opens, so the lists live here.
    /// </summary>
    public Dictionary<ChatFEManager.CHAT_TYPE, Queue<ChatFEManager.ChatData>> chatDataList { get; } =
        Enum.GetValues<ChatFEManager.CHAT_TYPE>()
            .Where(type => type != ChatFEManager.CHAT_TYPE.END)
            .ToDictionary(type => type, _ => new Queue<ChatFEManager.ChatData>());

    /// <summary>
    /// The lists that keep a line of a kind besides its own: a system line, the channel's "You joined channel" notice
    /// among them, shows on the whisper tab too.
    /// </summary>
    public static IEnumerable<ChatFEManager.CHAT_TYPE> AlsoKeptIn(ChatFEManager.CHAT_TYPE type) =>
        type switch
        {
            ChatFEManager.CHAT_TYPE.SYSTEM =>
            [
                ChatFEManager.CHAT_TYPE.NORMAL,
                ChatFEManager.CHAT_TYPE.WHISPER,
                ChatFEManager.CHAT_TYPE.GUILD_SYSTEM,
                ChatFEManager.CHAT_TYPE.REWARD,
            ],
            ChatFEManager.CHAT_TYPE.WHISPER or ChatFEManager.CHAT_TYPE.REWARD => [ChatFEManager.CHAT_TYPE.NORMAL],
            ChatFEManager.CHAT_TYPE.GUILD_SYSTEM => [ChatFEManager.CHAT_TYPE.GUILD_NORMAL],
            _ => [],
        };

    /// <summary>Empties the channel list, before the channel's recent lines are loaded again.</summary>
    public void ClearChatData()
    {
        chatDataList[ChatFEManager.CHAT_TYPE.NORMAL].Clear();
        Lines.RemoveAll(line => line.type == ChatFEManager.CHAT_TYPE.NORMAL);
    }

    /// <summary>
    /// Forgets the guild's lines before its history is loaded again, or when the player leaves the guild: they leave
    /// the channel list and the guild list, while the list of guild notices keeps them.
    /// </summary>
    public void ClearGuildChatData()
    {
        static bool OfGuild(ChatFEManager.ChatData line) =>
            line.type is ChatFEManager.CHAT_TYPE.GUILD_NORMAL or ChatFEManager.CHAT_TYPE.GUILD_SYSTEM;
        Keep(ChatFEManager.CHAT_TYPE.NORMAL, line => !OfGuild(line));
        chatDataList[ChatFEManager.CHAT_TYPE.GUILD_NORMAL].Clear();
        Lines.RemoveAll(OfGuild);
    }

    /// <summary>Adds a line to its own list and to those that also show it, each list dropping its oldest past the cap.</summary>
    private void KeepInLists(ChatFEManager.ChatData data)
    {
        foreach (var type in AlsoKeptIn(data.type).Prepend(data.type))
        {
            var list = chatDataList[type];
            if (list.Count >= ChatFEManager.CHAT_MAX_COUNT)
                list.Dequeue();
            list.Enqueue(data);
        }
    }

    /// <summary>Puts a changed line in place of the old one in every list that keeps it.</summary>
    private void ReplaceInLists(Func<ChatFEManager.ChatData, ChatFEManager.ChatData> change)
    {
        foreach (var list in chatDataList.Values)
        {
            var lines = list.Select(change).ToList();
            list.Clear();
            foreach (var line in lines)
                list.Enqueue(line);
        }
        for (var index = 0; index < Lines.Count; index++)
            Lines[index] = change(Lines[index]);
    }

    private void Keep(ChatFEManager.CHAT_TYPE type, Func<ChatFEManager.ChatData, bool> keep)
    {
        var lines = chatDataList[type].Where(keep).ToList();
        chatDataList[type].Clear();
        foreach (var line in lines)
            chatDataList[type].Enqueue(line);
    }
}
