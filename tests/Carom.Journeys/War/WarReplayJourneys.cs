using Carom.Server.Players;
using Carom.Server.Population;
using Carom.Server.Requests;
using Carom.Server.Rewards;
using Carom.Server.War;

namespace Carom.Journeys;

public sealed class WarReplayJourneys
{
    private static MemPlayerPrefs Prefs => MemPlayerPrefs.instance;

    [Fact]
    public void AQuickRaidIsFoughtByTheServerAndReplayedWithTheBasesTowersButNoMercenary() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                WarHubJourneys.Warrior(account);
                FurnishBases(account.Context);
            });
            var popup = Explore(game);
            var towers = StandingTowers();
            var mercenary = GameDB.instance.GetPVPMercenaryInfo(Prefs.GetInt("PvPOppUserMercenary", -1));
            Assert.NotEmpty(towers);
            Assert.NotNull(mercenary);

            var (replay, log) = RaidQuickly(game, popup);
            var begin = log.List("BEGIN_HP").Ints();

            // Every actor with health in the log stands on the stage, the towers among them; the hired mercenary, whom
            // the server's raids leave out, stands nowhere.
            var named = AutoBattleScene.slotCodeTableForHpList.Where((code, index) => begin[index] > 0).ToList();
            Assert.Equal(
                named.Order(),
                replay.comTeamActors.Keys.Select(slot => -slot).Concat(replay.userTeamActors.Keys).Order()
            );
            Assert.Equal(
                towers,
                replay
                    .comTeamActors.Values.OfType<AutoBattleDefenseTower>()
                    .Select(tower => (int)tower.slot - 200)
                    .Order()
            );
            Assert.DoesNotContain(100, replay.comTeamActors.Keys);
            List<string> cards = [.. replay.comTeamUi.charactersLayout.Transform.Select(card => card.Owner.Name)];
            Assert.Equal(AutoBattleTeamUi.Cards, cards.Count);
            Assert.Equal(replay.comTeamActors.Count - towers.Count, cards.Count(name => name != "_empty"));

            game.WaitUntil(() => replay.skipUi.ActiveSelf, 30);
            game.Wait(0.3f);
            // The first turn's sash sweeps in straight after the call to fight and runs over the middle until it fades.
            game.WaitUntil(() => !replay.turnMarkRoot.GetAll<Tween>().Any(tween => tween.Enabled), 10);
            // The "VS" that gave way to the sash is back in the frame the sash ends: the picture showed it gone.
            Assert.Equal(Screen.Width > 1100, replay.vsUi.ActiveSelf);
            game.Screenshot("war-replay-opening");
            ReplayStage.AssertTheHeroesStandClear(replay);
            ReplayStage.AssertNoIconCoversABar(replay);
            ReplayStage.AssertEachTowerBarNearestItsTower(replay);
            ReplayStage.AssertEachPassMarkOnItsActor(replay);

            // On to the first volley of a tower, and a moment on.
            var volley = log.List("ACTION_LOG")
                .Cast<JsonArray>()
                .Index()
                .First(entry => JsonValues.ToInt(entry.Item[0]!) == 1 && JsonValues.ToInt(entry.Item[1]!) <= -200)
                .Index;
            game.WaitUntil(() => replay.actionIndex > volley + 1, 120);
            game.Wait(0.2f);
            game.Screenshot("war-replay-towers");
            ReplayStage.AssertTheDeadMarksLeaveTheCardsReadable(replay);

            SkipToTheEndAsTheRaidEnded(game, replay, log, "war-replay-result");
        });

    /// <summary>
    /// A quick raid on a base that holds all it can, a defender on each of the line-up's posts and a tower on every
    /// plot, is replayed from the raid's record with each defender and tower standing at the health the raid began
    /// with, and ends as the raid ended: every actor at its last health, and the server's record of the raid.
    /// </summary>
    [Fact]
    public void AQuickRaidOnAFullLineUpIsReplayedWithEveryDefenderAndEndsAsTheRaidEnded() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                WarHubJourneys.Warrior(account);
                FurnishBases(account.Context);
                FillLineUps(account.Context);
            });
            var popup = Explore(game);
            var opponent = Prefs.GetInt64("PvPOppUserGsn");
            var posts = game.Server.World.Run(context =>
                WarDefence.LineUp(context, context.Store.FindPlayer(opponent)!)
            );
            Assert.Equal(FullLineUp.Length, posts.Count);
            Assert.Equal(AutoBattleDefenseTower.Slots, StandingTowers().Count);

            var (replay, log) = RaidQuickly(game, popup);
            var begin = log.List("BEGIN_HP").Ints();
            // Every post's defender fought, and stands on the stage; so does every tower, and nobody else.
            Assert.All(
                AutoBattleScene.slotCodeTableForHpList.Index().Where(entry => entry.Item is < 0 and > -100),
                entry => Assert.True(begin[entry.Index] > 0, $"the raid fought nobody at {entry.Item}")
            );
            Assert.Equal(
                posts.Select(post => post.Serial).Order(),
                replay
                    .comTeamActors.Values.OfType<AutoBattleCharacter>()
                    .Select(unit => unit.characterInfo!.characterSerial)
                    .Order()
            );
            Assert.Equal(
                AutoBattleDefenseTower.Slots,
                replay.comTeamActors.Values.OfType<AutoBattleDefenseTower>().Count()
            );
            Assert.All(
                AutoBattleScene.slotCodeTableForHpList.Index().Where(entry => begin[entry.Index] > 0),
                entry => Assert.Equal(begin[entry.Index], replay.findActor(entry.Item)!.hp)
            );
            List<string> cards = [.. replay.comTeamUi.charactersLayout.Transform.Select(card => card.Owner.Name)];
            Assert.DoesNotContain("_empty", cards);
            game.WaitUntil(() => replay.skipUi.ActiveSelf, 30);
            game.WaitUntil(() => !replay.turnMarkRoot.GetAll<Tween>().Any(tween => tween.Enabled), 10);
            Assert.Equal(Screen.Width > 1100, replay.vsUi.ActiveSelf);
            game.Screenshot("war-replay-full-line-up");

            SkipToTheEndAsTheRaidEnded(game, replay, log, "war-replay-full-line-up-result");
        });

    /// <summary>The six heroes, each of its own line, that every made-up base posts in <see cref="FillLineUps"/>.</summary>
    private static readonly int[] FullLineUp = [5010, 1220, 1430, 1320, 1560, 1630];

    private const int DefenderLevel = 20;

    /// <summary>Opens the war and explores for an opponent, up to the popup that offers the raid.</summary>
    private static PVPWarExploreResultOppUser Explore(Journey game)
    {
        WarHubJourneys.EnterWar(game);
        if (game.TryWaitUntil(() => game.CanTap("CancelButton"), 1))
            game.Tap("CancelButton");
        game.WaitUntil(() => SceneObject.FindFirst<UIPopup>() is null);

        game.Tap("ExploreButton");
        var popup = game.WaitFor<PVPWarExploreResultOppUser>();
        game.WaitUntil(() => game.CanTap("ButtonOk") && NetworkManager.instance.IsIdle);
        return popup;
    }

    /// <summary>Raids the explored opponent quickly: the server fights it, and the replay opens on its record.</summary>
    private static (AutoBattleScene Replay, JsonObject Log) RaidQuickly(Journey game, PVPWarExploreResultOppUser popup)
    {
        // The quick attack's holder hides while a season runs, and ours always runs: shown as an off-season shows it.
        popup.autoBattleButtonUi.SetActive(true);
        game.Tap("ButtonAutoOk");
        game.WaitForScene(SceneNames.AutoBattleScene);
        var replay = game.WaitFor<AutoBattleScene>();
        return (replay, Prefs.GetObject<JsonObject>("PvPAutoBattleResult")!);
    }

    /// <summary>
    /// Skips the replay to its end, where every actor stands at the health the record ends with, and goes on to the
    /// war, whose record of the raid has the record's winner.
    /// </summary>
    private static void SkipToTheEndAsTheRaidEnded(Journey game, AutoBattleScene replay, JsonObject log, string picture)
    {
        game.Tap("SkipButton");
        var end = log.List("END_HP").Ints();
        Assert.All(
            AutoBattleScene.slotCodeTableForHpList.Index().Where(entry => replay.findActor(entry.Item) != null),
            entry => Assert.Equal(end[entry.Index], replay.findActor(entry.Item)!.hp)
        );
        game.WaitUntil(() => SceneObject.FindFirst<BattleResultUI>() is not null && game.CanTap("OkButton"), 60);
        game.Wait(1);
        game.Screenshot(picture);
        game.TapOnwardUntil(() => SceneMgr.CurrentLevelName == SceneNames.PVPWarMainScene);
        game.WaitFor<PVPWarMainScene>();
        game.WaitUntil(() => NetworkManager.instance.IsIdle);
        Assert.Equal(
            log.Int("WIN") == 0,
            UserDB.instance.pvpWarRecords.Single(record => record.pvp_type == PvpType.Attack).opp_win != 0
        );
    }

    /// <summary>Posts on every made-up base six heroes of lines of their own, one on each of the first six slots.</summary>
    private static void FillLineUps(RequestContext context)
    {
        var levels = context.Tables.Get<CharacterCatalog>();
        foreach (var bot in context.MadeUpPlayers())
        {
            var heroes = context
                .GrantTo(bot, FullLineUp.Select(id => new Reward(GiftType.CHARACTER, id, 1)))
                .Characters;
            foreach (var hero in heroes)
                hero.Exp = levels.ExpForLevel(hero.Id, DefenderLevel);
            bot.State<WarLineUp>().Posts =
            [
                .. heroes.Index().Select(hero => new WarLineUp.Post(hero.Index, hero.Item.Serial)),
            ];
        }
    }

    /// <summary>
    /// Every made-up base has hired at least its first mercenary, who stays off the stage, and built a tower on each of
    /// the four plots that stand in a battle, whatever its storage, so that the stage holds all it can.
    /// </summary>
    private static void FurnishBases(RequestContext context)
    {
        var season = WarSeasons.Running(context);
        foreach (var bot in context.MadeUpPlayers())
        {
            WarBases.Open(context, bot, season);
            WarDefence.Furnish(context, bot);
            var home = bot.State<Homestead>();
            home.Mercenary = Math.Max(home.Mercenary, 1);
            for (var plot = 0; plot < TowerRepairs.RepairableSlots; plot++)
                if (home.Towers[plot].Level == Homestead.NotBuilt)
                    home.Towers[plot] = new(0, TowerRepairs.Whole);
        }
    }

    /// <summary>The plots whose towers the opponent's base raises for a battle: built and not ruined.</summary>
    private static List<int> StandingTowers()
    {
        var levels = Prefs.GetObject<List<int>>("PvPOppUserDefenseTowerLevel")!;
        var durabilities = Prefs.GetObject<List<int>>("PvPOppUserDefenseTowerDurability")!;
        return
        [
            .. Enumerable.Range(0, AutoBattleDefenseTower.Slots).Where(k => levels[k] >= 0 && durabilities[k] > 30),
        ];
    }
}
