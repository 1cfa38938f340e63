namespace Carom.Game.Battle;

/// <summary>Everything that describes one battle. The mode's controller fills it, and the battle is built from it.</summary>
public partial class BattleSetupInfo
{
    public int mapID;
    public int baseID;
    public GameMode gameMode;

    /// <summary>Tells the campaign (0) from the weekly dungeons (1), which also run as <see cref="GameMode.PvE"/>.</summary>
    public int subGameMode;
    public WinCondition winCondition = null!;
    public List<long> blueTeamCharacterSerials = [];

    /// <summary>Ids of computer units, where 0 is an empty place, or the serials of another player's units.</summary>
    public List<long> redTeamCharacterSerials = [];
    public List<long>? comTeamMultiCharacterSerials;
    public Dictionary<int, int>? comTeamMultiSpawnMap;
    public int giantBossId;

    /// <summary>An index into the computer's units, or a serial when they are another player's.</summary>
    public long comTeamLeaderCharacterSrl;
    public List<int> comTeam_defensetower_level_list = [];
    public List<int> comTeam_defensetower_durability_list = [];
    public GameDB.PVPMercenary? mercenary;
    public long defenderSrl = -1;
    public int comTeamTurnPoint = 3;
    public AIAggression comTeamAiAggression = AIAggression.Offensive;
    public string levelAfterGameEnd = "";
    public int lastRound;
    public int revival_remained_turn_min;
    public int revival_turn_bonus;
    public bool display_boss;

    /// <summary>The spawn slot of the computer's unit with this index.</summary>
    public int GetSpwanIdx(int charIdx) => comTeamMultiSpawnMap?.GetValueOrDefault(charIdx, charIdx) ?? charIdx;
}
