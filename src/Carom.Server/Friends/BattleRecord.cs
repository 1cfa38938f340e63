namespace Carom.Server.Friends;

/// <summary>How many battles the account has started in each game mode, which its profile shows to others.</summary>
internal sealed class BattleRecord : IPlayerState
{
    /// <summary>By the client's game mode number.</summary>
    public Dictionary<int, int> Counts { get; set; } = [];

    /// <summary>The game mode that a team's use stands for; null for a use that is no battle of its own.</summary>
    public static int? ModeOf(ActiveUnitSceneInfo teamUse) =>
        teamUse switch
        {
            ActiveUnitSceneInfo.ACTIVE_UNIT_PVE => 0,
            ActiveUnitSceneInfo.ACTIVE_UNIT_PVP => 1,
            ActiveUnitSceneInfo.ACTIVE_UNIT_DUNGEON => 3,
            ActiveUnitSceneInfo.ACTIVE_UNIT_FRIENDBATTLE => 5,
            ActiveUnitSceneInfo.ACTIVE_UNIT_BOSS_RAID => 8,
            ActiveUnitSceneInfo.ACTIVE_UNIT_GUILD_DUNGEON => 11,
            ActiveUnitSceneInfo.ACTIVE_UNIT_ARENA => 12,
            ActiveUnitSceneInfo.ACTIVE_UNIT_INFINITY_TOWER => 13,
            ActiveUnitSceneInfo.ACTIVE_UNIT_ADVENT => 15,
            ActiveUnitSceneInfo.ACTIVE_UNIT_EVENT_AREA => 20,
            ActiveUnitSceneInfo.ACTIVE_UNIT_WEEK => 21,
            _ => null,
        };

    public void Count(ActiveUnitSceneInfo teamUse, int battles = 1)
    {
        if (ModeOf(teamUse) is { } mode)
            Count(mode, battles);
    }

    /// <summary>Counts battles under the client's game mode number; a negative number is no mode.</summary>
    public void Count(int gameMode, int battles = 1)
    {
        if (gameMode >= 0)
            Counts[gameMode] = Counts.GetValueOrDefault(gameMode) + battles;
    }
}
