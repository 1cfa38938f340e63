namespace Carom.Server.Battles;

/// <summary>Which result request may finish a battle. The numbers are in the save.</summary>
internal enum BattleKind
{
    /// <summary>A stage of the campaign or of a weekly dungeon.</summary>
    Stage = 0,
    Dungeon = 1,
    EventArea = 2,
    GuildSiege = 3,
    GuildDungeon = 4,

    /// <summary>An offered advent or event dungeon fought alone.</summary>
    Advent = 5,

    /// <summary>A battle against the day's raid boss; its stage is the raid's serial.</summary>
    Raid = 6,

    /// <summary>A level of the infinity tower; its stage is the level.</summary>
    Tower = 7,

    /// <summary>The adventurer met after a won tower level; its stage is that level.</summary>
    TowerAdventurer = 8,

    /// <summary>A friendly match against a friend's team; its serial is the friend's account.</summary>
    Friend = 9,

    /// <summary>A dungeon of the labyrinth; its stage is the dungeon's id.</summary>
    Labyrinth = 19,
}
