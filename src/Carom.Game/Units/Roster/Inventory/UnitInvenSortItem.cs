/*
 * Swaps a sort button's look between chosen and plain: Select and UnSelect each set the flag, the
 * arrow sprite and the background tint together. A button knows nothing of its neighbours, so the
 * caller must UnSelect the previous one.
 */
namespace Carom.Game.Units;

/// <summary>A sort button: gold and with its direction arrow while chosen, plain otherwise.</summary>
public sealed class UnitInvenSortItem : Behaviour
{
    private static readonly Color ChosenColor = Theme.SortChosen;

    public Sprite reversIcon = null!;
    public Sprite bg = null!;

    public bool IsSelected { get; private set; }

    protected override void OnWake() => bg.Color = Color.White;

    public void Select(bool reverse)
    {
        IsSelected = true;
        reversIcon.SpriteName = reverse ? "Icon_Arrow_1" : "Icon_Arrow_0";
        bg.Color = ChosenColor;
    }

    public void UnSelect()
    {
        IsSelected = false;
        reversIcon.SpriteName = "Icon_Arrow_0";
        bg.Color = Color.White;
    }
}
