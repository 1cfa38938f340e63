using Carom.Server.War;

namespace Carom.Journeys;

/// <summary>
/// Two real clients, each with its own data folder, on the first one's server: the first places a defence in the war,
/// the second searches until that base comes up and raids it, and the first finds the raid among its records.
/// </summary>
public sealed class WarPairJourneys
{
    /// <summary>How long either side waits for the other, which a busy machine starts and runs slowly.</summary>
    private const float Patience = 300;

    /// <summary>
    /// The searches the raider may make: a search chooses among the eight bases nearest in power, and the other
    /// player's, as strong as the raider's own, is one of them.
    /// </summary>
    private const int Searches = 80;

    private static UserDB.PVPWarUserInfo War => UserDB.instance.pvpWarUserInfo;

    [Fact]
    public Task APlayerRaidsAnotherRealPlayersBaseWhoFindsTheRaidAmongItsRecords() => Journey.RunPair(Defends, Raids);

    private static void Defends(string meeting) =>
        Journey.AsPeer(
            meeting,
            hostsServer: true,
            game =>
            {
                var raider = game.LogInBesideGuest(WarHubJourneys.Warrior, Patience);

                // A base is raided only once it has defenders.
                PlaceTwoDefenders(game);
                game.Tell("defended", $"{UserDB.instance.gsn}");

                // The raider's attack points are filled again whenever it runs short, as hours of waiting would.
                for (var refill = 0; ; refill++)
                {
                    game.WaitForThreads(() => game.GuestFights || game.Heard($"short-{refill}"), Patience);
                    if (game.GuestFights)
                        break;
                    game.Server.World.Run(context =>
                    {
                        var home = context.Store.FindPlayer(raider)!.State<WarBase>();
                        home.Ap = WarAp.Cap(context);
                    });
                    game.Tell($"refilled-{refill}", "");
                }
                game.MoveTheClockForTheGuestsBattle(Patience);

                var (won, name) = game.Hear("raided", Patience).Split(',', 2) is [var outcome, var who]
                    ? (outcome == "won", who)
                    : default;
                // The records come with the hub: the defender finds the raid on coming back to it.
                game.Back();
                game.WaitForScene(SceneNames.MainMenu);
                WarHubJourneys.EnterWar(game);
                game.Tap("WarRecordButton");
                game.WaitUntil(() => SceneObject.FindAll<PVPWarRecordItem>().Count == 1);
                var row = SceneObject.FindFirst<PVPWarRecordItem>()!;
                Assert.Equal(
                    (PvpType.Defense, raider, name, won),
                    (row.record.pvp_type, row.record.opp_gsn, row.oppNameLabel.Text, row.record.opp_win != 0)
                );
                // Only a lost defence may be avenged.
                Assert.Equal(won, row.revengeButton.ActiveSelf);
                game.Wait(0.5f);
                game.WaitForTapSparkles();
                game.Screenshot("war-pair-defence-record");
                if (!won)
                {
                    game.Tell("avenged", "no");
                    return;
                }

                // The defender avenges itself on the real raider, whose base now has a defence to tell of.
                game.Tap(row.revengeButton);
                game.WaitForScene(SceneNames.BattleTestScene);
                game.WaitUntil(
                    () =>
                        SceneObject.FindFirst<PVPMatchUI>() is null
                        && game.Battle.OrNull()?.gameState == BattleController.BattleSceneState.GameReady,
                    60
                );
                Assert.Equal(raider, MemPlayerPrefs.instance.GetInt64("PvPOppUserGsn"));
                game.PressStart();
                game.Battle.startAutoBattle();
                game.WaitForBattleEnd();
                game.TapOnwardUntil(() => SceneMgr.CurrentLevelName == SceneNames.PVPWarMainScene);
                game.WaitFor<PVPWarMainScene>();
                game.WaitUntil(() => NetworkManager.instance.IsIdle);
                game.Tell("avenged", "yes");
                game.Hear("done", Patience);
            }
        );

