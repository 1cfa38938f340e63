namespace Carom.Journeys;

/// <summary>
/// Finds words that a player cannot read whole: cut by a clip or the screen's edge, laid over other words, wider than
/// the plate they stand on, or under a mark drawn after them. It measures the printed words, not the label's rect.
/// </summary>
internal static partial class Legibility
{
    /// <summary>How far, in pixels, words may reach past an edge or into other words before it shows.</summary>
    private const float Slack = 2;

    /// <summary>The longest side, in the pixels of a 720-high band, of a sprite that counts as a mark or badge.</summary>
    private const float LargestMark = 160;

    /// <summary>How many pixels two things must both paint in one place before they count as laid over each other.</summary>
    private const int SharedPixels = 8;

    /// <summary>How many laid-over candidates one picture confirms by its pixels, which takes three pictures each.</summary>
    private const int MostConfirmed = 40;

    // Of a line 1.25 font sizes high, the capitals stand in the middle 0.71: the leading above them is empty, while
    // the descenders reach nearly to its foot.
    private const float EmptyAboveLetters = 0.22f;
    private const float EmptyBelowLetters = 0.03f;

    // Hangul fills the top of the square that capitals leave empty: its syllables stand 0.85 font sizes over the
    // baseline where capitals stand 0.71, so a line of it keeps only a tenth of its height empty above the letters.
    private const float EmptyAboveHangul = 0.10f;

    public static readonly IReadOnlySet<WordsRule> AllRules = Enum.GetValues<WordsRule>().ToHashSet();

    /// <summary>How many labels the last check looked at: those shown, settled and not behind a dialog.</summary>
    public static int LastChecked { get; private set; }

    /// <summary>
    /// The shown labels that the last check left out as still on the move, each with the tween that moves it: a count
    /// that differs between two runs of one picture comes from these.
    /// </summary>
    public static List<(Label Label, Tween Tween)> LastMoving { get; } = [];

    /// <summary>
    /// Every finding on the screen as it is now, of the given rules; with <paramref name="keepExcused"/> false, less
    /// those that <see cref="WordsExcuses"/> excuses, which then cost no pictures to confirm.
    /// </summary>
    public static List<WordsFinding> Check(IReadOnlySet<WordsRule> rules, bool keepExcused = true)
    {
        var pulses = HoldPulsesAtPeak();
        try
        {
            return Check(rules, keepExcused, pulses);
        }
        finally
        {
            foreach (var (pulse, scale) in pulses)
                pulse.Transform.LocalScale = scale;
            HeldPulses.Clear();
        }
    }

    private static List<WordsFinding> Check(
        IReadOnlySet<WordsRule> rules,
        bool keepExcused,
        List<(TweenScale Pulse, Vector3 Scale)> pulses
    )
    {
        Screen.Capture().DestroyNow();
        var ranks = PaintRanks();
        var sprites = ShownSprites(ranks);
        var shown = ShownWords(ranks).Where(words => !IsVeiled(words, sprites)).ToList();
        LastChecked = shown.Count;
        List<WordsFinding> findings = [];
        if (rules.Contains(WordsRule.Cut))
            findings.AddRange(shown.Select(CutFinding).OfType<WordsFinding>());
        if (rules.Contains(WordsRule.Plate))
        {
            var backings = Backings(sprites, ranks);
            findings.AddRange(shown.Select(words => PlateFinding(words, backings)).OfType<WordsFinding>());
        }
        if (rules.Contains(WordsRule.Frame))
            findings.AddRange(shown.Select(words => FrameFinding(words, ranks)).OfType<WordsFinding>());
        if (rules.Contains(WordsRule.Small))
            findings.AddRange(shown.Select(SmallFinding).OfType<WordsFinding>());
        List<(WordsRule Rule, Widget Under, Widget Over, Rect Area, string Boxes)> layered = [];
        if (rules.Contains(WordsRule.Overlap))
            layered.AddRange(Overlaps(shown));
        if (rules.Contains(WordsRule.Covered))
            layered.AddRange(Covers(shown, sprites));
        var candidates = layered
            .Select(layer =>
                (
                    layer,
                    Finding: new WordsFinding(layer.Rule, layer.Under.Transform.Path, Words(layer.Under), layer.Boxes)
                )
            )
            .Where(candidate => keepExcused || WordsExcuses.Why(candidate.Finding) is null);
        foreach (var ((rule, under, over, area, _), finding) in candidates.Take(MostConfirmed))
            if (MeetingPixels(area, under, over, hides: rule == WordsRule.Covered) > SharedPixels)
                findings.Add(finding);
        return keepExcused ? findings : [.. findings.Where(finding => WordsExcuses.Why(finding) is null)];
    }

