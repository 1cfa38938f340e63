namespace Carom.Game.Social;

/// <summary>One line of the chat window. The player's words are shown literally, never read as colour tags.</summary>
public sealed partial class ChatFEItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Chat/ChatFEItem";
    public const float Height = 40;

    private Label labelName = null!;
    private Label labelContentsLeft = null!;
    private ChatFEManager.ChatData? data;

    public void SetChatContents(ChatFEManager.ChatData line)
    {
        data = line;
        var (nameColor, textColor) = Colors(line);
        labelName.SupportEncoding = false;
        labelContentsLeft.SupportEncoding = false;
        labelName.Owner.SetActive(line.name.Length > 0);
        CommonTools.SetFixedText(labelName, line.name.Length > 0 ? NameTag(line) : "");
        CommonTools.SetFixedText(labelContentsLeft, line.text);
        labelName.Color = nameColor;
        labelContentsLeft.Color = textColor;
    }

    /// <summary>The name's colour and the text's: the player's own lines in gold, whispers in light, the system muted.</summary>
    public static (Color Name, Color Text) Colors(ChatFEManager.ChatData line) =>
        line switch
        {
            { type: ChatFEManager.CHAT_TYPE.SYSTEM } => (Theme.Muted, Theme.Muted),
            { isGM: true } => (Theme.Light, Theme.Light),
            { IsMine: true } => (Theme.Gold, Theme.Gold),
            { type: ChatFEManager.CHAT_TYPE.WHISPER } => (Theme.Light, Theme.Parchment),
            _ => (Theme.Teal, Theme.Parchment),
        };

    private static string NameTag(ChatFEManager.ChatData line) =>
        line.type == ChatFEManager.CHAT_TYPE.WHISPER && line.IsMine ? $"> {line.name}" : line.name;

    private void OnClickUserInfo()
    {
        if (data is { id: var id } && long.TryParse(id, out var gsn) && gsn > 0)
            CommonTools.RequestFriendUnitInfo(gsn);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var item = new ChatFEItem();
        return Row(
                "ChatFEItem",
                Body("Name", out item.labelName)
                    .Width(160)
                    .Align(Pivot.Left)
                    .OnClick(item, nameof(OnClickUserInfo))
                    .Pressable(),
                Body("Text", out item.labelContentsLeft).FillWidth().Align(Pivot.Left)
            )
            .Size(690, Height)
            .Pad(Theme.Gap, 0)
            .Gap(Theme.Gap)
            .With(item)
            .Build();
    }
}
