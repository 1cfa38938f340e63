using Carom.Server.Quests;

namespace Carom.Journeys;

/// <summary>Quest progress arranged on the server, and the ways into the quest screen.</summary>
internal static class QuestSteps
{
    extension(SavedAccount account)
    {
        /// <summary>
        /// Past stage 3101, with the first chapter's three story quests done and two of them paid, and its chapter
        /// quest counting them.
        /// </summary>
        public void ReachFirstChaptersEnd()
        {
            account.ClearStagesThrough(3101);
            account.SetQuest(1011, 1, rewardTaken: 1011);
            account.SetQuest(1012, 1, rewardTaken: 1012);
            account.SetQuest(1013, 1);
            account.SetQuest(1016, 2);
        }

        /// <summary>Sets a quest's record (a chain's under its group) as the server keeps it.</summary>
        public void SetQuest(int key, int count, int rewardTaken = QuestProgress.NothingTaken) =>
            account.Player.State<QuestBook>().Standing[key] = new()
            {
                Count = count,
                Updated = account.Context.Now,
                RewardTaken = rewardTaken,
            };
    }

    extension(MissionScene mission)
    {
        /// <summary>The tabs whose badge of waiting rewards shows, in the tabs' order.</summary>
        public List<MissionScene.CATEGORY> BadgedTabs() =>
            [
                .. Enum.GetValues<MissionScene.CATEGORY>()
                    .Where(tab =>
                        mission.tabList.Transform.Find(tab.ToString())?.GetInChildren<MenuCountAlarm>() is { } badge
                        && Inspection.IsShown(badge.GetInChildren<Sprite>()!)
                    ),
            ];
    }

    extension(Journey game)
    {
        public MissionScene OpenMission()
        {
            game.Tap("MenuQuest");
            game.WaitForScene(SceneNames.Mission);
            var mission = game.WaitFor<MissionScene>();
            game.WaitUntil(() => mission.isReceivedInfo && !CommonTools.IsLockInputForUI());
            game.Wait(1.2f);
            return mission;
        }

        public void ShowTab(MissionScene mission, MissionScene.CATEGORY tab)
        {
            game.Tap(tab.ToString());
            game.WaitUntil(() => mission.currentCategory == tab && !CommonTools.IsLockInputForUI());
            game.Wait(1.2f);
        }

        public QuestListItem Row(int questId) =>
            SceneObject.FindAll<QuestListItem>().Single(row => row.mQuestID == questId && row.Owner.ActiveInHierarchy);

        /// <summary>Closes the reward's box, which says what was received.</summary>
        public void CloseRewardBox()
        {
            game.WaitForText(Localization.Localize("RECIEVE_REWARD"));
            game.Wait(0.5f);
            var box = SceneObject.FindAll<UIPopup>().Last();
            game.Tap(box.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitUntil(() => box == null && !CommonTools.IsLockInputForUI());
            game.Wait(0.5f);
        }

        /// <summary>Wins a stage whose way the server has cleared, and plays through the result to the next screen.</summary>
        public void WinStage(int stageId)
        {
            game.EnterStage(stageId);
            game.WinBattle();
            static bool Done() => SceneMgr.CurrentLevelName is SceneNames.PvE or SceneNames.MainMenu;
            game.TapThroughResults(Done);
            game.WaitUntil(Done, 60);
        }

        /// <summary>Waits for the banner of a cleared quest to have slid in.</summary>
        public QuestClearMsgBox WaitForClearedBanner(string questName)
        {
            var banner = game.WaitFor<QuestClearMsgBox>(30);
            game.Wait(1);
            Assert.Contains(questName, banner.descLabel.Text);
            // The name reads whole on a line of its own: the banner broke "A / New Form" after its first word.
            Assert.Contains(questName, banner.descLabel.PrintedLines);
            return banner;
        }
    }
}
