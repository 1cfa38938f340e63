namespace Carom.Game.Ui;

/// <summary>A row whose <see cref="pivot"/> lies on the object's origin.</summary>
public sealed class HorizontalLayout : LayoutBase
{
    public Pivot pivot = Pivot.Center;

    protected override void _ImplReposition(List<Transform> children)
    {
        if (Enum.IsDefined(pivot))
            Place(children, Orientation.Horizontal, pivot.Share().X, pivot.Share().Y);
    }
}
