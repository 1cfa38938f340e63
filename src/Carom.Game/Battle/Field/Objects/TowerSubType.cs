namespace Carom.Game.Battle;

/// <summary>The weather that a region object brings to the whole field.</summary>
public enum TowerSubType
{
    None,
    AncientRain,
    Tornado,
    Meteo,
}
