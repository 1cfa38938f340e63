namespace Carom.Game.Social;

public sealed partial class ChatFEManager
{
    private const float ListWidth = 700;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new ChatFEManager();
        return Dialog(
                "ChattingPopup",
                Text("CHAT_TITLE"),
                DialogSize.Medium,
                Row(
                        SecondaryButton("Tab0", Text("CHAT_TAB_CHANNEL"), view, nameof(OnClickChatTabBtn_0))
                            .Small()
                            .Out(out view.tabButton[0]),
                        SecondaryButton("Tab1", Text("CHAT_TAB_WHISPER"), view, nameof(OnClickChatTabBtn_1))
                            .Small()
                            .Out(out view.tabButton[1]),
                        Spacer(),
                        Caption("Channel", out view.labelChannel).Width(150).Align(Pivot.Right),
                        SecondaryButton("ChannelButton", Text("CHAT_CHANNEL_CHANGE"), view, nameof(OnReqChannel))
                            .Small()
                    )
                    .Width(ListWidth)
                    .Gap(Theme.TightGap),
                Group(
                    "Body",
                    ScrollList(
                            "Scroll",
                            ItemGrid("Grid", 1, ListWidth, ChatFEItem.Height).Out(out view.tableChatmessage)
                        )
                        .Out(out view.scroll)
                        .Size(ListWidth, 330)
                        .Framed("frame_inset", "Background"),
                    Pane(
                            "SideMenu",
                            Row(
                                    Heading("Title", Text("CHAT_CHANNEL_CHANGE")),
                                    Spacer(),
                                    CloseButton(view, nameof(OnClickSidePopupClose), "SideCloseButton")
                                )
                                .Width(ListWidth - 60),
                            Cells(
                                    5,
                                    Repeat(
                                        ChannelButtons,
                                        index =>
                                            SecondaryButton(
                                                    $"Channel{index + 1}",
                                                    $"{index + 1}",
                                                    view,
                                                    nameof(OnClickChannel)
                                                )
                                                .Small()
                                                .Width(110)
                                                .Out(out view.channelEnterBtn[index])
                                    )
                                )
                                .Gap(Theme.TightGap)
                        )
                        .Size(ListWidth, 330)
                        .Out(out view.objSideMenu)
                ),
                Row(
                        InputField<UIInputEx>("ChatInput", Text("CHAT_INPUT_HINT")).Width(560).Out(out view.inputBox),
                        PrimaryButton("SendButton", Text("CHAT_SEND"), view, nameof(OnClickSend)).Small()
                    )
                    .Width(ListWidth)
                    .Gap(Theme.Gap),
                CloseButton(view, nameof(CloseChattingPopup))
            )
            .Front(120)
            .With(view)
            .Build();
    }
}
