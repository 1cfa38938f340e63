namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One of the rewards that a choice box offers.</summary>
    public sealed class ChoiceBoxInfo(CSVRow row, string? categoryName)
    {
        public int id = row.Int("choicebox_id");
        public int reward_type = row.Int("reward_type");
        public int reward_value = row.Int("reward_value");
        public int reward_count = row.Int("reward_count");
        public int category_id = row.Int("category_id");
        public string? category_name = categoryName;
    }
}
