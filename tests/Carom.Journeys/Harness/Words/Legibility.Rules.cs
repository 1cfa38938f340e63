namespace Carom.Journeys;

internal static partial class Legibility
{
    /// <summary>A window that confines a label's drawing, and the axes along which it may cut words on purpose.</summary>
    private readonly record struct Clip(string What, Rect Area, bool ScrollsAcross, bool ScrollsDown);

    /// <summary>
    /// The screen's band and the windows of the panels and mask around a label or sprite, as the drawing obeys them: a panel that
    /// ignores the clips around it ends the search. A scroll view's window cuts its rows along the way it scrolls, which
    /// is what a list does.
    /// </summary>
    private static IEnumerable<Clip> Clips(Widget widget, Camera camera)
    {
        yield return new("the screen's edge", camera.PixelRect, false, false);
        for (var panel = Panel.Around(widget.Transform); panel != null; panel = Panel.Around(panel.Transform.Parent))
        {
            if (panel.Clipping != Clipping.None)
            {
                var (min, max) = panel.WorldWindow;
                var (a, b) = (
                    camera.WorldToScreen(new Vector3(min, panel.Transform.Position.Z)).XY(),
                    camera.WorldToScreen(new Vector3(max, panel.Transform.Position.Z)).XY()
                );
                var scroll = panel.Owner.Get<ScrollView>();
                yield return new(
                    $"the clip of {panel.Transform.Path}",
                    Rect.Around(a, b),
                    scroll != null && scroll.scale.X != 0,
                    scroll != null && scroll.scale.Y != 0
                );
            }
            if (panel.IgnoresOuterClip)
                break;
        }
        var mask = MaskOf(widget);
        if (mask != null)
            yield return new(
                $"the mask {mask.Transform.Path}",
                OnScreen(
                    mask.Transform,
                    new Rect(-mask.Size.X / 2, -mask.Size.Y / 2, mask.Size.X, mask.Size.Y),
                    camera
                ),
                false,
                false
            );
    }

    /// <summary>The window that a masked widget is seen through: the nearest of the masks with its number.</summary>
    private static MaskArea? MaskOf(Widget widget) =>
        widget.SharedMaterial.OrNull() is { MaskReference: > 0 and var reference }
            ? SceneObject
                .FindAll<MaskArea>()
                .Where(mask => mask.Enabled && mask.Reference == reference)
                .MinBy(mask => (mask.Transform.Position - widget.Transform.Position).AsVector2().LengthSquared())
            : null;

    /// <summary>
    /// (a) Words of which a clip, a mask or the screen's edge cuts a part off, while the rest shows. Inside a scroll view
    /// a row cut along the way the list scrolls, by its window or by the screen's edge, is a list at work.
    /// </summary>
    private static WordsFinding? CutFinding(Shown words)
    {
        var clips = Clips(words.Label, words.Camera).ToList();
        var (scrollsAcross, scrollsDown) = (clips.Any(clip => clip.ScrollsAcross), clips.Any(clip => clip.ScrollsDown));
        foreach (var clip in clips)
        {
            var (low, high) = (clip.Area.Min - words.Ink.Min, words.Ink.Max - clip.Area.Max);
            var across = !scrollsAcross && (low.X > Slack || high.X > Slack);
            var down = !scrollsDown && (low.Y > Slack || high.Y > Slack);
            if (across || down)
                return new(
                    WordsRule.Cut,
                    words.Label.Transform.Path,
                    Words(words.Label),
                    $"words {Describe(words.Ink)} cut by {clip.What} {Describe(clip.Area)}"
                );
        }
        return null;
    }

