using Carom.Game.DevTools;
using Carom.Server.Battles;

namespace Carom.Journeys.DevTools;

/// <summary>The developer menu over the lobby, and the test scenes it opens.</summary>
public sealed class TestSceneJourneys
{
    /// <summary>The least room, in pixels, that keeps two things on the screen from seeming to touch.</summary>
    private const float ClearPixels = 5;

    [Fact]
    public void TheMenuOpensTheTestMapsAndFlipsTheVipSystem() =>
        Journey.Run(game =>
        {
            game.LogIn();
            DebugMenu.Place();
            game.Step(2);
            // The row stands clear of the quest card above it, at every window size.
            var (row, card) = (
                Journey.ScreenRect(game.WaitForObject("DebugButtons")),
                Journey.ScreenRect(game.WaitForObject("QuestInfoPanel"))
            );
            Assert.True(
                card.YMin - row.YMax >= ClearPixels,
                $"{card.YMin - row.YMax} pixels between the row and the card"
            );
            game.Screenshot("dev-menu-lobby");

            bool vip = GameDB.instance.vipEnabled;
            game.Tap("VipButton");
            game.Step(2);
            Assert.NotEqual(vip, GameDB.instance.vipEnabled);

            game.Tap("MapTestButton");
            game.WaitForScene(DevScenes.MapTestScene);
            Assert.Null(SceneObject.Find("DebugRoot"));
            Assert.False(game.CanTap("VipButton"), "the menu shows in the lobby only");
            game.WaitForTapSparkles();
            game.Screenshot("dev-test-maps");

            game.Tap("Map1");
            game.WaitForReady();
            Assert.Equal((DevScenes.Level1, 1101), (SceneLoader.Active.Name, game.Battle.baseID));
            game.Wait(0.5f);
            game.Screenshot("dev-test-level1");
        });

    [Theory]
    [InlineData("Map2", DevScenes.Level2)]
    [InlineData("Map3", DevScenes.Level3)]
    [InlineData("MapDifficult", DevScenes.LevelDifficult)]
    public void EachOtherTestMapOpensItsBattle(string button, string scene) =>
        Journey.Run(
            (button, scene),
            static (game, map) =>
            {
                game.LogIn();
                DebugMenu.Place();
                game.Tap("MapTestButton");
                game.WaitForScene(DevScenes.MapTestScene);
                game.Tap(map.button);
                game.WaitForReady();
                Assert.Equal(map.scene, SceneLoader.Active.Name);
                game.Wait(0.5f);
                game.Screenshot($"dev-test-{map.scene.ToLowerInvariant()}");
            }
        );

    [Fact]
    public void TheLineUpTestFieldsTheChosenCharactersAndLeavesABadIdEmpty() =>
        Journey.Run(game =>
        {
            game.LogIn();
            DebugMenu.Place();
            game.Tap("LineUpTestButton");
            game.WaitForScene(DevScenes.BattleLineUpTest);
            var second = game.WaitForObject("Id1").Get<TextInput>()!;
            Assert.Equal("1212", second.text);
            second.text = "abc";
            game.WaitForTapSparkles();
            game.Screenshot("dev-line-up-test");

            game.Tap("GameStart");
            game.WaitForReady();
            Assert.Equal(DevScenes.Map101_1, SceneLoader.Active.Name);
            Assert.Equal(-1, MemPlayerPrefs.instance.GetInt("TestForPlayBattle_Character_ID_1"));
            Assert.Equal([1112, 1312, 1422, 1513, 1610], game.Heroes.Select(hero => hero.characterId).Order());
            game.Wait(0.5f);
            game.Screenshot("dev-line-up-battle");
        });

    /// <summary>
    /// A test battle is none the server opened, so its end tells the server nothing: a win once paid the battle that
    /// the player had left open on the same stage, and without one it drew "That battle is already over." The end
    /// says how the battle went and leads back to where the test began.
    /// </summary>
    [Theory]
    [InlineData("MapTestButton", DevScenes.MapTestScene, "Map1", DevScenes.MapTestScene)]
    [InlineData("LineUpTestButton", DevScenes.BattleLineUpTest, "GameStart", SceneNames.MainMenu)]
    public void AWonTestBattleTellsTheServerNothingAndLeadsBack(
        string tool,
        string toolScene,
        string start,
        string back
    ) =>
        Journey.Run(
            (tool, toolScene, start, back),
            static (game, test) =>
            {
                game.LogIn();
                // A real battle of the same stage, started and never finished, as a closed window leaves one.
                game.Pay(onStart =>
                    NetworkManager.instance.RequestStartUserPvE(0, 0, ResultSteps.FirstStage, 0, onStart)
                );
                DebugMenu.Place();
                game.Tap(test.tool);
                game.WaitForScene(test.toolScene);
                game.Tap(test.start);
                game.WaitForReady();
                game.PressStart();
                using var results = game.HoldReplies("userPvEResult");
                game.WinBattle();
                game.Wait(3);
                Assert.Equal(0, results.Waiting);
                game.OnServer(account =>
                    Assert.Equal(ResultSteps.FirstStage, account.Player.State<BattleSlot>().Battle?.Stage)
                );
                game.WaitForText(Localization.Localize("TEST_BATTLE_WON"));
                game.Screenshot($"dev-test-battle-won-{test.start.ToLowerInvariant()}");
                game.Tap("SubmitButton");
                game.WaitForScene(test.back);
            }
        );

    [Fact]
    public void ThePushTesterSchedulesAndCancelsItsTwoPushes() =>
        Journey.Run(game =>
        {
            game.LogIn();
            DebugMenu.Place();
            game.Tap("PushTestButton");
            game.WaitForScene(DevScenes.LocalPushTest);
            game.Tap("SetPushA");
            game.Tap("SetPushB");
            game.Tap("CancelPushA");
            game.WaitForTapSparkles();
            game.Screenshot("dev-push-test");
            game.Tap("BackButton");
            game.WaitForScene(SceneNames.MainMenu);
        });
}
