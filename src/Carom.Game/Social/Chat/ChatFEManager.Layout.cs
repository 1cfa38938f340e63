/*
 * Builds the chat window's scene tree and refits its input line to the list being shown. Layout
 * creates a ChatFEManager, stores the widgets in its fields as it makes them, wires its methods as
 * click handlers by name, and attaches it to the dialog; Tab and SidePopup supply pieces of that
 * tree. UpdateBottomChatUI works on those stored widgets, so it can run only once the tree exists.
 * It reads LastSelectChatType, which must therefore be set before the call.
 */
namespace Carom.Game.Social;

public sealed partial class ChatFEManager
{
    /// <summary>
    /// Shared by the tab row, the message list, the bottom row and the side pane, so their edges
    /// line up; change it for all of them together.
    /// </summary>
    private const float ListWidth = 700;
    /// <summary>
    /// The side pane has this height too; its own list is 90 shorter, 240, which leaves room for
    /// the input row above it.
    /// </summary>
    private const float ListHeight = 330;
    /// <summary>
    /// The input's width beside the side button; the guild's list adds the button's room to it.
    /// </summary>
    private const float InputWidth = 420;

    /// <summary>The side list of channels and whisper targets: its rows and their scroll bar.</summary>
    private const float SideListWidth = ChatSidePopupItem.ChatSideRowWidth + 20;

    /// <summary>Where the input line's centre stands in its row for the shown list; set by <see cref="UpdateBottomChatUI"/>.</summary>
    public float inputBoxAnchorX { get; private set; }

    /// <summary>
    /// NaN until the first UpdateBottomChatUI reads the built position. Later calls shift from this
    /// home rather than from the current place, so repeated switches between lists don't add up.
    /// </summary>
    [Transient]
    private float inputHomeX = float.NaN;

    /// <summary>
    /// The same for the start of the words inside the field: read once, then the base of each
    /// shift.
    /// </summary>
    [Transient]
    private float wordsHomeX = float.NaN;

    /// <summary>The frames that the side button and the input field are drawn on, which have their sizes.</summary>
    private Sprite btnFuncFrame = null!;
    private Sprite inputFrame = null!;

    /// <summary>
    /// Lays the input line out for the shown list. The guild's list has no side button, so the line also takes the
    /// button's room; in the others it starts after the button.
    /// </summary>
    public void UpdateBottomChatUI()
    {
        // The input's parent is moved, which carries frame, touch area and words along together.
        var line = inputBox.Owner.Transform.Parent!;
        // NaN equals nothing, itself included, so a plain comparison would never find the unset
        // state.
        if (float.IsNaN(inputHomeX))
            inputHomeX = line.LocalPosition.X;
        var room = LastSelectChatType == CHAT_TYPE.GUILD_NORMAL ? btnFuncFrame.Size.X + Theme.Gap : 0;
        // Half the room to the left, with the whole room added to the width, keeps the right edge
        // still. With a room of 100, the centre moves 50 left and the width becomes 520: the right
        // edge stays 210 right of home, and the left edge goes from 210 to 310 left of it.
        inputBoxAnchorX = inputHomeX - room / 2;
        line.LocalPosition = line.LocalPosition with { X = inputBoxAnchorX };
        var width = InputWidth + room;
        inputFrame.Size = inputFrame.Size with { X = width };
        // Only the width changes: the collider grows about its centre, as the frame does.
        if (inputBox.Get<BoxCollider>() is { } touch)
            touch.Size = touch.Size with { X = width };
        if (inputBox.label.OrNull() is { } label)
            label.LineWidth = width - 2 * InputPadding;
        // The frame grows about its middle, so the words' start moves out with its left edge.
        if (float.IsNaN(wordsHomeX))
            wordsHomeX = inputBox.labelHome;
        // Only half the room, since the parent's move has already brought the other half: with a
        // room of 100, 50 here and 50 there match the left edge's 100.
        inputBox.labelHome = wordsHomeX - room / 2;
    }

    /// <summary>
    /// Taken off at both ends, so a field 420 wide wraps its words at 384.
    /// </summary>
    private const float InputPadding = 18;

