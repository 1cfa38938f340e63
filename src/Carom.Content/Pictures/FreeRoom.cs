using SkiaSharp;

namespace Carom.Content.Pictures;

/// <summary>
/// The room left on a page of a fixed width and no fixed height, kept as every largest free rectangle, which may overlap.
/// </summary>
internal sealed class FreeRoom(int width)
{
    private readonly List<SKRectI> free = [new SKRectI(0, 0, width, int.MaxValue)];

    /// <summary>Takes room for the size as high on the page as it fits, and of those places the leftmost.</summary>
    public SKPointI Take(SKSizeI size)
    {
        SKPointI? best = null;
        foreach (SKRectI room in free)
        {
            if (room.Width < size.Width || room.Height < size.Height)
                continue;
            if (best is not { } known || room.Top < known.Y || room.Top == known.Y && room.Left < known.X)
                best = new SKPointI(room.Left, room.Top);
        }
        SKPointI place =
            best
            ?? throw new ArgumentException(
                $"a rectangle {size.Width} wide does not fit a page {width} wide",
                nameof(size)
            );
        Remove(SKRectI.Create(place.X, place.Y, size.Width, size.Height));
        return place;
    }

    private void Remove(SKRectI taken)
    {
        List<SKRectI> pieces = [];
        for (int i = free.Count - 1; i >= 0; i--)
        {
            SKRectI room = free[i];
            if (!room.IntersectsWith(taken))
                continue;
            free.RemoveAt(i);
            if (taken.Left > room.Left)
                pieces.Add(new SKRectI(room.Left, room.Top, taken.Left, room.Bottom));
            if (taken.Right < room.Right)
                pieces.Add(new SKRectI(taken.Right, room.Top, room.Right, room.Bottom));
            if (taken.Top > room.Top)
                pieces.Add(new SKRectI(room.Left, room.Top, room.Right, taken.Top));
            if (taken.Bottom < room.Bottom)
                pieces.Add(new SKRectI(room.Left, taken.Bottom, room.Right, room.Bottom));
        }
        for (int i = 0; i < pieces.Count; i++)
            if (!free.Exists(room => room.Contains(pieces[i])) && !IsWithinAnother(pieces, i))
                free.Add(pieces[i]);
    }

    /// <summary>Of two equal pieces the first is kept.</summary>
    private static bool IsWithinAnother(List<SKRectI> pieces, int index)
    {
        for (int other = 0; other < pieces.Count; other++)
            if (
                other != index
                && pieces[other].Contains(pieces[index])
                && (pieces[other] != pieces[index] || other < index)
            )
                return true;
        return false;
    }
}
