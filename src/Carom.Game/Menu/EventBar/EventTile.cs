namespace Carom.Game.Menu;

/// <summary>
/// A round tile of the lobby's event bar and shortcut grid: a picture on a shaded disc with the tile's name across its
/// foot, the whole tile pressed as one.
/// </summary>
public static class EventTile
{
    public const float Width = 92;
    public const float Height = 88;
    private const float DiscSize = 74;
    private const float NameY = -36;

    /// <summary>A tile of a picture and its name.</summary>
    public static Node Plain(string name, string icon, Words words, Component view, string handler) =>
        Tile(name, view, handler, Disc(), Icon("image", icon, Theme.LargeIcon), Name(Amount("Label", words)));

    /// <summary>A tile of the given parts, which press the view's handler.</summary>
    public static Node Tile(string name, Component view, string handler, params Node[] parts) =>
        Group(name, parts).Size(Width, Height).Pressable().OnClick(view, handler).With(view);

    /// <summary>The shaded disc behind a tile's picture.</summary>
    public static Node Disc(string name = "bg") => Image(name, "circle").Size(DiscSize).Tint(Theme.Shade);

    /// <summary>A tile's name across the disc's foot, in front of the picture.</summary>
    public static Node Name(Node label) => label.Look(Theme.TagText).Width(Width).At(0, NameY).Front(2);
}
