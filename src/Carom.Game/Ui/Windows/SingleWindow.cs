namespace Carom.Game.Ui;

/// <summary>
/// A window of which at most one is open: the open one is <see cref="instance"/>, and closing destroys it. One that
/// wakes while another of its kind is still open takes its place, and the earlier one is destroyed whole.
/// </summary>
public abstract class SingleWindow<T> : Behaviour
    where T : SingleWindow<T>
{
    public static T? instance { get; private set; }

    /// <summary>
    /// Closes the open window. It stops being the open one before it closes, so that a window whose closing opens the
    /// next of its kind leaves that one open.
    /// </summary>
    public static void Close()
    {
        var open = instance;
        instance = null;
        open.OrNull()?.OnClose();
    }

    /// <summary>
    /// Closes the open window and builds the template under <paramref name="parent"/>'s object, by default the first UI
    /// root's camera, in the place that the template gives it.
    /// </summary>
    protected static T Open(string templatePath, Transform? parent = null)
    {
        Close();
        return CommonTools.AddChild<T>(CommonTools.PopupParent(parent), templatePath, applyChildTransfrom: true);
    }

    /// <summary>As <see cref="Open(string, Transform?)"/>, at the depth <paramref name="depth"/> in its parent.</summary>
    protected static T Open(string templatePath, Transform? parent, float depth)
    {
        var window = Open(templatePath, parent);
        window.Transform.LocalPosition = window.Transform.LocalPosition with { Z = depth };
        return window;
    }

    /// <summary>
    /// Closes the open window and builds the template under the UI camera, <paramref name="lift"/> nearer than
    /// <paramref name="parent"/>, or than the camera when there is none.
    /// </summary>
    protected static T OpenInFront(string templatePath, Transform? parent, float lift)
    {
        Close();
        return CommonTools.AddPopupInFront<T>(templatePath, parent, lift);
    }

    /// <summary>Stops being the open window, if it still is, and destroys it.</summary>
    public virtual void OnClose()
    {
        LetGo();
        Owner.Destroy();
    }

    /// <summary>Stops being the open window, unless another of its kind has already taken its place.</summary>
    protected void LetGo()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnWake()
    {
        if (instance.OrNull() is { } earlier && earlier != this)
            earlier.Owner.Destroy();
        instance = (T)this;
    }

    protected override void OnTeardown() => LetGo();
}
