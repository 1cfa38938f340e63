/*
 * Run pairs the PNG files of two folders by name, has Difference measure each pair, and prints a
 * line for each file that is missing, new, of another size or changed. When a folder for pictures
 * is given, Show takes the box that Difference found and saves an enlarged picture of that area. A
 * summary line ends the report.
 */
using SkiaSharp;

namespace Carom.Benchmarks;

/// <summary>Compares two folders of journey screenshots pixel by pixel, and names those that differ.</summary>
internal static class ScreenComparison
{
    public const string Name = "screens";

    /// <param name="shown">When given, where to save each differing area: before, after, and the differing pixels.</param>
    public static void Run(string before, string after, string? shown = null)
    {
        int same = 0;
        var files = Directory.GetFiles(before, "*.png").Select(Path.GetFileName).Order().ToList();
        foreach (var file in files)
        {
            string other = Path.Combine(after, file!);
            if (!File.Exists(other))
            {
                Console.WriteLine($"{file}: missing after");
                continue;
            }
            using var a = SKBitmap.Decode(Path.Combine(before, file!));
            using var b = SKBitmap.Decode(other);
            // Difference walks both pixel arrays with one index and one width, so pairs of unequal
            // size must stop here.
            if (a.Width != b.Width || a.Height != b.Height)
            {
                Console.WriteLine($"{file}: {a.Width}x{a.Height} against {b.Width}x{b.Height}");
                continue;
            }
            var (differing, largest, box) = Difference(a.Pixels, b.Pixels, a.Width);
            if (differing == 0)
                same++;
            else
                Console.WriteLine($"{file}: {differing} pixels differ, by up to {largest}, within {box}");
            // The box has a meaning only when some pixel differs, so Show must not be called
            // without one.
            if (differing > 0 && shown is not null)
                Show(a, b, box, Path.Combine(shown, file!));
        }
        foreach (var file in Directory.GetFiles(after, "*.png").Select(Path.GetFileName).Except(files))
            Console.WriteLine($"{file}: new");
        // Counts against the files of the first folder: with 10 there, 1 missing and 2 changed, it
        // prints "7 of 10 the same". New files are left out of both numbers.
        Console.WriteLine($"{same} of {files.Count} the same");
    }

    private static void Show(SKBitmap a, SKBitmap b, SKRectI box, string path)
    {
        const int Margin = 8;
        // Adds some surroundings for orientation, cut off at the image's edges so that GetPixel
        // below stays inside both bitmaps.
        box = SKRectI.Intersect(SKRectI.Inflate(box, Margin, Margin), new SKRectI(0, 0, a.Width, a.Height));
        // Whole-number division: a longer side of 100 gives 4, one of 30 gives 13 and is held to
        // 6, and one above 400 gives 0 and is raised to 1.
        int scale = Math.Clamp(400 / Math.Max(box.Width, box.Height), 1, 6);
        var (width, height) = (box.Width * scale, box.Height * scale);
        // Three panels side by side with two gaps of 4 pixels, which keep the magenta of the
        // background; the panels start at 0, width + 4 and 2 * width + 8.
        using var surface = SKSurface.Create(new SKImageInfo(width * 3 + 8, height));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Magenta);
        var nearest = new SKSamplingOptions(SKFilterMode.Nearest);
        using var first = SKImage.FromBitmap(a);
        using var second = SKImage.FromBitmap(b);
        canvas.DrawImage(first, box, SKRect.Create(0, 0, width, height), nearest);
        canvas.DrawImage(second, box, SKRect.Create(width + 4, 0, width, height), nearest);
        using var mark = new SKPaint { Color = SKColors.White };
        canvas.DrawRect(SKRect.Create(2 * width + 8, 0, width, height), new SKPaint { Color = SKColors.Black });
        for (int y = box.Top; y < box.Bottom; y++)
        {
            for (int x = box.Left; x < box.Right; x++)
            {
                if (a.GetPixel(x, y) != b.GetPixel(x, y))
                    canvas.DrawRect(
                        SKRect.Create(2 * width + 8 + (x - box.Left) * scale, (y - box.Top) * scale, scale, scale),
                        mark
                    );
            }
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    private static (int Differing, int Largest, SKRectI Box) Difference(SKColor[] a, SKColor[] b, int width)
    {
        var (differing, largest) = (0, 0);
        // Starts inside out, so that the first differing pixel sets all four sides. It stays so
        // when nothing differs.
        var box = new SKRectI(int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        for (int i = 0; i < a.Length; i++)
        {
            // A pixel's difference is that of its most changed channel, alpha included, so it
            // ranges from 0 to 255.
            int difference = Math.Max(
                Math.Max(Math.Abs(a[i].Red - b[i].Red), Math.Abs(a[i].Green - b[i].Green)),
                Math.Max(Math.Abs(a[i].Blue - b[i].Blue), Math.Abs(a[i].Alpha - b[i].Alpha))
            );
            if (difference == 0)
                continue;
            (differing, largest) = (differing + 1, Math.Max(largest, difference));
            // The pixels lie row by row: at a width of 10, index 25 is x 5, y 2.
            var (x, y) = (i % width, i / width);
            // Right and bottom lie one past the last differing pixel, so a single one at (5, 2)
            // gives the box 5, 2, 6, 3.
            box = new SKRectI(
                Math.Min(box.Left, x),
                Math.Min(box.Top, y),
                Math.Max(box.Right, x + 1),
                Math.Max(box.Bottom, y + 1)
            );
        }
        return (differing, largest, box);
    }
}
