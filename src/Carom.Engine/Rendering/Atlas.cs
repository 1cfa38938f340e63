using System.Text.Json;

namespace Carom.Engine.Rendering;

/// <summary>Sprites packed on shared pages, found by name or by number.</summary>
public sealed class Atlas : EngineObject
{
    private static readonly Vector2 Centre = new(0.5f);

    private readonly List<AtlasSprite> sprites = [];
    private readonly Dictionary<string, AtlasSprite> byName = [];

    /// <summary>The sprites in the order of their numbers.</summary>
    public IReadOnlyList<AtlasSprite> Sprites => sprites;

    /// <summary>The page of the first sprite.</summary>
    public Texture? Texture => Find(0)?.Texture;

    /// <summary>A sprite by name. Its page starts decoding if it waited for that (see <see cref="Import"/>).</summary>
    public AtlasSprite? Find(string? name) => Wanted(name == null ? null : byName.GetValueOrDefault(name));

    public AtlasSprite? Find(int id) => Wanted((uint)id < sprites.Count ? sprites[id] : null);

    public bool Contains(string? name) => name != null && byName.ContainsKey(name);

    /// <summary>
    /// Adds a sprite, or replaces the one of that name. Area, border and the opaque area are in pixels from the page's
    /// top left.
    /// </summary>
    public AtlasSprite Add(
        string name,
        Texture page,
        Rect pixels,
        SliceBorder border = default,
        Vector2? pivot = null,
        float pixelsPerUnit = 1,
        Rect opaque = default,
        bool white = false
    )
    {
        var uv = OnPage(pixels, page);
        float unit = 1 / pixelsPerUnit;
        var edges = new SliceBorder(border.Left * unit, border.Top * unit, border.Right * unit, border.Bottom * unit);
        var sprite = new AtlasSprite(
            name,
            Find(name)?.Id ?? sprites.Count,
            page,
            uv,
            pixels.Size * unit,
            edges,
            pivot ?? Centre,
            opaque.Width > 0 && opaque.Height > 0 ? OnPage(opaque, page) : default,
            white
        );
        if (sprite.Id == sprites.Count)
            sprites.Add(sprite);
        else
            sprites[sprite.Id] = sprite;
        return byName[name] = sprite;
    }

    /// <summary>Adds a whole picture as one sprite.</summary>
    public AtlasSprite Add(string name, Texture picture) =>
        Add(name, picture, new Rect(0, 0, picture.Width, picture.Height));

    [AssetImporter(".atlas")]
    private static Atlas Import(AssetSource source)
    {
        using var document = JsonDocument.Parse(source.ReadBytes());
        var root = document.RootElement;
        string firstPage = root.GetProperty("texture").GetString()!;
        Dictionary<string, Texture> pages = [];
        float pixelsPerUnit = root.TryGetProperty("pixelsPerUnit", out var density) ? density.GetSingle() : 1;
        Page(firstPage);
        var atlas = new Atlas();
        foreach (var entry in root.GetProperty("sprites").EnumerateObject())
        {
            var fields = entry.Value;
            var pixels = new Rect(
                Number(fields, "x"),
                Number(fields, "y"),
                Number(fields, "width"),
                Number(fields, "height")
            );
            var border = Numbers(fields, "border") is [var left, var top, var right, var bottom]
                ? new SliceBorder(left, top, right, bottom)
                : default;
            var pivot = Numbers(fields, "pivot") is [var x, var y] ? new Vector2(x, y) : Centre;
            var opaque = Numbers(fields, "opaque") is [var opaqueX, var opaqueY, var opaqueWidth, var opaqueHeight]
                ? new Rect(opaqueX, opaqueY, opaqueWidth, opaqueHeight)
                : default;
            string pageName = fields.TryGetProperty("texture", out var own) ? own.GetString()! : firstPage;
            bool white = fields.TryGetProperty("white", out var plain) && plain.GetBoolean();
            atlas.Add(entry.Name, Page(pageName), pixels, border, pivot, pixelsPerUnit, opaque, white);
        }
        return atlas;

        // Sprites may lie on several pages, each of which the card loads only when one of its sprites is drawn. The
        // first page is what most screens draw; the others wait to be decoded until one of their sprites is looked up,
        // as a screen that draws it is built, rather than all be decoded together as the atlas loads and thrown away
        // before most of them are drawn.
        Texture Page(string name)
        {
            if (pages.TryGetValue(name, out var page))
                return page;
            var loaded =
                name == firstPage
                    ? source.Bundle.Load<Texture>(name)
                    : Texture.DecodingWhenWanted(() => source.Bundle.Load<Texture>(name));
            page = loaded.OrNull() ?? throw new InvalidDataException($"Atlas '{source.Name}' lacks its page '{name}'.");
            page.PixelsPerUnit = pixelsPerUnit;
            return pages[name] = page;
        }
    }

    private static Rect OnPage(Rect pixels, Texture page) =>
        new(
            pixels.X / page.Width,
            1 - pixels.YMax / page.Height,
            pixels.Width / page.Width,
            pixels.Height / page.Height
        );

    private static AtlasSprite? Wanted(AtlasSprite? sprite)
    {
        sprite?.Texture.DecodeWhenWanted();
        return sprite;
    }

    private static float Number(JsonElement fields, string name) => fields.GetProperty(name).GetSingle();

    private static float[]? Numbers(JsonElement fields, string name) =>
        fields.TryGetProperty(name, out var list) && list.ValueKind == JsonValueKind.Array
            ? [.. list.EnumerateArray().Select(number => number.GetSingle())]
            : null;
}
