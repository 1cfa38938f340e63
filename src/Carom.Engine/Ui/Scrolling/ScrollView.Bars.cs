/*
 * Keeps the scroll bars in step with the content in both directions. UpdateScrollbars turns the
 * content's bounds and the clip window into a value and a size for each bar, while a bar that the
 * user moves comes back through OnBarMoved as a new drag amount. Fading depends on the show
 * condition and on whether the content needs to scroll along that axis.
 */
namespace Carom.Engine.Ui;

public partial class ScrollView
{
    private const float BarFadeInRate = 6;
    private const float BarFadeOutRate = 3;
    private const float VisibleMomentum = 0.01f;

    public ScrollBar? horizontalScrollBar;
    public ScrollBar? verticalScrollBar;
    public ShowCondition showScrollBars = ShowCondition.OnlyIfNeeded;

    /// <summary>Told the content's lowest and highest corner whenever the view moves or is measured.</summary>
    public Action<Vector2, Vector2>? OnUpdateScrollBar;

    /// <summary>
    /// Outside WhenDragging this is true throughout, and the need to scroll on each axis alone
    /// decides what fades in.
    /// </summary>
    private bool WantsScrollbars =>
        showScrollBars != ShowCondition.WhenDragging || IsDragging || momentum.Length() > VisibleMomentum;

    public void UpdateScrollbars(bool recalculateBounds)
    {
        if (recalculateBounds)
            InvalidateBounds();
        if (horizontalScrollBar == null && verticalScrollBar == null && OnUpdateScrollBar == null)
            return;
        if (recalculateBounds)
            mayMove = shouldMove;

        // Softness widens the content at both ends, so its outermost parts can scroll clear of the
        // soft edge.
        var min = bounds.Min.AsVector2() - panel.Softness;
        var max = bounds.Max.AsVector2() + panel.Softness;
        // Both bars measure what is hidden against the softened extent, so the two bars of one view agree.
        var hiddenBelow = panel.ClipCenter - panel.ClipSize / 2 - min;
        var hiddenAbove = max - panel.ClipCenter - panel.ClipSize / 2;
        ShowOnBar(horizontalScrollBar, hiddenBelow.X, hiddenAbove.X, max.X - min.X);
        // Y rises upwards while the bar counts from the top, so the part hidden above comes first.
        ShowOnBar(verticalScrollBar, hiddenAbove.Y, hiddenBelow.Y, max.Y - min.Y);
        OnUpdateScrollBar?.Invoke(min, max);
    }

    private static void ShowOnBar(ScrollBar? bar, float hiddenBefore, float hiddenAfter, float length)
    {
        if (bar == null || length <= 0)
            return;
        // With a length of 1000, 150 hidden before and 450 after, before is 0.15 and hidden 0.6:
        // the bar gets value 0.25 and size 0.4.
        var before = Scalar.Clamp01(hiddenBefore / length);
        var hidden = before + Scalar.Clamp01(hiddenAfter / length);
        // When next to nothing is hidden the value is 0, which also avoids dividing by zero.
        bar.SetSilently(hidden > EdgeTolerance ? before / hidden : 0, 1 - hidden);
    }

    private void ConnectScrollbars()
    {
        UpdateScrollbars(true);
        if (horizontalScrollBar != null)
            Connect(horizontalScrollBar, shouldMoveHorizontally);
        if (verticalScrollBar != null)
            Connect(verticalScrollBar, shouldMoveVertically);
    }

    private void Connect(ScrollBar bar, bool needed)
    {
        bar.Changed += OnBarMoved;
        bar.Alpha = needed || showScrollBars == ShowCondition.Always ? 1 : 0;
    }

    /// <summary>
    /// Either bar moving sends both values, and a missing bar counts as 0.
    /// </summary>
    private void OnBarMoved(ScrollBar bar) =>
        SetDragAmount(ValueOf(horizontalScrollBar), ValueOf(verticalScrollBar), false);

    private static float ValueOf(ScrollBar? bar) => bar != null ? bar.Value : 0;

    private void FadeScrollbars(bool wanted, float delta)
    {
        // Under Always the bars keep the full alpha that Connect gave them.
        if (showScrollBars == ShowCondition.Always)
            return;
        if (horizontalScrollBar != null)
            Fade(horizontalScrollBar, wanted && shouldMoveHorizontally, delta);
        if (verticalScrollBar != null)
            Fade(verticalScrollBar, wanted && shouldMoveVertically, delta);
    }

    /// <summary>
    /// Clamping lets a delta of 1 finish the fade in one call, which is how OnDeactivated hides the
    /// bars at once.
    /// </summary>
    private static void Fade(ScrollBar bar, bool show, float delta) =>
        bar.Alpha = Scalar.Clamp01(bar.Alpha + (show ? BarFadeInRate : -BarFadeOutRate) * delta);
}
