namespace Carom.Game.Tests.Ui;

/// <summary>A row that closes its shown children up about its pivot, laid out again by code.</summary>
public sealed class LiveRowTests : IDisposable
{
    public LiveRowTests() => GameLoop.Reset();

    public void Dispose() => GameLoop.Reset();

    /// <summary>
    /// A value 30 wide and a mark 40 wide, 10 apart, ending on the row's origin; the mark is hidden and the row laid
    /// out again while the row is shown or while its holder is hidden. Either way the value ends on the origin once
    /// the mark is hidden, and stands a gap before the mark while it shows.
    /// </summary>
    [Theory]
    [InlineData(true, false, -15)]
    [InlineData(false, false, -15)]
    [InlineData(true, true, -65)]
    [InlineData(false, true, -65)]
    public void LaysOutItsShownChildrenWhateverTheHoldersVisibility(bool holderShown, bool markShown, float valueX)
    {
        var holder = new SceneObject("Card");
        var row = new SceneObject("Row", holder.Transform).Add<HorizontalLayout>(layout =>
            (layout.pivot, layout.interSpace) = (Pivot.Right, 10)
        );
        Transform Part(string name, float width)
        {
            var sprite = new SceneObject(name, row.Transform).Add<Sprite>();
            sprite.Size = new Vector2(width, 20);
            return sprite.Transform;
        }
        var (value, mark) = (Part("Value", 30), Part("Mark", 40));
        GameLoop.Step(0.02);
        // Laid out first with the other state of the mark.
        mark.Owner.SetActive(!markShown);
        row.Reposition();

        holder.SetActive(holderShown);
        mark.Owner.SetActive(markShown);
        row.Reposition();
        holder.SetActive(true);

        Assert.Equal(valueX, value.LocalPosition.X);
    }
}
