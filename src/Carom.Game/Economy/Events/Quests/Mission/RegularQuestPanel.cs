namespace Carom.Game.Economy;

/// <summary>The list of one regular category's quests, rewards to take first, with the category's ladder beside it.</summary>
public sealed partial class RegularQuestPanel : QuestPanel
{
    public EntireRegularQuestPanel? entireRegularQuestPanel;
    public string QuestListItemTemplate = QuestListItem.TemplatePath;
    public QuestCategory selectedQuestCategory = QuestCategory.All;
    public long mEventSrl;

    [Transient]
    public List<QuestListItem> questList = [];

    public override void Initialize(QuestCategory questCategory)
    {
        selectedQuestCategory = questCategory;
        foreach (var row in questList)
        {
            // Hidden at once, so that the grid leaves no room for it before it is gone.
            row.Owner.SetActive(false);
            row.Owner.Destroy();
        }
        questList.Clear();

        var quests = GameDB.instance.GetQuestList(questCategory);
        if (questCategory == QuestCategory.ACHIEVEMENT_QUEST)
            quests = CurrentStepOfEachChain(quests, mEventSrl);
        foreach (
            var quest in quests
                .OrderBy(quest => quest.quest_status)
                .ThenBy(quest => quest.quest_id)
                .Where(quest => quest.IsListed)
        )
        {
            var row = CommonTools.AddChild<QuestListItem>(QuestListView!.Owner, QuestListItemTemplate, true);
            row.SetItem(quest, this, 0);
            row.Owner.Name = (questList.Count + 1).ToString();
            questList.Add(row);
        }
        entireRegularQuestPanel.OrNull()?.Init(questCategory, rewardBtnEffect: false);
        SortQuestList();
    }

    public override void Refresh()
    {
        foreach (var row in questList)
        {
            row.UpdateQuestCountAndState();
            row.UpdateLockObject();
        }
        SortQuestList();
        entireRegularQuestPanel.OrNull()?.Refresh();
    }

    public override void SortQuestList()
    {
        questList.Sort(compareMissionState);
        RenameInOrder(questList, QuestListView!);
    }

    public override void RepositionQuestList() =>
        QuestListView!.Transform.Parent!.Owner.Get<ScrollView>().OrNull()?.ResetPosition();

    public override void RemoveQuest(int questID)
    {
        var index = questList.FindIndex(row => row.mQuestID == questID);
        if (index >= 0)
            questList.RemoveAt(index);
    }

    /// <summary>One quest of each achievement chain: the step after the last one rewarded, or the first.</summary>
    public static List<GameDB.QuestInfo> CurrentStepOfEachChain(List<GameDB.QuestInfo> quests, long eventSrl)
    {
        Dictionary<int, GameDB.QuestInfo> entries = [];
        List<int> order = [];
        foreach (var quest in quests)
        {
            if (!entries.TryGetValue(quest.quest_group, out var entry))
            {
                entries[quest.quest_group] = quest;
                order.Add(quest.quest_group);
                continue;
            }
            // Looked up by the entry's own id, which finds the record under the entry's key, its chain's group: the
            // group passed as a quest id found nothing for a group that is no step's id.
            var record = UserDB.instance.GetUserQuestInfo(eventSrl, entry.quest_id);
            if (record is null)
                continue;
            if (record.rewardRcvId >= entry.quest_id || quest.quest_id < entry.quest_id)
                entries[quest.quest_group] = quest;
        }
        return [.. order.Select(group => entries[group])];
    }
}
