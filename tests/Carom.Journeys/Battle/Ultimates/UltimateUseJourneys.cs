/*
 * Plays battles through the Journey driver to check ultimate skills: how a gauge fills and gates a
 * cast, what the player sees during one, and how its effects end. Each test hands Journey.Run a
 * lambda that opens a battle, either stage 1101 or a sparring match, then mixes input and direct
 * calls with waits before it asserts. Several wrap a skill id in a Bout, which supplies the skill,
 * its parameters and the actors around it. The waits matter as much as the asserts, since popups,
 * auras and turn changes play out over time.
 */
using static Carom.Journeys.Battle.Sparring;

namespace Carom.Journeys.Battle;

public class UltimateUseJourneys
{
    private const int Landslide = 146001;
    private const int BracingShriek = 204;

    [Fact]
    public void DraggingAFullIconPlaysTheCutInAndTheLaunchCarriesTheAura() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.StartBattle(1101);
            var hero = game.Heroes[0];
            var skill = hero.ultimateSkill;
            // The gauge has not been filled yet, so this drag must start no cut-in; it is the
            // control for the same drag made below with a full gauge.
            DragIcon(game, hero);
            Assert.Null(SceneObject.FindFirst<UltimateSkillCommonEffect>());

            skill.SetFullGauge();
            DragIcon(game, hero);
            game.WaitFor<UltimateSkillCommonEffect>();
            game.Wait(1.2f);
            Assert.True(game.Shows(GameDB.instance.GetUltimateSkillNameAndLevel(skill.SkillInfo!)));
            game.Screenshot("ultimate-cut-in");

            game.WaitUntil(skill.IsReadyForAction);
            game.Wait(0.5f);
            var aura = hero
                .Transform.Children.ToArray()
                .Single(child => child.Name.StartsWith("Casting2", StringComparison.Ordinal))
                .Owner;
            // The cast has already spent the gauge, while the aura stays lit until the hero is
            // launched.
            Assert.Equal((0, true), (skill.CurGauge, aura.ActiveSelf));
            game.Screenshot("ultimate-aura");

