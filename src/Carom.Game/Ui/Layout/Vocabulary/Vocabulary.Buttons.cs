namespace Carom.Game.Ui;

// A button's children are "Background" and its "Label" or "Icon". A handler takes nothing, or the clicked object.
public static partial class Vocabulary
{
    /// <summary>The one action that a screen is for.</summary>
    public static Node PrimaryButton(string name, Words words, Component? target = null, string handler = "") =>
        TextButton(name, ButtonLook.Primary, words, target, handler);

    public static Node SecondaryButton(string name, Words words, Component? target = null, string handler = "") =>
        TextButton(name, ButtonLook.Secondary, words, target, handler);

    /// <summary>An action that loses something.</summary>
    public static Node DangerButton(string name, Words words, Component? target = null, string handler = "") =>
        TextButton(name, ButtonLook.Danger, words, target, handler);

    /// <summary>Cancel, and other quiet choices.</summary>
    public static Node PlainButton(string name, Words words, Component? target = null, string handler = "") =>
        TextButton(name, ButtonLook.Plain, words, target, handler);

    /// <summary>The two answers under a question: a "CancelButton" that Escape presses, and an OK.</summary>
    public static Node CancelOrOk(Component target, string onCancel, string onOk, string okName = "OkButton") =>
        CancelOrOk<ImageButton>(target, onCancel, onOk, out _, out _, okName);

    /// <summary>A <see cref="CancelOrOk(Component, string, string, string)"/> whose buttons the popup keeps.</summary>
    public static Node CancelOrOk<T>(
        Component target,
        string onCancel,
        string onOk,
        out T cancel,
        out T ok,
        string okName = "OkButton"
    )
        where T : Component? =>
        Row(
            PlainButton("CancelButton", Text("POPUP_CANCEL"), target, onCancel)
                .With<BackButtonManager>()
                .Out(out cancel),
            PrimaryButton(okName, Text("POPUP_OK"), target, onOk).Out(out ok)
        );

    /// <summary>The room between the things a button's row holds.</summary>
    public const float ButtonContentGap = 8;

    /// <summary>A button around a row of anything, such as a word, a coin and a price.</summary>
    public static Node Button(string name, ButtonLook look, params IEnumerable<Node> content)
    {
        var sprite = look switch
        {
            ButtonLook.Primary => "button_gold",
            ButtonLook.Secondary => "button_teal",
            ButtonLook.Danger => "button_red",
            _ => "button_plain",
        };
        return AsButton(Row(name, content), sprite, "button_disabled")
            .With<ImageButton>(button => button.DisabledWords = Theme.SpentWords)
            .Pad(24, 0, 24, 6)
            .Gap(ButtonContentGap)
            .MinSize(170, Theme.ButtonHeight);
    }

    public static Node ButtonLabel(string name, Words words = default) => Lettering(name, words, Theme.ButtonText);

    /// <summary>A round button with an icon; a button whose owner finds the icon by another name names it here.</summary>
    public static Node IconButton(
        string name,
        string icon,
        Component? target = null,
        string handler = "",
        ButtonLook look = ButtonLook.Plain,
        string glyphName = "Icon"
    ) => IconButton(name, icon, out _, target, handler, look, glyphName);

    /// <summary>A round button with an icon, which it hands over.</summary>
    public static Node IconButton(
        string name,
        string icon,
        out Sprite glyphSprite,
        Component? target = null,
        string handler = "",
        ButtonLook look = ButtonLook.Plain,
        string glyphName = "Icon"
    )
    {
        var sprite = look switch
        {
            ButtonLook.Primary => "button_round_gold",
            ButtonLook.Danger => "button_round_red",
            _ => "button_round",
        };
        var glyph = Icon(glyphName, out glyphSprite, icon);
        var button = AsButton(Group(name, glyph), sprite, "button_round").Size(Theme.ButtonHeight).Pad(0, 0, 0, 3);
        return Bound(button, target, handler)
            .WhenPlaced(box =>
                glyph.Object.Transform.LocalScale *= new Vector3(new Vector2(box.Height * 0.56f / Theme.IconSize), 1)
            );
    }

    /// <summary>A large icon over its name, with no frame: an entry of a menu.</summary>
    public static Node MenuButton(
        string name,
        string icon,
        Words words,
        Component? target = null,
        string handler = ""
    ) =>
        Bound(
            Column(
                    name,
                    Icon(icon, Theme.LargeIcon),
                    Amount("Label", words).Look(Theme.SmallCountText).Width(Theme.SlotSize)
                )
                .Gap(0)
                .Pressable(),
            target,
            handler
        );

    /// <summary>The cross on a dialog's top right corner.</summary>
    public static Node CloseButton(Component? target = null, string handler = "", string name = "CloseButton") =>
        IconButton(name, "icon_close", target, handler, ButtonLook.Danger)
            .Size(56)
            .Pin(Pivot.TopRight, -12, -14)
            .With<CoveredPart>();

    /// <summary>A tab. It looks chosen while its <see cref="ImageButton"/> is disabled.</summary>
    public static Node TabButton(string name, Words words, Component? target = null, string handler = "") =>
        Bound(AsButton(TabShape(name, words), "tab_off", "tab_on"), target, handler);

    /// <summary>Tabs side by side.</summary>
    public static Node TabBar(string name, params IEnumerable<Node> tabs) =>
        Row(name, tabs).Gap(4).Items(Pivot.BottomLeft);

    private static Node TabShape(string name, Words words) =>
        Row(name, ButtonLabel("Label", words).Look(Theme.TabText).FillWidth().Align(Pivot.Center))
            .Hug()
            .Pad(18, 0)
            .MinSize(150, 52);

    private static Node TextButton(string name, ButtonLook look, Words words, Component? target, string handler) =>
        Bound(Button(name, look, ButtonLabel("Label", words).FillWidth().Align(Pivot.Center)), target, handler);

    private static Node AsButton(Node shape, string sprite, string disabledSprite) =>
        shape
            .Behind(Image("Background", out var background, sprite))
            .Hug()
            .Pressable()
            .With<ImageButton>(button =>
            {
                button.Target = background;
                button.NormalSprite = button.HoverSprite = button.PressedSprite = sprite;
                button.DisabledSprite = disabledSprite;
            });

    private static Node Bound(Node button, Component? target, string handler) =>
        target != null ? button.OnClick(target, handler) : button;
}
