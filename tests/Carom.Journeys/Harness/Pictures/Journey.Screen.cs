using System.Reflection;
using System.Text.RegularExpressions;

namespace Carom.Journeys;

public sealed partial class Journey
{
    /// <summary>
    /// A test-only setting: CAROM_JOURNEY_SIZE=1024x768 plays every journey in a window of that size, from its first
    /// frame, to look at the screens at another size. Pictures then go to artifacts/screens-1024x768, beside those of
    /// the usual 1280x720. Journeys that check positions laid out for 1280x720 may fail at another size.
    /// </summary>
    internal static (int Width, int Height)? WindowSize { get; } =
        ParseSize(Environment.GetEnvironmentVariable("CAROM_JOURNEY_SIZE"));

    /// <summary>
    /// artifacts/screens, with the size when it is not the usual one and "-ko" in Korean (screens-1024x768-ko), so that
    /// runs at other sizes or in the other language keep their pictures beside each other's. It is worked out at each
    /// use: the language is a static field of another part of the class, whose fields may be set after this part's.
    /// </summary>
    private static string ScreensFolder =>
        Path.GetFullPath(
            Path.Combine(
                ContentFolder.Host,
                "..",
                (WindowSize is var (width, height) ? $"screens-{width}x{height}" : "screens")
                    + (PlaysInKorean ? "-ko" : "")
            )
        );

    private static (int Width, int Height)? ParseSize(string? setting)
    {
        if (string.IsNullOrWhiteSpace(setting))
            return null;
        var parts = setting.Split('x', 2, StringSplitOptions.TrimEntries);
        return
            parts.Length == 2
            && int.TryParse(parts[0], out int width)
            && int.TryParse(parts[1], out int height)
            && width > 0
            && height > 0
            ? (width, height)
            : throw new ArgumentException($"CAROM_JOURNEY_SIZE should read like 1024x768, not \"{setting}\".");
    }

    /// <summary>
    /// Saves artifacts/screens/NAME.png, then fails on any raw text key, missing sprite or dead binding, on reward
    /// slots laid over each other, and on words that cannot be read whole.
    /// </summary>
    public void Screenshot(string name)
    {
        SaveScreen($"{name}.png");
        ThrowOnFault();
        CheckScreen();
        var overlaps = SceneObject.FindAll<Grid>().SelectMany(Inspection.OverlappingSlots).ToList();
        if (overlaps.Count > 0)
            throw Failure(string.Join('\n', overlaps));
        CheckWords(name);
    }

    /// <summary>
    /// Steps until the sparkles of the last taps have faded. They lie over everything, dialogs too, as a tap's mark
    /// should, but a screenshot taken just after a tap shows them over what the tap opened.
    /// </summary>
    public void WaitForTapSparkles() =>
        WaitUntil(() =>
            !SceneObject
                .FindAll<ParticleSystem>()
                .Any(sparks =>
                    sparks.IsPlaying
                    && sparks.Transform.Path.StartsWith(nameof(UITouchEffect), StringComparison.Ordinal)
                )
        );

    public void CheckScreen()
    {
        var defects = SceneObject.FindAll<Component>().SelectMany(Inspection.LiveDefects).Distinct().ToList();
        if (defects.Count > 0)
            throw Failure(string.Join('\n', defects));
    }

    /// <summary>
    /// How many pixels of the picture change when the object is hidden for a moment: none when something else is
    /// painted over it.
    /// </summary>
    public static int PixelsShownBy(SceneObject node) => PixelsChangedWithin(node, node);

    /// <summary>
    /// How many pixels inside an object's box change when another object is hidden for a moment: none when the first
    /// is painted over the second, or the two do not meet.
    /// </summary>
    public static int PixelsChangedWithin(SceneObject area, SceneObject hidden) =>
        PixelsWithAndWithout(area, hidden) is var (before, after)
            ? before.Where((pixel, index) => pixel != after[index]).Count()
            : 0;

    /// <summary>
    /// The most that a colour channel of a pixel inside an object's box changes, from 0 to 1, when another object is
    /// hidden for a moment: a little when the first stands on a plate that the second shows faintly through.
    /// </summary>
    public static float LargestChangeWithin(SceneObject area, SceneObject hidden) =>
        PixelsWithAndWithout(area, hidden) is var (before, after)
            ? before.Zip(after, (one, other) => LargestChannelChange(one, other)).DefaultIfEmpty().Max()
            : 0;

    /// <summary>
    /// How many pixels of two objects' boxes differ plainly, the boxes laid one on the other from their lower left
    /// corners: few when the two show the same picture.
    /// </summary>
    public int PixelsThatDiffer(SceneObject one, SceneObject other)
    {
        if (ScreenBox(one) is not { } first || ScreenBox(other) is not { } second)
            throw Failure($"{one.Name} or {other.Name} is off screen");
        var (width, height) = (Math.Min(first.Width, second.Width), Math.Min(first.Height, second.Height));
        var (these, those) = (
            PixelsIn((first.Left, first.Bottom, width, height)),
            PixelsIn((second.Left, second.Bottom, width, height))
        );
        return these.Where((pixel, index) => LargestChannelChange(pixel, those[index]) > PlainChange).Count();
    }

