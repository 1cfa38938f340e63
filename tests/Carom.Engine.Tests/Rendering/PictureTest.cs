/*
 * Sets up the screen and camera that the picture tests share, and gives them squares to draw, a
 * tolerant check of one captured pixel and a group whose alpha and clip can be set.
 */
namespace Carom.Engine.Tests.Rendering;

/// <summary>A world with a camera in which one unit is one pixel, counted from the middle of the screen.</summary>
public abstract class PictureTest : EngineTest
{
    protected PictureTest()
    {
        Screen.Resize(Screen.DefaultWidth, Screen.DefaultHeight);
        View = new SceneObject("Camera").Add<Camera>();
        // Half the height in units makes one unit one pixel, so the resize must come first.
        View.HalfHeight = Screen.Height / 2f;
    }

    protected Camera View { get; }

    protected static MeshRenderer Square(Color color, float z = 0, Transform? parent = null, float size = 100)
    {
        var square = new SceneObject("Square").Add<MeshRenderer>();
        square.Transform.SetParent(parent);
        // Set after the parent, as the place is relative to it.
        square.Transform.SetLocalPlace(new Vector3(0, 0, z), Quaternion.Identity, new Vector3(size, size, 1));
        square.Material.Color = color;
        return square;
    }

    protected static void AssertShows(Color expected, int x = 0, int y = 0)
    {
        var actual = Screen.Capture().GetPixel(Screen.Width / 2 + x, Screen.Height / 2 + y);
        var error = Vector4.Abs((expected - actual).ToVector());
        Assert.True(
            Vector4.LessThanAll(error, new Vector4(0.03f)),
            $"Expected {expected} at ({x}, {y}) but saw {actual}."
        );
    }

    protected sealed class Group : RenderGroup
    {
        public float Alpha { get; set; } = 1;

        public ClipArea? Clip { get; set; }

        protected internal override float GroupAlpha => Alpha;

        protected internal override ClipArea? GroupClip => Clip;
    }
}
