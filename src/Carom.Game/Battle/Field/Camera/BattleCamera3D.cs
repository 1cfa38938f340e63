namespace Carom.Game.Battle;

/// <summary>A second camera that draws a raid boss, kept in step with the battle's.</summary>
public sealed class BattleCamera3D : Behaviour
{
    private Camera? cachedCamera;

    public void UpdateInfo(float x, float y, float z, float size)
    {
        Transform.Position = new(x, y, z);
        cachedCamera.OrNull()?.HalfHeight = size;
    }

    protected override void OnStarted()
    {
        cachedCamera = Get<Camera>();
        CameraScaler.Instance.ScaleCamera(Owner);
    }
}
