namespace Carom.Game.Economy;

/// <summary>The rows of the gift box, in the order of the list.</summary>
public sealed class GiftBoxGridView : Behaviour
{
    public GiftBox giftBox = null!;
    public string gridItemPrefab = GiftBoxGridItem.TemplatePath;

    internal Grid Grid => Get<Grid>()!;

    private ScrollView Scroll => Owner.GetInParents<ScrollView>()!;

    private IEnumerable<GiftBoxGridItem> Rows =>
        Transform.Select(child => child.Get<GiftBoxGridItem>()).OfType<GiftBoxGridItem>();

    public GiftBoxGridItem addGridItem(JsonObject gift)
    {
        var row = CommonTools.AddChild<GiftBoxGridItem>(Owner, gridItemPrefab);
        row.giftBox = giftBox;
        row.SetGift(gift);
        return row;
    }

    public void Clear()
    {
        Scroll.ResetPosition();
        foreach (var row in Rows.ToList())
            row.Owner.DetachAndDestroy();
    }

    public void DeleteGiftItem(SceneObject row, bool saveFocus)
    {
        if (saveFocus && Remembered(row).OrNull() is { } before)
            MemPlayerPrefs.instance.SetInt64(GiftBox.FocusKey, before.giftSrl);
        var box = row.Get<GiftBoxGridItem>()?.giftBox;
        row.DetachAndDestroy();
        Grid.Reposition();
        Scroll.InvalidateBounds();
        Scroll.RestrictWithinBounds(instant: false);
        // The empty-box note is otherwise set only when the list is filled: taking the last gift by its own button
        // left a blank box with no word of why.
        box.OrNull()?.UpdateDesc();
    }

    public void DeleteGiftItem(long serial)
    {
        foreach (var row in Rows.Where(row => row.giftSrl == serial).ToList())
            row.Owner.DetachAndDestroy();
    }

    public bool IsExistGiftTypeCharacter() => Rows.Any(row => row.giftType == (int)GiftType.CHARACTER);

    /// <summary>Brings the row of a serial to the middle of the visible part of the list.</summary>
    /// <remarks>The list runs downwards, so the rows' lines are passed along y.</remarks>
    public void FocusGiftBox(long serial)
    {
        var rows = Rows.ToList();
        var index = rows.FindIndex(row => row.giftSrl == serial);
        if (index >= 0 && index / Math.Max(1, Grid.MaxPerLine) >= 1)
        {
            var panel = Scroll.panel;
            var rowY = panel.Transform.InverseTransformPoint(rows[index].Transform.Position).Y;
            Scroll.MoveRelative(new(0, panel.ClipCenter.Y - rowY, 0));
        }
        Scroll.RestrictWithinBounds(instant: false);
    }

    /// <summary>The row before the given one, whose place the list keeps after the given one goes.</summary>
    private GiftBoxGridItem? Remembered(SceneObject row)
    {
        GiftBoxGridItem? before = null;
        foreach (var child in Transform)
        {
            if (child.Owner == row)
                return before;
            before = child.Get<GiftBoxGridItem>().OrNull() ?? before;
        }
        return before;
    }
}
