namespace Carom.Game.Core;

/// <summary>Scales an object in one language; given a text, only a label that shows it.</summary>
public sealed class ResizeByLanguage : Behaviour
{
    public SceneObject? _targetObject;
    public string _language = "English";
    public float _fontSizeScale = 1;
    public string _targetText = "";

    protected override void OnStarted() => ResizeObject();

    private void ResizeObject()
    {
        if (_targetObject == null || CommonTools.Language != _language)
            return;
        if (_targetText.Length == 0 || _targetObject.Get<Label>()?.Text == _targetText)
            _targetObject.Transform.LocalScale *= new Vector3(_fontSizeScale, _fontSizeScale, 1);
    }
}
