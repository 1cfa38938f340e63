namespace Carom.Game.Ui;

/// <summary>Sizes its widget to a label's text, unless that is empty.</summary>
public sealed class ResizeByLabel : ResizeToContent
{
    public Label? _targetLabel;

    protected override SceneObject? Content => _targetLabel.OrNull() is { Text.Length: > 0 } label ? label.Owner : null;
}
