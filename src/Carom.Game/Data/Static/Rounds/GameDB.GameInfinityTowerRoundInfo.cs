namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One round of a level of the infinity tower.</summary>
    public sealed class GameInfinityTowerRoundInfo(CSVRow row) : RoundRules(row)
    {
        public int ai_power;
        public int boss_display;
    }
}
