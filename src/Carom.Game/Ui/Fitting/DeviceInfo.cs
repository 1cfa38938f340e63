/*
 * Stores the screen size before SetResolution shrinks it, so that nativeResolution still tells the
 * size from before the resize.
 */
namespace Carom.Game.Ui;

/// <summary>Remembers the display's own resolution, and keeps a phone from rendering taller than the design.</summary>
public static class DeviceInfo
{
    public const float MAX_HEIGHT = 720;

    private const int SmallestRealHeight = 10;

    public static (int Width, int Height) nativeResolution { get; private set; }

    private static (int Width, int Height) Current => (Screen.Width, Screen.Height);

    public static void SetResolution()
    {
        UpdateNativeResolution(Current);
        var scale = Screen.Height / MAX_HEIGHT;
        // A desktop window draws at whatever size the player gives it.
        if (scale <= 1 || App.Platform == Platform.Desktop)
            return;

        // Both sides are divided by the same scale, which keeps the shape: 2400 by 1080 has scale
        // 1.5 and becomes 1600 by 720.
        var (width, height) = (Scalar.RoundToInt(Screen.Width / scale), Scalar.RoundToInt(Screen.Height / scale));
        CommonTools.Log($"[KX][SetResolution] Screen size : {Screen.Width}, {Screen.Height}  ->  {width}, {height}");
        Screen.Resize(width, height);
    }

    public static void UpdateNativeResolution((int Width, int Height) resolution)
    {
        // A height of 10 or less counts as not yet known and is replaced; once a larger one is
        // stored, further calls only log it.
        if (nativeResolution.Height <= SmallestRealHeight)
        {
            nativeResolution = resolution;
            return;
        }
        CommonTools.Log("[KX][UpdateNativeResolution] nativeResolution Size : ");
        ShowNativeResolution();
    }

    /// <summary>
    /// Reading before SetResolution stores the current size, and a height above 10 then stays when
    /// SetResolution runs.
    /// </summary>
    public static (int Width, int Height) GetNativeResolution() =>
        nativeResolution.Height == 0 ? nativeResolution = Current : nativeResolution;

    public static void ShowNativeResolution() =>
        CommonTools.Log(
            $"[KX][ShowNativeResolution] Screen size : {nativeResolution.Width}, {nativeResolution.Height}"
        );

    public static void ShowCurrentResolution() =>
        CommonTools.Log($"[KX][ShowCurrentResolution] Screen size : {Screen.Width}, {Screen.Height}");
}