    /// <summary>A change of a colour channel that the eye sees at once.</summary>
    private const float PlainChange = 0.2f;

    private static float LargestChannelChange(Color one, Color other) =>
        MathF.Max(MathF.Max(MathF.Abs(one.R - other.R), MathF.Abs(one.G - other.G)), MathF.Abs(one.B - other.B));

    /// <summary>The mean colour of what lies behind an object: the pixels inside its box with it hidden for a moment.</summary>
    public Color GroundBehind(SceneObject node)
    {
        var behind = PixelsWithAndWithout(node, node)?.Hidden ?? throw Failure($"{node.Name} is off screen");
        return new(
            behind.Average(pixel => pixel.R),
            behind.Average(pixel => pixel.G),
            behind.Average(pixel => pixel.B)
        );
    }

    /// <summary>
    /// The mean colour of the pixels that an object paints, and the mean of what lies behind those pixels: how well a
    /// mark stands out from its ground.
    /// </summary>
    public (Color Drawn, Color Ground) DrawnOverGround(SceneObject node)
    {
        var (shown, hidden) = PixelsWithAndWithout(node, node) ?? throw Failure($"{node.Name} is off screen");
        var painted = shown
            .Index()
            .Where(pixel => pixel.Item != hidden[pixel.Index])
            .Select(pixel => pixel.Index)
            .ToList();
        if (painted.Count == 0)
            throw Failure($"{node.Name} paints nothing");
        return (Mean(painted.Select(index => shown[index])), Mean(painted.Select(index => hidden[index])));
    }

    private static Color Mean(IEnumerable<Color> pixels)
    {
        var all = pixels.ToList();
        return new(all.Average(pixel => pixel.R), all.Average(pixel => pixel.G), all.Average(pixel => pixel.B));
    }

    /// <summary>The pixels inside an object's box with another shown and hidden, or none when the box is off screen.</summary>
    private static (Color[] Shown, Color[] Hidden)? PixelsWithAndWithout(SceneObject area, SceneObject hidden)
    {
        if (ScreenBox(area) is not { } box)
            return null;
        var shown = PixelsIn(box);
        hidden.SetActive(false);
        var without = PixelsIn(box);
        hidden.SetActive(true);
        return (shown, without);
    }

    /// <summary>
    /// The pixels inside a box in an object's own space, as the screen shows them now, or none when the box is off
    /// screen.
    /// </summary>
    public static Color[]? PixelsWithin(SceneObject area, Bounds within) =>
        ScreenBox(area, within) is { } box ? PixelsIn(box) : null;

    /// <summary>The pixels of the window's bars above and below the picture's band, as the screen shows them now.</summary>
    public static Color[] BarPixels()
    {
        var band = CommonTools.UiCamera!.PixelRect;
        var (bottom, top) = ((int)band.Y, (int)MathF.Ceiling(band.YMax));
        return
        [
            .. bottom > 0 ? PixelsIn((0, 0, Screen.Width, bottom)) : [],
            .. top < Screen.Height ? PixelsIn((0, top, Screen.Width, Screen.Height - top)) : [],
        ];
    }

    private static Color[] PixelsIn((int Left, int Bottom, int Width, int Height) box)
    {
        var frame = Screen.Capture();
        var pixels = frame.GetPixels(box.Left, box.Bottom, box.Width, box.Height);
        frame.DestroyNow();
        return pixels;
    }

    /// <summary>An object's box in screen pixels, cut to the screen, or none when it lies off screen.</summary>
    private static (int Left, int Bottom, int Width, int Height)? ScreenBox(SceneObject area, Bounds? within = null)
    {
        var (a, b) = ScreenCorners(area, within);
        var (left, bottom) = ((int)MathF.Max(0, MathF.Min(a.X, b.X)), (int)MathF.Max(0, MathF.Min(a.Y, b.Y)));
        var right = (int)MathF.Min(Screen.Width, MathF.Max(a.X, b.X));
        var top = (int)MathF.Min(Screen.Height, MathF.Max(a.Y, b.Y));
        return right <= left || top <= bottom ? null : (left, bottom, right - left, top - bottom);
    }

    /// <summary>An object's box in screen pixels from the bottom left corner, whichever camera draws it.</summary>
    public static Rect ScreenRect(SceneObject node)
    {
        var (a, b) = ScreenCorners(node, null);
        var (low, high) = (Vector3.Min(a, b), Vector3.Max(a, b));
        return new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }

