/*
 * Holds the quests and the story chapters, and works out which progress record and which
 * achievement step apply to the player. The loaders fill both dictionaries. The list methods build
 * a new list on each call, so callers can sort it without touching the store, though the quest
 * objects in it are shared. The steps of a normal achievement are quests with the same
 * quest_group; GetQuestKey maps them to that group's number and other quests to their own id.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    private readonly Dictionary<int, QuestInfo> _questInfos = [];
    private readonly Dictionary<int, QuestGroupInfo> _questGroupInfos = [];

    public static int compareByQuestID(QuestInfo left, QuestInfo right) => left.quest_id.CompareTo(right.quest_id);

    public static int CompairByQuestGroupID(QuestGroupInfo left, QuestGroupInfo right) =>
        left.group_id.CompareTo(right.group_id);

    public QuestInfo? GetQuestInfo(int quest_id) => _questInfos.GetValueOrDefault(quest_id);

    public List<QuestInfo> GetQuestList() => [.. _questInfos.Values];

    /// <summary>
    /// Keeps the order of the store, from which GetActiveAchievementQuestInfo takes the first
    /// match. With steps 101, 102 and 103 and a rewardRcvId of 101, the test 101 &lt; 101 fails and
    /// step 102 is returned.
    /// </summary>
    public List<QuestInfo> GetQuestList(QuestCategory category) =>
        [.. _questInfos.Values.Where(quest => quest.quest_category == (int)category)];

    public List<QuestInfo> GetQuestList(QuestCategory category, QuestType questType) =>
        GetQuestList(category).FindAll(quest => quest.quest_type == (int)questType);

    /// <summary>The quests of a group, by id.</summary>
    public List<QuestInfo> GetQuestList(QuestCategory category, int groupID)
    {
        var quests = GetQuestList(category).FindAll(quest => quest.quest_group == groupID);
        quests.Sort(compareByQuestID);
        return quests;
    }

    /// <summary>The key of a quest's progress record, which all steps of an achievement share.</summary>
    public int GetQuestKey(QuestInfo questInfo) =>
        IsNormalAchivementQuest(questInfo) ? questInfo.quest_group : questInfo.quest_id;

    /// <summary>
    /// An unknown id is returned unchanged, as if it were no achievement step.
    /// </summary>
    public int GetQuestKey(int questID) => GetQuestInfo(questID) is { } quest ? GetQuestKey(quest) : questID;

    /// <summary>
    /// Achievements of type QUEST_CLEAR_COUNT are left out, so their key is their own id.
    /// </summary>
    public bool IsNormalAchivementQuest(QuestInfo questInfo) =>
        questInfo
            is {
                quest_category: (int)QuestCategory.ACHIEVEMENT_QUEST,
                quest_type: not (int)QuestType.QUEST_CLEAR_COUNT
            };

    public bool IsNormalAchivementQuest(int questID) =>
        GetQuestInfo(questID) is { } quest && IsNormalAchivementQuest(quest);

    /// <summary>The first step of an achievement whose reward the player has not collected.</summary>
    public QuestInfo? GetActiveAchievementQuestInfo(int group_id) =>
        GetQuestList(QuestCategory.ACHIEVEMENT_QUEST)
            .Find(quest =>
                quest.quest_group == group_id
                && (
                    UserDB.instance.GetUserQuestInfo(0, quest.quest_id) is not { } progress
                    || progress.rewardRcvId < quest.quest_id
                )
            );

    public QuestGroupInfo? GetQuestGroupInfo(int groupID) => _questGroupInfos.GetValueOrDefault(groupID);

    public List<QuestGroupInfo> GetQuestGroupList()
    {
        List<QuestGroupInfo> groups = [.. _questGroupInfos.Values];
        groups.Sort(CompairByQuestGroupID);
        return groups;
    }

    public QuestGroupInfo? GetFirstQuestGroup() => GetQuestGroupInfo(1);

    /// <summary>
    /// The count serves as the last id, which needs group ids that run from 1 without gaps: with
    /// five groups it looks up id 5.
    /// </summary>
    public QuestGroupInfo? GetLastQuestGroup() => GetQuestGroupInfo(_questGroupInfos.Count);

    public IEnumerator LoadDailyQuestDB()
    {
        foreach (var (row, text) in PairedRows("DailyQuest.txt", "quest_id"))
        {
            var quest = new QuestInfo(row, text);
            // A row whose "on" is 0 is left out before its id is tested, so it may share an id
            // with an active row without an error. Of two active rows the first stays.
            if (quest.on != 0 && !_questInfos.TryAdd(quest.quest_id, quest))
                CommonTools.LogError($"Quest id {quest.quest_id} is already exist.");
        }
        CommonTools.Log("LoadDailyQuest Complete: " + _questInfos.Count);
        yield break;
    }

    public IEnumerator LoadQuestGroupDB()
    {
        foreach (var (row, text) in PairedRows("DailyQuest_Group.txt", "group_id"))
            row.Store(_questGroupInfos, "group_id", new QuestGroupInfo(row, text));
        CommonTools.Log("LoadQuestGroupDB Complete: " + _questGroupInfos.Count);
        yield break;
    }
}
