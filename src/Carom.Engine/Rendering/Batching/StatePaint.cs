using SkiaSharp;

namespace Carom.Engine.Rendering;

/// <summary>Sets up one reusable Skia paint for each <see cref="DrawState"/> in turn.</summary>
internal sealed class StatePaint
{
    public const uint NoTint = uint.MaxValue;

    private const uint AlphaBits = 0xFF000000;
    private const int MostTints = 1024;
    private const int FlashSteps = 32;
    private const string AddLightSource = """
        half4 main(half4 light, half4 picture) {
            return half4(min(picture.rgb + light.rgb * picture.a, picture.aaa), picture.a);
        }
        """;

    private static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);

    // White, as a plain shape drawn without a picture multiplies its corners' colours by it.
    private readonly SKPaint paint = new() { Color = SKColors.White };
    private readonly SKPaint unshaded = new();
    private readonly Dictionary<(Shading, int FlashStep), SKColorFilter> filters = [];
    private readonly Dictionary<uint, SKColorFilter> tints = [];
    private SKColorFilter? shadingFilter;
    private SKBlender? addLight;

    /// <param name="nearest">Whether the texture samples its nearest texel: see <see cref="Texture.LooksSameAtNearest"/>.</param>
    /// <param name="opaque">Whether what the state paints is opaque wherever it paints, so that it needs no blending.</param>
    /// <param name="plainColor">
    /// The packed colour that every corner of a plain state's run shares, if they share one: the paint carries it, and the
    /// vertices go without colours.
    /// </param>
    public SKPaint For(
        in DrawState state,
        bool software,
        bool nearest = false,
        bool opaque = false,
        uint? plainColor = null
    )
    {
        // A material's added picture may be shrunk otherwise than its main one, so both sample as the main one is drawn.
        bool? belowHalf = state.Layered == null ? state.BelowHalf : null;
        var picture = state.Texture.GetShader(state.Repeat, software, state.Reduced, nearest, belowHalf);
        // The processor's OpenGL driver fills a shape whose colour comes only from its corners by a quicker road in some
        // tiles of the window, and there it drops the colour: a dimmer came out in squares of two darknesses that changed
        // from frame to frame. One colour for the whole shape, or the white texel sampled, draws the same in every tile.
        bool plain = IsPlain(state, software) && plainColor is not null;
        paint.Color = plain ? plainColor!.Value : SKColors.White;
        if (state.Layered == null)
            paint.Shader = plain ? null : picture;
        else
            UseLayers(picture, state.Texture, state.Layered, software, state.Reduced);
        paint.ColorFilter = shadingFilter = FilterFor(
            state.Shading,
            (int)MathF.Round(Math.Clamp(state.Flash, 0, 1) * FlashSteps)
        );
        paint.BlendMode = state.Shading switch
        {
            Shading.Additive or Shading.AdditiveDoubled => SKBlendMode.Plus,
            Shading.Multiply => SKBlendMode.Multiply,
            Shading.Screen => SKBlendMode.Screen,
            _ when opaque => SKBlendMode.Src,
            _ => SKBlendMode.SrcOver,
        };
        (unshaded.ColorFilter, unshaded.BlendMode) = (shadingFilter, paint.BlendMode);
        return paint;
    }

    /// <summary>
    /// Whether a state draws plain colour on a graphics device, where one colour fills its shapes when their corners share
    /// it: an OpenGL driver on the processor fills them sooner than it samples the one white texel, to the same pixels.
    /// </summary>
    public static bool IsPlain(in DrawState state, bool software) =>
        !software && state.Layered == null && ReferenceEquals(state.Texture, Texture.White);

    /// <summary>
    /// Lets go of the last picture drawn, so that a page of text that the card keeps and brings up to date in place
    /// is not copied whole on the card first, as a picture still held elsewhere would be.
    /// </summary>
    public void LetGoOfPicture() => paint.Shader = null;

    /// <summary>A paint has one colour filter: a tint that needs it cannot go with a shading that does.</summary>
    /// <summary>The same paint without the texture, for copying a texture's pixels straight onto the canvas.</summary>
    public SKPaint Unshaded => unshaded;

    public bool CanTint(uint argb) => shadingFilter is null || (argb | AlphaBits) == NoTint;

    /// <summary>Multiplies what is drawn by a colour, for shapes that have no vertices to carry it.</summary>
    public void Tint(uint argb)
    {
        uint opaque = argb | AlphaBits;
        paint.Color = unshaded.Color = argb;
        paint.ColorFilter = unshaded.ColorFilter = opaque == NoTint ? shadingFilter : TintFilter(opaque);
    }

    private static SKColorFilter CreateFilter(Shading shading, float flash)
    {
        float gain = (shading is Shading.Doubled or Shading.AdditiveDoubled ? 2 : 1) * (1 - flash);
        var (red, green, blue) =
            shading == Shading.Grey ? (Luminance, Luminance, Luminance) : (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        float[] Row(Vector3 mix) => [mix.X * gain, mix.Y * gain, mix.Z * gain, 0, flash];
        float[] matrix = [.. Row(red), .. Row(green), .. Row(blue), 0, 0, 0, 1, 0];
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    private SKColorFilter? FilterFor(Shading shading, int flashStep)
    {
        if (flashStep == 0 && shading is not (Shading.Doubled or Shading.AdditiveDoubled or Shading.Grey))
            return null;
        if (!filters.TryGetValue((shading, flashStep), out var filter))
            filters[(shading, flashStep)] = filter = CreateFilter(shading, (float)flashStep / FlashSteps);
        return filter;
    }

    private SKColorFilter TintFilter(uint argb)
    {
        if (tints.Count > MostTints)
            tints.Clear();
        if (!tints.TryGetValue(argb, out var filter))
            tints[argb] = filter = SKColorFilter.CreateBlendMode(argb, SKBlendMode.Modulate);
        return filter;
    }

    private void UseLayers(SKShader picture, Texture main, Material material, bool software, bool reduced)
    {
        var added = material.Added.Texture!;
        Matrix3x2.Invert(material.Added.UvToPixels(added.Size), out var addedToUv);
        var toMain = addedToUv * material.Main.UvToPixels(main.Size);
        using var light = added
            .GetShader(added.Repeats, software, reduced)
            .WithLocalMatrix(
                new SKMatrix(toMain.M11, toMain.M21, toMain.M31, toMain.M12, toMain.M22, toMain.M32, 0, 0, 1)
            );
        addLight ??=
            SKRuntimeEffect.CreateBlender(AddLightSource, out string errors)?.ToBlender()
            ?? throw new InvalidOperationException(errors);
        using var layers = SKShader.CreateBlend(addLight, picture, light);
        paint.Shader = layers;
    }
}
