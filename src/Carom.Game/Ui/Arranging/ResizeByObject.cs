namespace Carom.Game.Ui;

/// <summary>Sizes its widget to the widgets of another object.</summary>
public sealed class ResizeByObject : ResizeToContent
{
    public SceneObject? _targetObject;

    protected override SceneObject? Content => _targetObject;
}
