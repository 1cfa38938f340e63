namespace Carom.Server.Quests;

/// <summary>The quests that are switched on, by id, and the standing ones by what they count.</summary>
internal sealed class QuestCatalog : ITableView<QuestCatalog>
{
    private readonly Dictionary<int, QuestDefinition> quests;
    private readonly ILookup<QuestAction, QuestDefinition> byAction;

    private QuestCatalog(GameTables tables)
    {
        quests = tables["DailyQuest"]
            .Where(row => row.Int("on") != 0)
            .Select(row => new QuestDefinition(row))
            .ToDictionary(quest => quest.Id);
        byAction = quests.Values.Where(quest => !quest.IsEventQuest).ToLookup(quest => quest.Action);
    }

    public static QuestCatalog Load(GameTables tables) => new(tables);

    public QuestDefinition? Find(int id) => quests.GetValueOrDefault(id);

    public IEnumerable<QuestDefinition> Counting(QuestAction action) => byAction[action];

    /// <summary>
    /// The quest that a record stands for: an achievement chain's record, filed under the chain's group, for the step
    /// under way, whose goal the client announces when the count reaches it; the last step once all are paid.
    /// </summary>
    public int StepUnderWay(int key, QuestProgress progress)
    {
        if (Find(key) is not { IsChainStep: true } first)
            return key;
        var steps = Chain(first.Group).ToList();
        return (steps.FirstOrDefault(step => step.Id > progress.RewardTaken) ?? steps[^1]).Id;
    }

    /// <summary>The steps of an achievement chain, in order.</summary>
    public IEnumerable<QuestDefinition> Chain(int group) =>
        quests.Values.Where(quest => quest.IsChainStep && quest.Group == group).OrderBy(quest => quest.Id);
}
