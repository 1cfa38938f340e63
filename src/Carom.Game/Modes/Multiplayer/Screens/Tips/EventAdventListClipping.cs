namespace Carom.Game.Modes;

/// <summary>
/// Keeps a long scrolled list cheap: only the children near the visible window are active, and the window is worked
/// out again only when the list scrolled or changed its length.
/// </summary>
public sealed class EventAdventListClipping : Behaviour
{
    public int activeItemCount = 20;
    public int marginCount;
    public bool isHorizontal;
    public int topChildIndex = -1;
    public ScrollBar? scroll;

    [Transient]
    public Panel panel = null!;

    [Transient]
    public Grid grid = null!;
    public States cachedStates;

    /// <summary>The window of active children: from the top child less the margin to as many more past it.</summary>
    public readonly record struct States(int topChildIndex, int childCount, int activeItemCount, int marginCount)
    {
        public int activeBegin => Math.Max(topChildIndex - marginCount, 0);
        public int activeEnd => Math.Min(topChildIndex + activeItemCount + marginCount, childCount);
    }

    public States states => new(topChildIndex, Transform.ChildCount, activeItemCount, marginCount);

    protected override void OnStarted()
    {
        if (scroll != null)
            scroll.Changed += OnChangeScrollBar;
    }

    public void OnChangeScrollBar(ScrollBar bar)
    {
        var centre = panel.ClipCenter;
        int top = isHorizontal
            ? (int)((centre.X + grid.CellWidth) / grid.CellWidth)
            : (int)((grid.CellHeight - centre.Y) / grid.CellHeight);
        topChildIndex = Math.Clamp(top, 0, Math.Max(Transform.ChildCount - activeItemCount, 0));
    }

    protected override void OnFrame()
    {
        var now = states;
        if (now == cachedStates)
            return;
        _EnableChild(true, now.activeBegin, now.activeEnd);
        cachedStates = now;
    }

    /// <remarks>The flag is kept for the callers that pass it; the window alone decides.</remarks>
    public void _EnableChild(bool flag, int begin, int end)
    {
        for (int index = 0; index < Transform.ChildCount; index++)
            Transform.GetChild(index).Owner.SetActive(index >= begin && index < end);
    }
}
