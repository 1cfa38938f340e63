namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The rewards for a band of arena ranks. A maximum of -1 takes in every rank that is left.</summary>
    public sealed class ArenaRewardInfo(CSVRow row, CSVRow text) : RewardSlots(row, MAX_ARENA_REWARD, text)
    {
        public const int MAX_ARENA_REWARD = 3;

        [Strings]
        public string name = "";
        public int rank_value_min;
        public int rank_value_max;

        internal bool Holds(int rank) => rank_value_max == -1 || (rank_value_min <= rank && rank <= rank_value_max);
    }
}
