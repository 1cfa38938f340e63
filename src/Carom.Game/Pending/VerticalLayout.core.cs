/*
 * Stacks a layout's active rows 21 units apart, centred on its origin.
 */
namespace Carom.Game.Ui;

public partial class LayoutBase : Behaviour
{
    public SortMethod sortMethod;
    public bool sorted;

    public enum SortMethod
    {
        ByFunc,
        NameAsc,
        NameDesc,
    }

    public void Reposition()
    {
        var rows = Transform.Where(row => row.Owner.ActiveSelf).ToList();
        // Three rows land at 21, 0 and -21, two at 10.5 and -10.5; 2f keeps the half.
        foreach (var (index, row) in rows.Index())
            row.LocalPosition = new(0, ((rows.Count - 1) / 2f - index) * 21, 0);
    }
}

public partial class VerticalLayout : LayoutBase;
