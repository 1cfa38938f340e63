using Carom.Game.Modes;

namespace Carom.Journeys;

public sealed class AncientDungeonJourneys
{
    private const int QuickBattleTicket = 10000;

    private static UserDB.UserDungeonInfo Progress => UserDB.instance.dungeonInfo;

    private static DungeonButton Gate(int id) =>
        SceneObject.FindAll<DungeonButton>().Single(point => point.Owner.Name == $"Region_{id}");

    private static void OpenList(Journey game)
    {
        SceneMgr.instance.LoadLevel(SceneNames.DungeonList);
        game.WaitForScene(SceneNames.DungeonList);
        game.Wait(1);
    }

    private static void FightStage(Journey game, int stage)
    {
        Assert.Equal((1, stage), (UserDB.instance.selectedDungeonId, UserDB.instance.currentDungeonStage));
        game.TapAndWait("StartDungeon");
        game.WaitFor<InfinityTowerUnitSelect>();
        game.Wait(0.6f);
        game.Tap("EnemyPanel/MenuPanel/StartButton");
        game.Step(20);
        game.WaitForReady();
        game.AutoPlayUntil(() =>
            SceneMgr.CurrentLevelName is SceneNames.DungeonStage or SceneNames.DungeonList
            && SceneObject.FindAll<DungeonDay>().Count > 0
        );
        game.Wait(1);
    }

    [Fact]
    public void ThreeStagesOpenTheNextGateAndAConqueredDungeonIsReplayedByQuickBattle() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                account.SetTeam(40, 1013, 1223, 1433, 1633, 1323);
                account.Give(GiftType.ITEM, QuickBattleTicket, 2);
            });
            game.WaitForLobby();
            OpenList(game);
            Assert.Equal(
                [DungeonButton.DungeonState.NOW_PLAYING, DungeonButton.DungeonState.LOCK_NOTOPEN_YET],
                new[] { Gate(1).state, Gate(2).state }
            );
            game.Screenshot("dungeon-list");

            game.TapAndWait("Region_1");
            game.WaitForScene(SceneNames.DungeonInfo);
            game.Wait(1);
            game.Screenshot("dungeon-info");
            game.TapAndWait("StartButton");
            game.Answer("DUNGEON_START_CONFIRM");
            game.WaitForScene(SceneNames.DungeonStage);
            game.Wait(1);
            game.Screenshot("dungeon-stage");

            for (var stage = 1; stage <= 3; stage++)
                FightStage(game, stage);
            if (SceneMgr.CurrentLevelName != SceneNames.DungeonList)
                OpenList(game);
            game.WaitForScene(SceneNames.DungeonList);
            game.Wait(2.5f);
            Assert.Equal(200, Progress.dungeon_progress);
            Assert.Equal(
                [DungeonButton.DungeonState.LOCK_ALREADY_PLAYED, DungeonButton.DungeonState.NOW_PLAYING],
                new[] { Gate(1).state, Gate(2).state }
            );
            Assert.Equal("dungeon_map_open_0", Gate(2).Owner.Transform.Find("MainBG")!.Get<Sprite>()!.SpriteName);
            game.Screenshot("dungeon-next-gate");

            // Conquered today, the dungeon waits for tomorrow unless the day's conquests are bought back.
            var crystals = UserDB.instance.crystal;
            game.TapAndWait("Reset");
            game.Answer("DUNGEON_RESET_MGS");
            game.Answer("DUNGEON_RESET_RESULT");
            Assert.Equal(
                (crystals - 20, DungeonButton.DungeonState.UNLOCK_CLEARED),
                (UserDB.instance.crystal, Gate(1).state)
            );

            game.TapAndWait("Region_1");
            game.WaitForScene(SceneNames.DungeonInfo);
            game.Wait(1);
            game.TapAndWait("StartButton");
            game.Answer("DUNGEON_START_CONFIRM");
            game.WaitForScene(SceneNames.DungeonStage);
            game.Wait(1);
            Assert.Equal(101, Progress.clr_dungeon_progress);
            game.Screenshot("dungeon-replay-stage");
            game.TapAndWait("AutoBattleButton");
            game.WaitUntil(() => UserDB.instance.autobattleTicketCount == 1, 10);
            game.Wait(2);
            game.Screenshot("dungeon-quick-battle");
            Assert.Equal(102, Progress.clr_dungeon_progress);
        });
}
