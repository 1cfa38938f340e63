namespace Carom.Game.Data;

/// <summary>A map's terrain, which skills can depend on.</summary>
public enum MapType
{
    Null = -2,
    All,
    Lake,
    Forest,
    Desert,
    Snow,
    Mountain,
    Tomb,
}
