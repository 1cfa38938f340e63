namespace Carom.Game.Ui;

/// <summary>Fits every camera of its scene to a base resolution, with plain bars around it.</summary>
public sealed class LetterBox : Behaviour
{
    public Vector2 baseResolution = new(960, 640);
    public Color letterBoxColor = Theme.Blackout;

    /// <summary>Adds bars only along the long sides of the base resolution.</summary>
    public bool onlyWideMode;

    [Transient]
    private Camera _letterBoxCamera = null!;
    private bool _letterBoxMode;
    private bool _portrait;
    private Rect _viewportRect = Rect.Unit;
    private float _sizeRatio = 1;

    public static LetterBox? instance { get; private set; }

    /// <param name="cameraFlagChange">Has no effect: cameras have no depth buffer that they could stop clearing.</param>
    public void UpdateCamera(bool cameraFlagChange)
    {
        var others = Camera.All.Where(camera => camera.Owner != Owner).ToList();
        others.ForEach(camera => camera.Viewport = _viewportRect);
        if (others.Count > 0)
            _letterBoxCamera.Order = others.Min(camera => camera.Order) - 1;
    }

    /// <summary>A pointer position in units of the base resolution.</summary>
    public Vector3 GetMousePos(Vector3 position)
    {
        var point = position.XY();
        if (_letterBoxMode)
            point = Vector2.Clamp(
                point - Screen.Size * _viewportRect.Min,
                Vector2.Zero,
                Screen.Size * _viewportRect.Size
            );
        return new Vector3(point * _sizeRatio, position.Z);
    }

    protected override void OnWake() => (instance, _letterBoxCamera) = (this, Owner.GetOrAdd<Camera>());

    protected override void OnStarted()
    {
        (_letterBoxCamera.Clear, _letterBoxCamera.Background) = (ClearMode.Color, letterBoxColor);
        _letterBoxCamera.LayerMask = 0;
        Transform.ResetLocalPlace();

        var baseAspect = baseResolution.X / baseResolution.Y;
        var (narrower, wider) = (Screen.Aspect < baseAspect, Screen.Aspect > baseAspect);
        _portrait = baseAspect < 1;
        _letterBoxMode = onlyWideMode ? (_portrait ? wider : narrower) : narrower || wider;
        _sizeRatio = _letterBoxMode && wider ? baseResolution.Y / Screen.Height : baseResolution.X / Screen.Width;
        _letterBoxCamera.Enabled = _letterBoxMode;
        if (!_letterBoxMode)
            return;

        var size = narrower ? new Vector2(1, Screen.Aspect / baseAspect) : new Vector2(baseAspect / Screen.Aspect, 1);
        _viewportRect = new Rect((1 - size.X) / 2, (1 - size.Y) / 2, size.X, size.Y);
        UpdateCamera(true);
    }

    protected override void OnTeardown() => instance = null;
}