    /// <summary>A shown label, where its letters lie on the screen and the part of them that its clips let through.</summary>
    private sealed record Shown(Label Label, Camera Camera, Rect Ink, Rect Window, int Rank);

    private static List<Shown> ShownWords(Dictionary<Renderer, int> ranks)
    {
        List<Shown> shown = [];
        LastMoving.Clear();
        foreach (var label in SceneObject.FindAll<Label>())
        {
            if (
                !label.Enabled
                || label.FontSize <= 0
                || label.PrintedLines.All(string.IsNullOrWhiteSpace)
                || !Inspection.IsShown(label)
                || !FadedIn(label.Transform)
            )
                continue;
            var tween = MovingTween(label.Transform);
            if (tween != null)
            {
                LastMoving.Add((label, tween));
                continue;
            }
            if (
                !ranks.TryGetValue(label, out int rank)
                || Camera.ForLayer(label.Owner.Layer).OrNull() is not { Target: null } camera
            )
                continue;
            var ink = InkBox(label, camera);
            var window = Clips(label, camera).Aggregate(camera.PixelRect, (area, clip) => Intersect(area, clip.Area));
            if (window.Width > 0 && window.Height > 0 && window.Overlaps(ink))
                shown.Add(new(label, camera, ink, window, rank));
        }
        return shown;
    }

    /// <summary>A sprite that the picture paints, where on the screen, and when.</summary>
    private sealed record Painted(Sprite Sprite, Rect Box, int Rank);

    private static List<Painted> ShownSprites(Dictionary<Renderer, int> ranks) =>
        [
            .. SceneObject
                .FindAll<Sprite>()
                .Where(sprite => sprite.AtlasSprite != null && IsPainted(sprite, ranks))
                .Select(sprite => new Painted(
                    sprite,
                    OnScreen(sprite, Camera.ForLayer(sprite.Owner.Layer)!),
                    ranks[sprite]
                )),
        ];

    /// <summary>A sprite or a picture, such as a screen's backdrop, that words may stand on.</summary>
    private sealed record Backing(Widget Widget, Rect Box, int Rank);

    private static List<Backing> Backings(List<Painted> sprites, Dictionary<Renderer, int> ranks) =>
        [
            .. sprites.Select(sprite => new Backing(sprite.Sprite, sprite.Box, sprite.Rank)),
            .. SceneObject
                .FindAll<Picture>()
                .Where(picture => picture.Texture != null && IsPainted(picture, ranks))
                .Select(picture => new Backing(
                    picture,
                    OnScreen(picture, Camera.ForLayer(picture.Owner.Layer)!),
                    ranks[picture]
                )),
        ];

    /// <summary>Whether the picture just drawn painted a widget on the screen, faded in.</summary>
    private static bool IsPainted(Widget widget, Dictionary<Renderer, int> ranks) =>
        widget.Enabled
        && Inspection.IsShown(widget)
        && FadedIn(widget.Transform)
        && ranks.ContainsKey(widget)
        && Camera.ForLayer(widget.Owner.Layer).OrNull() is { Target: null };

    /// <summary>
    /// Whether something painted after a label lies over all of its words: a dialog's dimmer or frame over the screen
    /// behind it, or the shade of a locked button. Such words are the background, and what a dialog lays over them is
    /// not a fault.
    /// </summary>
    private static bool IsVeiled(Shown words, List<Painted> sprites) =>
        sprites.Any(sprite =>
            sprite.Rank > words.Rank
            && sprite.Box.XMin <= words.Ink.XMin + Slack
            && sprite.Box.YMin <= words.Ink.YMin + Slack
            && sprite.Box.XMax >= words.Ink.XMax - Slack
            && sprite.Box.YMax >= words.Ink.YMax - Slack
        );

    /// <summary>
    /// Whether a tween is moving, fading or growing the words or anything they lie on: a number that rises out of a
    /// slot, a toast or a battle panel sliding in. Only settled words are checked.
    /// </summary>
    private static bool IsMoving(Transform node) => MovingTween(node) != null;

    private static Tween? MovingTween(Transform node)
    {
        for (var at = node; at != null; at = at.Parent)
        {
            var tween = at
                .Owner.GetAll<Tween>()
                .FirstOrDefault(tween => tween.Enabled && !(tween is TweenScale pulse && HeldPulses.Contains(pulse)));
            if (tween != null)
                return tween;
        }
        return null;
    }

    /// <summary>The scale pulses that the check in hand holds at their largest.</summary>
    private static readonly HashSet<TweenScale> HeldPulses = [];

    /// <summary>How many points of its run a pulse is sampled at, to find where it is largest: a curve may peak midway.</summary>
    private const int PulseSamples = 8;

