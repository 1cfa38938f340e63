namespace Carom.Game.Ui;

/// <summary>A window of which at most one is open: the open one is <see cref="instance"/>, and closing destroys it.</summary>
public abstract class SingleWindow<T> : Behaviour
    where T : SingleWindow<T>
{
    public static T? instance { get; private set; }

    public static void Close()
    {
        instance.OrNull()?.OnClose();
        instance = null;
    }

    public void OnClose() => Owner.Destroy();

    protected override void OnWake() => instance = (T)this;

    protected override void OnTeardown()
    {
        if (instance == this)
            instance = null;
    }
}
