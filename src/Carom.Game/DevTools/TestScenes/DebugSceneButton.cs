namespace Carom.Game.DevTools;

/// <summary>A button that opens a named scene on top of the current one. It hides itself until a developer shows it.</summary>
public sealed class DebugSceneButton : Behaviour
{
    public string sceneName = "";

    protected override void OnWake() => Owner.SetActive(false);

    public void OnClick() => SceneMgr.instance.LoadLevel(sceneName);
}
