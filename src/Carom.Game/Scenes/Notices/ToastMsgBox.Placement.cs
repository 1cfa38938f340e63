namespace Carom.Game.Scenes;

public partial class ToastMsgBox
{
    /// <summary>Half the toast's height at rest, and a little air.</summary>
    private const float Reach = 38 + 4;

    private const float ScreenTop = Theme.ScreenHeight / 2;

    /// <summary>From one toast's middle to the next in a stack: a whole toast and a little air.</summary>
    private const float StackStep = 2 * Reach;

    private int dialogsSeen;

    private int bannersSeen = -1;

    /// <summary>A dialog grows into place for a moment after it opens; the toast measures it until it rests.</summary>
    private const float SettlingSeconds = 0.3f;

    private float settling;

    /// <summary>A dialog that comes up while the toast shows moves it as well, and so does a banner in the top corner.</summary>
    protected override void OnFrame()
    {
        if (dialogsSeen != DialogEntrance.Openings || bannersSeen != CornerToast.Moves)
            settling = SettlingSeconds;
        if (settling <= 0)
            return;
        settling -= Time.RealDelta;
        StayClearOfDialogs();
    }

    /// <summary>
    /// Places the toast at <paramref name="place"/>, or a row or more above it where toasts that still show stand there,
    /// so that two notices which come together both read.
    /// </summary>
    public void StackAt(Vector3 place)
    {
        List<float> taken =
        [
            .. from other in SceneObject.FindAll<ToastMsgBox>()
            where other != this && other.Transform.Parent == Transform.Parent
            select other.Transform.LocalPosition.Y,
        ];
        var y = place.Y;
        while (taken.Any(at => MathF.Abs(at - y) < StackStep))
            y += StackStep;
        Transform.LocalPosition = place with { Y = y };
    }

    /// <summary>
    /// Moves the toast off the dialogs that are open, into the wider free band above or below them, so that it never
    /// hides the title or the first row of what the player is reading. A quest or team power banner in the band, over
    /// the top bar, narrows it: the toast and the banner would hide each other's words. Where no band holds the whole
    /// toast, it lies on a dialog's frame between its words, or else takes the widest band that keeps it off the
    /// banners. Without a dialog or a banner in its way it stays put.
    /// </summary>
    private void StayClearOfDialogs()
    {
        (dialogsSeen, bannersSeen) = (DialogEntrance.Openings, CornerToast.Moves);
        if (Transform.Parent is not { } space)
            return;
        var across = WidgetBounds.Relative(space, backing.Transform);
        List<(float Bottom, float Top)> banners =
        [
            .. from banner in CornerToast.Resting(space)
            where banner.Max.X > across.Min.X && banner.Min.X < across.Max.X
            select (banner.Min.Y, banner.Max.Y),
        ];
        List<(float Bottom, float Top)> inTheWay =
        [
            .. banners,
            .. DialogsReach(space) is { } reach ? [reach] : banners[..0],
        ];
        bool Meets(float at, (float Bottom, float Top) span) => at - Reach < span.Top && at + Reach > span.Bottom;
        if (!inTheWay.Any(span => Meets(Transform.LocalPosition.Y, span)))
            return;
        // A dialog that leaves no band for the whole toast, as one about 540 high does, would have it over its title
        // ribbon at the screen's edge: it lies over the dialog's empty frame instead, clear of its words and buttons.
        var best =
            BestBand(inTheWay, banners, Meets, whole: true)
            ?? BestBand([.. banners, .. DialogsWords(space)], banners, Meets, whole: true)
            ?? BestBand(inTheWay, banners, Meets, whole: false);
        if (best is { } y)
            Transform.LocalPosition = Transform.LocalPosition with { Y = y };
    }

    /// <summary>
    /// The middle of the widest free band between <paramref name="inTheWay"/>, one off the banners first, that holds the
    /// whole toast if <paramref name="whole"/>; null where there is none.
    /// </summary>
    private static float? BestBand(
        List<(float Bottom, float Top)> inTheWay,
        List<(float Bottom, float Top)> banners,
        Func<float, (float Bottom, float Top), bool> meets,
        bool whole
    ) =>
        FreeBands(inTheWay)
            .Select(band =>
                (
                    Room: band.Top - band.Bottom,
                    At: Math.Clamp((band.Bottom + band.Top) / 2, Reach - ScreenTop, ScreenTop - Reach)
                )
            )
            .Where(free => !whole || free.Room >= 2 * Reach)
            .OrderByDescending(free => free.Room >= 2 * Reach)
            .ThenBy(free => banners.Any(span => meets(free.At, span)))
            .ThenByDescending(free => free.Room)
            .Select(free => (float?)free.At)
            .FirstOrDefault();

    /// <summary>
    /// The stretches of the screen's height that none of <paramref name="spans"/> covers, from the top down; the screen's
    /// top and bottom edges count as stretches of no height where something covers them.
    /// </summary>
    private static List<(float Bottom, float Top)> FreeBands(List<(float Bottom, float Top)> spans)
    {
        List<(float Bottom, float Top)> free = [];
        var top = ScreenTop;
        foreach (var span in spans.OrderByDescending(span => span.Top))
        {
            if (span.Top < top)
                free.Add((span.Top, top));
            top = MathF.Min(top, span.Bottom);
        }
        if (top > -ScreenTop)
            free.Add((-ScreenTop, top));
        if (free.Count == 0 || free[0].Top < ScreenTop)
            free.Insert(0, (ScreenTop, ScreenTop));
        if (free[^1].Bottom > -ScreenTop)
            free.Add((-ScreenTop, -ScreenTop));
        return free;
    }

    /// <summary>The heights of the words and buttons that the open dialogs show, their titles' included.</summary>
    private static IEnumerable<(float Bottom, float Top)> DialogsWords(Transform space) =>
        from dialog in SceneObject.FindAll<DialogEntrance>()
        from part in dialog
            .GetAllInChildren<Label>()
            .Where(label => !string.IsNullOrWhiteSpace(label.Text))
            .Select(label => label.Transform)
            .Concat(dialog.GetAllInChildren<ImageButton>().Select(button => button.Transform))
        let box = WidgetBounds.Relative(space, part)
        where box.Size.Y > 0
        select (box.Min.Y, box.Max.Y);

    /// <summary>The lowest and highest edge of the open dialogs' frames and ribbons, or null without one.</summary>
    private static (float Bottom, float Top)? DialogsReach(Transform space)
    {
        (float Bottom, float Top)? reach = null;
        foreach (var dialog in SceneObject.FindAll<DialogEntrance>())
        {
            var widgets = dialog.GetAllInChildren<Widget>().Where(widget => !DialogParts.IsDimmer(widget));
            var box = WidgetBounds.Relative(space, widgets);
            if (box.Size.Y <= 0)
                continue;
            reach = reach is var (bottom, top)
                ? (MathF.Min(bottom, box.Min.Y), MathF.Max(top, box.Max.Y))
                : (box.Min.Y, box.Max.Y);
        }
        return reach;
    }
}
