namespace Carom.Server.Shop;

/// <summary>How often the guild and arena shops were reset today; the first few each day are free.</summary>
internal sealed class PointShopResets : DailyState
{
    public int Guild { get; set; }
    public int Arena { get; set; }
}
