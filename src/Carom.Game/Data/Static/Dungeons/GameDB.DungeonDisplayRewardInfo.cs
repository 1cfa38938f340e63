namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The reward preview of a dungeon. A slot without an icon does not exist.</summary>
    public sealed class DungeonDisplayRewardInfo
    {
        private const int MaxSlots = 4;

        public DungeonDisplayRewardInfo(CSVRow row, CSVRow text)
        {
            row.Fill(this);
            rewardList =
            [
                .. Enumerable
                    .Range(0, MaxSlots)
                    .Where(slot => row.Text($"slot_{slot}_class_icon").Length > 0)
                    .Select(slot => new DungeonDisplayRewardSlot(row, text, slot)),
            ];
        }

        public int display_reward_id;
        public List<DungeonDisplayRewardSlot> rewardList;
    }
}