            game.Launch(hero, Vector2.UnitX);
            Assert.Equal((true, false), (skill.IsDoing(), aura.ActiveSelf));
            game.WaitUntil(() => !skill.IsDoing());
        });

    [Fact]
    public void ATeamBuffPopsUpAndItsAurasRunOut() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            var bout = new Bout(game, 122);
            var ally = bout.Ally;
            int defence = ally.defence;
            bout.Skill.SetFullGauge();
            game.Battle.StartRoutine(bout.Skill.TryActivate());
            game.WaitForText("+60%");
            game.Wait(0.3f);
            game.Screenshot("ultimate-buff-popups");
            bout.Settle();
            // The auras are the picture: the buff's words over each face fade out first.
            game.WaitUntil(() => SceneObject.FindFirst<StateBuffEffect>() == null);
            game.Screenshot("ultimate-buff-auras");
            Assert.True(ally.defence > defence && ally.nomalBuffFx.effectXform != null);

            // Params[3] counts the turns the buff lasts. With a value of 2, HasBuff must hold
            // before both passes, and the defence is back at its first value after the second.
            for (int turn = 0; turn < bout.Params[3]; turn++)
            {
                Assert.True(ally.HasBuff());
                game.Battle.ChagneTurnButton();
                // The side has to leave UserTeam first, or WaitForAim might be satisfied by the
                // turn that is just ending.
                game.WaitUntil(() => game.Battle.curAttackSide != TeamSide.UserTeam);
                game.WaitForAim();
            }
            Assert.Equal((defence, true), (ally.defence, ally.nomalBuffFx.effectXform == null));
        });

    [Fact]
    public void TheComputerAnnouncesItsSkillAndSavesOneThatWouldDoNothing() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            game.Hero(FireKnight, -500, 0);
            var enemy = game.Enemy(WoodSlime, 300, 0);
            // The id is the number in BracingShriek, whose name is looked for on the banner below,
            // so the two must change together.
            BattleUltimateSkill.Create(enemy, 204, 1);
            enemy.ultimateSkill.SetFullGauge();
            game.Step();
            Assert.False(enemy.ultimateSkill.CanActivate());

            game.Battle.ChagneTurnButton();
            game.WaitUntil(() => game.Battle.curAttackSide == TeamSide.ComTeam);
            // It is now the enemy's own turn and its gauge is full, so neither explains the
            // refusal; the Speed loss applied next gives the skill something to do.
            Assert.False(enemy.ultimateSkill.CanActivate());
            Bout.Afflict(enemy, BuffType.Speed, -30);
            var shriek = GameDB.instance.GetUltimateSkillName(GameDB.instance.GetUltimateSkillMinInfo(BracingShriek)!);
            game.WaitForText(shriek);
            game.Wait(0.6f);
            // The enemy turn's sash was still fading out behind the banner.
            game.WaitForTheSash("EnemyTurn");
            Assert.True(game.Shows(shriek), "the skill's banner went before the sash");
            game.Screenshot("ultimate-enemy-banner");
            game.WaitUntil(() => enemy.controlState == Actor.ControlState.Move);
            game.WaitForAim();

            LeaderSkill.Dramatic.Step1(enemy);
            LeaderSkill.Dramatic.Step3(game.Heroes[0], 1);
            game.Wait(0.6f);
            game.Screenshot("leader-banner");
            game.WaitUntil(() => SceneObject.FindFirst<LeaderSkillEffect>() == null);

            // Only a raid boss takes the computer's banner; nothing leads to a raid yet.
            var bossSkill = GameDB.instance.GetRaidBossSkill(Landslide)!;
            var look = GameDB.instance.GetCharacterInfo(enemy.characterId)!.illust_large;
            LeaderSkill.Dramatic.Step3_RaidBoss(look, bossSkill.name, bossSkill.description);
            game.Wait(0.6f);
            game.Screenshot("leader-banner-enemy");
            game.WaitUntil(() => SceneObject.FindFirst<LeaderSkillEffect>() == null);
        });

    [Fact]
    public void TheSniperPicksByTheBattlesDiceAlone() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            List<int> picked = [];
            for (int device = 0; device < 4; device++)
            {
                var bout = new Bout(game, 112);
                // The general Rng gets another seed on each pass while the battle's own random
                // gets 7 each time. A pick that drew on the former could differ between passes,
                // and Single would then throw.
                Rng.Seed(device);
                game.Battle.random.Seed(7);
                bout.Cast();
                picked.Add(game.Battle.GetActors(TeamSide.UserTeam, false, true).FindIndex(enemy => enemy.Lost() > 0));
            }
            Assert.NotEqual(-1, Assert.Single(picked.Distinct()));
        });

    [Fact]
    public void GaugesShrinkWithTheTeamAndSkillsWithAPriceWaitUntilItCanBePaid() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            var bout = new Bout(game, 116);
            // Adding 100 overfills the gauge, so CurGauge reads as the maximum for that slot
            // count. It is not plain proportion: one slot of six would give 5, yet 4 is expected.
            foreach (var (slots, gauge) in ((int, int)[])[(6, 30), (3, 15), (1, 4)])
            {
                bout.Skill.UpdateMaxGaugeRatioBySlotNum(slots);
                bout.Skill.ResetGauge();
                bout.Skill.AddGauge(100);
                Assert.Equal(gauge, bout.Skill.CurGauge);
            }
            bout.Ahead.ultimateSkill.AddGauge(5);
            Assert.Equal(0, bout.Ahead.ultimateSkill.CurGauge);

            (bout.Params[6], bout.Hero.maxHp, bout.Hero.hp) = (-30, 1005, 302);
            // Thirty percent of 1005 is 301.5: 302 hp is still refused and 303 is accepted.
            Assert.False(bout.Skill.CanActivate());
            bout.Hero.hp++;
            Assert.True(bout.Skill.CanActivate());
        });

    /// <summary>
    /// Matches the dock icon to the hero by characterSrl and drags it by 0.6 of the screen's
    /// height. The point is read only once, after a wait, because an icon still moving would leave
    /// it stale.
    /// </summary>
    private static void DragIcon(Journey game, Character hero)
    {
        var icon = game.Battle.battleUIManager.dock.dockIconArray.First(icon => icon.characterSrl == hero.characterSrl);
        game.Wait(2);
        var point = game.ScreenPoint(icon.Owner);
        game.Drag(point, point + new Vector2(0, Screen.Height * 0.6f));
        game.Wait(0.5f);
    }
}
