namespace Carom.Game.Economy;

/// <summary>Shows the bonus events of a game mode.</summary>
public partial class FeverInfo
{
    /// <summary>An event that raises the rewards of one game mode, or adds a rule to its battles.</summary>
    public sealed class EventInfo(JsonObject data) : EventRewardMgr.EventInfo(data)
    {
        public BattleSetupInfo.GameMode gameMode = data.Enum<BattleSetupInfo.GameMode>("GAME_MODE");
        public int bonusExp = data.Int("EXP", 0);
        public int bonusSilver = data.Int("SILVER", 0);
        public int bonusHonorPoint = data.Int("HONOR", 0);
        public int bonusCharacterExp = data.Int("CHAREXP", 0);
        public int bonusClearReward = data.Int("CLEAR_REWARD", 0);

        /// <summary>0 for a bonus, 1 for a buff.</summary>
        public int fever_type = data.Int("FEVER_TYPE", 0);

        /// <summary>A buff's map feature.</summary>
        public int buff_type = data.Int("BUFF_TYPE", 0);
        public string buff_desc = data.Text("BUFF_DESC", "");
    }
}
