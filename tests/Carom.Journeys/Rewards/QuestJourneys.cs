namespace Carom.Journeys;

public sealed class QuestJourneys
{
    [Fact]
    public void ClearedQuestsAreAnnouncedOnceAndSixSecondsApart() =>
        Journey.Run(game =>
        {
            StandInScreens.Open(game, "Stage");
            StandInScreens.LoadContent(game);
            var (daily, weekly) = (GameDB.instance.GetQuestInfo(1)!, GameDB.instance.GetQuestInfo(101)!);
            // Each count equals the quest's own condition_count, so both quests arrive exactly at
            // their goal whatever the loaded table says.
            var section = Json.ParseList(
                $$"""
                [{"EVENT_SRL":0,"QUEST_ID":1,"QUEST_COUNT":{{daily.condition_count}}},
                 {"EVENT_SRL":7,"QUEST_ID":101,"QUEST_COUNT":{{weekly.condition_count}}}]
                """
            );
            var quests = QuestManager.instance;
            quests.OnUpdate(section);
            // The same section again must add nothing: the queue still holds two entries below,
            // not four.
            quests.OnUpdate(section);
            game.Wait(1);
            Assert.Equal(2, quests.QuestQueueCount);

            // Announcing starts only here. The weekly quest comes first although it was listed
            // second. At 5 seconds the daily one is still queued, and at 7 it is on screen, which
            // brackets the six-second gap.
            quests.SetActive(true);
            game.Wait(1);
            Assert.True(game.Shows(weekly.quest_name));
            game.Wait(4);
            Assert.Equal(1, quests.QuestQueueCount);
            game.Wait(2);
            Assert.True(game.Shows(daily.quest_name));

            var (monday, sunday) = (
                QuestManager.GetQuestStartDate(QuestCategory.WEEKLY_QUEST),
                QuestManager.GetQuestEndDate(QuestCategory.WEEKLY_QUEST)
            );
            Assert.Equal((DayOfWeek.Monday, DayOfWeek.Sunday), (monday.DayOfWeek, sunday.DayOfWeek));
            Assert.InRange(CommonTools.GetUserDBLocalTime(), monday, sunday);
        });

    [Fact]
    public void TheEventSnapshotReplacesOnlyTheCampaignsBonuses() =>
        Journey.Run(game =>
        {
            game.LogIn();
            // This reference is kept across the requests, so ours[0] can only disappear from it if
            // the update edits the same list in place.
            var bonuses = UserDB.instance.feverEventInfoList;
            List<FeverInfo.EventInfo> ours =
            [
                .. ((int[])[0, 3]).Select(mode => new FeverInfo.EventInfo(
                    Json.ParseObject(
                        $$"""{"EVENT_NAME":"","START_DATE":"","END_DATE":"","CYCLE":0,"START_TIME":"","END_TIME":"","GIFT_MSG":"","GAME_MODE":{{mode}}}"""
                    )!
                )),
            ];
            bonuses.AddRange(ours);
            // ToList fixes the expected bonuses before the requests. A lazy query would read the
            // updated list and agree with itself.
            var others = bonuses.Where(bonus => bonus.gameMode != BattleSetupInfo.GameMode.PvE).ToList();
            // Two requests in flight each get their answer: the second one took the first one's place.
            var (first, second) = (false, false);
            CommonTools.RequestPVEEventInfo(() => first = true);
            CommonTools.RequestPVEEventInfo(() => second = true);
            game.WaitUntil(() => first && second);
            // The campaign's own bonuses are now the server's alone; every other mode's stay.
            Assert.DoesNotContain(ours[0], bonuses);
            Assert.All(others, other => Assert.Contains(other, bonuses));
            Assert.All(
                bonuses.Where(bonus => bonus.gameMode == BattleSetupInfo.GameMode.PvE),
                bonus => Assert.NotEqual("", bonus.eventName)
            );
            Assert.False(TutorialManager.TutorialStart());
            Assert.False(CommonTools.IsLockInputForUI());
        });
}