    /// <summary>
    /// (b) Shown words of two labels whose letters meet. A label printed twice at one place, as a shadow or a glow, is
    /// one text.
    /// </summary>
    private static IEnumerable<(WordsRule, Widget, Widget, Rect, string)> Overlaps(List<Shown> shown)
    {
        for (int i = 0; i < shown.Count; i++)
        for (int j = i + 1; j < shown.Count; j++)
        {
            var (one, other) = shown[i].Rank < shown[j].Rank ? (shown[i], shown[j]) : (shown[j], shown[i]);
            var (oneSeen, otherSeen) = (Intersect(one.Ink, one.Window), Intersect(other.Ink, other.Window));
            var reach = Reach(oneSeen, otherSeen);
            if (reach.X <= Slack || reach.Y <= Slack || IsDouble(one, other))
                continue;
            yield return (
                WordsRule.Overlap,
                one.Label,
                other.Label,
                Intersect(oneSeen, otherSeen),
                $"words {Describe(one.Ink)} under \"{Words(other.Label)}\" of {other.Label.Transform.Path} {Describe(other.Ink)}"
            );
        }
    }

    private const float DoubleOffset = 6;

    private static bool IsDouble(Shown one, Shown other) =>
        Words(one.Label) == Words(other.Label)
        && Vector2.Distance(one.Ink.Center, other.Ink.Center) <= DoubleOffset
        && MathF.Abs(one.Ink.Width - other.Ink.Width) <= DoubleOffset;

    /// <summary>
    /// (c) Seen words wider or taller than the sliced plate they are the caption of. The plate is what is painted last
    /// before the words under their middle, however deep the label lies below it, when that is a nine-slice sprite no
    /// more than a few of their lines high, such as a button's, a pill's or a name tag's frame: words whose nearest
    /// sprite or picture behind them is a picture, a card or the screen's backdrop stand on no plate. What its clips
    /// hide there, a list's row scrolled out of its window, is not behind them, and a gauge's fill is passed over for
    /// the gauge's own plate.
    /// </summary>
    private static WordsFinding? PlateFinding(Shown words, List<Backing> backings)
    {
        var seen = Intersect(words.Ink, words.Window);
        var behind = backings
            .Where(backing =>
                backing.Rank < words.Rank
                && Camera.ForLayer(backing.Widget.Owner.Layer) == words.Camera
                && !IsGaugeFill(backing.Widget.Transform)
                && backing.Box.Contains(seen.Center)
            )
            .OrderByDescending(backing => backing.Rank)
            .FirstOrDefault(backing => SeenBox(backing, words.Camera).Contains(seen.Center));
        if (behind is not { Widget: Sprite plate, Box: var frame } || !IsPlate(plate))
            return null;
        if (frame.Height > CaptionLines * words.Ink.Height / Math.Max(1, words.Label.PrintedLines.Count))
            return null;
        var (low, high) = (frame.Min - seen.Min, seen.Max - frame.Max);
        return MathF.Max(MathF.Max(low.X, high.X), MathF.Max(low.Y, high.Y)) > Slack
            ? new(
                WordsRule.Plate,
                words.Label.Transform.Path,
                Words(words.Label),
                $"words {Describe(seen)} past the plate {plate.Transform.Path} {Describe(frame)}"
            )
            : null;
    }

