namespace Carom.Game.Data;

/// <summary>The difficulties of an advent dungeon, named by their text keys.</summary>
public enum AdventDefficulty
{
    NONE = -1,
    ADVENT_DUNGEON_LIST_DIFFICULT_EASY,
    ADVENT_DUNGEON_LIST_DIFFICULT_NORMAL,
    ADVENT_DUNGEON_LIST_DIFFICULT_HARD,
    ADVENT_DUNGEON_LIST_DIFFICULT_CRAZY,
    ADVENT_DUNGEON_LIST_DIFFICULT_HELL,
}
