namespace Carom.Game.Units;

/// <summary>The grid for rows of <see cref="WeaponManageItem"/>: it takes a row out and closes the gap.</summary>
public sealed class WeaponManageGridView : Behaviour
{
    public string itemTemplate = WeaponManageItem.TemplatePath;

    public void UpdateWeaponList(WeaponSlot slot, long characterSrl) { }

    public void DeleteItem(SceneObject row)
    {
        row.SetActive(false);
        row.Destroy();
        Owner.Get<Grid>()?.Reposition();
    }

    public static Node Layout(string name, out WeaponManageGridView grid, float width, float rowHeight) =>
        ItemGrid(name, 1, width, rowHeight).With(grid = new WeaponManageGridView());
}
