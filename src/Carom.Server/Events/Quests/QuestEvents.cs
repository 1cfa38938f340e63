using Carom.Server.Quests;

namespace Carom.Server.Events;

/// <summary>
/// The quest events: which are on, what their quests have counted, and what a claim of one of their quests does. Only
/// the quests of the step under way count, and none while the step cleared today keeps the next one shut.
/// </summary>
internal static class QuestEvents
{
    /// <summary>The event and the player's run of it, for a quest of that event that is open now; or a refusal.</summary>
    public static (QuestEvent Event, QuestEventRun Run, QuestEvent.Entry Entry) Open(
        RequestContext context,
        long serial,
        int questId
    )
    {
        var found = context.Tables.Get<QuestEventTable>().Find(serial).OrRefuse(ErrorCode.EventOver);
        var entry = found.Find(questId).OrRefuse(ErrorCode.UnknownQuest);
        var run = RunOf(context, found);
        Refuse.If(run.IsLocked(context.Today), ErrorCode.QuestEventLocked);
        Refuse.If(entry.Step != run.Step, ErrorCode.QuestNotComplete);
        return (found, run, entry);
    }

    /// <summary>The quest, when it is open, its goal is reached and its reward not taken; or a refusal.</summary>
    public static QuestDefinition Claimable(RequestContext context, long serial, int questId)
    {
        var (_, run, entry) = Open(context, serial, questId);
        var progress = Current(context, run, entry.Quest);
        Refuse.If(progress?.HasTakenReward == true, ErrorCode.QuestRewardTaken);
        Refuse.If((progress?.Count ?? 0) < entry.Quest.Goal, ErrorCode.QuestNotComplete);
        return entry.Quest;
    }

    /// <summary>Marks the reward as taken and counts what taking it does.</summary>
    public static void Take(RequestContext context, long serial, QuestDefinition quest)
    {
        var (found, run, entry) = Open(context, serial, quest.Id);
        context.Player.State<QuestEventBook>().Touch(serial, run, quest.Id, context.Now).RewardTaken = quest.Id;
        Claimed(context, found, run, entry);
    }

    public static QuestEventRun RunOf(RequestContext context, QuestEvent found) =>
        context.Player.State<QuestEventBook>().Run(found.Serial, found.Window(context.Today).Start);

    /// <summary>The quest's progress in the run; a daily event's quest starts over each game day.</summary>
    public static QuestProgress? Current(RequestContext context, QuestEventRun run, QuestDefinition quest) =>
        run.Quests.GetValueOrDefault(quest.Id) is { } progress
        && (quest.Category != QuestCategory.DailyEvent || progress.Updated.GameDay() == context.Today)
            ? progress
            : null;

    /// <summary>Adds to every quest of the steps under way that counts the action.</summary>
    public static void Count(RequestContext context, QuestAction action, long amount, int detail) =>
        Advance(context, entry => !entry.IsMain && entry.Quest.Counts(action, detail), amount);

    /// <summary>A reward taken: a list quest counts into its step's main quest, and a main quest clears the step.</summary>
    private static void Claimed(RequestContext context, QuestEvent found, QuestEventRun run, QuestEvent.Entry entry)
    {
        if (!entry.IsMain)
        {
            Advance(context, other => other.IsMain, 1, found);
            return;
        }
        if (entry.Quest.Category == QuestCategory.WholeTimeEvent)
            run.ClearCount++;
        run.LastClear = context.Now;
    }

    private static void Advance(
        RequestContext context,
        Func<QuestEvent.Entry, bool> counts,
        long amount,
        QuestEvent? only = null
    )
    {
        var book = context.Player.State<QuestEventBook>();
        foreach (var found in only is null ? context.Tables.Get<QuestEventTable>().Events : [only])
        {
            var run = RunOf(context, found);
            if (run.IsLocked(context.Today))
                continue;
            foreach (var entry in found.Step(run.Step).Where(counts))
            {
                var stale = Current(context, run, entry.Quest) is null;
                var progress = book.Touch(found.Serial, run, entry.Quest.Id, context.Now);
                if (stale)
                    (progress.Count, progress.RewardTaken) = (0, QuestProgress.NothingTaken);
                progress.Count = int.CreateSaturating(progress.Count + amount);
            }
        }
    }

    /// <summary>"QUEST_EVENT_INFO_LIST": each event with its look, the player's run and the records of its quests.</summary>
    public static Reply Section(RequestContext context) =>
        new()
        {
            ["QUEST_EVENT_INFO_LIST"] = context
                .Tables.Get<QuestEventTable>()
                .Events.Select(found => new Reply { ["INFO"] = Info(context, found) })
                .ToList(),
        };

    private static Reply Info(RequestContext context, QuestEvent found)
    {
        var run = RunOf(context, found);
        var info = EventCalendar.Record(context, found.Serial, found.Row, found.Window(context.Today));
        info["QUEST_EVENT_INFO"] = new Reply
        {
            ["EVENT_INDEX"] = found.Row.Int("event_index"),
            ["IMAGE_URL"] = found.Row["image"],
            ["BANNER_URL"] = found.Row["banner"],
            ["OPEN_TYPE"] = 1,
            ["OPEN_VALUE"] = 0,
            ["PROPERTY"] = found.Row.Int("property"),
            ["UI_TYPE"] = found.Row.Int("ui_type"),
            ["ILLUST_NAME"] = found.Row.Int("character_id"),
            ["BG_COLOR"] = found.Row["bg_color"],
            ["LABEL_COLOR"] = found.Row["label_color"],
        };
        info["USER_EVENT_QUEST_INFO"] = new Reply
        {
            ["EVENT_SRL"] = found.Serial,
            ["CLEAR_COUNT"] = run.ClearCount,
            ["LAST_CLEAR_DATE"] = run.LastClear,
            ["LOGIN_COUNT"] = 0,
            ["LAST_LOGIN_DATE"] = null,
        };
        info["QUEST_EVENT_QUEST_LIST"] = found
            .Quests.Select(entry => new Reply
            {
                ["EVENT_SRL"] = found.Serial,
                ["QUEST_ID"] = entry.Quest.Id,
                ["OPEN_TYPE"] = 1,
                ["OPEN_VALUE"] = entry.Step,
            })
            .ToList();
        info["QUEST_USER_INFO"] = found
            .Quests.Select(entry => (entry.Quest.Id, Progress: Current(context, run, entry.Quest)))
            .Where(record => record.Progress is not null)
            .Select(record => new Reply
            {
                ["EVENT_SRL"] = found.Serial,
                ["QUEST_ID"] = record.Id,
                ["QUEST_COUNT"] = record.Progress!.Count,
                ["REWARD_RCV_ID"] = record.Progress.RewardTaken,
                ["UPDATE_DATE"] = record.Progress.Updated,
            })
            .ToList();
        return info;
    }

    /// <summary>The records this request changed, as the reply's quest section lists them.</summary>
    public static IEnumerable<Reply> Changes(RequestContext context)
    {
        var book = context.Player.State<QuestEventBook>();
        return book.Changed.Select(key => new Reply
        {
            ["EVENT_SRL"] = key.Serial,
            ["QUEST_ID"] = key.QuestId,
            ["QUEST_COUNT"] = book.Runs[key.Serial].Quests[key.QuestId].Count,
        });
    }
}
