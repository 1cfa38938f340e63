namespace Carom.Game.Battle;

/// <summary>A layer of scenery that follows a share of the battle camera's motion, and so seems far away.</summary>
public sealed class PerspectiveBg : Behaviour
{
    public Vector3 offsetByCamera;

    private Transform? battleCameraXform;
    private Vector3 pivot;

    protected override void OnStarted()
    {
        battleCameraXform = BattleController.instance.OrNull()?.battleCamera.Transform;
        pivot = Transform.Position;
        OnFrame();
    }

    protected override void OnFrame()
    {
        if (battleCameraXform != null)
            Transform.Position = pivot + battleCameraXform.Position * offsetByCamera;
    }
}