    /// <summary>Enters the war for the first time and places two defenders, as the hub asks.</summary>
    private static void PlaceTwoDefenders(Journey game)
    {
        WarHubJourneys.EnterWar(game);
        game.Answer("PVPWAR_NO_DEFENSE_UNIT_MAINMENU");
        var placement = DefenceJourneys.OpenedPlacement(game);
        var free = DefenceJourneys.FreeHeroes(placement);
        DefenceJourneys.Place(game, placement, free[0], slot: 0);
        DefenceJourneys.Place(game, placement, free[1], slot: 2);
        game.Tap("UnitInventoryUIPopup_InGame(Clone)/CloseButton");
        game.Answer("NEED_MORE_ARRANGE_UNIT");
        game.WaitForScene(SceneNames.PVPWarMainScene);
        game.WaitUntil(() => NetworkManager.instance.IsIdle);
    }

    private static void Raids(string meeting) =>
        Journey.AsPeer(
            meeting,
            hostsServer: false,
            game =>
            {
                game.LogInPrepared(Patience);
                var defender = long.Parse(game.Hear("defended", Patience), null);
                // With defenders of its own, so that its base may be avenged on: one without is on nobody's offer.
                PlaceTwoDefenders(game);

                game.Tap("ExploreButton");
                for (int search = 0, refill = 0; ; search++)
                {
                    var popup = game.WaitFor<PVPWarExploreResultOppUser>();
                    game.WaitUntil(() => game.CanTap("ButtonOk") && NetworkManager.instance.IsIdle);
                    if (popup.targetGsn == defender)
                        break;
                    Assert.True(search < Searches - 1, $"{Searches} searches never found the other player's base");
                    if (War.attack_ap <= 1)
                    {
                        game.Tell($"short-{refill}", "");
                        game.Hear($"refilled-{refill++}", Patience);
                    }
                    var left = War.attack_ap;
                    game.Tap("ButtonExplore");
                    GuildEntryJourneys.Answer(game, Localization.LocalizeFormat("PVPWAR_RESEARCH_CONFIRM_MSG", left));
                    game.WaitUntil(() => popup == null);
                }
                game.Wait(0.3f);
                game.Screenshot("war-pair-found");
                game.Tap("ButtonOk");
                game.WaitForScene(SceneNames.BattleTestScene);
                game.WaitForReady();
                Assert.Equal(defender, MemPlayerPrefs.instance.GetInt64("PvPOppUserGsn"));
                game.WaitForTheHostsClock(Patience);
                game.PressStart();
                game.Battle.startAutoBattle();
                game.WaitForBattleEnd();
                var won = game.Battle.gameResultWinTeam == game.Battle.myTeam.side;
                game.TapOnwardUntil(() => SceneMgr.CurrentLevelName == SceneNames.PVPWarMainScene);
                game.WaitFor<PVPWarMainScene>();
                game.WaitUntil(() => NetworkManager.instance.IsIdle);
                WarAttackJourneys.DeclineDefenders(game);
                Assert.Contains(
                    UserDB.instance.pvpWarRecords,
                    record => record.pvp_type == PvpType.Attack && record.opp_gsn == defender
                );
                game.Tell("raided", $"{(won ? "won" : "lost")},{UserDB.instance.nick}");
                if (game.Hear("avenged", Patience) != "yes")
                    return;

                // The revenge is the raider's defence, found on coming back to the hub.
                game.Back();
                game.WaitForScene(SceneNames.MainMenu);
                WarAttackJourneys.Enter(game);
                game.Tap("WarRecordButton");
                game.WaitUntil(() => SceneObject.FindAll<PVPWarRecordItem>().Count == 2);
                var defence = SceneObject
                    .FindAll<PVPWarRecordItem>()
                    .Single(row => row.record.pvp_type == PvpType.Defense);
                Assert.Equal(defender, defence.record.opp_gsn);
                game.Wait(0.5f);
                game.WaitForTapSparkles();
                game.Screenshot("war-pair-revenge-record");
                game.Tell("done", "");
            }
        );
}
