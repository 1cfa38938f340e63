namespace Carom.Game.Core;

/// <summary>Nudges an object in one language, whose texts need other room.</summary>
public sealed class MoveByLanguage : Behaviour
{
    public SceneObject? _targetObject;
    public string _language = "English";
    public float _moveX;
    public float _moveY;
    public float _moveZ;

    protected override void OnStarted() => MoveObject();

    private void MoveObject()
    {
        if (_targetObject != null && CommonTools.Language == _language)
            _targetObject.Transform.LocalPosition += new Vector3(_moveX, _moveY, _moveZ);
    }
}
