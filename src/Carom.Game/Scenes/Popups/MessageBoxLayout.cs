/*
 * Turns a set of measurements into a popup's whole tree. A caller sets the init properties, or
 * starts from ForPrice, and then calls Build, which creates the MessageBox, lays out frame, title
 * bar, text, inner holder, extras and buttons, and stores the references in the box and in Popup.
 * ForPrice only makes the room: the price panes appear when the caller passes the result of
 * PricePanes to Build as extras.
 */
namespace Carom.Game.Scenes;

/// <summary>The measurements in which message boxes differ, and the tree that they share.</summary>
public sealed record MessageBoxLayout(UIPopup Popup)
{
    /// <summary>The box is drawn this much larger than its own units.</summary>
    private const float Magnification = 1.2f;
    private const float ButtonHeight = 48;
    private const float ButtonGap = 10;
    /// <summary>
    /// Height of the buttons' middle above the frame's lower edge. In a box 300 high they stand at
    /// 37 - 150 = -113 from its middle, and being 48 high they leave 13 free beneath them.
    /// </summary>
    private const float FootY = 37;

    public MessageBoxType Type { get; init; }
    public float Width { get; init; } = MessageBox.BaseWidth;
    public float Height { get; init; } = MessageBox.BaseHeight;
    public float ButtonWidth { get; init; } = 126;

    /// <summary>The room for the text alone, and with an inner object.</summary>
    public float TextHeight { get; init; } = 126;
    /// <summary>
    /// Build copies this to the box, where InitContentsFrame makes it the text's line height once
    /// an inner object is present.
    /// </summary>
    public float SharedTextHeight { get; init; } = 62;
    public float InnerY { get; init; } = 32;

    /// <summary>Whether cancel is a cross in the corner, which leaves the row to the other two buttons.</summary>
    public bool HasCross { get; init; }

    /// <summary>Whether the two choices carry a feature lock each.</summary>
    public bool HasLocks { get; init; }
    public string SubmitKey { get; init; } = "POPUP_OK";
    public string ThirdKey { get; init; } = "POPUP_OTHER";

    /// <summary>How far in front of the screen the popup lies.</summary>
    public float Distance { get; init; } = 200;

    /// <summary>The tall box that has room for <see cref="PricePanes"/>.</summary>
    public static MessageBoxLayout ForPrice(UIPopup popup) =>
        new(popup)
        {
            Type = MessageBoxType.MB_Cost,
            Width = 480,
            Height = MessageBox.defaultSize.Y,
            ButtonWidth = 140,
            TextHeight = 210,
            SharedTextHeight = 110,
            InnerY = 108,
        };

    public const float PricePaneWidth = 300;
    /// <summary>
    /// PricePanes puts the panes' middles 41 apart, at -96 and -137, so this height leaves 3
    /// between them; above 41 they would overlap.
    /// </summary>
    public const float PricePaneHeight = 38;

    /// <summary>What the player owns, above what is asked.</summary>
    public static Node[] PricePanes(UIPopup popup) =>
        [
            AmountPane("Own", "POPUP_OWNED", Theme.Parchment).At(0, -96).Out(out popup.ownPanel),
            AmountPane("Cost", "POPUP_PRICE", Theme.Gold).At(0, -137).Out(out popup.costPanel),
        ];

    public static Node Message(string name) => Paragraph(name).Look(Theme.DescriptionText).Front();

    public SceneObject Build(params Node[] extras)
    {
        var box = Popup.messageBox = new MessageBox { messageBoxType = Type, sharedTextHeight = SharedTextHeight };
        // The default 430 by 300 gives an inset of 400 by 170. MessageBox.SetFrameSize subtracts
        // the same Surround, so a resized box keeps these proportions of rim.
        var inside = new Vector2(Width, Height) - MessageBox.Surround;
        var frame = Group(
                "MessageBox",
                [
                    Image("Frame", out box.spriteFrame, "frame_dialog").Fill(),
                    Image("InnerFrame", out box.spriteInnerFrame, "frame_inset").Size(inside.X, inside.Y),
                    TitleBar(box, inside),
                    Message("Content").Size(Width - 80, TextHeight).At(0, 0).Out(out box.content),
                    Group("InnerObjectFrame").At(0, InnerY).Front().Out(out box.innerObjectFrame),
                    .. extras,
                    .. Buttons(),
                ]
            )
            .Size(Width, Height)
            .Scaled(Magnification)
            .With<Panel>()
            .With(box);
        return Modal("Popup", out Popup.bg, frame).Front(Distance).With(Popup).Build();
    }

