namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    /// <summary>How far the player is towards a reward or a group of them, and what has been received.</summary>
    public abstract class ProgressRecord(JsonObject row, string groupKey, string progressKey)
    {
        public int event_srl = row.Int("EVENT_SRL");
        public int rewardIdx = row.Int("REWARD_IDX");
        public DateTime updateDate = row.Date("UPDATE_DATE");
        public DateTime rewardRcvDate = ReceiptDate(row);
        public int rewardRcvID = row.Int("REWARD_RCV_ID");

        public int Group { get; } = row.Int(groupKey);
        public int Reached { get; } = row.Int(progressKey);
        public string Key => $"{Group}_{rewardIdx}";

        /// <summary>Whether the server day of the last update is over, which voids daily progress.</summary>
        public bool IsOutOfDate => updateDate.Date.AddDays(1).AddSeconds(-1) < TimeTool.ServerNow;
    }

    private static DateTime ReceiptDate(JsonObject row) =>
        row["REWARD_RCV_DATE"] is null ? DateTime.MinValue : row.Date("REWARD_RCV_DATE");
}
