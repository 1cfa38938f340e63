namespace Carom.Game.Ui;

/// <summary>A column, stacked from the bottom, whose <see cref="pivot"/> lies on the object's origin.</summary>
public sealed class VerticalLayout : LayoutBase
{
    public Pivot pivot = Pivot.Center;

    protected override void _ImplReposition(List<Transform> children)
    {
        if (Enum.IsDefined(pivot))
            Place(children, Orientation.Vertical, pivot.Share().Y, pivot.Share().X);
    }
}
