/*
 * Fills each row from left to right and starts the next one below the tallest rectangle so far,
 * returning the page's size and the places in the order of the input.
 */
using SkiaSharp;

namespace Carom.Content.Pictures;

/// <summary>Places rectangles in rows, tallest first, on a page that is about square.</summary>
internal static class ShelfPacker
{
    private const double WasteAllowance = 1.15;

    public static (SKSizeI Page, SKPointI[] Places) Pack(IReadOnlyList<SKSizeI> sizes)
    {
        double area = sizes.Sum(size => (double)size.Width * size.Height);
        // The widest rectangle sets the least width, so each fits a row; an empty list throws at
        // this Max.
        int pageWidth = Math.Max((int)Math.Sqrt(area * WasteAllowance), sizes.Max(size => size.Width));

        var places = new SKPointI[sizes.Count];
        (int x, int y, int bottom) = (0, 0, 0);
        foreach ((int index, SKSizeI size) in sizes.Index().OrderByDescending(item => item.Item.Height))
        {
            if (x + size.Width > pageWidth)
                (x, y) = (0, bottom);
            // Stored by the index from before the sort, so places[i] belongs to sizes[i].
            places[index] = new SKPointI(x, y);
            x += size.Width;
            bottom = Math.Max(bottom, y + size.Height);
        }
        return (new SKSizeI(pageWidth, bottom), places);
    }
}
