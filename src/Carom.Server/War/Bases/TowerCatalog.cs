namespace Carom.Server.War;

/// <summary>The rows of PvP_DefenseBuilding by slot and level; level 0 is a tower just built.</summary>
internal sealed class TowerCatalog(Dictionary<(int Slot, int Level), TableRow> rows) : ITableView<TowerCatalog>
{
    public static TowerCatalog Load(GameTables tables) =>
        new(tables["PvP_DefenseBuilding"].ToDictionary(row => (row.Int("building_slot_idx"), row.Int("level"))));

    /// <summary>The row of a slot at a level, or none for an empty slot or a level past the top.</summary>
    public TableRow? At(int slot, int level) => rows.GetValueOrDefault((slot, level));

    /// <summary>The highest level of a slot, or -1 for a slot that has no towers.</summary>
    public int TopLevel(int slot) =>
        rows.Keys.Where(key => key.Slot == slot).Select(key => key.Level).DefaultIfEmpty(-1).Max();
}
