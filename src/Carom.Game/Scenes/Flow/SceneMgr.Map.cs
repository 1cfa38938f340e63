namespace Carom.Game.Scenes;

public sealed partial class SceneMgr
{
    /// <summary>Whether the manager has been made; <see cref="instance"/> would make it.</summary>
    public static bool Exists => _instance != null;

    /// <summary>The name of the battle map that is loaded, or empty outside a battle.</summary>
    public string loadedmapname => SceneObject.FindWithTag(Map.Tag)?.Name ?? "";
}
