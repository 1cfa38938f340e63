namespace Carom.Engine.Ui;

/// <summary>Shows a named picture of an atlas.</summary>
public class Sprite : Widget
{
    private const int Octants = 8;

    public Atlas? Atlas { get; set; }

    /// <summary>A name that the atlas lacks draws nothing.</summary>
    public string SpriteName { get; set; } = "";

    public SpriteType Type { get; set; } = SpriteType.Sliced;

    public FillDirection FillDirection { get; set; }

    public float FillAmount
    {
        get;
        set => field = Scalar.Clamp01(value);
    } = 1;

    /// <summary>Fills from the other end, or anticlockwise.</summary>
    public bool Invert { get; set; }

    /// <summary>The atlas's entry, with its natural size and border.</summary>
    public AtlasSprite? AtlasSprite => Atlas != null ? Atlas.Find(SpriteName) : null;

    /// <summary>A sliced sprite with a border has no natural size, and keeps its own.</summary>
    public override void MakePixelPerfect()
    {
        if (AtlasSprite is { } sprite && (Type != SpriteType.Sliced || sprite.Border.IsEmpty))
            Size = Vector2.CopySign(sprite.Size, Size);
        base.MakePixelPerfect();
    }

    protected internal override void Draw(Batcher batcher)
    {
        if (AtlasSprite is not { } sprite || Size.X == 0 || Size.Y == 0)
            return;
        if (Type == SpriteType.Filled && FillAmount < 1)
            DrawFilled(batcher, sprite);
        else if (Type == SpriteType.Simple || sprite.Border.IsEmpty)
            batcher.Sprite(sprite, LocalRect, Color);
        else
            batcher.Sliced(sprite, LocalRect, Vector2.One / Size, Color);
    }

    private void DrawFilled(Batcher batcher, AtlasSprite sprite)
    {
        if (FillDirection == FillDirection.Radial360)
        {
            DrawPie(batcher, sprite);
            return;
        }
        var size = FillDirection == FillDirection.Horizontal ? new Vector2(FillAmount, 1) : new Vector2(1, FillAmount);
        var min = Invert ? Vector2.One - size : Vector2.Zero;
        var max = min + size;
        batcher.Quad(
            sprite.Texture,
            At(sprite, min),
            At(sprite, new(max.X, min.Y)),
            At(sprite, max),
            At(sprite, new(min.X, max.Y))
        );
    }

    // One triangle for each eighth of a turn, because that is where the rim turns its corners.
    private void DrawPie(Batcher batcher, AtlasSprite sprite)
    {
        var centre = At(sprite, new Vector2(0.5f));
        for (var octant = 0f; octant < FillAmount * Octants; octant++)
        {
            var end = MathF.Min(FillAmount, (octant + 1) / Octants);
            batcher.Triangle(sprite.Texture, centre, At(sprite, OnRim(octant / Octants)), At(sprite, OnRim(end)));
        }
    }

    private Vector2 OnRim(float turns)
    {
        var (sin, cos) = MathF.SinCos(turns * (Invert ? -MathF.Tau : MathF.Tau));
        return new Vector2(0.5f) + new Vector2(sin, cos) / (2 * MathF.Max(MathF.Abs(sin), MathF.Abs(cos)));
    }

    private Vertex At(AtlasSprite sprite, Vector2 share) =>
        new(share - Pivot.Share(), new Vector2(sprite.Uv.X, sprite.Uv.Y) + sprite.Uv.Size * share, Color);
}
