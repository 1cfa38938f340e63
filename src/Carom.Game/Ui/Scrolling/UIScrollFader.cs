/*
 * Drives a scroll bar panel's alpha from the scroll view's events. Moved stamps the time and shows
 * the bar, and the end of a drag starts one routine that waits for stillness, then fades. The two
 * flags keep further moves from resetting the alpha and further drags from starting a second
 * routine.
 */
namespace Carom.Game.Ui;

/// <summary>Shows a scroll bar's panel while its view moves, and fades it out a while after the drag.</summary>
public sealed class UIScrollFader : Behaviour
{
    private const float WaitStep = 0.1f;

    public ScrollView exchangeDragPanel = null!;
    public Panel exchangeScrollBarPanel = null!;
    public float scrollBarFadeOutTime = 2.5f;
    public float dragFinishDelayTime = 2.5f;
    public float alphaMin;
    public float alphaMax = 1;

    private bool isScrollStarted;
    private bool isScrollBarFading;
    private float lastShowTime;

    /// <summary>
    /// Deactivation can stop the routine before it clears the flags; a leftover isScrollBarFading
    /// would make hideScrollBar return at once.
    /// </summary>
    protected override void OnActivated()
    {
        (isScrollStarted, isScrollBarFading, lastShowTime) = (false, false, 0);
        exchangeDragPanel.onDragFinished += hideScrollBar;
        exchangeDragPanel.Moved += showScrollBar;
    }

    protected override void OnDeactivated()
    {
        StopAllRoutines();
        exchangeDragPanel.onDragFinished -= hideScrollBar;
        exchangeDragPanel.Moved -= showScrollBar;
    }

    private void showScrollBar()
    {
        lastShowTime = Time.Now;
        if (!isScrollStarted)
            (isScrollStarted, exchangeScrollBarPanel.Alpha) = (true, alphaMax);
    }

    private void hideScrollBar()
    {
        if (isScrollBarFading)
            return;
        isScrollStarted = isScrollBarFading = true;
        StartRoutine(hideScrollBarCR());
    }

    private IEnumerator hideScrollBarCR()
    {
        // Moves after the release restart the wait: with a delay of 2.5, a last move at 10.0 holds
        // the fade until about 12.5.
        while (Time.Now - lastShowTime < dragFinishDelayTime)
            yield return WaitFor.Seconds(WaitStep);
        for (var elapsed = 0f; elapsed < scrollBarFadeOutTime; elapsed += CommonTools.GetDeltaTime())
        {
            exchangeScrollBarPanel.Alpha = Scalar.Lerp(alphaMax, alphaMin, elapsed / scrollBarFadeOutTime);
            yield return null;
        }
        // The loop exits before drawing the end value, and a fade time of zero skips it
        // altogether.
        exchangeScrollBarPanel.Alpha = alphaMin;
        isScrollStarted = isScrollBarFading = false;
    }
}
