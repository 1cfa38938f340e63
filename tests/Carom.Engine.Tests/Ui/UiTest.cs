/*
 * Builds the scene that the interface tests share and turns their gestures into pointer input. The
 * constructor sets up a root, a camera and an event camera, under which tests hang their objects.
 * The gesture helpers feed input first and then step frames, because the engine reacts to it only
 * as a frame runs.
 */
namespace Carom.Engine.Tests.Ui;

/// <summary>An interface root with an event camera, and a pointer that is moved in the root's units.</summary>
public abstract class UiTest : EngineTest
{
    protected UiTest()
    {
        // The screen is shared between tests, and Pixel relies on its default size.
        Screen.Resize(Screen.DefaultWidth, Screen.DefaultHeight);
        var root = new SceneObject("UI Root");
        root.Add<UiRoot>();
        Ui = UiTools.AddChild(root, "UI Camera");
        // The planes lie on both sides of the camera, so widgets at its own depth of 0 are drawn.
        Ui.Add<Camera>(camera => (camera.Near, camera.Far) = (-2, 2));
        Events = Ui.Add<EventCamera>();
    }

    protected SceneObject Ui { get; }

    protected EventCamera Events { get; }

    /// <summary>
    /// Input counts pixels from a corner, tests from the middle. Only the origin is shifted, so a
    /// unit must equal a pixel.
    /// </summary>
    protected static Vector2 Pixel(float x, float y) => new Vector2(x, y) + Screen.Size / 2;

    protected static SceneObject Child(SceneObject parent, string name, float x = 0, float y = 0, float z = 0)
    {
        var child = UiTools.AddChild(parent, name);
        child.Transform.LocalPosition = new Vector3(x, y, z);
        return child;
    }

    /// <summary>A widget of 100 by 100 that takes taps.</summary>
    protected static SceneObject Tile(SceneObject parent, string name, float x = 0, float y = 0, float z = 0)
    {
        var tile = Child(parent, name, x, y, z);
        tile.Add<Widget>().Size = new Vector2(100);
        UiTools.AddWidgetCollider(tile);
        return tile;
    }

    protected static void Press(float x, float y)
    {
        InputFeed.MovePointer(Pixel(x, y));
        InputFeed.SetButton(MouseButton.Left, true);
        Step();
    }

    protected static void DragTo(float x, float y, int frames = 10)
    {
        // Read once, so the pointer moves in even steps and ends exactly on the target: 200 over
        // 10 frames is 20 a frame.
        var start = Mouse.Position;
        for (var i = 1; i <= frames; i++)
        {
            InputFeed.MovePointer(Vector2.Lerp(start, Pixel(x, y), (float)i / frames));
            Step();
        }
    }

    protected static void Release()
    {
        InputFeed.SetButton(MouseButton.Left, false);
        Step();
    }

    protected static void Tap(float x, float y)
    {
        InputFeed.Tap(Pixel(x, y));
        Step(2);
    }

    /// <summary>
    /// Returns the list at once and fills it as events arrive, so call it before the gesture.
    /// </summary>
    protected static List<string> Listen(SceneObject target)
    {
        List<string> heard = [];
        var listener = EventListener.Get(target);
        listener.Pressed += (_, down) => heard.Add(down ? "down" : "up");
        listener.Clicked += _ => heard.Add("click");
        listener.LongPressed += _ => heard.Add("long");
        listener.Selected += (_, selected) => heard.Add(selected ? "select" : "deselect");
        return heard;
    }
}
