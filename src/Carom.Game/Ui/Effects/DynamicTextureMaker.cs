namespace Carom.Game.Ui;

/// <summary>
/// Packs small pictures of one size into a single texture, each with a darkened grey copy, so that all icons draw
/// together and one is greyed out by changing only its rectangle.
/// </summary>
public sealed class DynamicTextureMaker
{
    private const int gap = 2;
    private const int maxWidth = 512;
    private const int maxHeight = 512;
    private const float GreyBrightness = 0.7f;

    private readonly Dictionary<string, UV> uvlist = [];
    private int textureInitWidth;
    private int textureInitHeight;
    private int cellsTaken;
    private bool isSealed;
    private Texture? mainTexture;
    private Material? mainMaterial;

    // The larger side, so that cells wider than they are high do not overlap their neighbours.
    private int CellStep => gap + Math.Max(textureInitWidth, textureInitHeight);

    public void Create(int cellWidth, int cellHeight)
    {
        (textureInitWidth, textureInitHeight, isSealed) = (cellWidth, cellHeight, false);
        mainTexture = new Texture(maxWidth, maxHeight);
        mainMaterial = new Material(Shading.Normal, mainTexture);
    }

    /// <summary>Adds a picture, scaled to the cell. False when it is missing or there is no room; a known key keeps its first picture.</summary>
    public bool AddTexture(string key, Texture? picture)
    {
        if (picture == null || mainTexture == null || isSealed)
            return false;
        if (PositionOf(cellsTaken + 1).Y + textureInitHeight > maxHeight)
            return false;

        // Scaled rather than cut to the cell: a larger picture would otherwise show only its corner.
        var fitted = picture.Resized(textureInitWidth, textureInitHeight);
        var pixels = fitted.GetPixels();
        fitted.DestroyNow();
        uvlist.TryAdd(key, new UV(Write(mainTexture, pixels), Write(mainTexture, [.. pixels.Select(Grey)])));
        return true;
    }

    /// <summary>The key's picture, or the whole texture when there is none.</summary>
    public Rect GetNormalUV(string key) => uvlist.TryGetValue(key, out var uv) ? uv.normalUV : Rect.Unit;

    /// <summary>The key's grey picture, or the whole texture when there is none.</summary>
    public Rect GetDisableUV(string key) => uvlist.TryGetValue(key, out var uv) ? uv.disableUV : Rect.Unit;

    public Texture? GetTexture() => mainTexture;

    public Material? GetMaterial() => mainMaterial;

    /// <summary>Ends the packing.</summary>
    public void Apply() => isSealed = true;

    public void Destroy()
    {
        uvlist.Clear();
        mainTexture.OrNull()?.DestroyNow();
        mainMaterial.OrNull()?.DestroyNow();
        (mainTexture, mainMaterial, cellsTaken) = (null, null, 0);
    }

    /// <summary>Writes the texture to "1.png" in the data folder, unless that file exists.</summary>
    public void Save()
    {
        try
        {
            using var file = new FileStream(Path.Combine(App.DataFolder, "1.png"), FileMode.CreateNew);
            file.Write(mainTexture.OrNull()?.EncodePng());
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            CommonTools.Log("Error Write Image : " + failure.Message);
        }
    }

    private static Color Grey(Color color)
    {
        var value = (0.122f * color.R + 0.607f * color.G + 0.071f * color.B) * GreyBrightness;
        return new Color(value, value, value, color.A);
    }

    private (int X, int Y) PositionOf(int cell)
    {
        var (row, column) = Math.DivRem(cell, Math.Max(1, (maxWidth - 1) / CellStep));
        return (column * CellStep, row * CellStep);
    }

    private (int X, int Y) getEmptyPosition() => PositionOf(cellsTaken++);

    private Rect Write(Texture texture, Color[] pixels)
    {
        var (x, y) = getEmptyPosition();
        texture.SetPixels(x, y, textureInitWidth, pixels);
        return new Rect(
            (float)x / maxWidth,
            (float)y / maxHeight,
            (float)textureInitWidth / maxWidth,
            (float)textureInitHeight / maxHeight
        );
    }

    private readonly record struct UV(Rect normalUV, Rect disableUV);
}
