namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The rewards for reaching a score in the ranking event.</summary>
    public sealed class CustomEventScoreReward(CSVRow row, CSVRow text) : RewardSlots(row, slots: 4, text)
    {
        public int score;

        [Strings]
        public string name = "";
    }
}
