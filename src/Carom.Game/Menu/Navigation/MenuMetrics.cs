namespace Carom.Game.Menu;

/// <summary>The measures of a menu screen's frame.</summary>
public static class MenuMetrics
{
    public const float TopBarHeight = 64;
    public const float NavigationHeight = 84;

    /// <summary>The height that the two bars leave to a screen's content.</summary>
    public const float ContentHeight = Theme.ScreenHeight - TopBarHeight - NavigationHeight;

    /// <summary>Wider than any window.</summary>
    public const float AnyWidth = 4000;

    public const float SlideSeconds = 0.25f;
}
