namespace Carom.Benchmarks;

/// <summary>Builds the scenes that the engine's benchmarks run: one unit is one pixel, from the middle of the screen.</summary>
internal static class Stage
{
    public const double FrameLength = 1.0 / 60;
    public const int SpriteSize = 48;
    public const int SpriteKinds = 8;

    public static Atlas CreateAtlas()
    {
        var page = new Texture(SpriteSize * SpriteKinds, SpriteSize);
        page.Paint(canvas =>
        {
            for (int i = 0; i < SpriteKinds; i++)
            {
                using var paint = new SkiaSharp.SKPaint
                {
                    Color = SkiaSharp.SKColor.FromHsv(i * 360f / SpriteKinds, 70, 90),
                    IsAntialias = true,
                };
                canvas.DrawCircle((i + 0.5f) * SpriteSize, SpriteSize / 2f, SpriteSize / 2f - 2, paint);
            }
        });
        var atlas = new Atlas();
        for (int i = 0; i < SpriteKinds; i++)
            atlas.Add($"disc{i}", page, new Rect(i * SpriteSize, 0, SpriteSize, SpriteSize));
        return atlas;
    }

    /// <summary>Starts an empty world with a camera.</summary>
    public static void Reset()
    {
        GameLoop.Reset();
        new SceneObject("Camera").Add<Camera>().HalfHeight = Screen.Height / 2f;
    }

    public static void AddSprites(int count, bool moving)
    {
        var atlas = CreateAtlas();
        for (int i = 0; i < count; i++)
        {
            var owner = new SceneObject("Sprite");
            owner.Transform.LocalPosition = new Vector3(PlaceOf(i, frame: 0), i % 16);
            owner.Add<SpriteRenderer>().SetSprite(atlas, i % SpriteKinds);
            owner.Add<Drifter>().Index = moving ? i : null;
        }
    }

    /// <summary>A scattered place on the screen that drifts from frame to frame.</summary>
    /// <remarks>
    /// The index is reduced in whole numbers first, so that every sprite's place costs the same: the float remainder
    /// takes a step, with a branch that is hard to foresee, for each power of two between its operands.
    /// </remarks>
    public static Vector2 PlaceOf(int index, int frame) =>
        new((index * 97 % 1200 + frame * 1.3f) % 1200 - 600, (index * 61 % 660 + frame * 0.7f) % 660 - 330);

    private sealed class Drifter : Behaviour
    {
        public int? Index { get; set; }

        protected override void OnFrame()
        {
            if (Index is { } index)
                Transform.LocalPosition = new Vector3(PlaceOf(index, Time.FrameCount), Transform.LocalPosition.Z);
        }
    }
}
