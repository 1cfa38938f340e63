namespace Carom.Engine.Ui;

/// <summary>Calls a method by name on a target, passing the button's object. Both can be rewritten at any time.</summary>
public sealed class ButtonMessage : ButtonAction
{
    /// <summary>When unset, the button's own object.</summary>
    public SceneObject? Target;

    /// <summary>When empty, the button sends nothing.</summary>
    public string FunctionName = "";

    [Transient]
    private bool isSending;

    public override void Fire()
    {
        // A message named "OnClick" to the button's own object comes back here.
        if (isSending || string.IsNullOrEmpty(FunctionName))
            return;
        isSending = true;
        (Target != null ? Target : Owner).Send(FunctionName, Owner);
        isSending = false;
    }
}
