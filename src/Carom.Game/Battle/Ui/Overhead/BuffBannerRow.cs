namespace Carom.Game.Battle;

/// <summary>The parts of one row of the buff banners over a unit, which each copy of the row brings with it.</summary>
public sealed class BuffBannerRow : Component
{
    public Sprite banner = null!;
    public Sprite icon = null!;
    public Label name = null!;
}
