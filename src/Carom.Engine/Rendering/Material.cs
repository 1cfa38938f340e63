namespace Carom.Engine.Rendering;

/// <summary>How a renderer's shapes are coloured and blended. Its values can also be reached by name, for tweens and data.</summary>
public sealed class Material : EngineObject
{
    public const string ColorName = "_Color";
    public const string TintColorName = "_TintColor";
    public const string MainTextureName = "_MainTex";
    public const string AddedTextureName = "_AddTex";
    public const string FlashName = "colorWeight";
    public const string MaskReferenceName = "_RefNumber";

    private Dictionary<string, Vector4>? otherValues;

    public Material(Shading shading = Shading.Normal, Texture? texture = null)
    {
        Shading = shading;
        MainTexture = texture;
    }

    /// <summary>An independent copy.</summary>
    public Material(Material source)
    {
        (Name, Shading, Color, Flash, MaskReference) = (
            source.Name,
            source.Shading,
            source.Color,
            source.Flash,
            source.MaskReference
        );
        Main.CopyFrom(source.Main);
        Added.CopyFrom(source.Added);
        otherValues = source.otherValues == null ? null : new(source.otherValues);
    }

    public Shading Shading { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The picture of meshes, lines and trails. Sprites bring their own and use only its offset and tiling.</summary>
    public TextureSlot Main { get; } = new();

    /// <summary>A second picture whose light is added wherever the main one is solid.</summary>
    public TextureSlot Added { get; } = new();

    public Texture? MainTexture
    {
        get => Main.Texture;
        set => Main.Texture = value;
    }

    /// <summary>How far the picture is washed to white, from 0 to 1.</summary>
    public float Flash { get; set; }

    /// <summary>When not 0, drawing is confined to the <see cref="MaskArea"/> with this number.</summary>
    public int MaskReference { get; set; }

    /// <summary>The renderer for which this copy was made.</summary>
    internal int HolderId { get; set; }

    public TextureSlot Slot(string name) =>
        name switch
        {
            MainTextureName => Main,
            AddedTextureName => Added,
            _ => throw new ArgumentException($"A material has no texture named '{name}'.", nameof(name)),
        };

    public float GetFloat(string name) =>
        name switch
        {
            FlashName => Flash,
            MaskReferenceName => MaskReference,
            _ => otherValues?.GetValueOrDefault(name).X ?? 0,
        };

    public void SetFloat(string name, float value)
    {
        if (name == FlashName)
            Flash = value;
        else if (name == MaskReferenceName)
            MaskReference = (int)value;
        else
            (otherValues ??= [])[name] = new Vector4(value);
    }

    public Color GetColor(string name)
    {
        if (name is ColorName or TintColorName)
            return Color;
        var value = otherValues?.GetValueOrDefault(name, Vector4.One) ?? Vector4.One;
        return new Color(value.X, value.Y, value.Z, value.W);
    }

    public void SetColor(string name, Color value)
    {
        if (name is ColorName or TintColorName)
            Color = value;
        else
            (otherValues ??= [])[name] = value.ToVector();
    }
}
