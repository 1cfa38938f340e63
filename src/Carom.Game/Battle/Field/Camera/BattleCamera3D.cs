namespace Carom.Game.Battle;

/// <summary>
/// A second camera that draws the models of a raid boss and their effects, on the layer of their own, kept in step
/// with the battle's. Its reach is wide, since the effects stand far before and behind the models.
/// </summary>
public sealed class BattleCamera3D : Behaviour
{
    private const float Reach = 10_000;

    /// <summary>Just after the battle camera, and well before the screen's.</summary>
    private const float DrawOrder = 0.5f;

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

    [Template(BigBoss.CameraTemplate)]
    private static SceneObject Layout()
    {
        var root = new SceneObject(BigBoss.CameraTemplate);
        root.Add<Camera>(camera =>
        {
            (camera.Near, camera.Far, camera.Order) = (-Reach, Reach, DrawOrder);
            camera.LayerMask = Layers.Mask(BigBoss.ModelLayer);
            camera.Clear = ClearMode.Keep;
        });
        root.Add<BattleCamera3D>();
        return root;
    }
}
