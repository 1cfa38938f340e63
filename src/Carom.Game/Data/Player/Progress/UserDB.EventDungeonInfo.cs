/*
 * Holds one event or advent dungeon on offer: its rules, boss, rewards, running dates and daily
 * opening hours. The constructor takes the dates and hours from one section and hands the other to
 * three readers, which fill separate fields. The dungeon type then decides the game mode, and
 * through it the type flags and the client table that supplies the displayed name and mission
 * text. Asking whether the dungeon is closed also rewrites the stored hours, so that call changes
 * state.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>An event or advent dungeon that the server offers, with its daily window.</summary>
    [SharedByClones]
    public sealed class EventDungeonInfo
    {
        private const int RewardSlots = 3;
        /// <summary>
        /// The boss's passive skill keys are numbered from 4, so array slot 0 reads
        /// "BOSS_PASSIVE_SKILL_ID_4".
        /// </summary>
        private const int FirstBossSkillKey = 4;

        /// <summary>
        /// Identifies the offer in lookups; its negated value is the id under which the boss is
        /// stored.
        /// </summary>
        public long event_srl;
        /// <summary>
        /// Key into the advent table or the stage table, depending on the dungeon type.
        /// </summary>
        public int base_id;
        public DateTime startdate;
        public DateTime enddate;
        /// <summary>
        /// Despite the name, this is when the dungeon opens each day, and endLockTime is when it
        /// closes. Only the time of day lasts; the date is replaced on each check.
        /// </summary>
        public DateTime startLockTime;
        public DateTime endLockTime;
        public string name = "";
        public int ap;
        public int ap_multi;
        /// <summary>
        /// The map rule id that the entry check uses for event and advent battles.
        /// </summary>
        public int map_feature;
        public int mission_type;
        public int mission_param;
        public int mission_value;
        public string mission_desc = "";
        public bool user_win_kill_leader;
        public int turn_limit;
        public int bossmonster_characterId;
        public int bossmonster_hp;
        public int bossmonster_level;
        public int bossmonster_strength_grade;
        public int bossmonster_hyper_skill_level;
        public int bossmonster_skill_level;
        public int[] bossmonster_passive_skill_id = new int[UserOwnedCharacter.PassiveSkillSlots];
        public float bossmonster_scale;
        public int reward_style;
        public int once;
        public int user_level;
        public int vip_level;
        public int dungeonType;
        public string difficult_string = "";
        public string banner_preset_bg_name = "";
        /// <summary>
        /// Lower values are listed first, with the serial breaking ties, so an offer sent without a
        /// priority gets 0 and precedes positive ones.
        /// </summary>
        public int display_priority;
        public int hostRewardID;
        public Reward[] main_reward = new Reward[RewardSlots];
        public Reward[] sub_reward = new Reward[RewardSlots];

        /// <summary>
        /// Leaves the fields at their defaults for the caller to fill. Until then type 0 makes it
        /// count as a single event dungeon, and the default dates keep RunsAt false for any real
        /// moment.
        /// </summary>
        public EventDungeonInfo() { }

        /// <summary>Whether the offer runs at a moment, its first and last moments included.</summary>
        public bool RunsAt(DateTime moment) => startdate <= moment && moment <= enddate;

        /// <summary>Reads the "INFO" and "STAGE_INFO" sections of one "INSTANT_STAGE" entry.</summary>
        public EventDungeonInfo(JsonObject info, JsonObject stage)
        {
            (startdate, enddate) = (info.Date("START_DATE"), info.Date("END_DATE"));
            (starttime, endtime) = (info.Text("START_TIME"), info.Text("END_TIME"));
            ReadRules(stage);
            ReadBoss(stage);
            ReadOffer(stage);
        }

        /// <summary>
        /// Write-only: takes the server's text and keeps its time of day, placed on the server's
        /// current date. A time of 09:30 becomes today at 09:30.
        /// </summary>
        public string starttime
        {
            set => startLockTime = Today(TimeTool.DateTimeParse(value));
        }
        public string endtime
        {
            set => endLockTime = Today(TimeTool.DateTimeParse(value));
        }

        /// <summary>
        /// The name to show, in the player's language: the client's own record of the advent dungeon or the event
        /// dungeon's stage names it so, and the name that the server sends, which is in English, stands where there is none.
        /// </summary>
        public string displayName => (isAdventType ? Advent?.name : Stage?.name) is { Length: > 0 } own ? own : name;

        /// <summary>The mission's words in the player's language, from the game's own tables as the name is.</summary>
        public string missionText =>
            (isAdventType ? Advent?.mission_id : Stage?.mission_id) is { } mission
            && GameDB.instance.GetMissionInfo(mission)?.desc is { Length: > 0 } own
                ? own
                : mission_desc;

        /// <summary>
        /// Looked up again on each access and meaningful only for advent types, since base_id
        /// points into another table otherwise.
        /// </summary>
        private GameDB.GameAdventDungeonInfo? Advent => GameDB.instance.adventDungeonInfo.GetAdventInfo(base_id);

        private GameDB.GamePvEBase? Stage => GameDB.instance.GetPvEBaseInfo(base_id);

        public bool isAdventType =>
            gameMode is BattleSetupInfo.GameMode.AdventSingle or BattleSetupInfo.GameMode.AdventMulti;
        public bool isMultiType =>
            gameMode is BattleSetupInfo.GameMode.AdventMulti or BattleSetupInfo.GameMode.EventDungeonMulti;
        public bool isEventType =>
            gameMode is BattleSetupInfo.GameMode.EventDungeonSingle or BattleSetupInfo.GameMode.EventDungeonMulti;
        public bool isSingleType =>
            gameMode is BattleSetupInfo.GameMode.EventDungeonSingle or BattleSetupInfo.GameMode.AdventSingle;

        /// <summary>
        /// The type flags all derive from this. An unknown type number gives Init, for which the
        /// four of them are false, so names are then looked up as for an event stage.
        /// </summary>
        public BattleSetupInfo.GameMode gameMode =>
            dungeonType switch
            {
                0 => BattleSetupInfo.GameMode.EventDungeonSingle,
                1 => BattleSetupInfo.GameMode.AdventSingle,
                2 => BattleSetupInfo.GameMode.AdventMulti,
                3 => BattleSetupInfo.GameMode.EventDungeonMulti,
                _ => BattleSetupInfo.GameMode.Init,
            };

        /// <summary>
        /// The text must match an enum name exactly, case included:
        /// "ADVENT_DUNGEON_LIST_DIFFICULT_HARD" gives 2. Text that doesn't parse gives -1, so check
        /// for that before using the result as an index.
        /// </summary>
        public int nDifficulty =>
            (int)(
                Enum.TryParse(difficult_string, out AdventDefficulty difficulty) ? difficulty : AdventDefficulty.NONE
            );

        /// <summary>Whether the dungeon is closed now. This also moves the window to today, or to tomorrow once it is over.</summary>
        public bool isDungeonLockTime()
        {
            var now = TimeTool.ServerNow;
            // With hours of 10:00 to 12:00, a call at 11:00 keeps today's window and answers open;
            // a call at 13:00 moves both ends to tomorrow and answers closed. Each call starts
            // again from today's date, so repeated calls after closing don't push the window
            // further ahead.
            int daysAhead = now > Today(endLockTime) ? 1 : 0;
            (startLockTime, endLockTime) = (
                Today(startLockTime).AddDays(daysAhead),
                Today(endLockTime).AddDays(daysAhead)
            );
            // Both ends count as closed, unlike in RunsAt: at exactly 10:00:00 the dungeon is
            // still shut.
            return now <= startLockTime || now >= endLockTime;
        }

        /// <summary>
        /// Keeps hours, minutes and seconds only, and puts them on the server's date rather than
        /// the device's.
        /// </summary>
        private static DateTime Today(DateTime time) =>
            TimeTool.ServerNow.Date + new TimeSpan(time.Hour, time.Minute, time.Second);

        /// <summary>
        /// Kind is the key prefix: "MAIN" with slot 2 reads "MAIN_REWARD_TYPE_2" and its siblings.
        /// The array has three entries even when fewer rewards are offered, so its length doesn't
        /// tell how many there are.
        /// </summary>
        private static Reward[] ReadRewards(JsonObject stage, string kind) =>
            [
                .. Enumerable
                    .Range(1, RewardSlots)
                    .Select(slot => new Reward(
                        stage.Int($"{kind}_REWARD_TYPE_{slot}"),
                        stage.Int($"{kind}_REWARD_VALUE_{slot}"),
                        stage.Int($"{kind}_REWARD_COUNT_{slot}"),
                        stage.Int($"{kind}_REWARD_PROBABILITY_{slot}")
                    )),
            ];

        /// <summary>
        /// The kill-leader rule is on only when the server sends exactly 1.
        /// </summary>
        private void ReadRules(JsonObject stage)
        {
            (event_srl, base_id, name) = (stage.Long("EVENT_SRL"), stage.Int("BASE_ID"), stage.Text("NAME"));
            (ap, ap_multi, map_feature) = (stage.Int("AP"), stage.Int("AP_MULTI"), stage.Int("MAP_FEATURE"));
            (mission_type, mission_desc) = (stage.Int("MISSION_TYPE"), stage.Text("MISSION_DESC"));
            (mission_param, mission_value) = (stage.Int("MISSION_PARAM"), stage.Int("MISSION_VALUE"));
            (user_win_kill_leader, turn_limit) = (stage.Int("KILL_LEADER") == 1, stage.Int("TURN_LIMIT"));
        }

        private void ReadBoss(JsonObject stage)
        {
            bossmonster_characterId = stage.Int("BOSS_CHARACTER_ID");
            bossmonster_hp = stage.Int("BOSS_HP");
            bossmonster_level = stage.Int("BOSS_LEVEL");
            bossmonster_strength_grade = stage.Int("BOSS_STRENGTH_GRADE");
            bossmonster_hyper_skill_level = stage.Int("BOSS_HYPER_SKILL_LEVEL");
            bossmonster_skill_level = stage.Int("BOSS_SKILL_LEVEL");
            bossmonster_scale = stage.Float("BOSS_SCALE");
            // The array's own length sets how many keys are read, so a change to PassiveSkillSlots
            // changes the keys requested too. A skill that isn't sent becomes 0.
            for (int slot = 0; slot < bossmonster_passive_skill_id.Length; slot++)
                bossmonster_passive_skill_id[slot] = stage.Int($"BOSS_PASSIVE_SKILL_ID_{FirstBossSkillKey + slot}", 0);
        }

        /// <summary>
        /// Sets dungeonType, on which the game mode, type flags and displayed name depend; they
        /// aren't meaningful before this has run.
        /// </summary>
        private void ReadOffer(JsonObject stage)
        {
            (reward_style, once) = (stage.Int("REWARD_STYLE"), stage.Int("ONCE"));
            (user_level, vip_level) = (stage.Int("USER_LEVEL"), stage.Int("VIP_LEVEL"));
            (dungeonType, difficult_string) = (stage.Int("DUNGEON_TYPE"), stage.Text("DIFFICULT_STRING"));
            banner_preset_bg_name = stage.Text("BANNER_PRESET_BG_NAME", "");
            (display_priority, hostRewardID) = (stage.Int("DISPLAY_PRIORITY", 0), stage.Int("HOST_REWARD_ID", 0));
            (main_reward, sub_reward) = (ReadRewards(stage, "MAIN"), ReadRewards(stage, "SUB"));
        }

        /// <summary>
        /// Being a struct, an unfilled slot in a reward array is an entry of zeros, not null, and
        /// two rewards are equal when their four values are.
        /// </summary>
        public record struct Reward(int reward_type, int reward_value, int reward_count, int reward_probability);
    }
}
