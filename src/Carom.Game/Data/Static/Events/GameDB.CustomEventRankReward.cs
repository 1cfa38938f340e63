namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The rewards for a final band of the ranking event: of ranks for condition type 1, else of percentiles.</summary>
    public sealed class CustomEventRankReward(CSVRow row, CSVRow text) : RewardSlots(row, slots: 4)
    {
        public string name = text.Text("name");
        public int condition_type = row.Int("condition_type");
        public int condition_value_min = row.Int("condition_value_min");
        public int condition_value_max = row.Int("condition_value_max");
    }
}
