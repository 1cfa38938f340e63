namespace Carom.Engine.Rendering;

/// <summary>The picture that the cameras draw into, in pixels from its bottom left corner. It exists with no window too.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    public static event Action? Resized;

    /// <summary>Called by the host when its drawing surface changes.</summary>
    public static void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width, height) == (Width, Height))
            return;
        (Width, Height) = (width, height);
        Resized?.Invoke();
    }

    /// <summary>Draws the scene as it is now into a new texture.</summary>
    public static Texture Capture()
    {
        var picture = new Texture(Width, Height);
        picture.Paint(canvas => SceneRenderer.DrawFrame(canvas, software: true));
        return picture;
    }

    /// <summary>
    /// The renderers that the last picture went through, in the order it painted them. Each camera, in turn, paints
    /// those of its layers in this order, so a later one covers an earlier one where they meet.
    /// </summary>
    public static IEnumerable<Renderer> PaintingOrder => SceneRenderer.LastDrawList.Renderers;

    public static void SaveScreenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var picture = Capture();
        File.WriteAllBytes(path, picture.EncodePng());
        picture.DestroyNow();
    }
}
