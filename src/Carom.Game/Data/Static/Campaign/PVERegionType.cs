namespace Carom.Game.Data;

/// <summary>The mode that a region's stages belong to.</summary>
public enum PVERegionType
{
    None = -1,
    Normal = 0,
    Week = 1,
    Event = 2,
    Advent = 3,
}
