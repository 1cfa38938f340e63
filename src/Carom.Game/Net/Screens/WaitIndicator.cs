namespace Carom.Game.Net;

/// <summary>A full-screen overlay that tells the player to wait. At most one of each kind exists.</summary>
public abstract partial class WaitIndicator<T> : Behaviour
    where T : WaitIndicator<T>
{
    protected Label label = null!;

    private static SceneObject? thisUI;

    public static T? instance { get; private set; }

    public static bool IsShown => thisUI != null;

    /// <summary>Null when no UI is there to show the overlay.</summary>
    protected static T? Open(string template)
    {
        var camera = CommonTools.UiCamera;
        if (camera == null)
            return null;
        var overlay = CommonTools.AddChild<T>(camera.Owner, template, applyChildTransfrom: true);
        thisUI = overlay.Owner;
        return instance = overlay;
    }

    protected static void Remove()
    {
        thisUI.OrNull()?.Destroy();
        thisUI = null;
        instance = null;
    }

    protected void ShowLabel(bool blockTouches)
    {
        Get<BoxCollider>()!.Enabled = blockTouches;
        label.Get<TweenAlpha>()!.Play(forward: true);
    }
}
