/*
 * Measures one busy frame drawn in four ways, so that the engine's time can be set against direct
 * SkiaSharp calls. Setup opens the surface, builds the engine's scene and prepares the images,
 * shaped letters and paints of the direct ways, so it must run before any of them. The direct ways
 * share the frame counter and the sprite positions that PlaceSprites rewrites, while ThroughEngine
 * steps the game loop with the stored draw delegate. All four end in Finish.
 */
using BenchmarkDotNet.Attributes;
using SkiaSharp;

namespace Carom.Benchmarks;

/// <summary>
/// 600 moving sprites and 150 outlined labels, through the engine and drawn by hand: with a finished image for each
/// label, and at the floor, with every label packed into one page so that the whole frame is two atlas calls.
/// </summary>
[MemoryDiagnoser]
public class BusyFrameBenchmarks
{
    private const int Sprites = 600;
    private const int Labels = 150;
    private const float FontSize = 20;
    private const float OutlineWidth = 0.1f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>
    /// A cell is where a sprite is read from in the page and is fixed in Setup; its place on the
    /// surface is rewritten by PlaceSprites, in the same array, so that a frame allocates none.
    /// </summary>
    private readonly SKRect[] cells = new SKRect[Sprites];
    private readonly SKRotationScaleMatrix[] places = new SKRotationScaleMatrix[Sprites];
    /// <summary>
    /// PackLabels fills both once, which is enough because the labels stay where frame 0 puts them.
    /// </summary>
    private readonly SKRect[] labelCells = new SKRect[Labels];
    private readonly SKRotationScaleMatrix[] labelPlaces = new SKRotationScaleMatrix[Labels];
    private SKImage[] labelImages = [];
    private SKTextBlob[] labelLetters = [];
    private SKPaint outlinePaint = null!;
    private SKPaint letterPaint = null!;
    private SKImage page = null!;
    private SKImage labelPage = null!;
    /// <summary>
    /// Stays null for the processor's canvas, and Finish and Cleanup then skip it.
    /// </summary>
    private OpenGlSurface? window;
    private SKSurface surface = null!;
    private Action draw = null!;
    private int frame;

