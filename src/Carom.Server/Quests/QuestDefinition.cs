namespace Carom.Server.Quests;

/// <summary>A row of the quest table, as the engine reads it.</summary>
internal sealed record QuestDefinition(TableRow Row)
{
    public int Id => Row.Int("quest_id");
    public QuestCategory Category => (QuestCategory)Row.Int("quest_category");
    public QuestAction Action => (QuestAction)Row.Int("quest_type");
    public int Goal => Row.Int("condition_count");
    public int Group => Row.Int("quest_group");
    public int PreviousQuest => Row.Int("open_condition_pre_quest_id");
    public int OpeningStage => Row.Int("open_condition_pve_base_id");
    public Reward? Reward => Reward.Read(Row);

    /// <summary>A quest of a quest event, whose records the event keeps.</summary>
    public bool IsEventQuest => Category >= QuestCategory.FreeGiftEvent;

    /// <summary>The steps of an achievement share one record, filed under the chain's group.</summary>
    public bool IsChainStep => Category == QuestCategory.Achievement && Action != QuestAction.QuestsCleared;

    public int Key => IsChainStep ? Group : Id;

    /// <summary>
    /// Whether an action of this kind, with this detail (a mode, a stage), counts here. A range of nothing takes any
    /// detail, but for battles, whose first mode is the campaign's 0.
    /// </summary>
    public bool Counts(QuestAction action, int detail)
    {
        var (low, high) = (Row.Int("condition_value_1_min"), Row.Int("condition_value_1_max"));
        var takesAny = low == 0 && high == 0 && action != QuestAction.BattleWon;
        return Action == action && (takesAny || (detail >= low && detail <= high));
    }
}