    /// <summary>Keeps each line off the list's left edge and a little apart from the next.</summary>
    private static readonly Vector2 LinePadding = new(Theme.Gap, Theme.TightGap);

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Made before the tree, because the widgets below write into its fields and name its
        // methods as their handlers.
        var view = new ChatFEManager();
        return Dialog(
                "ChattingPopup",
                Text("CHAT_TITLE"),
                DialogSize.Medium,
                Group(
                        "Main",
                        Column(
                                Row(
                                        Tab(view, 0, "CHAT_CHANNEL", nameof(OnClickChatTabBtn_0)),
                                        Tab(view, 1, "CHAT_TAB_WHISPER", nameof(OnClickChatTabBtn_1)),
                                        Tab(view, 2, "CHAT_TAB_GUILD", nameof(OnClickChatTabBtn_2)),
                                        Tab(view, 3, "CHAT_TAB_REWARD", nameof(OnClickChatTabBtn_3)),
                                        Spacer(),
                                        Caption("Channel", out view.labelChannel).Width(130).Align(Pivot.Right)
                                    )
                                    .Width(ListWidth)
                                    .Gap(Theme.TightGap),
                                Group(
                                    "Body",
                                    ScrollList(
                                            "Scroll",
                                            // A long line wraps, so rows differ in height.
                                            ItemTable("Grid")
                                                .With<Table>(table =>
                                                    (table.Sorted, table.Padding) = (true, LinePadding)
                                                )
                                                .Out(out view.tableChatmessage)
                                        )
                                        .Out(out view.scroll)
                                        .Size(ListWidth, ListHeight)
                                        .Framed("frame_inset", "Background"),
                                    view.SidePopup(),
                                    Group("DummySide").Out(out view.dummySide)
                                ),
                                Row(
                                        "ChatBottomUI",
                                        SecondaryButton(
                                                "ChannelButton",
                                                Text("CHAT_BUTTON_POPUP_CHANNEL"),
                                                view,
                                                nameof(OnSideButton)
                                            )
                                            .Small()
                                            .Out(out view.labelBtn)
                                            .Out(out view.btnFuncFrame)
                                            .Out(out view.btnFunc),
                                        Group(
                                            "InputObject",
                                            InputField<UIInputEx>("Input", Text("CHAT_INPUT_HINT"))
                                                .Width(InputWidth)
                                                .Out(out view.inputFrame)
                                                .Out(out view.inputBox)
                                        ),
                                        PrimaryButton("SendButton", Text("CHAT_SEND"), view, nameof(OnClickSend))
                                            .Small()
                                    )
                                    .Width(ListWidth)
                                    .Gap(Theme.Gap)
                            )
                            .Gap(Theme.Gap)
                    )
                    .Out(out view.objMain),
                CloseButton(view, nameof(CloseChattingPopup)).With<BackButtonManager>()
            )
            .Front(120)
            .With(view)
            .Build();
    }

    /// <summary>
    /// The index names the tab and picks its slot in tabLabel and tabButton, so both arrays must
    /// reach the highest index used, 3. Four tabs of 128 and the channel caption of 130 take 642 of
    /// the row's 700, leaving 58 for the gaps and the spacer.
    /// </summary>
    private static Node Tab(ChatFEManager view, int index, string key, string handler) =>
        TabButton($"Tab{index}", Text(key), view, handler)
            .Width(128)
            .Out(out view.tabLabel[index])
            .Out(out view.tabButton[index]);

    /// <summary>
    /// An instance method, as it fills this manager's own fields while Layout is still composing
    /// the tree. The DummySide group is created after this returns, so dummySide is read in a
    /// WhenBuilt callback and not directly. That callback puts it at the pane's own place but at
    /// SideDepth. The tween starts disabled, so the pane stays put until something enables it.
    /// </summary>
    private Node SidePopup() =>
        Pane(
                "SideMenu",
                Row(
                        InputField<UIInputEx>("SideInput", Text("CHAT_SIDE_INPUT_BOX_CHANNEL_MSG"))
                            .Width(360)
                            .Out(out inputSide)
                            .With(out search),
                        PrimaryButton("EnterButton", Text("CHATTING_POPUP_JOIN"), this, nameof(SubmitChangeChannel))
                            .Small()
                            .Out(out channelEnterBtn),
                        Spacer(),
                        CloseButton(this, nameof(OnClickSidePopupClose), "SideCloseButton")
                    )
                    // As wide as the list under it, so that the field starts where the rows do.
                    .Width(SideListWidth),
                ScrollList(
                        "SideScroll",
                        ItemGrid(
                                "SideGrid",
                                1,
                                ChatSidePopupItem.ChatSideRowWidth,
                                ChatSidePopupItem.ChatSideRowHeight + 4
                            )
                            .Out(out gridSide)
                    )
                    .Out(out sideScroll)
                    .Size(SideListWidth, ListHeight - 90)
            )
            .Size(ListWidth, ListHeight)
            .WhenBuilt(_ => (search.input, search.scroll) = (inputSide, sideScroll))
            .WhenBuilt(side => dummySide.Transform.LocalPosition = side.Transform.LocalPosition with { Z = SideDepth })
            .With<TweenPosition>(out sideTween, tween => tween.Enabled = false)
            .Out(out objSideMenu);
}
