namespace Carom.Game.Ui;

/// <summary>Has the <see cref="CameraScaler"/> fit the camera on its object.</summary>
public sealed class ScreenBand : Behaviour
{
    protected override void OnWake() => CameraScaler.Instance.ScaleCamera(Owner);
}
