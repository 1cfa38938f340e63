namespace Carom.Engine.Ui;

/// <summary>Lets an object sink while it is pressed and rise again on release.</summary>
public sealed class ButtonScale : Behaviour
{
    public float Pressed = 0.93f;
    public float Seconds = 0.07f;

    private bool isDown;
    private float sunk;
    private Vector3 restScale;
    private Vector3 shownScale;

    protected override void OnFrame()
    {
        if (!isDown && sunk == 0)
            return;

        // Whoever else scales the object meanwhile sets the size to which it returns.
        if (sunk == 0 || Transform.LocalScale != shownScale)
            restScale = Transform.LocalScale;
        sunk = Scalar.Clamp01(sunk + (isDown ? 1 : -1) * Time.RealDelta / Seconds);
        var factor = Scalar.Lerp(1, Pressed, Easing.EaseOut.Apply(sunk));
        Transform.LocalScale = shownScale = restScale * new Vector3(factor, factor, 1);
    }

    protected override void OnDeactivated()
    {
        if (sunk > 0 && Transform.LocalScale == shownScale)
            Transform.LocalScale = restScale;
        (isDown, sunk) = (false, 0);
    }

    private void OnPress(bool isPressed) => isDown = isPressed && Enabled;

    private void OnDrag() => isDown &= EventCamera.CurrentTouch.ClickRule == ClickRule.Always;
}
