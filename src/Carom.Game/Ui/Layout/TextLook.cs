namespace Carom.Game.Ui;

/// <summary>
/// A style of type. The outline is a width in interface units, drawn in ink; the line spacing is in font sizes.
/// </summary>
public sealed record TextLook(
    Font Font,
    float Size,
    Color Color,
    float Outline = 0,
    float LineSpacing = TextOptions.DefaultLineHeight
)
{
    public void ApplyTo(Label label)
    {
        (label.Font, label.FontSize, label.Color, label.LineSpacing) = (Font, Size, Color, LineSpacing);
        label.EffectStyle = Outline > 0 ? LabelEffect.Outline : LabelEffect.None;
        label.EffectColor = Theme.Ink;
        label.EffectDistance = new Vector2(Outline);
    }

    /// <summary>The same look at another size, its outline in proportion.</summary>
    public TextLook Sized(float size) => this with { Size = size, Outline = Outline * (size / Size) };
}
