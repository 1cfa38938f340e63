using static Carom.Journeys.ArenaJourneys;

namespace Carom.Journeys;

/// <summary>
/// Two real clients, each with its own data folder, on the first one's server: the second challenges the first's
/// arena defence, and the first finds the battle in its log and its rank moved as the challenger's result said.
/// </summary>
public sealed class ArenaPairJourneys
{
    /// <summary>How long either side waits for the other, which a busy machine starts and runs slowly.</summary>
    private const float Patience = 300;

    /// <summary>Searches that may pass before the defender is among the three drawn; each draws it one time in eight.</summary>
    private const int Searches = 80;

    private static UserDB.ArenaUserInfo Arena => UserDB.instance.arenaUserInfo;

    [Fact]
    public Task APlayerChallengesAnotherRealPlayersDefenceWhoFindsItInTheLogWithItsRank() =>
        Journey.RunPair(Defends, Challenges);

    private static void Defends(string meeting) =>
        Journey.AsPeer(
            meeting,
            hostsServer: true,
            game =>
            {
                game.LogInBesideGuest(Contender, Patience);

                // The defender stands on the ladder first, so the challenger joins just below.
                EnterArena(game);
                var rank = Arena.rank;
                game.Tell("defender", $"{UserDB.instance.gsn},{rank},{UserDB.instance.nick}");

                var (won, name) = game.Hear("challenged", Patience).Split(',') is [var outcome, var who]
                    ? (outcome == "won", who)
                    : default;
                // The defender learns of it at the next look: the log, and the arena's own rank on coming back.
                game.Tap("BattleLogButton");
                game.WaitUntil(() => SceneObject.FindAll<ArenaBattleLogItem>().Count == 1);
                var row = SceneObject.FindFirst<ArenaBattleLogItem>()!;
                Assert.Equal(
                    (Localization.Localize("ARENA_RECORD_DEFENSE"), won ? "LOSE" : "WIN", name),
                    (row.battleTimeTitleLabel.Text, row.outcomeLabel.Text, row.oppName.Text)
                );
                Assert.Equal(Localization.LocalizeFormat("RANK", won ? rank + 1 : rank), row.rankLabel.Text);
                game.Wait(0.5f);
                game.Screenshot("arena-pair-defence-log");
                game.Back();
                game.Back();
                game.WaitForScene(SceneNames.MainMenu);
                var scene = EnterArena(game);
                Assert.Equal(won ? rank + 1 : rank, Arena.rank);
                Assert.Equal($"{Arena.rank:n0}", scene.arenaMainSceneInfoView.myRank.Text);
                game.Tell("done", "");
            }
        );

    private static void Challenges(string meeting) =>
        Journey.AsPeer(
            meeting,
            hostsServer: false,
            game =>
            {
                game.LogInPrepared(Patience);
                var (defender, rank, defenderName) = game.Hear("defender", Patience).Split(',', 3)
                    is [var gsn, var place, var nick]
                    ? (long.Parse(gsn, null), int.Parse(place, null), nick)
                    : default;
                EnterArena(game);
                Assert.Equal(rank + 1, Arena.rank);

                // The search draws three of the ranks a little above afresh each time, real players among them.
                var popup = OpenRivalSearch(game);
                for (var search = 0; !ExploreRows(popup).Any(row => row.gsn == defender); search++)
                {
                    Assert.True(search < Searches, $"{Searches} searches never offered the other player");
                    game.Tap("ButtonRefresh");
                    game.WaitUntil(() =>
                        !popup.battleStartBtn.IsEnabled
                        && ExploreRows(popup).Count == 3
                        && NetworkManager.instance.IsIdle
                    );
                }
                game.Tap(ExploreRows(popup).Single(row => row.gsn == defender));
                game.WaitUntil(() => popup.battleStartBtn.IsEnabled);
                Assert.Equal(defenderName, popup.oppUserinfo!.name);
                game.Wait(0.3f);
                game.WaitForTapSparkles();
                game.Screenshot("arena-pair-rival");
                game.Tap("ButtonBattleStart");

                game.WaitForScene(SceneNames.AutoBattleScene);
                var log = MemPlayerPrefs.instance.GetObject<JsonObject>("ArenaAutoBattleResult")!;
                var won = log.Int("WIN") != 0;
                var replay = game.WaitFor<AutoBattleScene>();
                game.WaitUntil(() => replay.skipUi.ActiveSelf);
                game.Tap("SkipButton");
                game.WaitUntil(() => game.CanTap("RewardResultButton/OkButton"), 30);
                Assert.Equal(won ? rank : rank + 1, Arena.rank);
                LeaveResult(game);
                game.Tell("challenged", $"{(won ? "won" : "lost")},{UserDB.instance.nick}");
                game.Hear("done", Patience);
            }
        );
}
