/*
 * Keeps the list of quest rows under an event banner and replaces it in one of two ways. Init
 * swaps the rows at once through LateInit; ReloadQuestList fades the old ones out and the new ones
 * in through UpdateQuestInfoPanel. Both queue behind the routine held in update, so two changes
 * never work on questList together. Refresh keeps the rows and only updates their state and order.
 */
namespace Carom.Game.Economy;

/// <summary>
/// The quests of a quest event's current step, under its banner: rewards to take first. When the step changes, the old
/// rows slide down and fade, and the new ones rise in one after another.
/// </summary>
public sealed partial class QuestEventPanel : QuestPanel
{
    /// <summary>
    /// Only the first four rows are animated, however long the list is.
    /// </summary>
    private const int AnimatedRows = 4;

    public QuestEventBanner questEventBanner = null!;
    public ScrollView draggablePanel = null!;
    public string ItemTemplate = QuestEventListItem.TemplatePath;
    public float fadeOutDuration = 1;
    public float fadeOutYPos = -100;

    [Transient]
    public List<QuestEventListItem> questList = [];

    /// <summary>
    /// The list change started last, on which the next one waits.
    /// </summary>
    [Transient]
    private Routine? update;

    // Each list change waits for the one under way: a step's reload and a new banner's list both replace the rows.
    public void Init(List<EventRewardMgr.QuestEventInfo.QuestEventQuestInfo> quests, int property) =>
        update = StartRoutine(QuestRowFades.After(update, LateInit(quests, property)));

    public IEnumerator LateInit(List<EventRewardMgr.QuestEventInfo.QuestEventQuestInfo> quests, int property)
    {
        draggablePanel.ResetPosition();
        // Takes the first child until none is left, which relies on DetachAndDestroy lowering
        // ChildCount at once. It empties the view itself, so rows that questList does not know of
        // go too.
        while (QuestListView!.Transform.ChildCount > 0)
            QuestListView.Transform.GetChild(0).Owner.DetachAndDestroy();
        questList.Clear();
        CreateItems(quests, property);
        // The scroll is reset a second time once the frame has ended, with the new rows in place.
        yield return WaitFor.EndOfFrame;
        draggablePanel.ResetPosition();
    }

    public void ReloadQuestList(
        List<EventRewardMgr.QuestEventInfo.QuestEventQuestInfo> quests,
        int property,
        Action? onDone
    ) =>
        update = StartRoutine(
            QuestRowFades.After(update, UpdateQuestInfoPanel(quests, property, dramatic: true, onDone))
        );

    public IEnumerator UpdateQuestInfoPanel(
        List<EventRewardMgr.QuestEventInfo.QuestEventQuestInfo> quests,
        int property,
        bool dramatic,
        Action? onDone
    )
    {
        // Held until this routine ends, so onDone also runs before input comes back.
        using var hold = CommonTools.HoldInput();
        yield return ClearQuestList(dramatic);
        yield return AddQuestList(quests, property, dramatic);
        onDone?.Invoke();
    }

    public IEnumerator ClearQuestList(bool dramatic)
    {
        // The fade needs the rows alive, so they are destroyed only after it has finished.
        if (dramatic)
            yield return FadeOutPrevQuestList();
        foreach (var item in questList)
        {
            item.Owner.DetachAndDestroy();
        }
        questList.Clear();
    }

    public IEnumerator AddQuestList(
        List<EventRewardMgr.QuestEventInfo.QuestEventQuestInfo> quests,
        int property,
        bool dramatic
    )
    {
        CreateItems(quests, property);
        // Sorted before the fade, which animates the first rows of questList and takes their
        // present places as their goals.
        SortQuestList();
        if (dramatic)
            yield return FadeInNewQuestList();
        else
            yield return null;
    }

    /// <summary>A row for each listed quest; the step's main quest stands on the banner instead.</summary>
    private void CreateItems(List<EventRewardMgr.QuestEventInfo.QuestEventQuestInfo> quests, int property)
    {
        foreach (var record in quests)
        {
            // A quest missing from the table is skipped as well as an unlisted one, so there may
            // be fewer rows than records.
            if (GameDB.instance.GetQuestInfo(record.questId) is not { IsListed: true } quest)
                continue;
            var item = CommonTools.AddChild<QuestEventListItem>(QuestListView!.Owner, ItemTemplate, true);
            // The colours go before the quest, because the count's text is written with them
            // inside.
            item.SetColor(property);
            item.SetItem(quest, this, record.eventSrl);
            // Numbered from the rows already made, not from the records, so skipped quests leave
            // no holes: "001", "002".
            item.Owner.Name = (questList.Count + 1).ToString("000");
            questList.Add(item);
        }
    }

    public IEnumerator FadeOutPrevQuestList() =>
        QuestRowFades.FadeOut(questList, draggablePanel, AnimatedRows, fadeOutDuration, fadeOutYPos);

    public IEnumerator FadeInNewQuestList()
    {
        using var hold = CommonTools.HoldInput();
        draggablePanel.ResetPosition();
        var rows = questList.Take(AnimatedRows).ToList();
        foreach (var (i, row) in rows.Index())
        {
            // Each row starts half a fade after the one before: with a fade of 1 second, four rows
            // start at 0, 0.5, 1 and 1.5.
            var delay = 0.5f * fadeOutDuration * i;
            TweenAlphaEx.Begin(row.Owner, fadeOutDuration, delay, 0, 1).maintainRatio = true;
            // The resting place must be read before the row is moved by fadeOutYPos; the tween
            // brings it back there, from 100 below by default.
            var rest = row.Transform.LocalPosition;
            row.Transform.LocalPosition = rest + new Vector3(0, fadeOutYPos, 0);
            TweenPosition.Begin(row.Owner, fadeOutDuration, rest).Delay = delay;
        }
        if (rows.Count >= 1)
            yield return WaitFor.Seconds(fadeOutDuration * (rows.Count - 1));
    }

    public override void Refresh()
    {
        // States are updated first, because the sort compares them.
        RefreshQuestItem();
        SortQuestList();
    }

    public void RefreshQuestItem()
    {
        foreach (var item in questList)
        {
            item.UpdateQuestCountAndState();
            item.UpdateLockObject();
        }
    }

    public override void SortQuestList()
    {
        // List.Sort is not stable, so rows that compare as equal may change places.
        questList.Sort(compareMissionState);
        RenameQuestListItemObj();
    }

    public void RenameQuestListItemObj()
    {
        // Sending each row to the end in turn leaves the siblings in the list's order: C, A, B
        // with a list of A, B, C ends as A, B, C.
        foreach (var item in questList)
            item.Transform.SiblingIndex = int.MaxValue;
        RenameInOrder(questList, QuestListView!);
    }

    public override void RepositionQuestList() => draggablePanel.ResetPosition();

    public void OnRecieveQuestResult(int questId) => questEventBanner.OnRecieveQuestResult(questId);
}
