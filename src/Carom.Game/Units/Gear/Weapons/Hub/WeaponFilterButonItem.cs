namespace Carom.Game.Units;

/// <summary>One slot filter button, which looks pressed while it is the chosen one.</summary>
public sealed class WeaponFilterButonItem : Behaviour
{
    public WeaponFilterType filterType;
    public ImageButton button = null!;
    public Label label = null!;

    // Our filter buttons hold their words only; a button built with an icon hands its sprite over here.
    public Sprite? icon;

    // The theme's parchment and a muted ink take the place of the chosen and the other texts' colours.
    public Color selectColor = Theme.Parchment;
    public Color unSelectColor = Theme.Muted;

    public void SelectButton(bool selected)
    {
        button.IsEnabled = !selected;
        label.Color = selected ? selectColor : unSelectColor;
        UpdateIconColor(selected);
    }

    public void UpdateIconColor(bool selected)
    {
        icon.OrNull()?.Color = selected ? selectColor : unSelectColor;
    }
}
