using Carom.Server.Battles;
using Carom.Server.Raids;
using static Carom.Game.Battle.BattleController;
using Pattern = Carom.Game.Modes.BigBoss.AiPattern;

namespace Carom.Journeys.Raid;

/// <summary>The stone golem's raid battle, from its entrance through six turns of blows and skills.</summary>
public sealed class GolemRaidJourneys
{
    private const int Golem = 4;
    private const long SharedHp = 4_000_000;

    private const int Turns = 6;

    /// <summary>The ultimate that takes a share of every enemy's health.</summary>
    private const int LightsOut = 115;

    private const int PopFrames = 20;
    private const float BossPatience = 120;

    /// <summary>Which attack state each of the golem's skills moves it into.</summary>
    private static readonly Dictionary<string, string> AttackStates = new()
    {
        ["RaidBoss_G_blind"] = "attack1",
        ["RaidBoss_G_golem"] = "attack2",
        ["RaidBoss_G_ground"] = "attack3",
        ["RaidBoss_G_snowball"] = "attack4",
        ["RaidBoss_G_jump"] = "attack5",
        ["RaidBoss_G_blizzard"] = "attack6",
        ["RaidBoss_G_instantdeath"] = "attack7",
        ["RaidBoss_wait"] = "idle",
    };

    [Fact]
    public void SixTurnsAgainstTheGolemBringEveryAnnouncedSkillAndFrenzy() =>
        Journey.Run(game =>
        {
            // Its leap and its summoned golems wear a team of beginners down within four turns; seasoned heroes see
            // all six, against a golem of the raid's gentler strength. The battle draws on the game's one set of dice,
            // which the lobby's last frames draw on too, so a change in when the lobby's replies land can change the
            // golem's blows: this seed's leave the team standing for six turns.
            var golem = OpenSeasonedGolem(game);
            game.WaitUntil(() => golem.fsm?.currentstate == "appear", BossPatience);
            game.Wait(0.6f);
            game.Screenshot("raid-golem-entrance");
            game.WaitUntil(() => game.Battle.bossComming != null, BossPatience);
            game.Wait(0.8f);
            game.Screenshot("raid-golem-banner");
            game.WaitForReady();
            game.PressStart();

            string trace = "";
            bool marked = false;
            for (int turn = 1; turn <= Turns; turn++)
            {
                int mark = game.MarkBoss(golem);
                var announced = golem.nowSelectSkill!;
                Assert.Equal(announced.name, game.TextOf("SkillName"));
                trace += $"{announced.function} {game.Heroes.Sum(hero => hero.hp)}; ";
                if (golem.areaAttackPoint.Count > 0 && !marked)
                {
                    game.Screenshot($"raid-golem-markers-{turn}");
                    marked = true;
                }
                if (turn == 1)
                    game.StrikePart(golem, 1, "raid-golem-hit");
                game.EndTurn();
                var used = game.WatchBossAction(
                    golem,
                    mark,
                    turn == Turns ? "raid-golem-frenzy" : $"raid-golem-skill-{turn}"
                );
                trace += $"after {game.Heroes.Sum(hero => hero.hp)} ({game.Heroes.Count}); ";
                Assert.Equal(AttackStates[announced.function], used);
                game.WaitForAim();
                // The frenzied golem may well beat the team in its sixth action; until then the turn comes back.
                if (turn == Turns)
                    break;
                Assert.False(game.Battle.isEndGame, trace);
            }
            Assert.True(marked, $"No skill laid out markers a turn ahead: {trace}");
            Assert.Equal(Pattern.AI_Pattern_3, golem.currentAI);
        });

