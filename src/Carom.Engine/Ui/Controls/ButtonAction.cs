namespace Carom.Engine.Ui;

/// <summary>Base of the components that do one thing when their object is clicked, pressed or released.</summary>
public abstract class ButtonAction : Behaviour
{
    public ButtonTrigger Trigger;

    public abstract void Fire();

    protected void OnClick() => FireOn(ButtonTrigger.Click);

    protected void OnPress(bool isPressed) => FireOn(isPressed ? ButtonTrigger.Press : ButtonTrigger.Release);

    protected void OnLongPress()
    {
        if (Enabled && Trigger == ButtonTrigger.LongPress)
            EventCamera.CurrentTouch.ClickRule = ClickRule.None;
        FireOn(ButtonTrigger.LongPress);
    }

    private void FireOn(ButtonTrigger happened)
    {
        if (Enabled && Trigger == happened)
            Fire();
    }
}
