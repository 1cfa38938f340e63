namespace Carom.Engine.Scenes;

/// <summary>A scene on its way in. It arrives at the start of a later frame, once its activation is allowed.</summary>
[SharedByClones]
public sealed class SceneLoad : IAwaited
{
    /// <summary>Where <see cref="Progress"/> rests while the activation is held back.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(SceneLayout layout, LoadMode mode) => (Layout, Mode) = (layout, mode);

    public bool AllowActivation { get; set; } = true;
    public float Progress { get; internal set; }
    public bool IsDone => Progress >= 1f;

    internal SceneLayout Layout { get; }
    internal LoadMode Mode { get; }
}
