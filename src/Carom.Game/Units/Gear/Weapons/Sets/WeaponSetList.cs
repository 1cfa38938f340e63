/*
 * Fills one stat's group of weapon sets and fits its touch box to the rows. UpdateList does the
 * whole pass: it destroys the old rows, adds one per set, reports the row with the selected id to
 * the list view, then lays out the grid and sizes the box. SetCollider works from childCount, so
 * the count has to be stored before it runs.
 */
namespace Carom.Game.Units;

/// <summary>One group of the set list: the sets that favour one stat, two to a row.</summary>
public sealed partial class WeaponSetList : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Weapon/WeaponSetList";

    public Label propertyLabel = null!;
    public Grid grid = null!;

    [Transient]
    public WeaponProperty property;

    [Transient]
    public int childCount;

    public void UpdateList(
        List<GameDB.WeaponSetInfo> sets,
        WeaponProperty chosen,
        WeaponSetDetailInfoPanel? pane,
        string selectedId,
        WeaponSetListView list
    )
    {
        property = chosen;
        DeleteListAll();
        childCount = sets.Count;
        propertyLabel.Text = WeaponHelper.GetSetPropertyString(chosen, true);
        foreach (var set in sets)
        {
            var row = CommonTools.AddChild<WeaponSetInfoItem>(grid.Owner, WeaponSetInfoItem.TemplatePath);
            row.UpdateInfo(set, pane, WeaponSetInfoItem.WEAPON_SET_INFO_TYPE.UserInventory);
            if (set.id == selectedId)
            {
                // The list view releases the row it framed before as it takes this one, then
                // records this group as the one to scroll to.
                list.SetSelectFrame(row);
                list.SetSelectedType(this);
            }
        }
        grid.Reposition();
        SetCollider();
    }

    public void DeleteListAll()
    {
        foreach (var row in grid.Owner.GetAllInChildren<WeaponSetInfoItem>(includeInactive: true))
            row.Owner.DestroyNow();
    }

    /// <summary>Sizes the group's touch box to its rows, so that a drag on it scrolls the list.</summary>
    public void SetCollider()
    {
        if (Get<BoxCollider>() is not { } box)
            return;
        // Two cells share a row, so an odd count rounds up: five sets give ceil(2.5) = 3 cell
        // heights, plus the grid's own offset within the group.
        var height = grid.CellHeight * MathF.Ceiling(childCount * 0.5f) + Math.Abs(grid.Transform.LocalPosition.Y);
        box.Size = box.Size with { Y = height };
        // Centred half its height down, the box starts at the group's origin and reaches downwards
        // only.
        box.Center = new(0, -height * 0.5f, 0);
    }

    public void ReleaseItems()
    {
        foreach (var row in grid.Owner.GetAllInChildren<WeaponSetInfoItem>())
            row.Release();
    }
}
