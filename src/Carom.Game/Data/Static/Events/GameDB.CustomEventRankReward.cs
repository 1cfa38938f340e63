namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The rewards for a final band of the ranking event: of ranks for condition type 1, else of percentiles.</summary>
    public sealed class CustomEventRankReward(CSVRow row, CSVRow text) : RewardSlots(row, slots: 4, text)
    {
        [Strings]
        public string name = "";
        public int condition_type;
        public int condition_value_min;
        public int condition_value_max;
    }
}
