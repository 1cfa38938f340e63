namespace Carom.Journeys;

/// <summary>Where the guide's speech box shows, and what of a battle's own controls it lies over.</summary>
internal static class GuideBox
{
    /// <summary>The frame's art is clear, a faint shadow, for its outer 5 units: only what lies within them is hidden.</summary>
    private const float ClearRim = 5;

    /// <summary>The drawn part of the box, from 0 to 1 across the screen.</summary>
    public static (Vector2 Min, Vector2 Max) Drawn()
    {
        var frame = SceneObject.FindFirst<Secretary>()!.BoxFrame;
        var drawn = WidgetBounds.Relative(frame.Parent!, frame);
        return Secretary
            .ViewportArea(
                frame.Parent!,
                Rect.FromMinMax(
                    drawn.Min.X + ClearRim,
                    drawn.Min.Y + ClearRim,
                    drawn.Max.X - ClearRim,
                    drawn.Max.Y - ClearRim
                )
            )!
            .Value;
    }

    /// <summary>The battle's buttons in the screen's bottom corners, such as Pause, the lens and Auto, that the box lies on.</summary>
    public static void AssertCornerButtonsClear()
    {
        var faults = CornerButtonsUnder();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <remarks>
    /// The box stands as far to the right of the middle when the right side speaks as it stands to the left for the left
    /// side: it is checked at both places.
    /// </remarks>
    private static List<string> CornerButtonsUnder()
    {
        var drawn = Drawn();
        var mirrored = (new Vector2(1 - drawn.Max.X, drawn.Min.Y), new Vector2(1 - drawn.Min.X, drawn.Max.Y));
        return
        [
            .. from box in ((Vector2 Min, Vector2 Max)[])[drawn, mirrored]
            from corner in (string[])["AnchorBottomLeft", "AnchorBottomRight"]
            from button in SceneObject.Find(corner)!.GetAllInChildren<ImageButton>()
            let area = Secretary.ViewportArea(button.Transform)
            where area is { } shown && Secretary.Overlap(box, shown)
            select $"the guide's box {box} on {button.Owner.Name} {area}",
        ];
    }
}
