namespace Carom.Engine.Sprites;

/// <summary>One sprite of an atlas at its natural size, placed by its pivot.</summary>
public class SpriteRenderer : Renderer, ITinted
{
    public Atlas? Atlas { get; set; }

    /// <summary>The sprite's number in the atlas. A number that the atlas lacks draws nothing.</summary>
    public int SpriteId { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Scales the picture and leaves the object's children and colliders alone. A negative x mirrors it.</summary>
    public Vector3 Scale { get; set; } = Vector3.One;

    public AtlasSprite? CurrentSprite => Atlas == null ? null : Atlas.Find(SpriteId);

    /// <summary>What the picture covers in the object's own space.</summary>
    public Bounds Bounds =>
        CurrentSprite is { } sprite && AreaOf(sprite) is var area
            ? new Bounds(new Vector3(area.Center, 0), new Vector3(Vector2.Abs(area.Size), 0))
            : default;

    /// <summary>The number of a named sprite, or -1.</summary>
    public int GetSpriteId(string name) => Atlas == null ? -1 : Atlas.Find(name)?.Id ?? -1;

    /// <summary>Shows a sprite by name. An unknown name changes nothing and answers false.</summary>
    public bool SetSprite(string name)
    {
        int id = GetSpriteId(name);
        if (id < 0)
            Log.Warning($"'{Name}' has no sprite named '{name}'.");
        else
            SpriteId = id;
        return id >= 0;
    }

    public bool SetSprite(Atlas? atlas, string name)
    {
        Atlas = atlas;
        return SetSprite(name);
    }

    public void SetSprite(Atlas? atlas, int id) => (Atlas, SpriteId) = (atlas, id);

    protected internal override void Draw(Batcher batcher)
    {
        if (CurrentSprite is { } sprite)
            batcher.Sprite(sprite, AreaOf(sprite), Color);
    }

    protected virtual Rect AreaOf(AtlasSprite sprite) => sprite.AreaAt(sprite.Size * Scale.AsVector2());
}
