namespace Carom.Shared;

/// <summary>The uses for which the player picks a team. The server knows them by these names.</summary>
public enum ActiveUnitSceneInfo
{
    ACTIVE_UNIT_FRIENDBATTLE,
    ACTIVE_UNIT_PVE,
    ACTIVE_UNIT_PVP,
    ACTIVE_UNIT_DUNGEON,
    ACTIVE_UNIT_WEEK,
    ACTIVE_UNIT_BOSS_RAID,
    ACTIVE_UNIT_ARENA,
    ACTIVE_UNIT_INFINITY_TOWER,
    ACTIVE_UNIT_ADVENT,
    DEFENSE_UNIT_PVP,
    DEFENSE_UNIT_ARENA,
    ACTIVE_UNIT_GUILD_DUNGEON,
    ACTIVE_UNIT_EVENT_AREA,
    MAX_COUNT,
}
