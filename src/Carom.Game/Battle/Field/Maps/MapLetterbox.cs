/*
 * Builds and places the panels in two steps. Layout makes them with a scale of zero, so they show
 * nothing until Init stretches them around the field's bounds, and the newest box to wake is the
 * one in instance.
 */
namespace Carom.Game.Battle;

/// <summary>Four panels around the field, which hide what lies beyond it when the camera pulls far back.</summary>
public sealed class MapLetterbox : Behaviour
{
    private const float PanelReach = 2000;
    private const float Margin = 0.1f;
    private const float Depth = -900;

    public Transform topBG = null!,
        bottomBG = null!,
        leftBG = null!,
        rightBG = null!;

    public static MapLetterbox? instance { get; private set; }

    public static SceneObject Layout()
    {
        var box = new SceneObject(nameof(MapLetterbox)).Add<MapLetterbox>();
        box.Transform.LocalPosition = new(0, 0, Depth);
        (box.topBG, box.bottomBG, box.leftBG, box.rightBG) = (
            Panel("Top"),
            Panel("Bottom"),
            Panel("Left"),
            Panel("Right")
        );
        return box.Owner;

        Transform Panel(string name)
        {
            var panel = new SceneObject(name, box.Transform).Add<PlaneRenderer>();
            (panel.Color, panel.Transform.LocalScale) = (Theme.Ink, Vector3.Zero);
            return panel.Transform;
        }
    }

    public void Init(Bounds box)
    {
        // A panel's scale is half its size, so its centre lies PanelReach beyond its inner edge.
        // For a field 1000 wide that is 600 + 2000 = 2600: the panel covers 600 to 4600, which
        // leaves 100 free beyond the field's edge at 500.
        var away = box.Size * (0.5f + Margin) + new Vector3(PanelReach);
        var (across, along) = (new Vector3(2 * box.Size.X, PanelReach, 0), new Vector3(PanelReach, 2 * box.Size.Y, 0));
        topBG.SetLocalPlace(new(0, away.Y, 0), Quaternion.Identity, across);
        bottomBG.SetLocalPlace(new(0, -away.Y, 0), Quaternion.Identity, across);
        rightBG.SetLocalPlace(new(away.X, 0, 0), Quaternion.Identity, along);
        leftBG.SetLocalPlace(new(-away.X, 0, 0), Quaternion.Identity, along);
    }

    protected override void OnWake() => instance = this;

    protected override void OnTeardown()
    {
        // A newer box may have taken the place already, and must not be cleared by the old one's
        // teardown.
        if (instance == this)
            instance = null;
    }
}
