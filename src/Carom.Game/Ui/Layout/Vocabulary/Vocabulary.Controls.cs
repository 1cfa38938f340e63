namespace Carom.Game.Ui;

public static partial class Vocabulary
{
    /// <summary>The side of a check box's square, which leads its row.</summary>
    public const float CheckSize = 40;

    /// <summary>A slider's knob, whose middle travels its track: the track stands half a knob in from each end.</summary>
    public const float KnobSize = 40;
    private const float TrackHeight = 18;

    /// <summary>A check box: "Background", "Checkmark" and, given words, "Label".</summary>
    public static Node Toggle(string name, Words words = default) =>
        Checkable(name, "checkbox", "checkbox_mark", words);

    /// <summary>One choice of a <see cref="RadioGroup"/>.</summary>
    public static Node RadioButton(string name, Words words = default) => Checkable(name, "radio", "radio_mark", words);

    /// <summary>A check box in the shape of a tab, for a <see cref="RadioGroup"/>.</summary>
    public static Node RadioTab(string name, Words words) =>
        AsCheckBox(TabShape(name, words).Behind(Image("Checkmark", out var mark, "tab_on")).Framed("tab_off"), mark);

    /// <summary>Lets only one of the check boxes in a named container be checked at a time.</summary>
    public static Node RadioGroup(Node container) =>
        container.WhenBuilt(root =>
            root.GetAllInChildren<CheckBox>(includeInactive: true).ForEach(box => box.RadioRoot = root.Transform)
        );

    /// <summary>A bar that shows a share: a <see cref="Slider"/> over "Background" and "Foreground", then anything laid on it.</summary>
    public static Node Gauge(string name, string fill = "bar_fill_gold", params IEnumerable<Node> overlay) =>
        Gauge(name, out _, fill, overlay);

    /// <summary>A <see cref="Gauge(string, string, IEnumerable{Node})"/> whose fill code tints or measures.</summary>
    public static Node Gauge(
        string name,
        out Sprite foreground,
        string fill = "bar_fill_gold",
        params IEnumerable<Node> overlay
    )
    {
        var bar = Overlay(Image("Foreground", out foreground, fill).Fill().Origin(Pivot.Left)).Pad(2).Pin(Pivot.Center);
        return AsSlider(Group(name, overlay.Prepend(bar)).Framed("bar_back").Size(240, 24), foreground, thumb: null);
    }

    /// <summary>A <see cref="Slider"/> that the player drags by its "Thumb".</summary>
    public static Node ValueSlider(string name, float width = 320) =>
        AsSlider(SliderTrack(name, out var foreground, out var thumb, width), foreground, thumb);

    /// <summary>The look and collider of a <see cref="ValueSlider"/>, for another component to drive.</summary>
    public static Node SliderTrack(string name, out Sprite foreground, out Transform thumb, float width = 320) =>
        Group(
                name,
                Image("Background", "bar_back").FillWidth().Height(TrackHeight + 2),
                Image("Foreground", out foreground, "bar_fill_gold")
                    .FillWidth()
                    .Height(TrackHeight - 2)
                    .Origin(Pivot.Left),
                Icon("Thumb", "slider_knob", KnobSize).Pin(Pivot.Right).Out(out thumb)
            )
            .Size(width, KnobSize + 8)
            .Pad(KnobSize / 2, 0)
            .Tappable();

    /// <summary>A one-line text field whose "Label" shows the hint while it is empty.</summary>
    public static Node InputField(string name, Words hint = default, int maxChars = 0) =>
        InputField<TextInput>(name, hint, maxChars);

    /// <inheritdoc cref="InputField(string, Words, int)"/>
    public static Node InputField<T>(string name, Words hint = default, int maxChars = 0)
        where T : TextInput, new() =>
        Group(name, Body("Label", out var label, hint).Tint(Theme.Muted).FillWidth().Align(Pivot.Left))
            .Framed("input_field")
            .Size(360, 56)
            .Pad(18, 0)
            .Tappable()
            .With<T>(input =>
                (input.label, input.maxChars, input.activeColor, input.selectionColor) = (
                    label,
                    maxChars,
                    Theme.Parchment,
                    Theme.Teal
                )
            )
            .WhenPlaced(_ => (label.MaxLineCount, label.ShrinkToFit) = (1, false));

    private static Node Checkable(string name, string frame, string markSprite, Words words)
    {
        var row = Row(
                name,
                Overlay(Icon("Background", frame, CheckSize), Icon("Checkmark", out var mark, markSprite, CheckSize))
            )
            .Gap(8)
            .Items(Pivot.Left);
        return AsCheckBox(words.Value is null ? row : row.Add(Body("Label", words)).Pad(0, 0, Theme.Gap, 0), mark);
    }

    private static Node AsCheckBox(Node shape, Widget mark) =>
        shape
            .Tappable()
            .With<ButtonSound>(click => click.Sound = Theme.CheckSound)
            .With<CheckBox>(box => box.Mark = mark);

    private static Node AsSlider(Node shape, Sprite foreground, Transform? thumb) =>
        shape
            .With(out Slider slider)
            .WhenPlaced(_ =>
            {
                (slider.Foreground, slider.Thumb, slider.FullSize) = (foreground.Transform, thumb, foreground.Size);
                slider.SetSilently(slider.sliderValue);
            });
}
