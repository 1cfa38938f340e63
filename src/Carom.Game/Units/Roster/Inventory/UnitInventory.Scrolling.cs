namespace Carom.Game.Units;

public partial class UnitInventory
{
    /// <summary>Set to 1 for the next list to scroll back to where <see cref="ScrollValueKey"/> says.</summary>
    internal const string PrevScrollKey = "prevScroll";

    internal const string ScrollValueKey = "CharInfoUIScrollNowPosY";
    private const float CellGap = 0.5f;
    private static readonly Vector2 DefaultCellSize = new(103, 141);

    public ListItemUiPool listItemUiPool { get; } = new();
    public ListScrollHelper listScrollHelper;
    public UIEmptyWidget? emptyWidget;
    public float listScrollValue;
    public float listTopValue;

    private UnitInvenItem CellTemplate =>
        unitInvenItemTemplate.OrNull() ?? (unitInvenItemTemplate = UnitInvenItem.prefab);

    /// <summary>Turns where the scroll view stands into the share of the content above the view.</summary>
    public struct ListScrollHelper
    {
        public float scrollValue;
        public float topValue;
        public bool isPrepared;
        public Bounds itemListBounds;
        public Panel panel;
        public Transform panelXform;
        public Transform listXform;

        public void Prepare(ScrollView view, Transform listRoot, Bounds box)
        {
            panel = view.panel;
            (panelXform, listXform, itemListBounds) = (panel.Transform, listRoot, box);
            (scrollValue, topValue, isPrepared) = (0, 0, true);
        }

        public void TrackScrollValue() =>
            (scrollValue, topValue) = RecyclePanel.ScrollIndicator.Track(panel, listXform, itemListBounds);
    }

    /// <summary>Places every entry, rebuilds the pool and goes back to the top.</summary>
    public void LayoutListView()
    {
        var kept = listScrollValue;
        listScrollValue = 0;
        var columns = Math.Max(1, listView.Columns);
        var rows = (itemList.Count + columns - 1) / columns;
        var cell = CellSize();
        var pitch = cell + new Vector2(CellGap, CellGap);
        var origin = new Vector2(cell.X / 2, -cell.Y / 2);
        for (var i = 0; i < itemList.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            itemList[i].localPosition = new Vector2(column * pitch.X + origin.X, -row * pitch.Y + origin.Y);
        }

        var width = Math.Max(columns * cell.X + (columns - 1) * CellGap, 0);
        var height = Math.Max(rows * cell.Y + (rows - 1) * CellGap, 0);
        var box = new Bounds(new Vector3(width / 2, -height / 2, 0), new Vector3(width, height, 0));
        StandForContent(box);
        listScrollHelper.Prepare(parentPanel, listView.Transform, box);
        listItemUiPool.Reserve(columns, rows, rowCountVisible, 1, listView.Owner, CellTemplate.Owner, this);
        // The cells take the scale that spaces them, as a scaled copy of the template would give them, so that a
        // scale other than 1 neither overlaps them nor leaves them apart.
        foreach (var item in listItemUiPool.itemList)
            item.Transform.LocalScale = new(scaleUnitInvenItem, scaleUnitInvenItem, 1);
        listItemUiPool.Reset(itemList, 0);

        listScrollValue = kept;
        parentPanel.InvalidateBounds();
        ResetPosition();
    }

    public void _FocusRow(int row)
    {
        var fraction = listItemUiPool.rowCount > 1 ? (float)row / (listItemUiPool.rowCount - 1) : 0;
        if (isStarted)
            parentPanel.SetDragAmount(0, fraction, false);
        else
            listScrollValue = fraction;
    }

    /// <summary>Remembers how far the list on screen is scrolled, for when the player comes back.</summary>
    public static void SaveScrollValue()
    {
        if (SceneObject.Find("UnitInventoryUI")?.GetInChildren<UnitInventory>()?.scroll.OrNull() is { } bar)
            MemPlayerPrefs.instance.SetFloat(ScrollValueKey, bar.Value);
    }

    protected override void OnFrame()
    {
        if (!listScrollHelper.isPrepared)
            return;
        listScrollHelper.TrackScrollValue();
        (listScrollValue, listTopValue) = (listScrollHelper.scrollValue, listScrollHelper.topValue);
        listItemUiPool.Update(itemList, listTopValue);
        FirePendingFocus();
    }

    protected override void OnLateFrame()
    {
        var prefs = MemPlayerPrefs.instance;
        if (prefs.GetInt(PrevScrollKey) == 0 || scroll.OrNull() is not { } bar)
            return;
        bar.Value = prefs.GetFloat(ScrollValueKey);
        prefs.DeleteKey(ScrollValueKey);
        prefs.SetInt(PrevScrollKey, 0);
    }

    private Vector2 CellSize()
    {
        var collider = CellTemplate.Owner.Get<BoxCollider>();
        return collider == null ? DefaultCellSize : collider.Size.XY() * scaleUnitInvenItem;
    }

    // The pooled cells cover only a few rows, so an invisible widget gives the scroll view the whole length.
    private void StandForContent(Bounds box)
    {
        if (emptyWidget == null)
        {
            var stand = UiTools.AddChild(listView.Transform.Parent!.Owner, "_EmptyWidget");
            emptyWidget = stand.Add<UIEmptyWidget>();
        }
        emptyWidget.Transform.LocalPosition = listView.Transform.LocalPosition + box.Center;
        emptyWidget.Size = box.Size.XY();
    }
}
