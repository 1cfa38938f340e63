/*
 * Holds the player's state in one shared instance: currencies, AP, sound settings and the chosen
 * game mode. Callers read and write the fields directly, with no range check or change signal.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    public static UserDB instance { get; } = new();
    public long gsn;
    public int ap;
    public int maxAp;
    public DateTime apUpdatedTime;
    public int current_tutorial;
    public int Timezone;
    public int silver;
    public int crystal;
    public int honor;
    public int guildPoint;
    public int arenaPoint;
    public int userCustomEventPoint;
    public bool soundEnable = true;
    public float soundVol = 1;
    public bool musicEnable = true;
    public float musicVol = 0.75f;

    public bool IsJoinGuild() => false;

    public BattleSetupInfo.GameMode selectGameMode;
    /// <summary>
    /// This and the three objects below are created with the database, so callers can reach into
    /// them without a null check.
    /// </summary>
    public PushOption pushOption = new();
    public UserRuneDB userRuneDB = new();
    public AutoRepeatBattle autoMaticBattle = new();
    public BossRaidInfo bossRaidInfo = new();

    public object? GetPvECompletionInfo(int baseId) => null;

    public partial class PushOption
    {
        public bool ap;
    }

    public partial class BossRaidInfo
    {
        public int boss_id;
    }
}