    /// <summary>
    /// Today's raid against the golem, its boss left with the given health or whole, started from the raid's lobby by
    /// a player whose heroes are of level 30.
    /// </summary>
    private static BossRaidScene StartGolemFromTheLobby(Journey game, long? left = null)
    {
        game.LogIn(account =>
        {
            account.ClearStagesThrough(RaidOpens);
            account.LevelRoster(30);
            var (raid, boss) = (
                account.Context.CurrentRaid,
                account.Context.Tables.Get<RaidBosses>().Rotation.First(row => row.BossId == Golem)
            );
            (raid.BossId, raid.MaxHp, raid.Hp, raid.RankType, raid.MapFeature) = (
                boss.BossId,
                boss.MaxHp,
                left ?? boss.MaxHp,
                boss.RankType,
                boss.MapFeature
            );
        });
        game.WaitForLobby();
        game.Tap("MenuChallenge");
        game.Wait(0.5f);
        game.Tap("GamemodeBtn/BossRaid");
        var lobby = game.WaitFor<BossRaidScene>();
        game.WaitUntil(() => lobby.mainUI.ActiveSelf && lobby.lastStatus == BossRaidScene.BOSS_STATUS.BOSS_EXIST);
        game.Tap(lobby.menuBossButton.Transform.Find("StartButton")!.Owner);
        var team = game.WaitFor<UnitArrangeSmallUI>();
        game.Tap(team.buttonPanel.Transform.Find("StartButton")!.Owner);
        game.WaitForReady();
        return lobby;
    }

    /// <summary>
    /// The blow that fells the golem wins the battle: the result counts what the boss had left, says that the player
    /// dealt the last blow, and the raid's lobby then shows the boss fallen, its Attack refused.
    /// </summary>
    [Fact]
    public void TheBlowThatFellsTheGolemWinsTheBattleAndTheResultNamesThePlayerItsSlayer() =>
        Journey.Run(game =>
        {
            const long Left = 300;
            StartGolemFromTheLobby(game, Left);
            var golem = SceneObject.FindFirst<RaidBossStone>()!;
            game.WaitUntil(() => game.CanTap("ReadyComplete"), 10);
            game.PressStart();
            game.WaitForAim();
            game.StrikePart(golem, 1, "raid-golem-felled");
            game.WaitForBattleEnd(BossPatience);
            Assert.True(golem.deadboss);
            game.WaitUntil(
                () => game.Shows(Localization.Localize("RESULT_RAID_ENDED")),
                BossPatience,
                "the fall's note"
            );
            game.Wait(1);
            Assert.Equal($"{Left:n0}", game.TextOf("RaidBoss/Value_Attack_score"));
            Assert.False(game.Shows(Localization.Localize("RESULT_RAID_OTHER_KILL")));
            game.Screenshot("raid-golem-felled-result");

            LeaveForTheLobby(game);
            var lobby = game.WaitFor<BossRaidScene>();
            game.WaitUntil(() => lobby.mainUI.ActiveSelf && lobby.lastStatus == BossRaidScene.BOSS_STATUS.BOSS_DEAD);
            Assert.Equal(0, UserDB.instance.bossRaidInfo.boss_hp);
            Assert.Equal(UserDB.instance.gsn, UserDB.instance.bossRaidInfo.boss_slayer);
            game.Wait(0.5f);
            game.Screenshot("raid-lobby-golem-felled");
        });

    /// <summary>
    /// A retreat counts none of the battle's damage, its attempt spent, and the lobby offers the next; a battle that a
    /// kill of the game leaves counts nothing either, and after the next start the player attacks again.
    /// </summary>
    [Fact]
    public void ARetreatOrAKillMidBattleCountsNoDamageAndTheNextAttackStarts() =>
        Journey.Run(game =>
        {
            StartGolemFromTheLobby(game);
            int left = UserDB.instance.bossRaidUserInfo.raid_ap;
            FightABlow(game, "raid-golem-before-retreat");
            game.Tap("MenuButton");
            game.WaitUntil(() => game.CanTap("GiveUpButton"), 10);
            game.Tap("GiveUpButton");
            game.Answer("BATTLEMENU_MSG02");
            var lobby = WaitForTheLobby(game);
            Assert.Equal(left, UserDB.instance.bossRaidUserInfo.raid_ap);
            AssertNoDamageCounted(game);
            game.Screenshot("raid-lobby-after-retreat");

            game.Tap(lobby.menuBossButton.Transform.Find("StartButton")!.Owner);
            var team = game.WaitFor<UnitArrangeSmallUI>();
            game.Tap(team.buttonPanel.Transform.Find("StartButton")!.Owner);
            game.WaitForReady();
            FightABlow(game, "raid-golem-before-kill");

            // The game is killed mid-battle and started again.
            game.LogIn();
            game.WaitForLobby();
            lobby = Carom.Journeys.RaidLobbyJourneys.EnterFromTheLobby(game);
            Assert.Equal(BossRaidScene.BOSS_STATUS.BOSS_EXIST, lobby.lastStatus);
            Assert.Equal(left - 1, UserDB.instance.bossRaidUserInfo.raid_ap);
            AssertNoDamageCounted(game);
            game.Tap(lobby.menuBossButton.Transform.Find("StartButton")!.Owner);
            team = game.WaitFor<UnitArrangeSmallUI>();
            game.Tap(team.buttonPanel.Transform.Find("StartButton")!.Owner);
            game.WaitForReady();
            Assert.Equal(left - 2, UserDB.instance.bossRaidUserInfo.raid_ap);
            Assert.NotNull(SceneObject.FindFirst<RaidBossStone>());
        });

