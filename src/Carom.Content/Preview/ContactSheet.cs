/*
 * Reads a built bundle, turns its images and atlas sprites into named items, and draws them in
 * captioned rows on one PNG. SaveOrTell wraps Save with a message and an exit code. Save records
 * the drawing before it makes a surface, because the sheet's height is known only once Draw has
 * placed the last item. Items is lazy, so an image is decoded when Draw reaches it.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Carom.Content.Preview;

/// <summary>Lays out a built bundle's pictures and sprites with their names, for an artist to look over.</summary>
internal static class ContactSheet
{
    private const int Width = 1980;
    private const int Gap = 12;
    private const int CaptionHeight = 16;
    private const int NarrowestCell = 104;

    private static readonly SKColor Ground = new(0x3A, 0x3C, 0x66);

    /// <summary>
    /// Saves the sheet, or says in plain words that the bundle is not there (a wrong name, or content never built)
    /// and returns 1.
    /// </summary>
    public static int SaveOrTell(string bundle, string filter, string path, float largestSide, TextWriter errors)
    {
        try
        {
            Save(bundle, filter, path, largestSide);
            return 0;
        }
        catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            errors.WriteLine(
                $"No built bundle \"{bundle}\": check its name, or build the content first (the \"build\" command)."
            );
            return 1;
        }
    }

    public static void Save(string bundle, string filter, string path, float largestSide)
    {
        var files = BundleFile.Read(
            bundle == BundleNames.Builtin ? ContentFolder.Builtin : ContentFolder.Bundle(bundle)
        );
        using var recorder = new SKPictureRecorder();
        // The height here is only a roomy bound for the recording; the surface below takes the
        // height that Draw returns.
        SKCanvas canvas = recorder.BeginRecording(SKRect.Create(Width, short.MaxValue));
        // The pattern may match anywhere in the name, and a sprite's name starts with its page's
        // path, so a page's path selects all its sprites.
        float height = Draw(canvas, Items(files).Where(item => Regex.IsMatch(item.Name, filter)), largestSide);

        using SKPicture picture = recorder.EndRecording();
        using SKSurface surface = Rasteriser.NewSurface(Width, (int)height);
        surface.Canvas.Clear(Ground);
        surface.Canvas.DrawPicture(picture);
        using SKImage sheet = surface.Snapshot();
        File.WriteAllBytes(path, Rasteriser.ToPng(sheet));
    }

    private static float Draw(SKCanvas canvas, IEnumerable<Item> items, float largestSide)
    {
        using var font = new SKFont(SKTypeface.Default, 11);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        (float x, float y, float bottom) = (Gap, Gap, Gap);
        foreach ((string name, SKImage image, SKRect area) in items)
        {
            // Pictures shrink but never grow: with a largest side of 640, one of 1280 by 640 is
            // drawn at 640 by 320, and one of 100 by 50 stays as it is.
            float scale = Math.Min(1, largestSide / Math.Max(area.Width, area.Height));
            string caption = Path.GetFileName(name);
            // A caption wider than its picture widens the cell, so that it does not run into the
            // next one.
            float cell = Math.Max(Math.Max(area.Width * scale, NarrowestCell), font.MeasureText(caption));
            // The row's bottom already includes the gap, so the new row can start right on it.
            if (x + cell > Width)
                (x, y) = (Gap, bottom);

            var place = SKRect.Create(x, y + CaptionHeight, area.Width * scale, area.Height * scale);
            canvas.DrawText(caption, x, y + font.Size, SKTextAlign.Left, font, ink);
            canvas.DrawImage(image, area, place, new SKSamplingOptions(SKFilterMode.Linear));
            x += cell + Gap;
            // Keeps the lowest edge seen, since the last picture of a row need not be its tallest.
            bottom = Math.Max(bottom, place.Bottom + Gap);
        }
        return bottom;
    }

    private static IEnumerable<Item> Items(Dictionary<string, byte[]> files)
    {
        var sprites = SpritesByPage(files);
        foreach ((string path, byte[] bytes) in files.Where(file => Path.GetExtension(file.Key) is ".png" or ".webp"))
        {
            SKImage image = SKImage.FromEncodedData(bytes).ToRasterImage(ensurePixelData: true);
            // Atlases name their pages without an extension, so it is cut off for the lookup. An
            // image that no atlas names is shown whole, as one item.
            if (!sprites.TryGetValue(Path.ChangeExtension(path, null), out var onPage))
            {
                yield return new Item(path, image, SKRect.Create(image.Width, image.Height));
                continue;
            }
            foreach ((string name, JsonNode sprite) in onPage)
                yield return new Item(
                    $"{path}/{name}",
                    image,
                    SKRect.Create((int)sprite["x"]!, (int)sprite["y"]!, (int)sprite["width"]!, (int)sprite["height"]!)
                );
        }
    }

    /// <summary>The sprites of every atlas, under the name of the page that each lies on.</summary>
    private static Dictionary<string, List<(string Name, JsonNode Sprite)>> SpritesByPage(
        Dictionary<string, byte[]> files
    )
    {
        Dictionary<string, List<(string, JsonNode)>> pages = [];
        foreach (
            byte[] bytes in files.Where(file => Path.GetExtension(file.Key) == ".atlas").Select(file => file.Value)
        )
        {
            JsonNode atlas = JsonNode.Parse(bytes)!;
            foreach ((string name, JsonNode? sprite) in atlas["sprites"]!.AsObject())
            {
                // A sprite's own texture goes before the atlas's, so one atlas can spread over
                // several pages.
                string page = (string)(sprite!["texture"] ?? atlas["texture"])!;
                // Sprites of different atlases that name the same page gather in one list.
                if (!pages.TryGetValue(page, out var onPage))
                    pages[page] = onPage = [];
                onPage.Add((name, sprite));
            }
        }
        return pages;
    }

    private readonly record struct Item(string Name, SKImage Image, SKRect Area);
}
