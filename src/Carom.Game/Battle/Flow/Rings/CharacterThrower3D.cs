/*
 * Draws the drag as an arrow whose length is a frozen moment of its "ArrowLength" clip.
 * UpdateTransform sets the length from the power and the turn from the direction, and
 * ReleaseThrower hides the arrow.
 */
namespace Carom.Game.Battle;

/// <summary>A sling in the form of an arrow that lies on the ground and lengthens with the power.</summary>
public sealed class CharacterThrower3D : Thrower
{
    private const float GroundDepth = 354;

    private SceneObject? _AxisOfRotation => Transform.Find("OffSet/OffSet")?.Owner;
    private ClipPlayer? _ArrowAni => Transform.Find("OffSet/OffSet/ZRArrow")?.Get<ClipPlayer>();

    public void UpdateTransform(float power, Vector3 direction)
    {
        UpdateScale(power);
        UpdatePosition(direction);
    }

    public void UpdateScale(float power)
    {
        Owner.SetActive(true);
        SetAniTime(power);
        // The arrow appears from half of the full power with the default idleScale, and once
        // released it is not shown again by further updates.
        if (!isReleased)
            _AxisOfRotation.OrNull()?.SetActive(Share(power) >= idleScale);
    }

    public void UpdatePosition(Vector3 direction) =>
        _AxisOfRotation.OrNull()?.Transform.LocalRotation = GroundPlane.Facing(direction);

    public void SetAniTime(float power)
    {
        // Speed 0 stops the clip from running, so the share of power alone sets the pose: 50 of
        // 100 shows its middle, and anything above 100 its end.
        if (_ArrowAni.OrNull()?.Play("ArrowLength") is { } length)
            (length.Speed, length.NormalizedTime) = (0, Math.Min(1, Share(power)));
    }

    public override void ReleaseThrower()
    {
        base.ReleaseThrower();
        _AxisOfRotation.OrNull()?.SetActive(false);
    }

    protected override Vector3 PlaceAt(Character unit) => unit.Transform.Position + Vector3.UnitZ * GroundDepth;
}