    /// <summary>
    /// A battle begun before the 22:00 close and ended after it counts nothing: its result shows no damage dealt, the
    /// totals as they stood, and its Retry says that the raid is over.
    /// </summary>
    [Fact]
    public void ABattleEndedAfterTheCloseShowsNoDamageDealt() =>
        Journey.Run(game =>
        {
            game.Clock.Advance(new TimeSpan(9, 58, 0));
            StartGolemFromTheLobby(game);
            FightABlow(game, "raid-golem-before-close");
            Assert.True(UserDB.instance.totalRaidDamage > 0);
            game.Clock.Advance(TimeSpan.FromMinutes(3));
            game.Heroes.ForEach(BattleSteps.Kill);
            game.EndTurn();
            game.WaitForBattleEnd(BossPatience);
            game.WaitForButton("RetryButton");
            game.Wait(1);
            Assert.Equal("0", game.TextOf("RaidBoss_Defeat/Value_Attack_score"));
            Assert.Equal("0", game.TextOf("RaidBoss_Defeat/Value_Total_score"));
            game.Screenshot("raid-result-after-close");
            game.Tap("RetryButton");
            // The journey's clock jumps past the close where the client's counts on from its last sync, so the server
            // rather than the client may be the one to say so.
            string[] over = ["RAID_BOSS_ATTACK_FAIL_NOBOSS", "GAMEERR_91050"];
            game.WaitUntil(
                () => over.Any(key => game.Shows(Localization.Localize(key))),
                30,
                "word that the raid is over"
            );
            game.Answer(over.First(key => game.Shows(Localization.Localize(key))));
            game.OnServer(account => Assert.Null(account.Context.CurrentRaid.Of(UserDB.instance.gsn)));
        });

    /// <summary>A result left open from the evening's raid past midnight retries the new day's boss.</summary>
    [Fact]
    public void ARetryFromAResultLeftOpenPastMidnightAttacksTheNewBoss() =>
        Journey.Run(game =>
        {
            game.Clock.Advance(new TimeSpan(9, 58, 0));
            StartGolemFromTheLobby(game);
            long yesterday = UserDB.instance.bossRaidInfo.raid_srl;
            FightABlow(game, "raid-golem-before-midnight");
            game.Heroes.ForEach(BattleSteps.Kill);
            game.EndTurn();
            game.WaitForBattleEnd(BossPatience);
            game.WaitForButton("RetryButton");
            game.WaitUntil(() => NetworkManager.instance.IsIdle && !NetworkIndicator.IsShown);
            game.Clock.Advance(TimeSpan.FromHours(2.1));
            NetworkManager.instance.SendAlive();
            game.WaitUntil(() => NetworkManager.instance.IsIdle && !NetworkIndicator.IsShown);

            game.Tap("RetryButton");
            game.WaitForReady();
            Assert.Equal(yesterday + 1, UserDB.instance.bossRaidInfo.raid_srl);
            game.OnServer(account =>
                Assert.Equal(account.Context.CurrentRaidSerial, (long)account.Player.State<BattleSlot>().Battle!.Stage)
            );
        });

    /// <summary>Starts the battle, if its start panel stands, and strikes the golem once.</summary>
    private static void FightABlow(Journey game, string screenshot)
    {
        var golem = SceneObject.FindFirst<RaidBossStone>()!;
        game.WaitUntil(() => game.CanTap("ReadyComplete"), 10);
        game.PressStart();
        game.WaitForAim();
        game.StrikePart(golem, 1, screenshot);
        game.WaitForAim();
    }

