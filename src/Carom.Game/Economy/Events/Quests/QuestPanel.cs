namespace Carom.Game.Economy;

/// <summary>A panel that holds quest rows: the quest screen's lists, the story and the quest events.</summary>
public abstract class QuestPanel : Behaviour
{
    public Grid? QuestListView;

    public virtual void Initialize(QuestCategory questCategory) { }

    public virtual void Refresh() { }

    public virtual void SortQuestList() { }

    public virtual void RepositionQuestList() { }

    public virtual void RemoveQuest(int questID) { }

    /// <summary>Orders rows: rewards to take first, then quests under way, then those done; then by the table's order.</summary>
    public static int compareMissionState(QuestListItem a, QuestListItem b) =>
        a.state != b.state ? a.state.CompareTo(b.state)
        : a.quest_status != b.quest_status ? a.quest_status.CompareTo(b.quest_status)
        : a.mQuestID.CompareTo(b.mQuestID);

    /// <summary>Names the rows by their place, and lays the grid out by those names.</summary>
    public static void RenameInOrder(IEnumerable<Behaviour> rows, Grid grid)
    {
        foreach (var (index, row) in rows.Index())
            row.Owner.Name = (index + 1).ToString("000");
        grid.Sorted = true;
        grid.Reposition();
    }
}