    /// <summary>
    /// Sets every scale pulse that never ends, a badge's or a button's, at its largest, and returns each with the scale
    /// it had: words under one are read as large as they grow, so that a badge's word that outgrows its pill at the peak
    /// is found, where a settled check would pass them by as moving.
    /// </summary>
    private static List<(TweenScale Pulse, Vector3 Scale)> HoldPulsesAtPeak()
    {
        List<(TweenScale, Vector3)> held = [];
        foreach (var pulse in SceneObject.FindAll<TweenScale>())
        {
            if (!pulse.Enabled || pulse.Style == TweenStyle.Once)
                continue;
            var scale = pulse.Transform.LocalScale;
            var (peak, largest) = (0f, float.MinValue);
            for (var step = 0; step <= PulseSamples; step++)
            {
                pulse.Sample(step / (float)PulseSamples, false);
                var area = MathF.Abs(pulse.Transform.LocalScale.X * pulse.Transform.LocalScale.Y);
                if (area > largest)
                    (peak, largest) = (step / (float)PulseSamples, area);
            }
            pulse.Sample(peak, false);
            held.Add((pulse, scale));
            HeldPulses.Add(pulse);
        }
        return held;
    }

    /// <summary>Whether every group above a widget lets it show: a faded dialog behind another is not seen.</summary>
    private static bool FadedIn(Transform node)
    {
        for (var at = node; at != null; at = at.Parent)
            if (at.Owner.Get<Panel>() is { Enabled: true, Alpha: <= 0 })
                return false;
        return true;
    }

    /// <summary>Where the letters of a label lie on the screen: its printed box, less the empty leading of its lines.</summary>
    private static Rect InkBox(Label label, Camera camera) => OnScreen(label.Transform, LetterArea(label), camera);

    /// <summary>Where the letters of a label lie on the screen, by the camera that draws its layer.</summary>
    public static Rect InkBox(Label label) => InkBox(label, Camera.ForLayer(label.Owner.Layer)!);

    /// <summary>A label's printed box in its own space, less the empty leading above and below its lines.</summary>
    public static Rect LetterArea(Label label)
    {
        var rect = label.LocalRect;
        var lines = Math.Max(1, label.PrintedLines.Count);
        var line = rect.Height / lines;
        var above = label.PrintedLines is [var first, ..] && HasHangul(first) ? EmptyAboveHangul : EmptyAboveLetters;
        return Rect.FromMinMax(rect.XMin, rect.YMin + line * EmptyBelowLetters, rect.XMax, rect.YMax - line * above);
    }

    private static bool HasHangul(string line) =>
        line.AsSpan().IndexOfAnyInRange('\uAC00', '\uD7A3') >= 0
        || line.AsSpan().IndexOfAnyInRange('\u3131', '\u318E') >= 0;

    private static Rect OnScreen(Widget widget, Camera camera) => OnScreen(widget.Transform, widget.LocalRect, camera);

    private static Rect OnScreen(Transform space, Rect area, Camera camera)
    {
        Vector2 Corner(float x, float y) => camera.WorldToScreen(space.TransformPoint(new Vector3(x, y, 0))).XY();
        var corners = new[]
        {
            Corner(area.XMin, area.YMin),
            Corner(area.XMax, area.YMin),
            Corner(area.XMin, area.YMax),
            Corner(area.XMax, area.YMax),
        };
        var (min, max) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        return Rect.FromMinMax(min.X, min.Y, max.X, max.Y);
    }

    private static Rect Intersect(Rect one, Rect other)
    {
        var (min, max) = (Vector2.Max(one.Min, other.Min), Vector2.Min(one.Max, other.Max));
        return Rect.FromMinMax(min.X, min.Y, MathF.Max(min.X, max.X), MathF.Max(min.Y, max.Y));
    }

    /// <summary>How far two boxes reach into each other along each axis; negative where they lie apart.</summary>
    private static Vector2 Reach(Rect one, Rect other) =>
        Vector2.Min(one.Max, other.Max) - Vector2.Max(one.Min, other.Min);

    /// <summary>Each camera paints after those before it, and each in the order of the picture just drawn.</summary>
    private static Dictionary<Renderer, int> PaintRanks()
    {
        var order = Screen.PaintingOrder.ToList();
        var cameras = Camera.All.ToList();
        Dictionary<Renderer, int> ranks = [];
        for (int place = 0; place < order.Count; place++)
        {
            var camera = Camera.ForLayer(order[place].Owner.Layer);
            if (camera != null)
                ranks[order[place]] = cameras.IndexOf(camera) * order.Count + place;
        }
        return ranks;
    }

    private static string Words(Widget widget) =>
        widget is Label label ? Journey.Plain(string.Join(" / ", label.PrintedLines)) : "";

    private static string Describe(Rect box) => $"({box.XMin:0},{box.YMin:0})-({box.XMax:0},{box.YMax:0})";
}
