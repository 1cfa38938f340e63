namespace Carom.Game.Ui;

/// <summary>Base of the lasting objects whose camera draws behind all others, and so fills the bars beside a band.</summary>
public abstract class BarFiller<T> : Behaviour
    where T : BarFiller<T>
{
    protected const float ViewHeight = 640;

    private const float OrderBehindMain = 10;

    // Out of sight of cameras that draw every layer.
    private const float Remoteness = 20000;

    // A named layer, so that overlays that take layers by name, such as the developer's menu, get others.
    private static readonly int OwnLayer = Layers.Named("ScreenBars");

    private static T? instance;

    public Camera _Camera = null!;

    public static T Instance =>
        instance != null ? instance : instance = CommonTools.CreatePersistent<T>("Prefabs/UI/" + typeof(T).Name);

    /// <summary>Destroys the instance, so that the next one is laid out for the screen as it is then.</summary>
    internal static void Discard() => instance.OrNull()?.Owner.DestroyNow();

    public void Init()
    {
        if (_Camera == null)
            _Camera = Owner.GetOrAdd<Camera>();
        _Camera.Order = (Camera.Main.OrNull()?.Order ?? 0) - OrderBehindMain;
    }

    protected SceneObject Stage(params IEnumerable<Node> children)
    {
        var root = Group(typeof(T).Name, children).With(out _Camera).With(this).Build();
        (_Camera.HalfHeight, _Camera.LayerMask) = (ViewHeight / 2, 1 << OwnLayer);
        (_Camera.Clear, _Camera.Background) = (ClearMode.Color, Theme.Ink);
        root.Transform.LocalPosition = new Vector3(0, -Remoteness, 0);
        CommonTools.ChangeLayersRecursively(root.Transform, OwnLayer);
        return root;
    }
}
