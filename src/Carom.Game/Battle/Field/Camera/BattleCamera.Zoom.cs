namespace Carom.Game.Battle;

public partial class BattleCamera
{
    public const string SavedZoomKey = "BattleCamera_savedSliderValue";

    private const float LastAttackZoomSeconds = 0.3f;

    public float maxZoomOut = 750f;
    public float maxZoomIn = 500f;
    public float defaultZoom = 700f;
    public float LastAttackZoomInSize = 400f;
    public float LastAttackZoomOutSize = 1400f;

    private float duration,
        deltaTime,
        startSize,
        endSize;

    public bool IsZoomPlaying { get; set; }

    /// <summary>The zoom that the player has chosen.</summary>
    public float savedCameraOrthographicSize { get; set; }

    /// <summary>Zooms in by a positive and out by a negative amount, within the limits and the bound.</summary>
    public void ZoomInOut(float delta)
    {
        float size = camera.HalfHeight - delta;
        camera.HalfHeight = delta < 0f ? MakeRoomFor(Math.Min(size, maxZoomOut)) : Math.Max(size, maxZoomIn);
        posBeforeShake = Transform.Position;
        Battle.OrNull()?.battleUIManager.OrNull()?.mapZoomSlider.OrNull()?.SetSilently(RateOf(camera.HalfHeight));
    }

    /// <summary>Starts to zoom to a size, and answers with the size before.</summary>
    public float PlayCameraSizeChange(float size, float duration)
    {
        (startSize, endSize, deltaTime, this.duration) = (camera.HalfHeight, size, 0f, duration);
        IsZoomPlaying = true;
        return startSize;
    }

    public float PlayLastAttackZoomIn() => PlayCameraSizeChange(LastAttackZoomInSize, LastAttackZoomSeconds);

    public float PlayLastAttackZoomOut() => PlayCameraSizeChange(LastAttackZoomOutSize, LastAttackZoomSeconds);

    /// <summary>Zooms to a rate from 0, the closest, to 1, the farthest.</summary>
    public float PlayCameraZoom(float rate, float duration) => PlayCameraSizeChange(SizeAt(rate), duration);

    /// <summary>The same, but never closer than the player's own zoom.</summary>
    public float PlayCameraOnlyZoomOut(float rate, float duration) =>
        PlayCameraSizeChange(Math.Max(SizeAt(rate), savedCameraOrthographicSize), duration);

    public float PlaySavedCameraSizeZoom(float duration) => PlayCameraSizeChange(savedCameraOrthographicSize, duration);

    /// <summary>Remembers the player's zoom, for later battles of this run too.</summary>
    public void SetSavedCameraSize(float size)
    {
        savedCameraOrthographicSize = size;
        MemPlayerPrefs.instance.SetFloat(SavedZoomKey, RateOf(size));
    }

    public void RegulateBySliderValue(float value) => ZoomInOut(camera.HalfHeight - SizeAt(value));

    protected void UpdateAutoZoom()
    {
        if (!IsZoomPlaying)
            return;
        IsZoomPlaying = deltaTime < duration;
        deltaTime += CommonTools.GetDeltaTime();
        ZoomInOut(camera.HalfHeight - Scalar.Lerp(startSize, endSize, IsZoomPlaying ? deltaTime / duration : 1f));
    }

    private float SizeAt(float rate) => maxZoomIn + (maxZoomOut - maxZoomIn) * rate;

    private float RateOf(float size) => maxZoomOut == maxZoomIn ? 0f : (size - maxZoomIn) / (maxZoomOut - maxZoomIn);

    /// <summary>Moves the camera so that a wider view stays inside the bound, and answers with the size that fits.</summary>
    private float MakeRoomFor(float size)
    {
        var place = Transform.LocalPosition;
        if (mapBoundMaxX < size * camera.Aspect)
            (place.X, size) = (0f, mapBoundMaxX / camera.Aspect);
        place.X = Inside(place.X, size * camera.Aspect, mapBoundMinX, mapBoundMaxX);
        place.Y = Inside(place.Y, size, mapBoundMinY, mapBoundMaxY);
        Transform.LocalPosition = place;
        return size;

        static float Inside(float center, float reach, float min, float max) =>
            Math.Max(Math.Min(center, max - reach), min + reach);
    }
}
