/*
 * Reads the columns of one preview slot on construction; DungeonDisplayRewardInfo creates it only
 * for a slot whose icon column has text.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One class of rewards in a dungeon's preview, with three samples.</summary>
    public sealed class DungeonDisplayRewardSlot(CSVRow row, CSVRow text, int slot)
    {
        public string slot_class_icon = row.Text($"slot_{slot}_class_icon");
        public string slot_text = text.Text($"slot_{slot}_text");
        public int slot_grade_min = row.Int($"slot_{slot}_grade_min");
        public int slot_grade_max = row.Int($"slot_{slot}_grade_max");
        /// <summary>
        /// Samples are numbered 0 to 2, and the same index in both arrays describes the same
        /// sample.
        /// </summary>
        public int[] slot_reward_type = row.Ints($"slot_{slot}_reward_type_", 0, 2);
        public int[] slot_reward_value = row.Ints($"slot_{slot}_reward_value_", 0, 2);
    }
}
