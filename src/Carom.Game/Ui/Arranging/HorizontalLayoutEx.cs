/*
 * Turns the two choices into shares between 0 and 1 and passes them with the children to Place,
 * along a horizontal run.
 */
namespace Carom.Game.Ui;

/// <summary>A row whose run and alignment are chosen apart; <c>Any</c> leaves that axis alone.</summary>
public sealed class HorizontalLayoutEx : LayoutBase
{
    public Spread spread = Spread.Center;
    public Align algin = Align.Center;

    public enum Spread
    {
        Any,
        Left,
        Center,
        Right,
    }

    /// <summary>
    /// Listed from top to bottom, while the shares rise from Bottom at 0 to Top at 1, so the order
    /// here can't stand in for the switch.
    /// </summary>
    public enum Align
    {
        Any,
        Top,
        Center,
        Bottom,
    }

    protected override void _ImplReposition(List<Transform> children) =>
        Place(
            children,
            Orientation.Horizontal,
            spread switch
            {
                Spread.Left => 0,
                Spread.Center => 0.5f,
                Spread.Right => 1,
                _ => null,
            },
            algin switch
            {
                Align.Bottom => 0,
                Align.Center => 0.5f,
                Align.Top => 1,
                _ => null,
            }
        );
}
