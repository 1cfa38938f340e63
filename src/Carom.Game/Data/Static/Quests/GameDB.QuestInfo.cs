namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One quest or one step of an achievement: what to do, how often, and for what reward.</summary>
    public sealed class QuestInfo
    {
        private const int ListedHiddenType = 1;

        public QuestInfo(CSVRow row, CSVRow text) => row.Fill(this, text);

        public int quest_id;

        [Strings, Column("name")]
        public string original_quest_name = "";

        [Strings, Column("desc")]
        public string original_quest_desc = "";

        [Strings]
        public string story_desc = "";
        public int next_quest_id;
        public int open_condition_pre_quest_id;
        public int open_condition_pve_base_id;
        public int quest_type;
        public int hidden_type;
        public int quest_category;
        public string quest_icon = "";
        public int quest_status;

        [Column("condition_count")]
        public int original_condition_count;
        public int count_type;
        public int condition_value_1_min;
        public int condition_value_1_max;
        public int condition_value_2_min;
        public int condition_value_2_max;
        public int condition_value_3_min;
        public int condition_value_3_max;
        public int condition_option_flag_1;
        public int condition_option_flag_2;
        public int reward_type;
        public int reward_value;
        public int reward_count;
        public string contents_code = "";
        public int on;
        public int quest_group;
        public int mainmenu_tooltip_id;
        public DateTime start_date;
        public DateTime end_date;

        /// <summary>The ids of the daily quests, by the names under which they are reported.</summary>
        public enum DAILY_QUEST_NAME
        {
            PVE = 1,
            DAILY = 2,
            WEAPON = 3,
            PVP = 4,
            LABYRINTH = 5,
            GET_PVP_GOLD = 6,
            SEND_GIFT_FRIEND = 7,
            SUMMON = 8,
            LEVEL_UP = 9,
            STRENGTH = 10,
            EVOLUTION = 11,
            REWARD_FIRST = 15,
            REWARD_SECOND = 16,
            REWARD_LAST = 17,
        }

        public string quest_name => string.Format(original_quest_name, GroupedCount);
        public string quest_desc => string.Format(original_quest_desc, GroupedCount);

        // The count reads as every other number of the game does, with thousands grouped.
        private string GroupedCount => $"{original_condition_count:n0}";
        public int condition_count => original_condition_count;
        public bool IsCurrentCategoryClearQuest => hidden_type == 0;

        /// <summary>Whether the quest has a row of its own in a list of quests.</summary>
        public bool IsListed => hidden_type == ListedHiddenType;
        public float Rate => 1;

        /// <summary>Whether the player registered within the week or month that this quest runs in.</summary>
        public bool IsNewbie => !UserDB.IsNull && UserDB.instance.regDate >= PeriodStart(DateTime.Today);

        internal DateTime? PeriodStart(DateTime today) =>
            (QuestCategory)quest_category switch
            {
                QuestCategory.WEEKLY_QUEST => today.AddDays(-((today.DayOfWeek - DayOfWeek.Monday + 7) % 7)),
                QuestCategory.MONTHLY_QUEST => today.AddDays(1 - today.Day),
                _ => null,
            };
    }
}