    /// <summary>
    /// (c, at large) The seen words of a label reaching past the frame they stand in: the innermost nine-slice
    /// "Background" or "Frame" beside the label or beside any object above it, painted before it, under the middle of
    /// its words, and taller than a caption's plate, such as a card's, a well's or a dialog's frame. Words on a piece of
    /// their own that crosses the frame's edge where they do, a title's ribbon over a dialog's top, go with their piece:
    /// whether they fit it is the plate's rule. Words or a frame in flight pass each other for a moment.
    /// </summary>
    private static WordsFinding? FrameFinding(Shown words, Dictionary<Renderer, int> ranks)
    {
        if (IsInFlight(words.Label.Transform))
            return null;
        var lineHeight = words.Ink.Height / Math.Max(1, words.Label.PrintedLines.Count);
        var seen = Intersect(words.Ink, words.Window);
        List<Sprite> pieces = [];
        for (
            var (inner, at) = (words.Label.Transform, words.Label.Transform.Parent);
            at != null;
            (inner, at) = (at, at.Parent)
        )
        {
            var level = PlatesUnder(at, inner, seen, words, ranks);
            pieces.AddRange(level);
            var frame = level.FirstOrDefault(sprite => sprite.Owner.Name is "Background" or "Frame");
            if (frame == null)
                continue;
            var box = OnScreen(frame, words.Camera);
            if (box.Height <= CaptionLines * lineHeight || IsInFlight(frame.Transform))
                return null;
            var past = Past(seen, box);
            if (!past.Any || pieces.Any(piece => IsCrossingPiece(piece, frame, past, ranks, words.Camera)))
                return null;
            return new(
                WordsRule.Frame,
                words.Label.Transform.Path,
                Words(words.Label),
                $"words {Describe(seen)} past the frame {frame.Transform.Path} {Describe(box)}"
            );
        }
        return null;
    }

    /// <summary>The nine-slice sprites among a level's other children that are painted before the words, under their middle.</summary>
    private static List<Sprite> PlatesUnder(
        Transform level,
        Transform inner,
        Rect seen,
        Shown words,
        Dictionary<Renderer, int> ranks
    ) =>
        [
            .. level
                .Children.ToArray()
                .Where(child => child != inner && child.Owner.ActiveSelf)
                .Select(child => child.Owner.Get<Sprite>())
                .OfType<Sprite>()
                .Where(sprite =>
                    IsPlate(sprite)
                    && ranks.TryGetValue(sprite, out int rank)
                    && rank < words.Rank
                    && Inspection.IsShown(sprite)
                    && OnScreen(sprite, words.Camera).Contains(seen.Center)
                ),
        ];

    /// <summary>The part of a painted sprite or picture that its clips let through.</summary>
    private static Rect SeenBox(Backing backing, Camera camera) =>
        Clips(backing.Widget, camera).Aggregate(backing.Box, (area, clip) => Intersect(area, clip.Area));

    /// <summary>The sides of a frame that a box reaches past.</summary>
    private readonly record struct Sides(bool Left, bool Bottom, bool Right, bool Top)
    {
        public bool Any => Left || Bottom || Right || Top;
    }

    private static Sides Past(Rect box, Rect frame) =>
        new(
            frame.XMin - box.XMin > Slack,
            frame.YMin - box.YMin > Slack,
            box.XMax - frame.XMax > Slack,
            box.YMax - frame.YMax > Slack
        );

    /// <summary>A piece painted over the frame that reaches past it on a side where the words do, as a ribbon does.</summary>
    private static bool IsCrossingPiece(
        Sprite piece,
        Sprite frame,
        Sides wordsPast,
        Dictionary<Renderer, int> ranks,
        Camera camera
    )
    {
        if (piece == frame || ranks[piece] < ranks[frame])
            return false;
        var piecePast = Past(OnScreen(piece, camera), OnScreen(frame, camera));
        return (wordsPast.Left && piecePast.Left)
            || (wordsPast.Bottom && piecePast.Bottom)
            || (wordsPast.Right && piecePast.Right)
            || (wordsPast.Top && piecePast.Top);
    }

    /// <summary>
    /// How many of a label's lines high a plate may be and still be what the words are the caption of: a button or a
    /// pill. A taller sprite is a card or a picture that the words are laid on.
    /// </summary>
    private const float CaptionLines = 5;

    private static bool IsPlate(Sprite sprite) =>
        sprite.Enabled
        && sprite.Type == SpriteType.Sliced
        && sprite.AtlasSprite is { Border.IsEmpty: false }
        && !IsGaugeFill(sprite.Transform);

