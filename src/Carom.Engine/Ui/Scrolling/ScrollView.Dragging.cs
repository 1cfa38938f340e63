namespace Carom.Engine.Ui;

public partial class ScrollView
{
    private const float MomentumBlend = 0.67f;
    private const float MomentumDamping = 9;
    private const float RestingMomentum = 0.0001f;
    private const float WheelDamping = 20;
    private const float WheelToMomentum = 0.05f;
    private const float ResistanceBeyondEdge = 0.5f;

    /// <summary>Starts moving from where the drag is recognised, so that the content does not jump.</summary>
    public bool smoothDragStart = true;

    /// <summary>Impulse for each unit of wheel; 0 ignores the wheel.</summary>
    public float scrollWheelFactor;

    /// <summary>How much of each drag step becomes momentum, in percent.</summary>
    public float momentumAmount = 35;

    /// <summary>Halves drags while the content is beyond an edge.</summary>
    public bool iOSDragEmulation = true;

    /// <summary>Called on release, and again when the momentum has run out.</summary>
    public Action? onDragFinished;

    private Vector3 momentum;
    private Vector3 lastDragPoint;
    private float wheelImpulse;

    public bool IsPressed { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>World units a frame. Setting it flings the content.</summary>
    public Vector3 currentMomentum
    {
        get => momentum;
        set
        {
            momentum = value;
            mayMove = true;
        }
    }

    public void Press(bool pressed)
    {
        IsDragging = false;
        // Any release ends the press, also one that finds the content fitting now: a press left standing would keep
        // the wheel and the momentum from moving the view until the next press.
        if (!pressed)
            IsPressed = false;
        if (!IsActiveAndEnabled)
            return;

        InvalidateBounds();
        mayMove = shouldMove;
        if (!mayMove)
            return;

        IsPressed = pressed;
        if (pressed)
        {
            StopCoasting();
            DisableSpring();
            lastDragPoint = EventCamera.CurrentTouch.WorldPosition;
            return;
        }
        if (IsRestricted && dragEffect == DragEffect.MomentumAndSpring)
            RestrictWithinBounds(false);
        onDragFinished?.Invoke();
    }

    public void Drag()
    {
        if (!IsActiveAndEnabled || !mayMove)
            return;

        var touch = EventCamera.CurrentTouch;
        touch.ClickRule = ClickRule.BasedOnDelta;
        if (smoothDragStart && !IsDragging)
            lastDragPoint = touch.WorldPosition;
        IsDragging = true;

        var offset = AlongFreeAxes(touch.WorldPosition - lastDragPoint);
        lastDragPoint = touch.WorldPosition;
        momentum += offset * (0.01f * momentumAmount * MomentumBlend);
        if (iOSDragEmulation && Overshoot().Length() > EdgeTolerance)
        {
            offset *= ResistanceBeyondEdge;
            momentum *= ResistanceBeyondEdge;
        }
        MoveAbsolute(offset);

        if (IsRestricted && dragEffect != DragEffect.MomentumAndSpring)
            RestrictWithinBounds(true);
    }

    public void Scroll(float delta)
    {
        if (!IsActiveAndEnabled || scrollWheelFactor == 0)
            return;
        DisableSpring();
        InvalidateBounds();
        mayMove = shouldMove;
        var impulse = delta * scrollWheelFactor;
        wheelImpulse = (wheelImpulse < 0 == impulse < 0 ? wheelImpulse : 0) + impulse;
    }

    protected virtual void OnMomentumSpent() => onDragFinished?.Invoke();

    protected override void OnDeactivated()
    {
        IsPressed = IsDragging = false;
        StopCoasting();
        FadeScrollbars(wanted: false, delta: 1);
    }

    private Vector3 AlongFreeAxes(Vector3 worldOffset)
    {
        var rotation = Transform.Rotation;
        var local = Vector3.Transform(worldOffset with { Z = 0 }, Quaternion.Inverse(rotation));
        return Vector3.Transform(local * scale, rotation);
    }

    private void StopCoasting()
    {
        momentum = Vector3.Zero;
        wheelImpulse = 0;
    }

    private void Coast(float delta)
    {
        if (!mayMove || IsPressed)
        {
            wheelImpulse = 0;
            Springs.Dampen(ref momentum, MomentumDamping, delta);
            return;
        }

        momentum -= scale with { Z = 0 } * (wheelImpulse * WheelToMomentum);
        if (momentum.Length() <= RestingMomentum)
        {
            StopCoasting();
            return;
        }

        wheelImpulse = Springs.Lerp(wheelImpulse, 0, WheelDamping, delta);
        MoveAbsolute(Springs.Dampen(ref momentum, MomentumDamping, delta));
        if (IsRestricted)
            RestrictWithinBounds(false);
        if (momentum.Length() < RestingMomentum)
            OnMomentumSpent();
    }
}
