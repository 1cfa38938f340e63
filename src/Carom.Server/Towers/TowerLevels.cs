namespace Carom.Server.Towers;

/// <summary>The tower's levels from the table InfinityTowerInfo, and the power of each level's last round.</summary>
internal sealed class TowerLevels : ITableView<TowerLevels>
{
    private readonly Dictionary<int, TableRow> rows;
    private readonly Dictionary<int, int> lastRoundPower;

    private TowerLevels(Dictionary<int, TableRow> rows, Dictionary<int, int> lastRoundPower) =>
        (this.rows, this.lastRoundPower) = (rows, lastRoundPower);

    /// <summary>As the client counts them: one more than the highest level, since entry 0 stays empty.</summary>
    public int LevelCount => rows.Count == 0 ? 0 : rows.Keys.Max() + 1;

    public int Top => LevelCount - 1;

    public TableRow? this[int level] => rows.GetValueOrDefault(level);

    /// <summary>The enemy power of the level's last round; a made-up climber needs about that much to pass it.</summary>
    public int PowerOf(int level) => lastRoundPower.GetValueOrDefault(level);

    public static TowerLevels Load(GameTables tables)
    {
        var rounds = tables["InfinityTowerRoundInfo"]
            .GroupBy(row => row.Int("tower_id"))
            .ToDictionary(level => level.Key, level => level.MaxBy(row => row.Int("round_index"))!.Int("ai_power"));
        return new(tables["InfinityTowerInfo"].ToDictionary(row => row.Int("tower_id")), rounds);
    }

    /// <summary>The rewards of a first clear, or of any later one.</summary>
    public static List<Reward> RewardsOf(TableRow level, bool first)
    {
        var stem = first ? "first_reward" : "reward";
        return
        [
            .. Enumerable
                .Range(0, RewardSlots)
                .Select(slot =>
                    Reward.Read(level, $"{stem}_type_{slot}", $"{stem}_value_{slot}", $"{stem}_count_{slot}")
                )
                .OfType<Reward>(),
        ];
    }

    private const int RewardSlots = 2;
}