    /// <summary>A slider's foreground or thumb: a gauge's fill, which words beside its end stand past.</summary>
    private static bool IsGaugeFill(Transform sprite) =>
        sprite.Parent?.Owner.Get<Slider>().OrNull() is { } slider
        && (slider.Foreground == sprite || slider.Thumb == sprite);

    /// <summary>
    /// (d) A small sprite, a mark or a badge, painted after a label over part of its shown letters. Large ones are
    /// frames, veils and dialogs, and one over all of the words makes them the background (<see cref="IsVeiled"/>).
    /// </summary>
    private static IEnumerable<(WordsRule, Widget, Widget, Rect, string)> Covers(
        List<Shown> shown,
        List<Painted> sprites
    )
    {
        var marks = sprites
            .Where(mark =>
                !IsInFlight(mark.Sprite.Transform)
                && MathF.Max(mark.Box.Width, mark.Box.Height)
                    <= LargestMark * Camera.ForLayer(mark.Sprite.Owner.Layer)!.PixelRect.Height / Screen.DefaultHeight
            )
            .ToList();
        foreach (var words in shown.Where(words => !IsInFlight(words.Label.Transform)))
        foreach (var (sprite, box, rank) in marks)
        {
            var seen = Intersect(words.Ink, words.Window);
            var reach = Reach(seen, box);
            if (rank > words.Rank && reach.X > Slack && reach.Y > Slack)
                yield return (
                    WordsRule.Covered,
                    words.Label,
                    sprite,
                    Intersect(seen, box),
                    $"words {Describe(words.Ink)} under {sprite.Transform.Path} \"{sprite.SpriteName}\" {Describe(box)}"
                );
        }
    }

    /// <summary>
    /// The smallest font size that words may be drawn at, in the pixels of a screen fitted to the game's 1280 by 720: the
    /// smallest of the theme's text styles. Words that a scaled-down slot or card draws smaller can no longer be read.
    /// </summary>
    private const float SmallestSize = Theme.SmallestTextSize;

    /// <summary>How far under the smallest size words may be drawn before it shows.</summary>
    private const float SizeSlack = 0.25f;

    /// <summary>The size under which words leave no letter on the screen.</summary>
    private const float GoneSize = 1;

    /// <summary>
    /// (e) Words drawn smaller than <see cref="SmallestSize"/>, by every scale above them and by their own shrinking to fit,
    /// on a screen of any size measured against the fit of the game's own. Words that grow or shrink in the frame just
    /// drawn, as a hit's number swells in and shrinks away, are small only for that moment, and a number that has
    /// shrunk away to under a pixel is no longer drawn at all.
    /// </summary>
    private static WordsFinding? SmallFinding(Shown words)
    {
        if (IsInFlight(words.Label.Transform))
            return null;
        var size = DrawnSize(words.Label, words.Camera);
        return size is >= GoneSize and < SmallestSize - SizeSlack
            ? new(
                WordsRule.Small,
                words.Label.Transform.Path,
                Words(words.Label),
                $"words {Describe(words.Ink)} drawn at {size:0.0}, under the smallest size {SmallestSize:0}"
            )
            : null;
    }

    /// <summary>The size a label's letters are drawn at, in the pixels of a screen fitted to the game's own size.</summary>
    public static float DrawnSize(Label label, Camera camera)
    {
        Vector2 At(float y) => camera.WorldToScreen(label.Transform.TransformPoint(new Vector3(0, y, 0))).XY();
        var area = camera.PixelRect;
        var fit = MathF.Min(area.Width / Screen.DefaultWidth, area.Height / Screen.DefaultHeight);
        return Vector2.Distance(At(0), At(label.Shrink)) / fit;
    }

    /// <summary>
    /// Whether a tween moves a mark or its words, or anything else moved them in the frame just drawn: a star that a
    /// routine flies to the dock, a name that follows its unit. Where one passes over the other the cover lasts a moment.
    /// </summary>
    private static bool IsInFlight(Transform node) => node.MovedThisFrame || IsMoving(node);
}
