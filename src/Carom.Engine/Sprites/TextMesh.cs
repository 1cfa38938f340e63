namespace Carom.Engine.Sprites;

/// <summary>Text among the sprites of the world, such as damage numbers. A change shows in the next picture.</summary>
public class TextMesh : Renderer, ITinted
{
    [Transient]
    private readonly TextLayout layout = new();

    public string Text { get; set; } = "";

    public Font Font { get; set; } = Font.ExtraBold;

    /// <summary>The font size in the object's units.</summary>
    public float Size { get; set; } = 24;

    public TextStyle Style { get; set; } = new(Color.White);

    public Color Color
    {
        get => Style.Color;
        set => Style = Style with { Color = value };
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>The point of the text that sits on the object's position, from 0 to 1 with the origin at the bottom left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    private Vector2 Extent => layout.Set(Text, new TextOptions(Font, Alignment: Alignment)).Size * Size;

    protected internal override void Draw(Batcher batcher)
    {
        var topLeft = (Vector2.UnitY - Pivot) * Extent;
        batcher.Text(layout, topLeft, Size, Style);
    }
}