    private static BossRaidScene WaitForTheLobby(Journey game)
    {
        game.WaitUntil(
            () => SceneMgr.CurrentLevelName == SceneNames.BossRaidScene && SceneMgr.state == SceneMgr.State.Loaded,
            BossPatience,
            "the raid lobby"
        );
        var lobby = game.WaitFor<BossRaidScene>();
        game.WaitUntil(() => lobby.mainUI.ActiveSelf && lobby.lastStatus != BossRaidScene.BOSS_STATUS.BOSS_NONE);
        game.Wait(0.5f);
        return lobby;
    }

    private static void AssertNoDamageCounted(Journey game)
    {
        game.OnServer(account => Assert.Null(account.Context.CurrentRaid.Of(UserDB.instance.gsn)));
        Assert.Equal(
            BossRaidTexts.Score(0),
            SceneObject.FindFirst<BossRaidScene>()!.myBossRaidInfoUIObjects.scoreLabel.Text
        );
    }

    [Fact]
    public void ALobbyStartedRaidMeetsTheGolemAndABoulderKnockedIntoItLowersTheSharedHealth() =>
        Journey.Run(game =>
        {
            var lobby = StartGolemFromTheLobby(game);
            long shared = UserDB.instance.bossRaidInfo.boss_hp;
            var golem = SceneObject.FindFirst<RaidBossStone>()!;
            Assert.Equal(Golem, golem.Bossinfo.giant_boss_id);
            // The golem's health is the raid bar's to show: its parts carry no bars of their own.
            Assert.All(golem.bosspartslist, part => Assert.False(part.actorHUD!.hpBarTransform!.Owner.ActiveSelf));
            // The picture waits for the start panel, which slides in after the field is ready.
            game.WaitUntil(() => game.CanTap("ReadyComplete"), 10);
            game.Wait(0.6f);
            game.Screenshot("raid-lobby-golem-ready");
            game.PressStart();

            // A hero rolls the boulder nearest the golem into it, with a push too soft to reach the golem itself.
            var stone = SceneObject.FindAll<BossStoneObj>().MinBy(stone => Distance(stone, golem.bosspartslist[0]))!;
            var part = golem.bosspartslist.MinBy(part => Distance(stone, part))!;
            var line = (part.centerPos - stone.centerPos).XY().Normalized();
            var hero = game.Heroes[0];
            hero.SetPosition(stone.GetPosition() - FixedVector2.FromRounded(line * RunUp));
            long before = golem.currentHp;
            game.Aim(hero, line, pull: 0.4f);
            game.Release();
            float stoneAway = 0,
                heroAway = 0;
            game.WaitUntil(
                () =>
                {
                    (stoneAway, heroAway) = (Distance(stone, part), Distance(hero, part));
                    return golem.currentHp < before;
                },
                60,
                "the boulder to reach the golem"
            );
            game.Step(3);
            // The boulder strikes soon after the launch: the panels are still sliding back in at the edges.
            game.Screenshot("raid-golem-boulder");
            Assert.True(stoneAway < heroAway, $"the hero ({heroAway}) struck before the boulder ({stoneAway})");
            Assert.True(stone.moveobj);
            game.WaitUntil(() => !game.Player.IsActing, BossPatience);

            // The team falls; the battle reports its damage and the lobby shows the shared health lowered by it.
            game.Heroes.ForEach(BattleSteps.Kill);
            game.EndTurn();
            game.WaitForBattleEnd(BossPatience);
            long dealt = UserDB.instance.totalRaidDamage;
            Assert.True(dealt > 0);
            LeaveForTheLobby(game);
            lobby = game.WaitFor<BossRaidScene>();
            game.WaitUntil(() => lobby.mainUI.ActiveSelf && lobby.lastStatus != BossRaidScene.BOSS_STATUS.BOSS_NONE);
            Assert.True(UserDB.instance.bossRaidInfo.boss_hp <= shared - dealt);
            game.Wait(0.5f);
            game.Screenshot("raid-lobby-after-golem");
        });

    private const int RaidOpens = 3106;
    private const float RunUp = 230;

