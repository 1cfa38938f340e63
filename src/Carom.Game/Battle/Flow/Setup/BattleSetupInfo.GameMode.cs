/*
 * Numbers the battle modes, which BattleTestScene maps to controllers. Each value is written out,
 * so adding or moving a member leaves the other numbers as they are.
 */
namespace Carom.Game.Battle;

public partial class BattleSetupInfo
{
    /// <summary>The session key under which the scene manager leaves the mode of the battle that it loads.</summary>
    public const string GameModeKey = "GAME_MODE";

    public enum GameMode
    {
        /// <summary>
        /// All and Init are the same value, so no comparison or switch can tell them apart.
        /// </summary>
        All = -1,
        Init = -1,
        PvE = 0,
        PvP = 1,
        Dungeon = 3,
        AutoBattle = 4,
        FriendBattle = 5,
        Maze = 6,
        DungeonAutoBattle = 7,
        RaidBossBattle = 8,
        AutoBattle_PvP = 9,
        EventDungeonSingle = 10,
        GuildDungeon = 11,
        Arena = 12,
        InfinityTower = 13,
        InfinityTower_PvP = 14,
        AdventSingle = 15,
        AdventMulti = 16,
        EventDungeonMulti = 17,
        Hassle = 18,
        Labyrinth = 19,
        EventArea = 20,
        WeekDungeon = 21,
        AutoBattleWeekDungeon = 22,
        Dramatic = 1001,
        PvP_Preview = 1002,
        PvP_Rank_Event_Preview = 1003,
    }
}
