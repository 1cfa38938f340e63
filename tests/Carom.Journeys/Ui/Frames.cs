namespace Carom.Journeys;

/// <summary>What a journey checks of what a frame holds.</summary>
internal static class Frames
{
    /// <summary>The content lies wholly inside the frame's box, as the screen shows both.</summary>
    public static void Hold(SceneObject frame, SceneObject content)
    {
        var (frameBox, contentBox) = (OnScreen(frame), OnScreen(content));
        Assert.True(
            Inspection.Within(contentBox, frameBox),
            $"{content.Transform.Path} {contentBox} reaches out of {frame.Transform.Path} {frameBox}"
        );
    }

    /// <summary>Things side by side stand, all together, across the middle of the frame within a couple of units.</summary>
    public static void Centre(SceneObject frame, IReadOnlyList<SceneObject> row)
    {
        var frameBox = OnScreen(frame);
        var boxes = row.Select(OnScreen).ToList();
        var (left, right) = (boxes.Min(box => box.Min.X), boxes.Max(box => box.Max.X));
        Assert.True(
            MathF.Abs((left + right) / 2 - frameBox.Center.X) <= OffCentre,
            $"{string.Join(", ", row.Select(thing => thing.Name))} span {left:0} to {right:0}, "
                + $"off the middle of {frame.Transform.Path} {frameBox.Min.X:0} to {frameBox.Max.X:0}"
        );
    }

    private const float OffCentre = 2;

    /// <summary>Two things side by side that the screen shows apart: their printed boxes do not meet.</summary>
    public static void Apart(SceneObject one, SceneObject other)
    {
        var (oneBox, otherBox) = (OnScreen(one), OnScreen(other));
        Assert.True(
            Inspection.Apart(oneBox, otherBox),
            $"{one.Transform.Path} {oneBox} meets {other.Transform.Path} {otherBox}"
        );
    }

    /// <summary>The box that a thing's widgets print, in the interface camera's units.</summary>
    public static Bounds OnScreen(SceneObject thing) =>
        WidgetBounds.Relative(CommonTools.UiCamera!.Transform, thing.Transform);
}