    /// <summary>
    /// The prefix names the pane and its parts: "Own" gives OwnPanel, OwnIcon and OwnLabel.
    /// </summary>
    private static Node AmountPane(string prefix, string captionKey, Color color) =>
        Pill(
                prefix + "Panel",
                Caption("Caption", Text(captionKey)).Width(96),
                Icon(prefix + "Icon", "Info_Coin_Icon", Theme.SmallIcon),
                Amount(prefix + "Label").Look(Theme.SlotCountText).Tint(color).FillWidth().Align(Pivot.Right)
            )
            .Size(PricePaneWidth, PricePaneHeight);

    /// <summary>
    /// MessageBox.SetFrameSize and Widen look up the child "BG" by name and scale it, so that name
    /// must stay. The height is worked out as SetFrameSize does it: an inset 170 high puts the bar
    /// at 85 + 30 = 115.
    /// </summary>
    private static Node TitleBar(MessageBox box, Vector2 inside) =>
        Group(DialogParts.TitleBar, Heading(DialogParts.Title, out box.title).Look(Theme.RowHeadingText).FillWidth())
            .Framed("ribbon_title", "BG")
            .Size(inside.X, MessageBox.TitleBarHeight)
            .Pad(44, 0, 44, 5)
            .At(0, inside.Y / 2 + MessageBox.TitleBarLift)
            .With<CoveredPart>()
            .Out(out box.objTitle);

    private Node[] Buttons()
    {
        // With a cross, two buttons share the row, each half a step from the middle: at width 126
        // they stand at 68 and -68, which leaves the gap of 10. Without one, cancel, third and
        // submit stand at -136, 0 and 136.
        var step = HasCross ? (ButtonWidth + ButtonGap) / 2 : ButtonWidth + ButtonGap;
        var submit = Answer("SubmitButton", ButtonLook.Primary, SubmitKey, step);
        var third = Answer("ThirdButton", ButtonLook.Secondary, ThirdKey, HasCross ? -step : 0);
        if (HasLocks)
            (submit, third) = (submit.Add(FeatureLock()), third.Add(FeatureLock()));
        // Both forms keep the name "CancelButton" and end up in Popup.cancelButton, so the popup
        // reaches cancel the same way in either layout.
        var cancel = HasCross
            ? CloseButton(name: "CancelButton").Size(46)
            : Answer("CancelButton", ButtonLook.Plain, "POPUP_CANCEL", -step);
        // Cancel carries a BackButtonManager in both layouts, submit only where there is no cross,
        // and the third button in neither.
        return
        [
            third.Out(out Popup.thirdButton),
            (HasCross ? submit : submit.With<BackButtonManager>()).Out(out Popup.submitButton),
            cancel.With<BackButtonManager>().With(out Popup.cancelButton),
        ];
    }

    /// <summary>
    /// The icon and second label start hidden. That label is half the button less 30 wide, 33 at
    /// width 126, so ButtonWidth must exceed 60 to leave it any room.
    /// </summary>
    private Node Answer(string name, ButtonLook look, string key, float x) =>
        Button(
                name,
                look,
                ButtonLabel("Label", Text(key)).FillWidth().Align(Pivot.Center),
                Icon("Sprite", "", 22).At(0, 2).Hidden(),
                Amount("Label2").Look(Theme.SmallCountText).Width(ButtonWidth / 2 - 30).At(0, 2).Hidden()
            )
            .Small()
            .Pad(8, 0, 8, 4)
            .Size(ButtonWidth, ButtonHeight)
            .At(x, FootY - Height / 2)
            .With<EventListener>();
}
