/*
 * Lets a long list scroll on a few rows of cells by reusing them: list row r is shown in pool row
 * r % rowCountPool. Reserve sizes the pool and comes first, Reset binds the opening window, and
 * Update, called each frame, binds what has scrolled in. The active row range carries between them
 * what is already bound. When the list has fewer rows than the pool would, isAllVisible is set,
 * the whole list stays bound and Update does nothing.
 */
namespace Carom.Game.Units;

public partial class UnitInventory
{
    /// <summary>The cells that exist, by pool row and column, and which list rows they show now.</summary>
    public sealed class ListItemUiPool
    {
        private const int NoRow = -1;

        public UnitInvenItem[,] itemTable = new UnitInvenItem[0, 0];
        public List<UnitInvenItem> itemList = [];
        public int rowCountVisible;
        public int rowCountSlack = 1;
        public int rowCountPool;
        public bool isAllVisible;
        /// <summary>
        /// Together with NoRow this is an empty range that overlaps no window, so the next windowed
        /// Update binds its window in full.
        /// </summary>
        public int activeBeginRow = int.MaxValue;
        public int activeEndRow = NoRow;

        public int columnCount { get; private set; } = 1;
        public int rowCount { get; private set; }

        /// <summary>
        /// Binds no entries, and cells may change places in the table, so Reset must follow before
        /// the list is shown, as LayoutListView does.
        /// </summary>
        public void Reserve(
            int columns,
            int rows,
            int visible,
            int slack,
            SceneObject parent,
            SceneObject template,
            UnitInventory list
        )
        {
            (columnCount, rowCount, rowCountVisible) = (columns, rows, visible);
            rowCountSlack = Math.Max(slack, 1);
            rowCountPool = visible + 2 * slack;
            // With 4 visible rows and a slack of 1 the pool is 6 rows. A list of 5 rows is shown
            // whole on 5 pool rows; a list of 6 takes the windowed path, where the window is
            // constantly 0 to 6.
            isAllVisible = rowCountPool > rows;
            if (isAllVisible)
                rowCountPool = rows;

            var needed = rowCountPool * columns;
            if (itemTable.GetLength(0) != rowCountPool || itemTable.GetLength(1) != columns)
                itemTable = new UnitInvenItem[rowCountPool, columns];
            itemList.EnsureCapacity(needed);
            // A shrinking list keeps its surplus cells, switched off below, and takes them up
            // again when it grows.
            while (itemList.Count < needed)
            {
                var cell = CommonTools.AddChild(parent, template, applyChildTransfrom: true);
                cell.Name = "item";
                cell.SetActive(false);
                var item = cell.Get<UnitInvenItem>()!;
                item.SetInventory(list);
                itemList.Add(item);
            }
            for (var i = needed; i < itemList.Count; i++)
                itemList[i].Owner.SetActive(false);
            // Refilled each time because a new column count moves the cells: cell 7 is row 1,
            // column 2 with 5 columns, but row 1, column 3 with 4.
            for (var row = 0; row < rowCountPool; row++)
            for (var column = 0; column < columns; column++)
                itemTable[row, column] = itemList[row * columns + column];
        }

        public void Reset(List<ItemData> entries, float top)
        {
            InvalidateAll(entries);
            var (begin, end) = Window(top, onReset: true);
            for (var row = begin; row < end; row++)
                _ShowRow(entries, row);
            (activeBeginRow, activeEndRow) = (begin, end);
        }

        /// <summary>Binds only the rows that came into the window; those that left keep their cells until reused.</summary>
        public void Update(List<ItemData> entries, float top)
        {
            // Reset has bound the whole list in this case. After a bare InvalidateAll, only
            // another Reset brings the rows back.
            if (isAllVisible)
                return;
            var (begin, end) = Window(top, onReset: false);
            // Moving from rows 3 to 9 (end excluded) to rows 5 to 11 binds only 9 and 10. In a
            // pool of 6 they take pool rows 3 and 4, whose list rows 3 and 4 have just left. A
            // jump without overlap binds the whole window.
            if (begin < activeEndRow && activeBeginRow < end)
            {
                for (var row = begin; row < Math.Min(activeBeginRow, end); row++)
                    _ShowRow(entries, row);
                for (var row = Math.Max(activeEndRow, begin); row < end; row++)
                    _ShowRow(entries, row);
            }
            else
                for (var row = begin; row < end; row++)
                    _ShowRow(entries, row);
            (activeBeginRow, activeEndRow) = (begin, end);
        }

        public void InvalidateAll(List<ItemData> entries)
        {
            // Entries let go of their cells first, so a later selection change goes to the entry's
            // own flag and not to a cell that may show another unit.
            foreach (var entry in entries)
                entry.ui = null;
            for (var row = 0; row < rowCountPool; row++)
                _InvalidateRow(row);
            (activeBeginRow, activeEndRow) = (int.MaxValue, NoRow);
        }

        public void _InvalidateRow(int row)
        {
            // An empty list has a pool of 0 rows, and the modulo below would divide by zero.
            if (rowCountPool == 0)
                return;
            for (var column = 0; column < columnCount; column++)
            {
                var cell = itemTable[row % rowCountPool, column];
                cell.Invalidate();
                if (cell.Owner.ActiveSelf)
                    cell.Owner.SetActive(false);
            }
        }

        public void _ShowRow(List<ItemData> entries, int row)
        {
            if (row < 0 || row >= rowCount)
                return;
            // The last row may be partly filled: 12 entries in 5 columns leave 2 for row 2, and
            // its other 3 cells are hidden.
            var shown = Math.Min(columnCount, entries.Count - row * columnCount);
            var poolRow = row % rowCountPool;
            for (var column = 0; column < columnCount; column++)
            {
                var cell = itemTable[poolRow, column];
                if (column < shown)
                {
                    cell.SetItemData(entries[row * columnCount + column]);
                    if (!cell.Owner.ActiveSelf)
                        cell.Owner.SetActive(true);
                }
                else if (cell.Owner.ActiveSelf)
                    cell.Owner.SetActive(false);
            }
        }

        private (int Begin, int End) Window(float top, bool onReset)
        {
            if (isAllVisible)
                return (0, rowCount);
            var span = onReset ? rowCountPool : rowCountVisible + 2 * rowCountSlack;
            // With 20 rows, 4 visible and a slack of 1, a top of 0.25 gives first 5 and rows 4 to
            // 10, end excluded. A top of 0 gives -1 to 5, moved to 0 to 6; 0.9 gives 17 to 23,
            // moved to 14 to 20. Moving the window instead of cutting it keeps the pool fully used
            // at both ends.
            var first = (int)Math.Round(rowCount * top, MidpointRounding.ToEven);
            var begin = first - rowCountSlack;
            var end = first + rowCountSlack + rowCountVisible;
            if (begin < 0)
                (begin, end) = (0, span);
            if (end > rowCount)
                (begin, end) = (rowCount - span, rowCount);
            return (begin, end);
        }
    }
}
