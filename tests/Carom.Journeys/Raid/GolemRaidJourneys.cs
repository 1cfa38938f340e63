using static Carom.Game.Battle.BattleController;
using Pattern = Carom.Game.Modes.BigBoss.AiPattern;

namespace Carom.Journeys.Raid;

/// <summary>The stone golem's raid battle, from its entrance through six turns of blows and skills.</summary>
public sealed class GolemRaidJourneys
{
    private const int Golem = 4;
    private const long SharedHp = 4_000_000;

    [Fact(
        Skip = "Held: since the battle generator changed, the heroes stand where a press that starts an aim lands on the golem or the snowfield's pieces and is taken by them (no launch), and blows from there miss; the battle's end is sound (the leap throws a young team out); to be rescripted"
    )]
    public void SixTurnsAgainstTheGolemBringEveryAnnouncedSkillAndFrenzy() =>
        Journey.Run(game =>
        {
            game.LogIn();
            StartRaid(game, SharedHp);
            game.WaitUntil(() => game.Battle != null && game.Battle.redTeam.GetFirstBoss() != null, 60);
            var golem = (RaidBossStone)game.Battle.redTeam.GetFirstBoss()!;
            game.WaitUntil(() => golem.fsm?.currentstate == "appear", 30);
            game.Wait(0.6f);
            game.Screenshot("raid-golem-entrance");
            game.WaitUntil(() => game.Battle.bossComming != null, 30);
            game.Wait(0.8f);
            game.Screenshot("raid-golem-banner");
            game.WaitForReady();
            game.PressStart();
            Assert.Equal(SharedHp, game.Battle.raidBossHp.currentHp, 0);

            List<int> used = [];
            bool sawMarkers = false;
            for (int turn = 1; turn <= 6; turn++)
            {
                int announced = golem.selectedAttackSkill;
                Assert.NotEqual(-1, announced);
                sawMarkers |= golem.areaAttackPoint.Count > 0;
                if (golem.areaAttackPoint.Count > 0)
                    game.Screenshot($"raid-golem-markers-{turn}");
                long before = golem.currentHp;
                // A stunned or frozen hero cannot be launched; another one strikes.
                var hero = game
                    .Heroes.OrderBy(hero => hero.characterSrl)
                    .First(hero => hero.IsUsable() && !hero.HasDebuff());
                game.Shoot(hero, golem.bosspartslist[0]);
                Assert.True(golem.currentHp < before, $"turn {turn}: the blow left the golem whole");
                Assert.True(UserDB.instance.totalRawRaidDamage > 0);
                if (turn == 1)
                {
                    game.Wait(0.5f);
                    game.Screenshot("raid-golem-hit");
                }
                EndTurn(game);
                game.WaitUntil(() => game.Battle.curAttackSide == TeamSide.ComTeam, 60);
                game.WaitUntil(() => !golem.action_finish || game.Battle.isEndGame, 60);
                used.Add(golem.selectedAttackSkill);
                Assert.Equal(announced, golem.selectedAttackSkill);
                if (golem.currentAI == Pattern.AI_Pattern_3 && !used.Contains(-2))
                {
                    game.WaitUntil(() => ScreenFade.Overlay.A > 0.5f, 20);
                    game.WaitUntil(() => ScreenFade.Overlay.A < 0.1f, 20);
                    game.Wait(0.3f);
                    game.Screenshot("raid-golem-frenzy");
                    used.Add(-2);
                }
                game.WaitUntil(() => SceneObject.FindFirst<LeaderSkillEffect>() != null || golem.action_finish, 20);
                game.Wait(0.6f);
                game.Screenshot($"raid-golem-skill-{turn}");
                game.WaitForAim();
                // The frenzied golem may well beat a team of beginners in its sixth action; until then the turn comes back.
                if (turn == 6)
                    break;
                Assert.False(
                    game.Battle.isEndGame,
                    $"turn {turn}: the battle ended early after skills {string.Join(",", used)}, heroes {game.Heroes.Count}, golem {golem.currentHp}"
                );
            }
            Assert.True(sawMarkers, "no skill laid out markers a turn ahead");
            Assert.Equal(Pattern.AI_Pattern_3, golem.currentAI);
            Assert.Contains(-2, used);
        });

    /// <summary>Names the golem's raid and loads its battle, as the lobby does once the server has said yes.</summary>
    private static void StartRaid(Journey game, long sharedHp, int seed = 7)
    {
        var raid = UserDB.instance.bossRaidInfo;
        (raid.raid_srl, raid.boss_id, raid.boss_max_hp, raid.boss_hp) = (1, Golem, sharedHp + 1_000_000, sharedHp);
        (raid.boss_power, raid.boss_defence) = (120, 80);
        UserDB.instance.totalRaidDamage = UserDB.instance.totalRawRaidDamage = 0;
        game.LoadBattle(BattleSetupInfo.GameMode.RaidBossBattle, seed);
    }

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
