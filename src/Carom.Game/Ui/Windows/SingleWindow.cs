namespace Carom.Game.Ui;

/// <summary>A window of which at most one is open: the open one is <see cref="instance"/>, and closing destroys it.</summary>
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

    public virtual void OnClose() => Owner.Destroy();

    protected override void OnWake() => instance = (T)this;

    protected override void OnTeardown()
    {
        if (instance == this)
            instance = null;
    }
}
