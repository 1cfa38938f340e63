namespace Carom.Game.Units;

/// <summary>How a figure carries itself.</summary>
internal enum FigureMotion
{
    Walk,

    /// <summary>Walks, and looses a shot where others swing.</summary>
    Shoot,
    Hop,

    /// <summary>On four legs or more: too wide to fall on its back.</summary>
    Crawl,
    Fly,

    /// <summary>Walks on the spot for as long as it is told to go.</summary>
    March,
}
