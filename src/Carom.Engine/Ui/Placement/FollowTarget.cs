/*
 * Carries the target's world position through the game camera to the screen and back through the
 * interface camera, once in each late frame. It does nothing until it has a target and both
 * cameras.
 */
namespace Carom.Engine.Ui;

/// <summary>Keeps an interface object over an object that another camera sees.</summary>
public class FollowTarget : Behaviour
{
    public Transform? Target;
    public Camera? GameCamera;
    public Camera? UiCamera;

    public void Follow()
    {
        if (Target == null)
            return;
        if (GameCamera == null)
            GameCamera = EventCamera.FindCameraForLayer(Target.Owner.Layer);
        if (UiCamera == null)
            UiCamera = EventCamera.FindCameraForLayer(Owner.Layer);
        if (GameCamera == null || UiCamera == null)
            return;

        // Only X and Y follow the target; the local depth is restored afterwards.
        var depth = Transform.LocalPosition.Z;
        Transform.Position = UiCamera.ScreenToWorld(GameCamera.WorldToScreen(Target.Position));
        Transform.LocalPosition = Transform.LocalPosition with { Z = depth };
    }

    protected override void OnLateFrame() => Follow();
}
