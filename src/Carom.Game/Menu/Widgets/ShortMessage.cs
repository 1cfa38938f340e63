/*
 * Show builds a message at a screen point and registers it by its text in a static dictionary
 * shared by all scenes. The layout's fade waits 1.5 seconds, runs for 0.3 and then calls
 * ShortMessageDestory, which removes both the entry and the object.
 */
namespace Carom.Game.Menu;

/// <summary>A brief warning that floats at a point of the screen. Each text is on show once at most.</summary>
public sealed class ShortMessage : Behaviour
{
    private const string TemplatePath = "Prefabs/UI/ShortMessage";
    private const float Depth = -110;
    private static readonly Vector3 Padding = new(20, 10, 0);
    private static readonly Dictionary<string, SceneObject> shortMessageDic = [];

    public string message = "";

    private Label label = null!;
    private Sprite background = null!;

    /// <summary>
    /// A repeated text returns the message already on show: it keeps its first place, and its fade
    /// is not restarted.
    /// </summary>
    public static SceneObject Show(string text, float x, float y)
    {
        // A message that went down with its scene is still in the registry.
        if (shortMessageDic.TryGetValue(text, out var shown) && shown != null)
            return shown;

        var view = CommonTools.AddChild<ShortMessage>(CommonTools.PopupParent(), TemplatePath);
        shortMessageDic[text] = view.Owner;
        view.message = view.label.Text = text;
        if (CommonTools.UiCamera.OrNull() is { } camera)
            view.Transform.Position = camera.ScreenToWorld(new Vector2(x, y));
        // Set after the world position, which would otherwise overwrite this depth.
        CommonTools.SetLocalPosZ(view.Owner, Depth);
        // Measured once the text is set: a text of 100 by 20 gets a background of 120 by 30.
        view.background.Transform.LocalScale = CommonTools.GetLabelTextPixelScale(view.label) + Padding;
        return view.Owner;
    }

    /// <summary>
    /// Finds the entry by the message field, which must therefore stay equal to the text given to
    /// Show.
    /// </summary>
    public void ShortMessageDestory()
    {
        if (shortMessageDic.Remove(message, out var shown))
            shown.OrNull()?.Destroy();
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new ShortMessage();
        return Group(
                "ShortMessage",
                Image("Background", out view.background, "frame_tooltip"),
                Body("Label", out view.label)
            )
            .With(view)
            .Fade(1, 0, 0.3f, delay: 1.5f)
            .OnFinished(view, nameof(ShortMessageDestory))
            .Build();
    }
}
