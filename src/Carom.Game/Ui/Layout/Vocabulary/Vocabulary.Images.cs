namespace Carom.Game.Ui;

public static partial class Vocabulary
{
    /// <summary>A sprite of the common atlas at its natural size. Frames keep their corners when they are resized.</summary>
    public static Node Image(string name, string sprite = "")
    {
        var node = Group(name).With(out Sprite widget);
        (widget.Atlas, widget.SpriteName) = (Theme.Atlas, sprite);
        node.NaturalSize = _ => widget.AtlasSprite?.Size ?? new Vector2(Theme.LargeIcon);
        return node;
    }

    public static Node Image(string name, out Sprite widget, string sprite = "") => Image(name, sprite).Out(out widget);

    /// <summary>A sprite at a height, in its own proportions, named "Icon".</summary>
    public static Node Icon(string sprite, float size = Theme.IconSize) => Icon("Icon", sprite, size);

    /// <summary>A sprite at a height, in its own proportions. With an empty sprite it is square.</summary>
    public static Node Icon(string name, string sprite, float size = Theme.IconSize)
    {
        var node = Image(name, out var widget, sprite);
        node.NaturalSize = _ =>
            widget.AtlasSprite is { Size: var natural } ? natural * (size / natural.Y) : new Vector2(size);
        return node;
    }

    public static Node Icon(string name, out Sprite widget, string sprite = "", float size = Theme.IconSize) =>
        Icon(name, sprite, size).Out(out widget);

    /// <summary>A rectangle of one colour.</summary>
    public static Node Swatch(string name, Color color) => Image(name, "white").Tint(color);

    /// <summary>A built-in texture at its natural size. Without a path, give it a size and let code supply the texture.</summary>
    public static Node Art(string name, string? texturePath = null)
    {
        var node = Group(name).With(out Picture picture);
        picture.Texture = texturePath is null ? null : Resources.Require<Texture>(texturePath);
        node.NaturalSize = _ => picture.Texture.OrNull()?.Size ?? Vector2.Zero;
        return node;
    }

    public static Node Art(string name, out Picture picture, string? texturePath = null) =>
        Art(name, texturePath).Out(out picture);

    /// <summary>A soft light behind something precious. It takes no room.</summary>
    public static Node Halo(string name, Color color, float size) =>
        Image(name, "glow").Size(size).Tint(color).Glowing().Pin(Pivot.Center);

    /// <summary>A ring that turns while the player waits.</summary>
    public static Node Spinner(string name = "Spinner") =>
        Icon(name, "spinner", Theme.LargeIcon).Tint(Theme.Gold).Spin();
}
