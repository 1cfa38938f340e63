namespace Carom.Game.Ui;

/// <summary>
/// Shows a long list with only enough item objects to fill the view: as it scrolls, they move to the rows that come
/// in and are filled again. Call <see cref="Init"/> once, and <see cref="Show"/> whenever the entries change.
/// </summary>
public sealed partial class RecyclePanel : Behaviour
{
    public ScrollView draggablePanel = null!;
    public Transform listRoot = null!;
    public SceneObject itemPrefab = null!;

    /// <summary>The distance between rows, and between columns.</summary>
    public float itemOffset;
    public float itemXOffset;

    /// <summary>Rows in view at one time.</summary>
    public int itemVisibleCount;
    public int columnCount = 1;

    private readonly Pool pool = new();
    private Action<SceneObject, int>? onVisibleCallback;
    private ScrollIndicator scrollIndicator;
    private UIEmptyWidget? emptyWidget;
    private Bounds listBounds;
    private Range visibleRange;

    /// <summary>0 with the top of the list in view, 1 with its bottom.</summary>
    public float scrollValue => scrollIndicator.scrollValue;

    public float getItemOffset() => itemOffset;

    public int getColumnCount() => columnCount;

    public Vector3 _GetLocalPosition(int row, int col) => new(col * itemXOffset, -row * itemOffset, 0);

    public void Init() => pool.Reserve(itemVisibleCount, listRoot, itemPrefab, columnCount);

    /// <summary>Shows so many entries from the top. The callback fills an item object for an entry's index.</summary>
    public void Show(int itemCount, Action<SceneObject, int>? callback)
    {
        onVisibleCallback = callback;
        pool.SetItemCount(itemCount);
        _PrepareListBounds(itemCount);
        scrollIndicator = default;
        visibleRange = pool.GetVisibleRange(0);
        ShowRows(visibleRange.begin, visibleRange.end);
        ResetPosition();
    }

    public void ResetPosition() => draggablePanel.ResetPosition();

    protected override void OnFrame()
    {
        if (pool.isAllVisible)
            return;
        scrollIndicator = ScrollIndicator.Track(draggablePanel.panel, listRoot, listBounds);
        _UpdateListItem();
    }

    // The rows that leave are not touched: those that enter take over their objects.
    private void _UpdateListItem()
    {
        var (before, now) = (visibleRange, pool.GetVisibleRange(scrollIndicator.topValue));
        if (now.begin < before.begin)
            ShowRows(now.begin, Math.Min(now.end, before.begin));
        else if (now.begin > before.begin)
            ShowRows(Math.Max(now.begin, before.end), now.end);
        visibleRange = now;
    }

    private void ShowRows(int begin, int end)
    {
        for (var row = begin; row < end; row++)
            _implShow(row);
    }

    private void _implShow(int row)
    {
        for (var column = 0; column < columnCount; column++)
        {
            var index = row * columnCount + column;
            var item = pool.GetAt(index);
            item.Transform.LocalPosition = _GetLocalPosition(row, column);
            item.SetActive(index < pool.totalItemCount);
            if (index < pool.totalItemCount)
                onVisibleCallback?.Invoke(item, index);
        }
    }

    // An invisible widget stands in for the entries without an object, so that the view scrolls the whole length.
    private void _PrepareListBounds(int itemCount)
    {
        var sample = pool.GetAt(0);
        var itemBounds = sample.Get<DragForwarder>() is { BoundWidgets: [_, ..] widgets }
            ? WidgetBounds.Relative(sample.Transform, widgets)
            : WidgetBounds.Relative(sample.Transform);
        // An empty list measures as its first cell alone: counting back from no entry would reach a cell above or to
        // the left of it.
        var (lastRow, lastColumn) = Math.DivRem(Math.Max(0, itemCount - 1), columnCount);
        listBounds = itemBounds;
        listBounds.Encapsulate(itemBounds with { Center = itemBounds.Center + _GetLocalPosition(lastRow, lastColumn) });

        if (emptyWidget == null)
            emptyWidget = UiTools.AddChild(listRoot.Owner, "@EMPTY_WIDGET").Add<UIEmptyWidget>();
        (emptyWidget.Transform.LocalPosition, emptyWidget.Size) = (listBounds.Center, listBounds.Size.XY());
    }
}
