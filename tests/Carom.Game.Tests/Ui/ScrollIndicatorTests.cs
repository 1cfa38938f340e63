namespace Carom.Game.Tests.Ui;

/// <summary>The scroll measurement that the pooled lists and the hero list share.</summary>
public sealed class ScrollIndicatorTests
{
    /// <summary>A list 300 high that runs down from its root, seen through a view 100 high around the origin.</summary>
    [Theory]
    [InlineData(50, 300, 0, 0)]
    [InlineData(150, 300, 0.5f, 1 / 3f)]
    [InlineData(250, 300, 1, 2 / 3f)]
    [InlineData(50, 0, 0, 0)]
    public void MeasuresHowFarTheListIsScrolled(float rootY, float listHeight, float scrolled, float above)
    {
        var view = new SceneObject("View").Add<Panel>();
        (view.ClipCenter, view.ClipSize) = (Vector2.Zero, new Vector2(200, 100));
        var root = new SceneObject("List");
        root.Transform.Position = new Vector3(0, rootY, 0);
        var list = Bounds.FromMinMax(new Vector3(0, -listHeight, 0), Vector3.Zero);

        var shown = RecyclePanel.ScrollIndicator.Track(view, root.Transform, list);

        Assert.Equal(scrolled, shown.scrollValue, 4);
        Assert.Equal(above, shown.topValue, 4);
    }
}
