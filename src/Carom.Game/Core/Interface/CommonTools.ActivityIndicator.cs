namespace Carom.Game.Core;

public static partial class CommonTools
{
    private const string ActivityIndicatorPath = "Prefabs/Common/ActivityIndicator";

    private static Anchor? activityIndicator;

    /// <summary>Shows that the device is busy, by a spinner in a corner of the screen.</summary>
    public static void StartActivityIndicator()
    {
        if (activityIndicator == null && UiCamera != null)
            activityIndicator = AddChild<Anchor>(UiCamera.Owner, ActivityIndicatorPath, applyChildTransfrom: true);
    }

    public static void StopActivityIndicator()
    {
        activityIndicator.OrNull()?.Owner.DestroyNow();
    }

    // Below the round buttons that the top bar keeps in this corner, on a ground of its own over whatever lies there.
    [Template(ActivityIndicatorPath)]
    private static SceneObject ActivityIndicatorLayout() =>
        Anchored("ActivityIndicator", Pivot.TopRight, Overlay(Spinner()).Framed("frame_pill").Pad(Theme.TightGap))
            .Pad(Theme.Margin, Theme.Margin + Theme.ButtonHeight, Theme.Margin, Theme.Margin)
            .Front(650)
            .Build();
}
