namespace Carom.Game.Battle;

/// <summary>The kind of a map object. A team's objects act in this order, highest first.</summary>
public enum TowerType
{
    Fix,
    Switch,
    TotemForTornado,
    BuffByTurn,
    SpawnTower,
    RegionMapObject,
    ShildForBoss,
    ReturnEnemySwitch,
    MaxTowerType,
}
