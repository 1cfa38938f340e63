namespace Carom.Game.Menu;

/// <summary>The measures of a menu screen's frame.</summary>
public static class MenuMetrics
{
    public const float TopBarHeight = 64;
    public const float NavigationHeight = 84;

    /// <summary>The height that the two bars leave to a screen's content.</summary>
    public const float ContentHeight = Theme.ScreenHeight - TopBarHeight - NavigationHeight;

    /// <summary>
    /// How far most tall popups stand below where they open, so that their ribbon and close button keep clear of the
    /// top bar's foot. A plain lowering: the room between the bars has its middle 10 above the screen's middle, as the
    /// navigation bar is the taller, so this is not that middle.
    /// </summary>
    public const float TallPopupLowering = 10;

    /// <summary>
    /// Lowers a popup from where it opened, by <paramref name="by"/>, for its ribbon and close button to stand under the
    /// top bar; its foot then lies over the navigation bar, under the dimmer.
    /// </summary>
    public static void LowerUnderTheTopBar(Transform popup, float by = TallPopupLowering) =>
        popup.LocalPosition -= new Vector3(0, by, 0);

    /// <summary>Wider than any window.</summary>
    public const float AnyWidth = 4000;

    public const float SlideSeconds = 0.25f;
}
