namespace Carom.Game.Data;

public partial class UserDB
{
    public readonly ArenaUserInfo arenaUserInfo = new();

    /// <summary>Reads an "ARENA_INFO" section.</summary>
    public void LoadArenaInfo(object? arenaInfo)
    {
        if (arenaInfo is JsonObject info)
            arenaUserInfo.Load(info);
    }

    /// <summary>A player's standing in the arena.</summary>
    public class ArenaUserInfo
    {
        public long gsn;
        public int rank = -1;
        public DateTime lastBattleTime;
        public int ignoreCoolTime;
        private int battlesCounted;

        /// <summary>
        /// The battles of the server's day. The server counts each day afresh at its midnight: a count read before
        /// the day turned while the game ran is none today, the day's challenges and no rest.
        /// </summary>
        public int todayBattleCount
        {
            get => BattlesOn(TimeTool.ServerNow);
            set => battlesCounted = value;
        }
        public int prevRank;
        public int maxRank;
        public DateTime maxRankTime;
        public int defenseUnit;
        public int leaderCharacterID;
        public int teamPower;
        public DateTime rewardRcvTime;

        /// <summary>
        /// Departure: the battles of the server's day of <paramref name="now"/>. The count was read on the day of the
        /// last battle, and a session that runs past the server's midnight would show it as today's.
        /// </summary>
        public int BattlesOn(DateTime now) => lastBattleTime.Date == now.Date ? battlesCounted : 0;

        internal void Load(JsonObject info)
        {
            gsn = info.Long("GSN");
            rank = info.Int("RANK");
            lastBattleTime = info.Date("LAST_BATTLE_TIME");
            ignoreCoolTime = info.Int("IGNORE_COOL_TIME");
            todayBattleCount = info.Int("TODAY_BATTLE_COUNT");
            prevRank = info.Int("PREV_RANK");
            maxRank = info.Int("MAX_RANK");
            maxRankTime = info.Date("MAX_RANK_TIME");
            defenseUnit = info.Int("DEFENSE_UNIT");
            leaderCharacterID = info.Int("LEADER_CID");
            teamPower = info.Int("POWER");
            rewardRcvTime = info.Date("REWARD_RCV_TIME");
        }
    }

    /// <summary>An opponent that the arena's search offers.</summary>
    public sealed class ArenaOppUserInfo : ArenaUserInfo
    {
        public string name = "";
        public int level;
        public int leaderCharacterLevel;
        public int leaderCharacterStrength;
    }
}
