namespace Carom.Game.Net;

public abstract partial class WaitIndicator<T>
{
    private const float BeyondAnyScreen = 8000;

    /// <summary>The root, whose collider catches the touches, at a distance in front of the screen.</summary>
    protected Node Cover(string name, float distance, params IEnumerable<Node> children) =>
        Group(name, children).Size(BeyondAnyScreen).Front(distance).Tappable().With<Panel>().With(this);

    /// <summary>A veil with a spinner above the place of the label.</summary>
    protected static Node Veil(string name) =>
        Group(name, Swatch("Shade", Theme.Shade).Size(BeyondAnyScreen), Spinner().At(0, 28)).With<Panel>();

    protected Node Message(Words words) => Heading("Label", words).Out(out label).Width(900).Lines(2).At(0, -52);
}
