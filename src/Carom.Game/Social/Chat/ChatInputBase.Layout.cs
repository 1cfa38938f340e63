namespace Carom.Game.Social;

public sealed partial class ChatInputBase
{
    private const float LineWidth = 320;

    /// <summary>A well of the last lines above the field and its send button.</summary>
    public static Node Layout(string name, out ChatInputBase chat)
    {
        var view = chat = new ChatInputBase { lines = new Label[ShownLines] };
        return Column(
                name,
                Well(
                        "Lines",
                        Repeat(
                            ShownLines,
                            index => Caption($"Line{index}", out view.lines[index]).Width(LineWidth).Align(Pivot.Left)
                        )
                    )
                    .FillWidth()
                    .Items(Pivot.Left),
                Row(
                        InputField("Input", Text("ROOM_CHAT_HINT"), LongestLine).Width(250).Out(out view.input),
                        IconButton("SendButton", "icon_chat", view, nameof(OnSend), ButtonLook.Primary).Size(48)
                    )
                    .Gap(Theme.TightGap)
            )
            .Gap(Theme.TightGap)
            .WhenBuilt(_ => Array.ForEach(view.lines, line => line.SupportEncoding = false))
            .With(view);
    }
}
