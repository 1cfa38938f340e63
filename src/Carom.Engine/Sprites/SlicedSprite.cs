namespace Carom.Engine.Sprites;

/// <summary>A sprite stretched to given dimensions while its borders keep their size.</summary>
public class SlicedSprite : SpriteRenderer
{
    public Vector2 Dimensions { get; set; } = new(50, 50);

    /// <summary>The point that sits on the object's position, from 0 to 1; null uses the sprite's pivot.</summary>
    public Vector2? Pivot { get; set; }

    protected internal override void Draw(Batcher batcher)
    {
        if (CurrentSprite is { } sprite)
            batcher.Sliced(sprite, AreaOf(sprite), Scale.AsVector2(), Color);
    }

    protected override Rect AreaOf(AtlasSprite sprite)
    {
        var size = Dimensions * Scale.AsVector2();
        var corner = -(Pivot ?? sprite.Pivot) * size;
        return new Rect(corner.X, corner.Y, size.X, size.Y);
    }
}
