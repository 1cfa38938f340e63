namespace Carom.Game.Guilds;

/// <summary>Draws a guild's emblem: a shield ground in one colour under a shape in another.</summary>
public class GuildEmblem : Behaviour
{
    public const int ShapeCount = 20;
    private const string GroundImage = "guild_emblem_bg";
    private const string ShapeImage = "guild_emblem_";

    /// <summary>The shape's size beside the shield's, and how far it stands above the middle, as it fits the shield.</summary>
    private const float ShapeShare = 0.62f;

    private const float ShapeRise = 0.04f;

    public Picture bg = null!;
    public Picture shape = null!;

    /// <summary>The widget's own copy of what it shows; made on first use.</summary>
    public Guild.Emblem? emblem;

    private Guild.Emblem Own => emblem ??= new Guild.Emblem(0, Color.White, Color.White);

    /// <summary>An emblem of the given size, for any screen that shows a guild.</summary>
    public static Node Layout(string name, out GuildEmblem view, float size) =>
        Drawing(name, view = new GuildEmblem(), size).With(view);

    /// <summary>The two stacked pictures of an emblem, wired to the view.</summary>
    internal static Node Drawing(string name, GuildEmblem view, float size) =>
        Group(
                name,
                Art("Bg", out view.bg).Size(size, size),
                Art("Shape", out view.shape).Size(size * ShapeShare, size * ShapeShare).Shift(0, size * ShapeRise)
            )
            .Size(size, size);

    public void SetInfo(int shapeNumber)
    {
        if (bg.Texture == null)
            bg.Texture = AssetBundleManager.instance.LoadBackgroundImage(GroundImage);
        shape.Texture = AssetBundleManager.instance.LoadBackgroundImage(ShapeImage + shapeNumber);
        Own.shape = shapeNumber;
    }

    public void SetBgColor(Color color)
    {
        bg.Color = color;
        Own.bgColor = color;
    }

    public void SetShapeColor(Color color)
    {
        shape.Color = color;
        Own.shapeColor = color;
    }

    /// <summary>Shows a copy of the emblem; a guild without one shows the plain starting emblem.</summary>
    public void SetInfo(Guild.Emblem? shown)
    {
        shown ??= Guild.Emblem.Plain;
        SetInfo(shown.shape);
        SetBgColor(shown.bgColor);
        SetShapeColor(shown.shapeColor);
    }
}
