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
