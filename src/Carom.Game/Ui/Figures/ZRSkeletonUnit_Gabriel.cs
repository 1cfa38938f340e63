/*
 * Turns a mouse press inside the collider's bounds into a Perform call, polling the mouse in
 * OnFrame through a camera that is looked up again on each activation.
 */
namespace Carom.Game.Ui;

/// <summary>A jointed figure that also reacts when its collider is touched.</summary>
public sealed class ZRSkeletonUnit_Gabriel : UIFX_SkeletonUnit_Animation
{
    public string touchDefault = "Touch";
    public float touchTime = 0.75f;
    public bool CanTouch = true;
    public Camera? UICamera;

    public void TouchAnimaion() => Perform(touchDefault, touchTime);

    protected override void OnActivated() =>
        (CanTouch, UICamera) = (true, SceneObject.Find("UI Camera")?.Get<Camera>());

    protected override void OnFrame()
    {
        if (!Mouse.WentDown() || !CanTouch || UICamera == null || Get<Collider>() is not { Bounds: var area })
            return;
        // The pointer takes the depth of the bounds' centre, so X and Y alone decide the hit.
        if (area.Contains(UICamera.ScreenToWorld(Mouse.Position).WithZ(area.Center.Z)))
            TouchAnimaion();
    }
}
