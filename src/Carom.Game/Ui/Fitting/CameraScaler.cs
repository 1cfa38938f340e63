/*
 * Compares the window's longer side over its shorter with two limits and cuts a camera's PixelRect
 * down to a band when the ratio falls outside them, or when the window is taller than wide;
 * otherwise the camera is left as it is. ScaleCamera and ScaleCameraAll pass through Follow, which
 * also lists the camera so that Refit can fit it again after a resize. The Apply methods cut a
 * camera without listing it.
 */
namespace Carom.Game.Ui;

/// <summary>
/// Narrows cameras to a 16:9 band on tall screens and to a 2.05:1 band on very long ones, with a decoration in the
/// bars. A camera that was fitted once is fitted again whenever the window changes.
/// </summary>
public sealed class CameraScaler
{
    public const int BaseWidth = 1280;
    public const int BaseHeight = 720;
    public const float MaxScreenRatio = 2.05f;

    private const double BaseRatio = (double)BaseWidth / BaseHeight;
    private const double RatioTolerance = 0.01f;
    private const float ShareAboveHomeBar = 0.95522386f;

    private readonly List<Camera> fitted = [];
    private DeviceOrientation _deviceOrientation = DeviceOrientation.LandscapeLeft;

    private CameraScaler()
    {
        SetOrientation();
        Screen.Resized += Refit;
    }

    private enum DeviceOrientation
    {
        Portrait,
        LandscapeLeft,
    }

    public static CameraScaler Instance => field ??= new CameraScaler();

    private double Ratio => (double)getScreenWidth() / getScreenHeight();

    public void SetOrientation() =>
        _deviceOrientation =
            Screen.Height > Screen.Width ? DeviceOrientation.Portrait : DeviceOrientation.LandscapeLeft;

    public float getScreenWidth() => Math.Max(Screen.Width, Screen.Height);

    public float getScreenHeight() => Math.Min(Screen.Width, Screen.Height);

    /// <summary>
    /// True up to a ratio of about 1.768, so a window within a pixel or so of 16:9 gets no bars.
    /// </summary>
    public bool IsAndroidPad() => BaseRatio - Ratio >= RatioTolerance;

    public bool IsAndroidLong() => Ratio >= MaxScreenRatio + RatioTolerance;

    public bool IsIPhoneX() => false;

    public bool IsIPad() => false;

    public void ScaleCamera(SceneObject cameraObject)
    {
        if (cameraObject.Get<Camera>() is { } camera)
            Follow(camera);
    }

    public void ScaleCameraAll(SceneObject root) =>
        root.GetAllInChildren<Camera>(includeInactive: true).ForEach(Follow);

    public void ApplyAndroidPad(Camera? camera) => ApplyPad(camera, "ApplyAndoridPad");

    public void ApplyIPad(Camera? camera) => ApplyPad(camera, nameof(ApplyIPad));

    public void ApplyAndroidLong(Camera? camera)
    {
        BGImageW.Instance.Init();
        if (camera == null)
            return;
        Narrow(camera, LongBand(getScreenHeight()), nameof(ApplyAndroidLong));
        // Must follow Narrow: InitPos measures the band from PixelRect, and lays the frames only
        // once per instance.
        BGImageW.Instance.InitPos(camera);
    }

    public void ApplyIPhoneX(Camera? camera)
    {
        BGCamera.Instance.Init();
        if (camera != null)
            Narrow(camera, LongBand(MathF.Floor(getScreenHeight() * ShareAboveHomeBar)), nameof(ApplyIPhoneX));
    }

    private void ApplyPad(Camera? camera, string logPrefix)
    {
        BGImage.Instance.Init();
        if (camera == null)
            return;
        // The full width is kept: 1024 by 768 gives a band 576 high, starting at 96.
        var height = (float)Screen.Width * BaseHeight / BaseWidth;
        Narrow(camera, new Rect(0, MathF.Floor((Screen.Height - height) / 2), Screen.Width, height), logPrefix);
        BGImage.Instance.InitPos(camera);
    }

    private Rect LongBand(float height)
    {
        // At 2400 by 1080 the band is 2214 wide and starts at 93; a height below the screen's
        // leaves its whole remainder on the low side of Y.
        var width = MathF.Floor(height * MaxScreenRatio);
        return new Rect(MathF.Floor((getScreenWidth() - width) / 2), getScreenHeight() - height, width, height);
    }

    private void Narrow(Camera camera, Rect band, string logPrefix)
    {
        CommonTools.Log($"{logPrefix}: device orientation = {_deviceOrientation}");
        CommonTools.Log($"{logPrefix}: screen width = {Screen.Width}, height = {Screen.Height}");
        CommonTools.Log($"{logPrefix}: original camera.pixelRect = {camera.PixelRect}");
        camera.PixelRect = band;
        CommonTools.Log($"{logPrefix}: new camera.pixelRect = {camera.PixelRect}");
    }

    private void Follow(Camera camera)
    {
        // Dropping the camera before adding it keeps it listed once, however often it is scaled.
        fitted.RemoveAll(other => other == null || other == camera);
        fitted.Add(camera);
        Fit(camera);
    }

    // Unlike a phone, a window that is taller than wide does not turn its picture.
    private void Fit(Camera camera)
    {
        // Ratio is the same for 720 by 1280 as for 1280 by 720, so only the orientation sends the
        // upright window to a band, here 720 by 405.
        if (IsAndroidPad() || _deviceOrientation == DeviceOrientation.Portrait)
            ApplyAndroidPad(camera);
        else if (IsAndroidLong())
            ApplyAndroidLong(camera);
    }

    private void Refit()
    {
        SetOrientation();
        // The fillers keep the frame positions of the old band, so they go before Fit asks for new
        // ones.
        BGImage.Discard();
        BGImageW.Discard();
        fitted.RemoveAll(camera => camera == null);
        foreach (var camera in fitted)
        {
            // Fit writes nothing when no band is needed, so without this reset a camera would keep
            // the band of the former window.
            camera.Viewport = Rect.Unit;
            Fit(camera);
        }
    }
}
