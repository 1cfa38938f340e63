namespace Carom.Game.Social;

public sealed partial class ChatInputBase
{
    public const string LineTemplatePath = "Prefabs/UI/Chat/RoomChatLine";
    private const float LineWidth = 300;
    private const float LineHeight = 24;
    private const int ShownLines = 3;
    private const int LongestLine = 100;

    // The words start in from the well's edge; on the right the window's own edge and its bar are inset enough.
    private const float LineInset = 12;
    private const float TightLineInset = 4;

    // Between two lines, so that one-row lines stand a line's height apart.
    private static readonly float LineGap = LineHeight - Theme.CaptionText.Size * TextOptions.DefaultLineHeight;

    /// <summary>
    /// The folded box, a strip that opens at a tap, and over it the opened view: the lines, the field, send and close.
    /// </summary>
    public static Node Layout(string name, out ChatInputBase chat)
    {
        var view = chat = new ChatInputBase { lineTemplate = Resources.Require<SceneObject>(LineTemplatePath) };
        return Group(
                name,
                Pill(
                        "OpenChat",
                        Icon("Icon", "icon_chat", Theme.SmallIcon),
                        // The last line at its own size, cut after a word: the opened view has it whole.
                        Caption("LabelChat", out view.labelChat).Width(LineWidth - 40).Align(Pivot.Left).OneRow()
                    )
                    .FillWidth()
                    .Align(Pivot.Bottom)
                    .OnClick(view, nameof(OnClickOpenChat))
                    .Pressable()
                    .With<BoxCollider>(collider => view.colOpenChatBox = collider)
                    .Out(out view.openChat),
                Column(
                        "Chatting",
                        Well(
                                "Lines",
                                // Rows as tall as their words, so that a long line wraps rather than shrinking.
                                // Its lines stand in from the window's ends, where they fade: the rows take the rest.
                                ScrollList("Scroll", ItemTable("Grid", LineGap).Out(out view.grid))
                                    .Size(LineWidth, LineHeight * ShownLines + 2 * ListFade)
                            )
                            .FillWidth(),
                        Row(
                                InputField<UIInputEx>("Input", Text("ROOM_CHAT_HINT"), LongestLine)
                                    .Width(230)
                                    .Out(out view.input),
                                IconButton("SendButton", "icon_chat", view, nameof(OnClickSend), ButtonLook.Primary)
                                    .Size(48),
                                IconButton("CloseChatButton", "icon_close", view, nameof(OnClickCloseChat)).Size(48)
                            )
                            .Gap(Theme.TightGap)
                    )
                    .Gap(Theme.TightGap)
                    .Hidden()
                    .Out(out view.chatting)
            )
            .FillWidth()
            .With(view);
    }

    [Template(LineTemplatePath)]
    private static SceneObject LineLayout() =>
        Group(
                "RoomChatLine",
                Lettering("Label", default, Theme.CaptionText, wraps: true)
                    .Width(LineWidth - LineInset - TightLineInset)
                    .Align(Pivot.Left)
            )
            .Size(LineWidth, LineHeight)
            .Pad(LineInset, 0, TightLineInset, 0)
            .Build();
}
