namespace Carom.Journeys;

internal static partial class Legibility
{
    /// <summary>A change of a colour channel that a pixel must show to count as painted by something.</summary>
    private const float ChannelChange = 0.04f;

    /// <summary>A change of a colour channel that shows plainly: letters that read, a mark that hides them.</summary>
    private const float Plainly = 0.2f;

    /// <summary>The contrast with its words at which a label's outline reads as a dark rim around them.</summary>
    private const float DarkRim = 4.5f;

    /// <summary>The contrast with its words under which a backdrop reads as light as they are.</summary>
    private const float LightAsWords = 2.5f;

    /// <summary>
    /// How many pixels of an area both widgets paint, each seen alone against what lies under both: none where one is
    /// hidden by something opaque, or where their letters or shapes pass between each other, and only where both show
    /// plainly, which a faint glow or light copy does not. With <paramref name="hides"/>, the pixels of the first's
    /// letters that the second, painted over them, changes plainly.
    /// </summary>
    private static int MeetingPixels(Rect area, Widget first, Widget second, bool hides)
    {
        if (PixelBox(area) is not { } box)
            return 0;
        var (firstAlpha, secondAlpha) = (first.Alpha, second.Alpha);
        try
        {
            var both = PixelsIn(box);
            second.Alpha = 0;
            var firstAlone = PixelsIn(box);
            first.Alpha = 0;
            var neither = PixelsIn(box);
            second.Alpha = secondAlpha;
            var secondAlone = PixelsIn(box);
            return neither
                .Index()
                .Count(pixel =>
                    hides
                        ? Differs(firstAlone[pixel.Index], pixel.Item, ChannelChange)
                            && Differs(both[pixel.Index], firstAlone[pixel.Index], Plainly)
                        : Differs(firstAlone[pixel.Index], pixel.Item, Plainly)
                            && Differs(secondAlone[pixel.Index], pixel.Item, Plainly)
                );
        }
        finally
        {
            (first.Alpha, second.Alpha) = (firstAlpha, secondAlpha);
        }
    }

    /// <summary>
    /// How many pixels of a label's letters show through a widget painted over them: those that hiding the label
    /// changes where the widget covers it. None under an opaque backing.
    /// </summary>
    public static int ShowingThrough(Label under, Widget over) =>
        WithAndWithout(under, over) is ({ } with, { } without)
            ? with.Index().Count(pixel => Differs(pixel.Item, without[pixel.Index], ChannelChange))
            : 0;

    /// <summary>
    /// The share of the pixels behind a label's letters, seen with the label hidden, that stand within the given
    /// contrast of its colour: lines of art as light as the words, which cross them however well they are outlined.
    /// </summary>
    public static float ShareAsLightAsWords(Label label, float contrast) =>
        WithAndWithout(label) is (_, { } behind)
            ? behind.Count(pixel => Inspection.Contrast(pixel, label.Color) < contrast) / (float)behind.Length
            : 0;

    /// <summary>
    /// Of the pixels that a label paints in its letters' box where the backdrop is as light as its words, the share
    /// that stands out dark from them: the rim that keeps the words apart from that backdrop.
    /// </summary>
    public static float DarkRimShare(Label label)
    {
        if (WithAndWithout(label) is not ({ } with, { } without))
            return 0;
        var painted = with.Where(
                (pixel, i) =>
                    Differs(pixel, without[i], Plainly) && Inspection.Contrast(without[i], label.Color) < LightAsWords
            )
            .ToList();
        return painted.Count == 0
            ? 0
            : painted.Count(pixel => Inspection.Contrast(pixel, label.Color) >= DarkRim) / (float)painted.Count;
    }

    /// <summary>
    /// The pixels of a label's letters' box, or of the part of it that a widget covers, seen with the label and with
    /// it hidden; none where that lies off the screen.
    /// </summary>
    private static (Color[] With, Color[] Without)? WithAndWithout(Label label, Widget? within = null)
    {
        var camera = Camera.ForLayer(label.Owner.Layer)!;
        var area = InkBox(label, camera);
        if (within != null)
            area = Intersect(area, OnScreen(within, camera));
        if (PixelBox(area) is not { } box)
            return null;
        var alpha = label.Alpha;
        try
        {
            var with = PixelsIn(box);
            label.Alpha = 0;
            return (with, PixelsIn(box));
        }
        finally
        {
            label.Alpha = alpha;
        }
    }

    private static bool Differs(Color one, Color other, float change) =>
        MathF.Abs(one.R - other.R) > change
        || MathF.Abs(one.G - other.G) > change
        || MathF.Abs(one.B - other.B) > change;

    private static (int Left, int Bottom, int Width, int Height)? PixelBox(Rect area)
    {
        var (left, bottom) = ((int)MathF.Max(0, MathF.Floor(area.XMin)), (int)MathF.Max(0, MathF.Floor(area.YMin)));
        var right = (int)MathF.Min(Screen.Width, MathF.Ceiling(area.XMax));
        var top = (int)MathF.Min(Screen.Height, MathF.Ceiling(area.YMax));
        return right <= left || top <= bottom ? null : (left, bottom, right - left, top - bottom);
    }

    private static Color[] PixelsIn((int Left, int Bottom, int Width, int Height) box)
    {
        var frame = Screen.Capture();
        var pixels = frame.GetPixels(box.Left, box.Bottom, box.Width, box.Height);
        frame.DestroyNow();
        return pixels;
    }
}
