using System.Numerics;

namespace Carom.Journeys;

/// <summary>What a journey checks of a lesson's pointing arrow as it bobs.</summary>
internal static class GuideArrow
{
    /// <summary>One bob of the arrow, up and down again, with a frame to spare.</summary>
    private const double BobSeconds = 0.9;

    /// <summary>
    /// Over one whole bob, no pointing arrow lies over shown words: its button's, those beside it, or the guide's. It
    /// lay over "All sets" above the weapons' Upgrade and over the words above the helpers' Start.
    /// </summary>
    public static void LeavesWordsClear(Journey game)
    {
        var arrows = Shown();
        Assert.NotEmpty(arrows);
        SortedSet<string> covered = [];
        for (var frame = 0; frame * game.FrameLength < BobSeconds; frame++)
        {
            foreach (var arrow in arrows)
            {
                var words = ShownWords(arrow);
                var box = Frames.OnScreen(arrow.Owner);
                foreach (var label in words.Where(label => Seen(label) is { } seen && !Inspection.Apart(box, seen)))
                    covered.Add(
                        $"{arrow.Transform.Path} over \"{Journey.Plain(label.Text)}\" at {label.Transform.Path}"
                    );
            }
            game.Step();
        }
        Assert.True(covered.Count == 0, string.Join('\n', covered));
    }

    /// <summary>The pictures of the pointing arrows shown now.</summary>
    private static List<Sprite> Shown() =>
        [
            .. SceneObject
                .FindAll<Sprite>()
                .Where(sprite =>
                    sprite.SpriteName == "tutorial_arrow"
                    && sprite.Owner.ActiveInHierarchy
                    && Inspection.IsShown(sprite)
                ),
        ];

    /// <summary>The part of a label's printed box that the windows of the panels around it let through, if any.</summary>
    private static Bounds? Seen(Label label)
    {
        var space = CommonTools.UiCamera!.Transform;
        var box = Frames.OnScreen(label.Owner);
        var (min, max) = (box.Min.AsVector2(), box.Max.AsVector2());
        for (var panel = Panel.Around(label.Transform); panel != null; panel = Panel.Around(panel.Transform.Parent))
        {
            if (panel.Clipping != Clipping.None)
            {
                var (low, high) = panel.WorldWindow;
                var (a, b) = (
                    space.InverseTransformPoint(new Vector3(low, 0)).AsVector2(),
                    space.InverseTransformPoint(new Vector3(high, 0)).AsVector2()
                );
                (min, max) = (Vector2.Max(min, Vector2.Min(a, b)), Vector2.Min(max, Vector2.Max(a, b)));
            }
            if (panel.IgnoresOuterClip)
                break;
        }
        return min.X < max.X && min.Y < max.Y
            ? Bounds.FromMinMax(new Vector3(min, box.Min.Z), new Vector3(max, box.Max.Z))
            : null;
    }

    /// <summary>The shown words, but for those of a screen behind a popup that the arrow stands on.</summary>
    private static List<Label> ShownWords(Sprite arrow)
    {
        var popup = PopupAround(arrow.Transform);
        return
        [
            .. SceneObject
                .FindAll<Label>()
                .Where(label =>
                    label.Owner.ActiveInHierarchy
                    && (
                        popup == null
                        || label.Transform.IsChildOf(popup)
                        || label.Transform.Position.Z < popup.Position.Z
                    )
                    && Inspection.IsShown(label)
                    && Camera.ForLayer(label.Owner.Layer) == CommonTools.UiCamera
                    && label.PrintedLines.Any(line => !string.IsNullOrWhiteSpace(line))
                ),
        ];
    }

    private static Transform? PopupAround(Transform part)
    {
        for (var place = part.Parent; place != null; place = place.Parent)
            if (place.Owner.Get<DialogEntrance>() != null || place.Owner.Get<PopupCover>() != null)
                return place;
        return null;
    }
}
