namespace Carom.Engine.Ui;

/// <summary>Scales an interface tree so that <see cref="ManualHeight"/> of its units fill a camera of half-height 1.</summary>
public sealed class UiRoot : Behaviour
{
    public const int DesignHeight = 720;

    private static readonly List<UiRoot> all = [];

    public int ManualHeight
    {
        get;
        set
        {
            field = value;
            ApplyScale();
        }
    } = DesignHeight;

    /// <summary>The woken roots, oldest first.</summary>
    public static IReadOnlyList<UiRoot> All => all;

    public int ActiveHeight => Math.Max(2, ManualHeight);

    /// <summary>Interface units for each screen pixel.</summary>
    public float PixelSizeAdjustment => (float)ActiveHeight / Screen.Height;

    /// <summary>Sends a message to everything under every root.</summary>
    public static void Broadcast(string message, object? argument)
    {
        foreach (var root in all.ToArray())
            root.Owner.Broadcast(message, argument);
    }

    public void ApplyScale() => Transform.LocalScale = new Vector3(2f / ActiveHeight);

    protected override void OnWake()
    {
        all.Add(this);
        ApplyScale();
    }

    protected override void OnTeardown() => all.Remove(this);
}
