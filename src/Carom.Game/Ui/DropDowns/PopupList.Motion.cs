/*
 * Animates the opening and closing of the list and the moves of its highlight. Unfold comes last
 * in opening, because its tweens end at the finished layout. Close drops the references at once
 * and leaves a fading list to destroy itself.
 */
namespace Carom.Game.Ui;

public abstract partial class PopupList<TItem>
{
    private const float HighlightSeconds = 0.1f;

    public bool isAnimated = true;

    /// <summary>Where the highlight lies for a label at a place.</summary>
    protected virtual Vector3 HighlightAt(Vector3 label) => label;

    /// <summary>Counts as closed at once, though the list may still be fading.</summary>
    protected void Close()
    {
        if (mChild == null)
            return;
        mLabelList.Clear();
        mChild.GetAllInChildren<Collider>().ForEach(collider => collider.Enabled = false);
        if (isAnimated)
            TweenAlpha.Begin(mChild, animSpeed, 0).OnFinished = fade => fade.Owner.Destroy();
        else
            mChild.Destroy();
        (mChild, mHighlight, mHighlightedLabel) = (null, null, null);
    }

    private void Highlight(Label label, bool instant)
    {
        // While the list unfolds a label has not reached its place, so a highlight sent to it now
        // would come to rest short of it.
        if (mHighlight == null || label.Get<TweenPosition>() is { Enabled: true })
            return;
        // Read before the highlight is enabled below: one that was hidden jumps to its first label
        // instead of sliding there from an old place.
        var glides = isAnimated && !instant && mHighlight.Enabled;
        (mHighlightedLabel, mHighlight.Enabled) = (label, true);
        TweenPosition
            .Begin(mHighlight.Owner, glides ? HighlightSeconds : 0, HighlightAt(label.Transform.LocalPosition))
            .Method = Easing.EaseOut;
    }

    /// <summary>Fades the list in, while its rows spread out from the widget and its background grows around them.</summary>
    private void Unfold(SceneObject content, Sprite background, bool placeAbove)
    {
        var fade = TweenAlpha.Begin(mChild!, animSpeed, 0, 1);
        fade.Method = Easing.EaseOut;
        var start = placeAbove ? FontScale - ListHeight - Border.Y : 0;
        foreach (var part in content.GetAllInChildren<Widget>().Where(part => part != background))
            AnimatePosition(part, start);

        var full = background.Transform.LocalScale;
        var folded = FontScale + 2 * Border.Y;
        background.Transform.LocalScale = full.WithY(folded);
        TweenScale.Begin(background.Owner, animSpeed, full).Method = Easing.EaseOut;
        // This keeps the bottom edge still. With the top at 6, a full height of 136 and a folded
        // one of 32, the background starts at 6 - 136 + 32 = -98, so its bottom is at -130 from
        // start to end.
        if (placeAbove && !TurnsOver)
            AnimatePosition(background, background.Transform.LocalPosition.Y - full.Y + folded);
    }

    private static void AnimatePosition(Widget part, float startY)
    {
        var place = part.Transform.LocalPosition;
        part.Transform.LocalPosition = place.WithY(startY);
        TweenPosition.Begin(part.Owner, animSpeed, place).Method = Easing.EaseOut;
    }
}
