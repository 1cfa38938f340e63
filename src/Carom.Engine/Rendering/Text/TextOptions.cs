namespace Carom.Engine.Rendering;

/// <summary>How text is broken into lines. Lengths are in font sizes.</summary>
/// <param name="MaxWidth">Lines wrap at this width; 0 for no limit.</param>
/// <param name="MaxLines">Text beyond this many lines is cut; 0 for no limit.</param>
/// <param name="Markup">Whether "[RRGGBB]" and "[-]" change the colour.</param>
/// <param name="Ellipsis">Whether text that the line limit cuts ends in "…", after a whole word where one fits.</param>
public readonly record struct TextOptions(
    Font Font,
    float MaxWidth = 0,
    int MaxLines = 0,
    TextAlignment Alignment = TextAlignment.Left,
    bool Markup = true,
    float LineHeight = TextOptions.DefaultLineHeight,
    bool Ellipsis = false
)
{
    public const float DefaultLineHeight = 1.25f;
}
