namespace Carom.Game.Scenes;

/// <summary>
/// The message boxes. They are laid out by coordinates, because <see cref="MessageBox"/> and <see cref="UIPopup"/>
/// move their texts, panes and buttons by coordinates.
/// </summary>
public static class PopupTemplates
{
    public const string Big = "Prefabs/Common/CommonMsgBigPanel";
    public const string Wide = "Prefabs/Common/CommonMsgBigPanelJP";
    public const string Roomy = "Prefabs/Common/CommonMsgBigPanelCommon";
    public const string Banner = "Prefabs/Etc/InspectionBanner";
    public const string Cost = "Prefabs/Common/CommonCostMsgPanelJP";
    public const string Warning = "Prefabs/Common/CommonMsgWarningPanel";
    public const string WarningCost = "Prefabs/Common/CommonMsgWarningCostJP";
    public const string WarningMaterial = "Prefabs/Common/CommonMsgWarningMaterial";
    public const string Closable = "Prefabs/Common/CommonCloseMsgPanel";
    public const string TwoChoices = "Prefabs/Common/CommonSelectPopupBig";
    public const string RewardSlot = "Prefabs/UI/Events/EnterRewardSlot";

    /// <summary>For the boxes that never look at what lies beneath them.</summary>
    private const float FarInFront = 400;

    /// <summary>The banner is sized for its picture; without one it is a box for its text alone.</summary>
    private static readonly Vector2 BannerSize = new(720, 540);
    private static readonly Vector2 TextBannerSize = new(560, MessageBox.BaseHeight);

    [Template(Big)]
    private static SceneObject BigBox() => new MessageBoxLayout(new UIPopup()).Build();

    /// <summary>The full-inventory boxes: wide enough for their text and, inside the inset, their shortcut beside it.</summary>
    private const float ShortcutBoxWidth = 740;

    [Template(Wide)]
    private static SceneObject WideBox() =>
        new MessageBoxLayout(new UIPopup())
        {
            Width = ShortcutBoxWidth,
            ButtonWidth = 186,
            Distance = FarInFront,
        }.Build(Shortcut(ShortcutBoxWidth, "icon_hero", "SHORTCUT_HEROES", nameof(UIPopup.OnUnitmgrBtnClick)));

    [Template(Roomy)]
    private static SceneObject RoomyBox() =>
        new MessageBoxLayout(new UIPopup())
        {
            Width = ShortcutBoxWidth,
            Height = 440,
            ButtonWidth = 160,
            TextHeight = 260,
            SharedTextHeight = 160,
            InnerY = 90,
            Distance = FarInFront,
        }.Build(Shortcut(ShortcutBoxWidth, "icon_rune", "SHORTCUT_RUNES", nameof(UIPopup.OnRunemgrBtnClick)));

    [Template(Banner)]
    private static SceneObject MaintenanceBanner()
    {
        var popup = new UIPopup();
        var root = new MessageBoxLayout(popup)
        {
            Width = BannerSize.X,
            Height = BannerSize.Y,
            ButtonWidth = 160,
            TextHeight = 100,
            InnerY = 52,
        }.Build();
        popup.messageBox.ignoreInitContentsFrame = true;
        popup.messageBox.content.Transform.LocalPosition = new(0, -150, -1);

        // The banner is created at its parent's origin, so its distance has to lie inside it.
        foreach (var child in root.Transform.Children)
            CommonTools.SetLocalPosZ(child, root.Transform.LocalPosition.Z);
        return root;
    }

    /// <summary>Shrinks a banner that has no picture around its text, and lifts its buttons with its foot.</summary>
    public static void FitBannerToText(UIPopup banner)
    {
        banner.messageBox.SetFrameSize(TextBannerSize.X, TextBannerSize.Y);
        var lift = Vector3.UnitY * (BannerSize.Y - TextBannerSize.Y) / 2;
        foreach (var button in (EventListener?[])[banner.submitButton, banner.cancelButton, banner.thirdButton])
            button.OrNull()?.Transform.LocalPosition += lift;
    }

    [Template(Cost)]
    private static SceneObject CostBox()
    {
        var popup = new UIPopup();
        return MessageBoxLayout.ForPrice(popup).Build(MessageBoxLayout.PricePanes(popup));
    }

