/*
 * Packs rectangles by trying a series of page widths and keeping the best result. Pack settles one
 * placing order, PackAt fills a fresh FreeRoom of each width in that order, and Better compares
 * the pages. Places come back in the order of the sizes given, which AtlasBaker relies on to match
 * them to its images. The largest side is only a preference here, so a caller must check the
 * returned page against it.
 */
using SkiaSharp;

namespace Carom.Content.Pictures;

/// <summary>
/// Places rectangles on the smallest page it finds: each goes as high, then as far left, as the room still free lets it,
/// and a few page widths are tried. Every byte of a page is decoded and held on the device, so empty room costs memory.
/// </summary>
internal static class PagePacker
{
    private const int WidthsTried = 48;
    private const double WidestTried = 2.0;

    public static (SKSizeI Page, SKPointI[] Places) Pack(IReadOnlyList<SKSizeI> sizes, int largestSide = int.MaxValue)
    {
        if (sizes.Count == 0)
            return (new SKSizeI(0, 0), []);
        // The largest go first, while the room is least broken up, and smaller ones can fill the
        // gaps. Equal sizes keep their input order, as the sort is stable.
        int[] order =
        [
            .. Enumerable
                .Range(0, sizes.Count)
                .OrderByDescending(i => Longer(sizes[i]))
                .ThenByDescending(i => Shorter(sizes[i])),
        ];
        double area = sizes.Sum(size => (double)size.Width * size.Height);
        int narrowest = sizes.Max(size => size.Width);
        int widest = Math.Max(narrowest, (int)(Math.Sqrt(area) * WidestTried));
        (SKSizeI Page, SKPointI[] Places)? best = null;
        for (int step = 0; step <= WidthsTried; step++)
        {
            // With a narrowest of 20 and a widest of 200, step 24 tries 110. No width is below the
            // widest rectangle, so FreeRoom.Take can always find a place.
            int width = narrowest + (int)((long)(widest - narrowest) * step / WidthsTried);
            var packed = PackAt(sizes, order, width);
            if (best is not { } known || Better(packed.Page, known.Page, largestSide))
                best = packed;
        }
        return best!.Value;
    }

    /// <summary>
    /// Fitting the limit outranks area, and area outranks a shorter long side. A full tie returns
    /// false, so the narrower width, tried earlier, stays.
    /// </summary>
    private static bool Better(SKSizeI page, SKSizeI than, int largestSide)
    {
        bool fits = Math.Max(page.Width, page.Height) <= largestSide;
        bool thanFits = Math.Max(than.Width, than.Height) <= largestSide;
        if (fits != thanFits)
            return fits;
        long area = (long)page.Width * page.Height;
        long thanArea = (long)than.Width * than.Height;
        return area != thanArea
            ? area < thanArea
            : Math.Max(page.Width, page.Height) < Math.Max(than.Width, than.Height);
    }

    private static (SKSizeI Page, SKPointI[] Places) PackAt(IReadOnlyList<SKSizeI> sizes, int[] order, int width)
    {
        var places = new SKPointI[sizes.Count];
        var free = new FreeRoom(width);
        (int right, int bottom) = (0, 0);
        foreach (int index in order)
        {
            SKSizeI size = sizes[index];
            SKPointI place = free.Take(size);
            places[index] = place;
            right = Math.Max(right, place.X + size.Width);
            bottom = Math.Max(bottom, place.Y + size.Height);
        }
        // The page is cut to what was used, so it may be narrower than the width tried.
        return (new SKSizeI(right, bottom), places);
    }

    private static int Longer(SKSizeI size) => Math.Max(size.Width, size.Height);

    private static int Shorter(SKSizeI size) => Math.Min(size.Width, size.Height);
}
