namespace Carom.Game.Startup;

/// <summary>Whether the client runs on an editor's preview data, which it never does.</summary>
public sealed class Preview : Singleton<Preview>
{
    public static bool HasPreview() => false;

    public bool HasPreview_Build() => false;

    public void DownloadAssetBundle(SceneObject? target, Action<bool>? callback) => callback?.Invoke(false);
}
