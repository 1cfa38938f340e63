namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>How long training takes and what it costs, for units of one grade.</summary>
    public sealed class TrainingSettingInfo
    {
        public int grade;
        public int training_period;
        public int target_cost;
        public int material_cost;
    }
}
