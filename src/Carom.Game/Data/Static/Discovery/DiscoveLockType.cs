namespace Carom.Game.Data;

/// <summary>The kinds of content that the where-to-get screens can point to.</summary>
public enum DiscoveLockType
{
    None,
    PvE,
    Dungeon,
    HonorShop,
    CrystalSummon,
    StoneSummon,
    GuildShop = 7,
    ArenaShop,
    LabyrinthRewardExchange,
    BossRaid,
    InfinityTower,
    PvEGrade,
    AdventDungeonSingle,
    AdventDungeonMulti,
    AdventDungeonSingleGrade,
    AdventDungeonMultiGrade,
    Quest,
    DungeonMonthly,
}
