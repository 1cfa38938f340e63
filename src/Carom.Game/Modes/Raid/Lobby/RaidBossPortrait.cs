namespace Carom.Game.Modes;

/// <summary>How a raid boss's square picture fits a place of another shape.</summary>
public static class RaidBossPortrait
{
    /// <summary>
    /// Scorch the Elder stands side-on in her picture with her long tail out behind her, so that the whole square
    /// shows her small: a wider place frames her head, wings and legs and lets the tail run out of it. The box is in
    /// parts of her picture, from its bottom left, and follows where raid-bosses.svg places her.
    /// </summary>
    private static readonly Rect ScorchFrame = new(0.02f, 0.155f, 0.73f, 0.584f);

    /// <summary>
    /// The part of a boss's picture that a place of the given size shows: the middle of it cut to the place's shape,
    /// or for Scorch the Elder as much about her frame as the place's shape takes in. A picture squeezed into the place
    /// would show each boss squat.
    /// </summary>
    public static Rect FrameOf(string illust_name, Vector2 place)
    {
        var frame = illust_name == "illust_raid_dragon" ? ScorchFrame : Rect.Unit;
        float shape = place.X / place.Y;
        var size =
            frame.Width / frame.Height < shape
                ? new Vector2(frame.Height * shape, frame.Height)
                : new Vector2(frame.Width, frame.Width / shape);
        size /= MathF.Max(1, MathF.Max(size.X, size.Y));
        var centre = frame.Center;
        return new Rect(
            Math.Clamp(centre.X - size.X / 2, 0, 1 - size.X),
            Math.Clamp(centre.Y - size.Y / 2, 0, 1 - size.Y),
            size.X,
            size.Y
        );
    }
}
