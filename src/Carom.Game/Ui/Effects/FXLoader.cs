namespace Carom.Game.Ui;

/// <summary>Adds a copy of a built-in template under its object when it wakes.</summary>
public sealed class FXLoader : Behaviour
{
    public string fxName = "";

    protected override void OnWake()
    {
        if (fxName.Length > 0)
            CommonTools.AddChild(Owner, Resources.Require<SceneObject>(fxName));
    }
}
