/*
 * Turns two independent choices into the shares that Place takes whenever the base class arranges
 * the children: one for the stack as a whole, one for each child across it.
 */
namespace Carom.Game.Ui;

/// <summary>A column, stacked from the bottom, whose run and alignment are chosen apart; <c>Any</c> leaves that axis alone.</summary>
public sealed class VerticalLayoutEx : LayoutBase
{
    public Spread spread = Spread.Center;
    public Align algin = Align.Center;

    public enum Spread
    {
        Any,
        Top,
        Center,
        Bottom,
    }

    public enum Align
    {
        Any,
        Left,
        Center,
        Right,
    }

    /// <summary>
    /// Shares count from the low end, so Top gives 1: two children 30 high without space run from
    /// -60 to 0, below the origin.
    /// </summary>
    protected override void _ImplReposition(List<Transform> children) =>
        Place(
            children,
            Orientation.Vertical,
            spread switch
            {
                Spread.Bottom => 0,
                Spread.Center => 0.5f,
                Spread.Top => 1,
                _ => null,
            },
            algin switch
            {
                Align.Left => 0,
                Align.Center => 0.5f,
                Align.Right => 1,
                _ => null,
            }
        );
}
