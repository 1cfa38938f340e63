namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The hint before a battle, with the characters that it recommends.</summary>
    public class BattleTip
    {
        private const int RecommendedCount = 5;

        public bool hasTip;
        public int[] characterIds = new int[RecommendedCount];
        public string text = "";

        public virtual void Load(CSVRow row, CSVRow strRow)
        {
            // Only a 1; the reader's flag would take any number but 0 for yes.
            hasTip = row.Int("battle_tip") == 1;
            characterIds = row.Ints("recommend_character_", 0, RecommendedCount - 1);
            text = strRow.Text("battle_tip_text");
        }

        internal static T Read<T>(CSVRow row, CSVRow strRow)
            where T : BattleTip, new()
        {
            var tip = new T();
            tip.Load(row, strRow);
            return tip;
        }
    }
}
