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

    /// <summary>
    /// A popup's ribbon and close button stand below the top bar, clear of the purse that they would cover. A popup
    /// without a ribbon is measured by its frame, the outermost one it shows.
    /// </summary>
    public static void UnderTheTopBar(Component popup)
    {
        var bar = Theme.ScreenHeight / 2 - MenuMetrics.TopBarHeight;
        var top = popup.Transform.Find(DialogParts.Ribbon) ?? OuterFrame(popup.Transform);
        Assert.True(top != null, $"{popup.Transform.Path} has neither a ribbon nor a frame");
        var closes = popup
            .Owner.GetAllInChildren<BoxCollider>()
            .Where(box => box.Owner.Name.Contains("close", StringComparison.OrdinalIgnoreCase))
            .Select(box => box.Owner);
        foreach (var part in closes.Prepend(top.Owner))
        {
            var box = OnScreen(part);
            Assert.True(
                box.Max.Y <= bar,
                $"{part.Transform.Path} reaches y {box.Max.Y:0.#} over the top bar's foot at {bar:0.#}"
            );
        }
    }

    /// <summary>
    /// A popup's title stands on its ribbon, as every dialog's does, and ribbon and cross stand under the top bar: the
    /// heroes' list wrote its title as a plain heading in its frame's corner.
    /// </summary>
    public static void TitledUnderTheTopBar(Component popup, string title)
    {
        Assert.True(popup.Transform.Find(DialogParts.Ribbon) != null, $"{popup.Transform.Path} has no ribbon");
        Assert.Equal(title, popup.Transform.Find(DialogParts.Title)?.Get<Label>()?.Text);
        UnderTheTopBar(popup);
    }

    /// <summary>The shown frame nearest the popup's root, looked for level by level.</summary>
    private static Transform? OuterFrame(Transform root)
    {
        var level = new List<Transform> { root };
        while (level.Count > 0)
        {
            var next = new List<Transform>();
            foreach (var parent in level)
            foreach (var child in parent.Children)
            {
                if (!child.Owner.ActiveInHierarchy)
                    continue;
                if (child.Name == DialogParts.Frame)
                    return child;
                next.Add(child);
            }
            level = next;
        }
        return null;
    }

    /// <summary>The box that a thing's widgets print, in the interface camera's units.</summary>
    public static Bounds OnScreen(SceneObject thing) =>
        WidgetBounds.Relative(CommonTools.UiCamera!.Transform, thing.Transform);
}
