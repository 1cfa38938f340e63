/*
 * Checks how a weapon filter button shows whether it is chosen, on a button assembled by hand from
 * scene objects instead of a loaded scene.
 */
namespace Carom.Game.Tests.Units;

public sealed class WeaponFilterButtonTests
{
    /// <summary>
    /// Without the icon the field stays unset, and SelectButton has to cope with that.
    /// </summary>
    private static WeaponFilterButonItem Button(bool withIcon)
    {
        var item = new SceneObject("Filter1").Add<WeaponFilterButonItem>();
        // A button takes taps through its collider.
        item.Owner.Add<BoxCollider>();
        item.button = item.Owner.Add<ImageButton>();
        item.label = new SceneObject("Label").Add<Label>();
        if (withIcon)
            item.icon = new SceneObject("Icon").Add<Sprite>();
        return item;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void TheChosenButtonIsPressedAndItsWordsAndIconTakeTheChosenColour(bool selected, bool withIcon)
    {
        var item = Button(withIcon);
        // Setting the opposite state first makes the second call do real work, so a fresh button's
        // starting look cannot pass the test.
        item.SelectButton(!selected);
        item.SelectButton(selected);
        var colour = selected ? item.selectColor : item.unSelectColor;
        // The chosen button is the disabled one.
        Assert.Equal(!selected, item.button.IsEnabled);
        Assert.Equal(colour, item.label.Color);
        if (withIcon)
            Assert.Equal(colour, item.icon!.Color);
    }
}