    /// <summary>Whether an object's box lies whole in the window, with nothing of it past an edge.</summary>
    public static bool IsWhollyOnScreen(SceneObject node)
    {
        var (a, b) = ScreenCorners(node, null);
        return Vector3.Min(a, b) is { X: >= 0, Y: >= 0 }
            && Vector3.Max(a, b) is var top
            && top.X <= Screen.Width
            && top.Y <= Screen.Height;
    }

    private static (Vector3 One, Vector3 Other) ScreenCorners(SceneObject area, Bounds? within)
    {
        var camera = Camera.ForLayer(area.Layer)!;
        var box = within ?? WidgetBounds.Relative(area.Transform);
        return (
            camera.WorldToScreen(area.Transform.TransformPoint(box.Min)),
            camera.WorldToScreen(area.Transform.TransformPoint(box.Max))
        );
    }

    public void Resize(int width, int height)
    {
        Screen.Resize(width, height);
        Step(2);
    }

    /// <summary>
    /// Where a point of a 1280x720 window lies in this window's picture band, which is narrower or lower in a window of
    /// another shape, so that a tap at a fixed point reaches the same part of a screen.
    /// </summary>
    public static Vector2 BandPoint(Vector2 point)
    {
        var band = CommonTools.UiCamera!.PixelRect;
        return band.Min + point * (band.Height / Screen.DefaultHeight);
    }

    /// <summary>Gives the window back the size that the journey plays at.</summary>
    public void ResizeBack()
    {
        var (width, height) = WindowSize ?? (Screen.DefaultWidth, Screen.DefaultHeight);
        Resize(width, height);
    }

    /// <summary>The texts of the labels on screen, without their colour marks.</summary>
    public IEnumerable<string> Texts() => VisibleLabels().Select(label => Plain(label.Text));

    /// <summary>Whether some label on screen contains this text.</summary>
    public bool Shows(string text) => Texts().Any(shown => shown.Contains(Plain(text), StringComparison.Ordinal));

    /// <summary>The text of the first label at or below an active object.</summary>
    public string TextOf(string path) =>
        Plain(WaitForObject(path).GetInChildren<Label>()?.Text ?? throw Failure($"{path} has no label."));

    private static IEnumerable<Label> VisibleLabels() =>
        SceneObject.FindAll<Label>().Where(label => label.Text.Length > 0 && Inspection.IsShown(label));

    internal static string Plain(string text) => ColourMark().Replace(text, "");

    private static string SaveScreen(string file)
    {
        string path = Path.Combine(ScreensFolder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Screen.SaveScreenshot(path);
        WriteShown(Path.ChangeExtension(path, ".shows"));
        return path;
    }

    /// <summary>
    /// Writes the name of every scene and template of the game to artifacts/screens/catalog.txt, for
    /// tools/unseen-screens. The journeys' own sheets and stand-in screens are not the game's, and are left out.
    /// </summary>
    public static void WriteCatalogue()
    {
        var fixtures = JourneysOwnLayouts();
        Directory.CreateDirectory(ScreensFolder);
        File.WriteAllLines(
            Path.Combine(ScreensFolder, "catalog.txt"),
            [
                .. Catalog
                    .Scenes.Select(scene => $"scene {scene.Name}")
                    .Concat(Catalog.Templates.Select(template => $"template {NameOf(template)}"))
                    .Except(fixtures)
                    .Distinct()
                    .Order(),
            ]
        );
    }

    private static HashSet<string> JourneysOwnLayouts() =>
        [
            .. typeof(Journey)
                .Assembly.GetTypes()
                .SelectMany(type =>
                    type.GetMethods(
                        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                    )
                )
                .SelectMany(method => method.GetCustomAttributes())
                .Select(mark =>
                    mark switch
                    {
                        SceneLayoutAttribute scene => $"scene {scene.Name}",
                        TemplateAttribute template =>
                            $"template {template.Path[(template.Path.LastIndexOf('/') + 1)..]}",
                        _ => "",
                    }
                ),
        ];

    private static string NameOf(Template template) => template.Path[(template.Path.LastIndexOf('/') + 1)..];

    /// <summary>
    /// Writes beside a picture the loaded scenes and the templates whose clones are active in it, one a line, so that
    /// tools/unseen-screens can list the scenes and templates that no picture shows. A clone that the game renamed
    /// (a row, a slot) still knows its template.
    /// </summary>
    private static void WriteShown(string path)
    {
        var templates = Catalog.Templates.Select(template => NameOf(template)).ToHashSet();
        var shown = SceneObject
            .AllActive()
            .Select(found => found.TemplateName ?? found.Name.Replace("(Clone)", "", StringComparison.Ordinal).Trim())
            .Where(templates.Contains)
            .Select(name => $"template {name}");
        File.WriteAllLines(
            path,
            [.. SceneLoader.Loaded.Select(scene => $"scene {scene.Name}").Concat(shown).Distinct().Order()]
        );
    }

    [GeneratedRegex(@"\[([0-9A-Fa-f]{6}|-)\]")]
    private static partial Regex ColourMark();
}
