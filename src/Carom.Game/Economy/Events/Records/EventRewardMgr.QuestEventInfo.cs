namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    /// <summary>An event made of quests, which open step by step as others are cleared or as days pass.</summary>
    public sealed class QuestEventInfo : PopupEventInfo
    {
        private const string DisplayKey = "QUEST_EVENT_INFO";

        public Color bgColor;
        public Color labelColor;
        public int openType;
        public int openValue;
        public int property;
        public int uiType;

        /// <summary>The character on the banner; 0 for none.</summary>
        public int characterId;
        public QuestEventUserInfo? questEventUserInfo;
        public Dictionary<int, QuestEventQuestInfo> questEventQuestInfoDic = [];

        public QuestEventInfo(JsonObject info)
            : base(info, DisplayKey)
        {
            if (info.SectionOrNull(DisplayKey) is { } display)
                ReadDisplay(display);
            if (info.SectionOrNull("USER_EVENT_QUEST_INFO") is { } progress)
                questEventUserInfo = new QuestEventUserInfo(progress);
            foreach (var quest in info.Sections("QUEST_EVENT_QUEST_LIST").Select(row => new QuestEventQuestInfo(row)))
                if (!questEventQuestInfoDic.TryAdd(quest.questId, quest))
                    CommonTools.LogError($"questId ({quest.questId}) is duplicated");
            if (info.Has("QUEST_USER_INFO"))
            {
                // Departure: the list is all that the event holds, even when it is empty. A run of the event starts
                // again under the same serial with no records, and the earlier run's would else stand as taken or
                // waiting, lighting the tab for rewards that the server refuses.
                UserDB.instance.ForgetQuestEvent(eventSrl);
                UserDB.instance.LoadUserQuestInfo(info.ListOrNull("QUEST_USER_INFO"));
            }
        }

        public enum QuestOpenType
        {
            NONE,
            CLEAR_COUNT,
            LOGIN_COUNT,
        }

        /// <summary>The names are part of the banners' template paths.</summary>
        public enum QuestUiType
        {
            NONE = -1,
            NONE_A = 0,
            CLEAR_COUNT_A = 10,
            LOGIN_COUNT_A = 20,
        }

        public QuestUiType questUiType => Enum.IsDefined((QuestUiType)uiType) ? (QuestUiType)uiType : QuestUiType.NONE;

        /// <summary>1 when any quest can pay out, else 0.</summary>
        public override int RewardCount =>
            questEventQuestInfoDic.Keys.Any(id => QuestHelper.CanGetQuestReward(eventSrl, id)) ? 1 : 0;

        public QuestEventQuestInfo? GetQuestEventQuestInfo(int questId) =>
            questEventQuestInfoDic.GetValueOrDefault(questId);

        public List<QuestEventQuestInfo> GetQuestEventQuestInfoList(int step) =>
            [.. questEventQuestInfoDic.Values.Where(quest => quest.openValue == step)];

        private void ReadDisplay(JsonObject display)
        {
            (openType, openValue) = (display.Int("OPEN_TYPE"), display.Int("OPEN_VALUE"));
            (property, uiType, characterId) = (
                display.Int("PROPERTY"),
                display.Int("UI_TYPE"),
                display.Int("ILLUST_NAME")
            );
            (bgColor, labelColor) = (
                ConvertToColor(display.Text("BG_COLOR")),
                ConvertToColor(display.Text("LABEL_COLOR"))
            );
        }

        /// <summary>The player's progress in the event.</summary>
        public sealed class QuestEventUserInfo(JsonObject row)
        {
            public long eventSrl = row.Long("EVENT_SRL");
            public int clearCount = row.Int("CLEAR_COUNT");

            // A step never cleared has no date, which must not read as a clear today.
            public DateTime lastClearDate = row.Date("LAST_CLEAR_DATE", ReplyFields.LongAgo);
            public int loginCount = row.Int("LOGIN_COUNT");
            public DateTime lastLoginDate = row.Date("LAST_LOGIN_DATE", ReplyFields.LongAgo);
        }

        /// <summary>One quest, and the step at which it opens.</summary>
        public sealed class QuestEventQuestInfo(JsonObject row)
        {
            public long eventSrl = row.Long("EVENT_SRL");
            public int questId = row.Int("QUEST_ID");
            public int openType = row.Int("OPEN_TYPE");
            public int openValue = row.Int("OPEN_VALUE");
        }
    }
}
