namespace Carom.Game.Modes;

/// <summary>
/// The rows of an arena list on a grid inside a scroll list. Rows further than three clip heights from the visible
/// part are switched off, which keeps a long list cheap to draw.
/// </summary>
public abstract class ArenaGridView<TItem> : Behaviour
    where TItem : Behaviour
{
    private const float KeptClipHeights = 3;

    public string gridItemPrefab = "";
    public Grid grid = null!;
    public ScrollView scroll = null!;

    /// <summary>Destroys every row under the grid.</summary>
    public void Clear()
    {
        foreach (var row in grid.GetAllInChildren<TItem>(includeInactive: true))
            row.Owner.DetachAndDestroy();
    }

    public void ResetPosition()
    {
        grid.Reposition();
        scroll.ResetPosition();
    }

    public void DeleteGridItem(SceneObject row)
    {
        row.DetachAndDestroy();
        ResetPosition();
    }

    /// <summary>A new row at the grid's end.</summary>
    protected TItem AddRow() => CommonTools.AddChild<TItem>(grid.Owner, gridItemPrefab);

    protected override void OnStarted() => scroll.ResetPosition();

    protected override void OnFrame()
    {
        var top = scroll.Transform.LocalPosition.Y;
        var reach = MathF.Floor(scroll.panel.ClipSize.Y) * KeptClipHeights;
        foreach (var row in grid.Transform.Children)
        {
            var near = MathF.Abs(top + row.LocalPosition.Y) <= reach;
            if (row.Owner.ActiveSelf != near)
                row.Owner.SetActive(near);
        }
    }
}
