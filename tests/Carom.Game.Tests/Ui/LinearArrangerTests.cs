/*
 * Places three sprites of known widths under a button and compares their centres after arranging,
 * once with the middle one hidden.
 */
namespace Carom.Game.Tests.Ui;

/// <summary>The run of a button's words, icon and price about the button's middle.</summary>
public sealed class LinearArrangerTests
{
    /// <summary>
    /// Shown, 30 + 10 + 40 + 10 + 50 = 140 runs from -70, so the centres are -55, -10 and 45.
    /// Hidden, 30 + 10 + 50 = 90 runs from -45, giving -30 and 20, and the hidden part keeps its 0.
    /// </summary>
    [Theory]
    [InlineData(true, -55, -10, 45)]
    [InlineData(false, -30, 0, 20)]
    public void CentresTheShownPartsAndKeepsNoRoomForAHiddenOne(
        bool middleShown,
        float firstX,
        float middleX,
        float lastX
    )
    {
        var button = new SceneObject("Button");
        Transform Part(string name, float width, float x)
        {
            var sprite = new SceneObject(name).Add<Sprite>();
            sprite.Size = new Vector2(width, 20);
            sprite.Transform.SetParent(button.Transform);
            sprite.Transform.LocalPosition = new Vector3(x, 0, 0);
            return sprite.Transform;
        }
        // The parts start out from right to left, so the order must come from the arguments.
        var (first, middle, last) = (Part("Words", 30, 100), Part("Coin", 40, 0), Part("Price", 50, -100));
        middle.Owner.SetActive(middleShown);

        LinearArranger.CentreAlongX(10, first, middle, last);

        Assert.Equal((firstX, middleX, lastX), (first.LocalPosition.X, middle.LocalPosition.X, last.LocalPosition.X));
    }
}
