namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The three items that the ranking event drops at one difficulty, counted from 1.</summary>
    public sealed class CustomEventInfo(CSVRow row)
    {
        public int difficult = row.Int("pve_game_difficult");
        public int[] item_id = [row.Int("item_0_id"), row.Int("item_1_id"), row.Int("item_2_id")];
    }
}