    /// <summary>OpenGL needs a display; a virtual one will do.</summary>
    [Params(true, false)]
    public bool OpenGl { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var format = new SKImageInfo(Screen.Width, Screen.Height);
        if (OpenGl)
            window =
                OpenGlSurface.TryOpen(nameof(BusyFrameBenchmarks))
                ?? throw new NoDisplayException("OpenGL is not available");
        surface = window is null ? SKSurface.Create(format) : SKSurface.Create(window.Device, budgeted: false, format);
        draw = () => SceneRenderer.DrawFrame(surface.Canvas, software: !OpenGl);

        Stage.Reset();
        Stage.AddSprites(Sprites, moving: true);
        for (int i = 0; i < Labels; i++)
        {
            var label = new SceneObject("Label").Add<TextMesh>();
            (label.Text, label.Size, label.Style) = (
                TextOf(i),
                FontSize,
                new TextStyle(Color.White, Color.Black, OutlineWidth)
            );
            // The sprites take depths 0 to 15, so -1 keeps the labels apart from all of them.
            label.Transform.LocalPosition = new Vector3(Stage.PlaceOf(i, frame: 0), -1);
        }

        // Decoding is forced here, as an image made from encoded data may otherwise be decoded
        // only when it is first drawn, within a measured frame.
        page = SKImage.FromEncodedData(Stage.CreateAtlas().Texture!.EncodePng()).ToRasterImage(ensurePixelData: true);
        labelImages = [.. Enumerable.Range(0, Labels).Select(i => DrawLabel(TextOf(i)))];
        // Sprite 9, for instance, reads the cell at x = 9 % 8 * 48 = 48.
        for (int i = 0; i < Sprites; i++)
            cells[i] = SKRect.Create(i % Stage.SpriteKinds * Stage.SpriteSize, 0, Stage.SpriteSize, Stage.SpriteSize);
        // Needs labelImages to be drawn already, and sets the label places that Floor and
        // EachByItself read.
        labelPage = PackLabels();
        labelLetters = [.. Enumerable.Range(0, Labels).Select(i => Font.ExtraBold.Shape(TextOf(i), FontSize)!)];
        // A stroke lies half on each side of the letter's edge, so a width of 2 * 20 * 0.1 = 4
        // pixels shows an outline of 2.
        outlinePaint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 2 * FontSize * OutlineWidth,
            Color = SKColors.Black,
        };
        letterPaint = new SKPaint { IsAntialias = true, Color = SKColors.White };
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The OpenGL surface was created on the window's device, so it is released before the
        // window.
        surface.Dispose();
        window?.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void ByHand()
    {
        frame++;
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Black);
        PlaceSprites();
        canvas.DrawAtlas(page, cells, places, Smooth, null);
        for (int i = 0; i < Labels; i++)
        {
            var image = labelImages[i];
            // Stage places are measured from the middle of the screen to the middle of the image,
            // and the canvas wants a top left corner. Rounding puts the image on whole pixels, so
            // that linear sampling doesn't blur its text.
            var corner = Vector2.Round(
                Stage.PlaceOf(i, frame: 0) + (Screen.Size - new Vector2(image.Width, image.Height)) / 2
            );
            canvas.DrawImage(image, corner.X, corner.Y, Smooth);
        }
        Finish();
    }

    /// <summary>The fastest way to draw the frame: one atlas call for the sprites and one for all the labels.</summary>
    [Benchmark]
    public void Floor()
    {
        frame++;
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Black);
        PlaceSprites();
        canvas.DrawAtlas(page, cells, places, Smooth, null);
        canvas.DrawAtlas(labelPage, labelCells, labelPlaces, Smooth, null);
        Finish();
    }

    /// <summary>The frame as it would be drawn without batching or caching: a call for each sprite, and its text painted anew.</summary>
    [Benchmark]
    public void EachByItself()
    {
        frame++;
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Black);
        PlaceSprites();
        for (int i = 0; i < Sprites; i++)
        {
            var place = SKRect.Create(places[i].TX, places[i].TY, Stage.SpriteSize, Stage.SpriteSize);
            canvas.DrawImage(page, cells[i], place, Smooth);
        }
        for (int i = 0; i < Labels; i++)
        {
            // The same offsets as in DrawLabel: the letters start 2 pixels in from the label's
            // corner, and their baseline, whose height is in top, lies 18 pixels below it.
            var baseline = labelPlaces[i].TX + FontSize * OutlineWidth;
            var top = labelPlaces[i].TY + FontSize * (1 - OutlineWidth);
            canvas.DrawText(labelLetters[i], baseline, top, outlinePaint);
            canvas.DrawText(labelLetters[i], baseline, top, letterPaint);
        }
        Finish();
    }

    [Benchmark]
    public void ThroughEngine()
    {
        // The engine moves its sprites by its own frame count, not by the frame field of the
        // direct ways.
        GameLoop.Step(Stage.FrameLength, draw);
        Finish();
    }

    private void PlaceSprites()
    {
        for (int i = 0; i < Sprites; i++)
        {
            var corner = Stage.PlaceOf(i, frame) + (Screen.Size - new Vector2(Stage.SpriteSize)) / 2;
            places[i] = SKRotationScaleMatrix.CreateTranslation(corner.X, corner.Y);
        }
    }

    /// <summary>Copies the label images into rows of one page, and places each where the frame shows it.</summary>
    private SKImage PackLabels()
    {
        const int PageWidth = 1024;
        var (x, y, rowHeight) = (0, 0, 0);
        for (int i = 0; i < Labels; i++)
        {
            var image = labelImages[i];
            // An image that would cross the right edge opens a new row below the tallest of the
            // current one: at x = 960, one 120 wide would end at 1080, past 1024, so it goes to x
            // = 0.
            if (x + image.Width > PageWidth)
                (x, y, rowHeight) = (0, y + rowHeight, 0);
            labelCells[i] = SKRect.Create(x, y, image.Width, image.Height);
            (x, rowHeight) = (x + image.Width, Math.Max(rowHeight, image.Height));
            var corner = Vector2.Round(
                Stage.PlaceOf(i, frame: 0) + (Screen.Size - new Vector2(image.Width, image.Height)) / 2
            );
            labelPlaces[i] = SKRotationScaleMatrix.CreateTranslation(corner.X, corner.Y);
        }
        // The page's height is known only once every cell is laid out, hence the second loop for
        // the drawing.
        using var packed = SKSurface.Create(new SKImageInfo(PageWidth, y + rowHeight));
        for (int i = 0; i < Labels; i++)
            packed.Canvas.DrawImage(labelImages[i], labelCells[i].Left, labelCells[i].Top, Smooth);
        return packed.Snapshot().ToRasterImage(ensurePixelData: true);
    }

    private static string TextOf(int index) => $"Damage {index * 37}";

    private static SKImage DrawLabel(string text)
    {
        // Room for the 2 pixels of outline on each side. Measure gives the width for a font size
        // of 1, so it is scaled by FontSize; the casts drop any fraction of a pixel.
        const float Margin = FontSize * OutlineWidth;
        using var letters = Font.ExtraBold.Shape(text, FontSize)!;
        using var picture = SKSurface.Create(
            new SKImageInfo((int)(Font.ExtraBold.Measure(text) * FontSize + 2 * Margin), (int)(FontSize + 2 * Margin))
        );
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 2 * Margin,
        };
        // The outline, in the paint's default black, goes first, so that the white letters then
        // cover its inner half.
        picture.Canvas.DrawText(letters, Margin, FontSize - Margin, paint);
        (paint.IsStroke, paint.Color) = (false, SKColors.White);
        picture.Canvas.DrawText(letters, Margin, FontSize - Margin, paint);
        return picture.Snapshot();
    }

    /// <summary>
    /// Waits until the graphics card is done, so that its work counts in the frame that caused it.
    /// Without a window there is nothing to wait for, as the processor's canvas has already
    /// painted.
    /// </summary>
    private void Finish() => window?.Device.Flush(submit: true, synchronous: true);
}