    [Template(Warning)]
    private static SceneObject WarningBox()
    {
        var popup = new UIPopup();
        var layout = new MessageBoxLayout(popup)
        {
            Type = MessageBoxType.MB_Warning,
            Width = 480,
            Height = 420,
            TextHeight = 170,
            SharedTextHeight = 36,
            InnerY = 55,
        };
        return layout.Build(WarningPane(popup, y: -100));
    }

    [Template(WarningCost)]
    private static SceneObject WarningCostBox()
    {
        var popup = new UIPopup();
        var layout = MessageBoxLayout.ForPrice(popup) with
        {
            Type = MessageBoxType.MB_WarningCost,
            TextHeight = 110,
            SharedTextHeight = 44,
            InnerY = 112,
        };
        return layout.Build([WarningPane(popup, y: 8), .. MessageBoxLayout.PricePanes(popup)]);
    }

    [Template(WarningMaterial)]
    private static SceneObject MaterialWarningBox() =>
        new MessageBoxLayout(new UIPopup())
        {
            Type = MessageBoxType.MB_WarningMaterial,
            Width = 620,
            Height = 380,
            ButtonWidth = 160,
            TextHeight = 130,
            SharedTextHeight = 120,
            InnerY = 66,
        }.Build();

    /// <summary>Its two answers leave a margin at each side of the inset, where at 186 wide they touched its rim.</summary>
    [Template(Closable)]
    private static SceneObject ClosableBox() =>
        new MessageBoxLayout(new UIPopup()) { ButtonWidth = 170, HasCross = true }.Build();

    [Template(TwoChoices)]
    private static SceneObject TwoChoiceBox()
    {
        const float columnX = 140;
        const float textY = -68;
        var textArea = new Vector2(250, 110);
        var popup = new UIPopup();
        var layout = new MessageBoxLayout(popup)
        {
            Width = 600,
            Height = 400,
            ButtonWidth = 2 * columnX - 10,
            HasLocks = true,
            HasCross = true,
            SubmitKey = "POPUP_CHOOSE",
            ThirdKey = "POPUP_CHOOSE",
        };
        var root = layout.Build(
            MessageBoxLayout.Message("Content2").Size(textArea.X, textArea.Y).At(columnX, textY),
            Group("LeftInnerObjectFrame").At(-columnX, 60).Front().Hidden(),
            Group("RightInnerObjectFrame").At(columnX, 60).Front().Hidden(),
            Swatch("Divider", Theme.Dusk).Size(2, 230).At(0, 0)
        );

        var box = popup.messageBox;
        box.ignoreInitContentsFrame = true;
        box.content.Transform.LocalPosition = new(-columnX, textY, -1);
        (box.content.LineWidth, box.content.LineHeight) = (textArea.X, textArea.Y);
        return root;
    }

    /// <summary>
    /// At the right end of a full-inventory box's inset, the way to the screen that manages that inventory; the text
    /// keeps clear of it while it shows. Beside the box, it stood lit over the dimmed screen.
    /// </summary>
    private static Node Shortcut(float boxWidth, string icon, string textKey, string handler) =>
        Column(
                UIPopup.ShortcutName,
                Icon("Icon", icon, 56),
                Amount("Label", Text(textKey)).Look(Theme.TagText).Width(84)
            )
            .Gap(0)
            .Framed("frame_card")
            .Size(UIPopup.ShortcutSize)
            .At((boxWidth - MessageBox.Surround.X - UIPopup.ShortcutSize) / 2 - UIPopup.ShortcutMargin, 0)
            .OnClick(handler)
            .Pressable()
            .Hidden();

    private static Node WarningPane(UIPopup popup, float y) =>
        Group(
                "WarningPanel",
                Group(
                        "Layout",
                        Repeat(
                            3,
                            index =>
                                Caption($"LabelWarning{index + 1}")
                                    .Look(Theme.SmallCaptionText)
                                    .Tint(Theme.Gold)
                                    .Width(420)
                        )
                    )
                    .With<VerticalLayout>(layout =>
                        (layout.sorted, layout.sortMethod) = (true, LayoutBase.SortMethod.NameDesc)
                    )
            )
            .At(0, y)
            .Out(out popup.warningPanel);
}
