/*
 * Keeps the tower's levels in an array whose index is the level id, so a lookup is a plain index
 * that gives null outside the array or at a gap. LoadLevels must run first, because it creates the
 * array and the levels into which LoadRounds then puts the rounds.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The levels of the infinity tower, by id. It stays empty while the tower is switched off.</summary>
    public sealed class GameInfinityTowerInfoList(GameDB store)
    {
        private GameInfinityTowerLevelInfo?[] _list = [];

        public bool isEnabled => store.GetBalanceSettingValue("infinitytower_enabled") != 0;
        public int ticketCountPerDay => store.GetBalanceSettingValue("infinitytower_count_default");

        /// <summary>One more than the table has rows, since ids may count from 1.</summary>
        public int levelCount => _list.Length;

        public GameInfinityTowerLevelInfo? this[int id] => _list.ElementAtOrDefault(id);

        public void LoadLevels(CSVObject levels, CSVObject strings)
        {
            // With 3 rows the array has 4 places, so ids 0 to 3 fit and an id of 4 is refused
            // below.
            _list = new GameInfinityTowerLevelInfo?[levels.RowNum + 1];
            foreach (var (row, text) in levels.Zip(strings))
            {
                var level = new GameInfinityTowerLevelInfo(row, text);
                if (level.id < 0 || level.id >= levelCount)
                    throw row.Error("tower_id", $"must lie between 0 and {levels.RowNum}");
                _list[level.id] = level;
                // Only the first-clear rewards are registered as sources; those for later clears
                // are not.
                foreach (var reward in level.reward_list_first)
                    store.AddRewardSource(
                        reward.rewardType,
                        reward.rewardValue,
                        DiscoveLockType.InfinityTower,
                        level.id
                    );
            }
        }

        public void LoadRounds(CSVObject rounds)
        {
            foreach (var row in rounds)
            {
                var index = row.Int("round_index");
                var round = new GameInfinityTowerRoundInfo(row);
                // Skips the row before its tower_id is looked up, so such a row may name a level
                // that does not exist.
                if (index < 0)
                    continue;
                var level = this[row.Int("tower_id")] ?? throw row.Error("tower_id", "no such level");
                if (index >= level.round_list.Length)
                    throw row.Error("round_index", $"a level has {level.round_list.Length} rounds");
                // The index is the round's place, so row order does not matter, and a repeated
                // index replaces the earlier round.
                level.round_list[index] = round;
            }
        }
    }
}
