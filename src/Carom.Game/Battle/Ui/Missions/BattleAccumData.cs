namespace Carom.Game.Battle;

/// <summary>What has happened to one team in a battle, counted for the missions.</summary>
public sealed class BattleAccumData
{
    public Team? team;

    private readonly Dictionary<(Mission Mission, int SubKey), int> missionAccumCounts = [];
    private readonly Dictionary<AccumType, int> accumCounts = [];

    public enum AccumType
    {
        KILLED,
        TOTAL_DAMAGE,
    }

    /// <summary>The battle is decided, and late hits no longer count for its mission.</summary>
    public bool IsClear { get; set; }

    public int GetAccumCount(Mission missionType, int subKey) =>
        missionAccumCounts.GetValueOrDefault((missionType, subKey));

    public void SetAccumCount(Mission missionType, int subKey, int accumValue) =>
        missionAccumCounts[(missionType, subKey)] = accumValue;

    public void IncreaseAccumCount(Mission missionType, int subKey, int subValue)
    {
        if (!IsClear)
            SetAccumCount(missionType, subKey, GetAccumCount(missionType, subKey) + subValue);
    }

    public int GetAccumCount(AccumType type) => accumCounts.GetValueOrDefault(type);

    public void SetAccumCount(AccumType type, int accumValue) => accumCounts[type] = accumValue;

    public void IncreaseAccumCount(AccumType type, int value) => SetAccumCount(type, GetAccumCount(type) + value);
}
