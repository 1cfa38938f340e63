using SkiaSharp;

namespace Carom.Engine.Rendering;

/// <summary>
/// The pixels of a large opaque run, such as a battle's ground under a still camera, taken from the window's canvas
/// right after a frame drew them there, so that the frames that draw the same run again copy them one to one rather than
/// filter its picture anew: a processor that draws the window copies a pixel far sooner than it blends four texels. The
/// run paints each pixel of its box opaquely whatever lies under it, and the copy is of the canvas's own bytes, so the
/// frames stay the same to the byte. A picture drawn elsewhere, even by the same driver, may round otherwise.
/// </summary>
internal sealed class HeldRun : IDisposable
{
    /// <summary>A run must paint at least this share of its view to be held, one over this.</summary>
    public const int LeastShareOfView = 4;

    private static readonly SKSamplingOptions OneToOne = new(SKFilterMode.Nearest);

    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private Vector2[] positions = [];
    private Vector2[] texels = [];
    private uint[] colors = [];
    private int count;
    private DrawState state;
    private SKShader? shader;
    private PixelBox box;
    private SKImage? image;
    private bool tried;

    // Whether the run noted was drawn alike by the frame before, and is not yet taken.
    private bool takeable;

    /// <summary>The window's surface, whose canvas the picture draws on; without it nothing is held.</summary>
    public SKSurface? Target { get; set; }

    /// <summary>How many pixels the last picture copied from what was held.</summary>
    public long LastCopied { get; private set; }

    /// <summary>Starts a picture: at most one run of a picture is held, the first that may be.</summary>
    public void BeginPicture() => (tried, LastCopied) = (false, 0);

    /// <summary>Lets go of what it holds when the picture had no run to hold, as after a battle.</summary>
    public void EndPicture()
    {
        if (!tried)
            Forget();
    }

    /// <summary>
    /// Whether a run that paints <paramref name="within"/> opaquely, and nothing else of the canvas, may be copied from
    /// what is held: where an earlier frame drew the very same run and it was taken. Otherwise the caller draws the run
    /// and, where it drew it whole, lets it be taken with <see cref="Take"/>.
    /// </summary>
    public bool Holds(
        SKCanvas canvas,
        in DrawState drawn,
        SKShader? picture,
        in PixelBox within,
        ReadOnlySpan<Vector2> at,
        ReadOnlySpan<Vector2> uv,
        ReadOnlySpan<uint> tints
    )
    {
        takeable = false;
        if (tried)
            return false;
        tried = true;
        if (Target is null || Target.Canvas.Handle != canvas.Handle || !canvas.TotalMatrix.IsIdentity)
        {
            Forget();
            return false;
        }
        bool same =
            count > 0
            && box == within
            && ReferenceEquals(shader, picture)
            && state == drawn
            && at.SequenceEqual(positions.AsSpan(0, count))
            && uv.SequenceEqual(texels.AsSpan(0, count))
            && tints.SequenceEqual(colors.AsSpan(0, count));
        if (same)
        {
            takeable = image is null;
            return !takeable;
        }
        DropImage();
        (state, shader, box) = (drawn, picture, within);
        Note(at, uv, tints);
        return false;
    }

    /// <summary>
    /// Takes the pixels of the run that <see cref="Holds"/> was last asked about, just drawn whole on the canvas, where
    /// the frame before drew it alike too: a run that changes from frame to frame, as under a moving camera, costs no
    /// copy.
    /// </summary>
    public void Take()
    {
        if (takeable && Target is not null)
        {
            var area = new SKRectI(box.XMin, box.YMin, box.XMax, box.YMax);
            image = Texture.DeviceIsProcessor ? ReadBack(Target, area) : Target.Snapshot(area);
        }
        takeable = false;
    }

    /// <summary>
    /// The pixels of an area of the window, read back and sent to a texture of their own. Where the processor draws, a
    /// copy from the window's buffer to a texture converts between their kinds of pixel with a drawing whose program
    /// the driver compiles at its first use: some 27 ms of the main thread in a start, at the title's first held run.
    /// Read back, the pixels cost a copy each way and no program.
    /// </summary>
    private static SKImage? ReadBack(SKSurface target, SKRectI area)
    {
        if (Texture.Device is not { } device)
            return null;
        var info = new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var pixels = new SKBitmap(info);
        if (!target.ReadPixels(info, pixels.GetPixels(), pixels.RowBytes, area.Left, area.Top))
            return null;
        pixels.SetImmutable();
        using var read = SKImage.FromBitmap(pixels);
        return read.ToTextureImage(device);
    }

    /// <summary>Copies the held pixels within a part of the box onto the canvas.</summary>
    public void CopyTo(SKCanvas canvas, in PixelBox part)
    {
        var area = part.Intersect(box);
        if (area.IsEmpty || image is null)
            return;
        var from = new SKRect(area.XMin - box.XMin, area.YMin - box.YMin, area.XMax - box.XMin, area.YMax - box.YMin);
        canvas.DrawImage(image, from, new SKRect(area.XMin, area.YMin, area.XMax, area.YMax), OneToOne, copy);
        LastCopied += area.Area;
    }

    /// <summary>Lets go of what it holds, as before its device goes.</summary>
    public void Forget()
    {
        DropImage();
        (state, shader, count, takeable) = (default, null, 0, false);
    }

    public void Dispose()
    {
        Forget();
        copy.Dispose();
    }

    private void Note(ReadOnlySpan<Vector2> at, ReadOnlySpan<Vector2> uv, ReadOnlySpan<uint> tints)
    {
        count = at.Length;
        if (positions.Length < count)
            (positions, texels, colors) = (new Vector2[count], new Vector2[count], new uint[count]);
        at.CopyTo(positions);
        uv.CopyTo(texels);
        tints.CopyTo(colors);
    }

    private void DropImage()
    {
        image?.Dispose();
        image = null;
    }
}