    private static float Distance(Actor one, Actor other) => (one.centerPos - other.centerPos).XY().Length();

    /// <summary>
    /// A share of every enemy's health leaves the golem untouched, and it says so once, and its parts' notices of the
    /// debuff that follows wait their turn: a notice over each of its four parts ran the words together over its body.
    /// </summary>
    [Fact]
    public void AShareOfHealthTakenFromEveryEnemyLeavesTheGolemWholeWithOneNoticeAtATime() =>
        Journey.Run(game =>
        {
            var golem = OpenSeasonedGolem(game);
            game.WaitForReady();
            game.PressStart();
            game.WaitForAim();
            long health = golem.currentHp;
            var hero = game.Heroes[0];
            BattleUltimateSkill.Create(hero, LightsOut, 1);
            game.Step();
            hero.ultimateSkill.SetFullGauge();
            bool done = false;
            game.Battle.StartRoutine(Use());
            var immune = Localization.Localize("BOSSPARTS_IMMUNE_LIGHT");
            var (most, framesShown) = (0, 0);
            game.WaitUntil(
                () =>
                {
                    most = Math.Max(most, golem.bosspartslist.Count(ShowsNotice));
                    // Pictured once the notice has grown from nothing.
                    if (game.Shows(immune) && ++framesShown == PopFrames)
                        game.Screenshot("raid-golem-immune");
                    return done;
                },
                40,
                "the skill's end"
            );
            Assert.True(framesShown >= PopFrames, "The golem never said it was immune.");
            Assert.Equal((1, health), (most, golem.currentHp));

            System.Collections.IEnumerator Use()
            {
                yield return hero.ultimateSkill.TryActivate();
                done = true;
            }
        });

    private static bool ShowsNotice(BossParts part) =>
        part.getDamageUI.OrNull()?.stateEffectPrefab[0].downEffect.OrNull() is not null;

    private static void LeaveForTheLobby(Journey game)
    {
        string[] ways =
        [
            "RetryCancelButton",
            "RewardResultButton/OkButton",
            "ExpResultButton/CloseButton",
            "OkButton",
            "CloseButton",
            "SubmitButton",
        ];
        game.WaitUntil(
            () =>
            {
                if (SceneMgr.CurrentLevelName == SceneNames.BossRaidScene && SceneMgr.state == SceneMgr.State.Loaded)
                    return true;
                if (ways.FirstOrDefault(game.CanTap) is { } way)
                    game.Tap(way);
                return false;
            },
            BossPatience,
            "the way back to the raid lobby"
        );
    }

    /// <summary>The golem at the raid's gentler strength, against heroes of level 30.</summary>
    private static RaidBossStone OpenSeasonedGolem(Journey game) =>
        game.OpenRaid<RaidBossStone>(
            RaidBossStone.TemplateName,
            seed: 9,
            prepare: account => account.LevelRoster(30),
            power: 120
        );

    /// <summary>Names the golem's raid and loads its battle, as the lobby does once the server has said yes.</summary>
    private static void StartRaid(Journey game, long sharedHp, int seed = 7) =>
        game.LoadRaid(Golem, sharedHp + 1_000_000, sharedHp, 120, 80, seed);

    /// <summary>
    /// Whatever the seed draws, on a fixed frame step: the player's side fights by itself, the golem rolls, strikes and
    /// summons, and the battle always comes to its end, by the turn limit or the heroes' fall.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void ASeededRaidOnAFixedStepAlwaysEnds(int seed) =>
        Journey.Run(
            seed,
            (game, seed) =>
            {
                game.LogIn();
                StartRaid(game, SharedHp, seed);
                game.WaitForReady();
                game.PressStart();
                game.Battle.startAutoBattle();
                var golem = (RaidBossStone)game.Battle.redTeam.GetFirstBoss()!;
                game.WaitForBattleEnd(1800);
                Assert.True(UserDB.instance.totalRawRaidDamage > 0);
                Assert.True(golem.currentHp < SharedHp);
                game.Wait(1);
                game.Screenshot($"raid-golem-end-{seed}");
            }
        );

    private static void EndTurn(Journey game)
    {
        if (game.Battle.curAttackSide == TeamSide.UserTeam && !game.Battle.isEndGame)
            game.Tap("TurnEnd");
    }
}
