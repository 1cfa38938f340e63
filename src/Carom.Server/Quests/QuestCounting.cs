namespace Carom.Server.Quests;

/// <summary>Counts what the player does into every quest that asks for it, and tells the client what changed.</summary>
internal static class QuestCounting
{
    extension(RequestContext context)
    {
        /// <summary>Adds to every quest of the action; <paramref name="detail"/> is the mode or stage that some ask for.</summary>
        public void CountQuest(QuestAction action, long amount = 1, int detail = 0)
        {
            if (amount <= 0)
                return;
            context.Advance(
                context.Tables.Get<QuestCatalog>().Counting(action).Where(quest => quest.Counts(action, detail)),
                amount
            );
            QuestEvents.Count(context, action, amount, detail);
        }

        /// <summary>
        /// Counts what an account did before it was opened, as a seeded account's history, into its quests that never
        /// start over: the story and the achievements. No day, week, month or event ran then, and the client, not yet
        /// signed in, is told nothing.
        /// </summary>
        public void CountBeforeOpening(Player player, QuestAction action, long amount, int detail = 0)
        {
            var book = player.State<QuestBook>();
            var quests = context
                .Tables.Get<QuestCatalog>()
                .Counting(action)
                .Where(quest =>
                    quest.Category is QuestCategory.Story or QuestCategory.Achievement && quest.Counts(action, detail)
                )
                .DistinctBy(quest => quest.Key);
            foreach (var quest in quests)
            {
                var progress = book.Standing.TryGetValue(quest.Key, out var found)
                    ? found
                    : book.Standing[quest.Key] = new();
                (progress.Count, progress.Updated) = (int.CreateSaturating(progress.Count + amount), context.Now);
            }
        }

        /// <summary>Counts a taken reward into the tiers of its category, and a story quest into its chapter only.</summary>
        public void CountClear(QuestDefinition claimed)
        {
            // A quest event counts its own clears, into the main quest of the step.
            if (claimed.Action == QuestAction.QuestsCleared || claimed.IsEventQuest)
                return;
            var tiers = context
                .Tables.Get<QuestCatalog>()
                .Counting(QuestAction.QuestsCleared)
                .Where(tier =>
                    tier.Category == claimed.Category
                    && (claimed.Category != QuestCategory.Story || tier.Group == claimed.Group)
                );
            context.Advance(tiers, 1);
        }

        private void Advance(IEnumerable<QuestDefinition> quests, long amount)
        {
            var (book, periods) = (context.Player.State<QuestBook>(), QuestPeriods.Of(context));
            HashSet<int> counted = [];
            foreach (var quest in quests.Where(quest => counted.Add(quest.Key)))
            {
                var progress = book.Touch(quest, periods);
                progress.Count = int.CreateSaturating(progress.Count + amount);
            }
        }
    }

    /// <summary>Counts what any request spent or earned, and sends the records that the request changed.</summary>
    [AddsTo(AddsToAttribute.EveryRequest)]
    private static Reply Settle(RequestContext context)
    {
        if (context.PlayerOrNull is not { } player)
            return [];
        // What a new account starts with is not earned.
        if (!context.HasSignedIn)
            CountSpending(context, player);
        var book = player.State<QuestBook>();
        List<Reply> changed =
        [
            .. book.Changed.Select(key => new Reply
            {
                ["EVENT_SRL"] = 0,
                ["QUEST_ID"] = context.Tables.Get<QuestCatalog>().StepUnderWay(key, book.Standing[key]),
                ["QUEST_COUNT"] = book.Standing[key].Count,
            }),
            .. QuestEvents.Changes(context),
        ];
        return changed.Count == 0 ? [] : new() { ["QUEST_INFOS"] = changed };
    }

    private static void CountSpending(RequestContext context, Player player)
    {
        context.CountQuest(QuestAction.SilverEarned, player.Wallet.GainedNow(Currency.Silver));
        context.CountQuest(QuestAction.CrystalsSpent, player.Wallet.SpentNow(Currency.Crystal));
        context.CountQuest(QuestAction.ApSpent, player.State<ActionPoints>().SpentNow);
    }
}
