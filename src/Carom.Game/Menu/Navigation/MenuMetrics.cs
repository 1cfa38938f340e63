namespace Carom.Game.Menu;

/// <summary>The measures of a menu screen's frame.</summary>
public static class MenuMetrics
{
    public const float TopBarHeight = 64;
    public const float NavigationHeight = 84;

    /// <summary>The height that the two bars leave to a screen's content.</summary>
    public const float ContentHeight = Theme.ScreenHeight - TopBarHeight - NavigationHeight;

    /// <summary>
    /// How far below the screen's middle a tall popup stands, so that its ribbon and close button keep clear of the top
    /// bar. It is a plain lowering by half the bars' difference in height, not the middle of the room between the bars:
    /// the navigation bar is the taller, so that middle lies this far above the screen's middle.
    /// </summary>
    public const float ContentLowered = (NavigationHeight - TopBarHeight) / 2;

    /// <summary>Wider than any window.</summary>
    public const float AnyWidth = 4000;

    public const float SlideSeconds = 0.25f;
}
