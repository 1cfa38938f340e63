namespace Carom.Game.Core;

/// <summary>Facts about the build.</summary>
public static class Util
{
    public const bool IsMobile = true;
}
