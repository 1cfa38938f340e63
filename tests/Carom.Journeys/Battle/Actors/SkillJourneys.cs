/*
 * Runs skills and mission judgement inside a live battle instead of on isolated objects. The two
 * skill tests clear the first stage with StartSparring, set down their own units, step one frame
 * and then call attack, collision and damage methods directly, so neither aiming nor turn order
 * takes part. The mission test writes progress values by hand and asks for the lamp each one
 * earns; its open battle supplies the number of enemies.
 */
using static Carom.Game.Battle.AttackType;
using static Carom.Journeys.Battle.Sparring;

namespace Carom.Journeys.Battle;

public class SkillJourneys
{
    [Fact]
    public void EveryPassiveSkillOfTheTablesCanBeDescribedAndFoughtWith() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            var (hero, mate, enemy) = (
                game.Hero(FireKnight, -300, 0),
                game.Hero(WaterArcher, -300, 250),
                game.Enemy(Pelter, 200, 0)
            );
            game.Step();
            foreach (var row in GameDB.instance.GetSkillInfoList())
            {
                // The pattern catches a placeholder left unfilled, such as [value] or [value2],
                // and a number printed with four or more decimals, such as 0.3000001.
                Assert.DoesNotMatch(@"\[[a-z_]+2?\]|\.\d{4}", SkillHelper.MakeSkillDesc(3, row));
                hero.skillList.Clear();
                hero.CreateCharacterSkill(row.id, SkillSlotType.CharacterPassiveSkill, 1);
                // The first chance is raised to 100 so that a skill which seldom fires still takes
                // part in the blows below.
                hero.skillList.Single().probability[0] = 100;
                // Health is refilled for each row, since damage from the skills before would
                // otherwise add up until somebody died.
                foreach (var unit in (Character[])[hero, mate, enemy])
                    unit.hp = unit.maxHp = Sturdy;

                hero.OnGameStart();
                hero.OnTurnStart();
                hero.Attack(enemy, AttackType_Melee, default);
                enemy.Attack(hero, AttackType_Melee, default);
                enemy.Attack(mate, AttackType_Missile, default);
                hero.OnCollisionAttackSide(enemy);
                game.Wait(0.2f);
            }
        });

    [Fact]
    public void SkillsAssistCounterCoverAndRevive() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            var (hero, guard, enemy) = (
                game.Hero(FireKnight, -300, 0),
                game.Hero(FireKnight, -300, 250),
                game.Enemy(FireSlime, 200, 0)
            );
            game.Step();
            hero.skillList.Clear();
            // Taken after the hero's own skills are cleared, so that only the bare stats enter the
            // expected damage.
            var blow = hero.power - enemy.defence;

            hero.Learn(SkillType.AssistAttack, 20);
            hero.Learn(SkillType.AssistAttack, 30);
            hero.OnCollisionAttackSide(enemy);
            // The two assists add up to 20 + 30 = 50 percent of a blow, spread by a fifth either
            // way, with 2 points left for rounding. A blow of 100 may thus cost 38 to 62.
            Assert.InRange(enemy.Lost(), 0.5 * blow * 0.8 - 2, 0.5 * blow * 1.2 + 2);
            Assert.Equal(
                enemy.Lost(),
                BattleResultLampPoint.GetMissionCurValue((int)Mission.MISSION_DAMAGE_ENEMY, (int)AttackType_Assist)
            );

            // Only a launched attacker is struck back.
            enemy.Learn(SkillType.Counterattack, 100);
            hero.Attack(enemy, AttackType_Melee, default);
            Assert.Equal(0, hero.Lost());
            // Setting the state by hand stands for a launch. It goes back to Wait below, so that
            // the later checks start from a resting hero.
            hero.controlState = Actor.ControlState.Move;
            hero.Attack(enemy, AttackType_Melee, default);
            Assert.True(hero.Lost() > 0);
            hero.controlState = Actor.ControlState.Wait;

            foreach (var percent in (int[])[25, 50])
                guard.Learn(
                    SkillType.RangedTeamDefenseUp,
                    percent,
                    skill => skill.operation = new RangedTeamDefenseUpSkillOp()
                );
            // The hero takes 50 of 100, so the stronger of the two skills counts alone; added
            // together, 25 and 50 would have left 25. The guard, who holds the skills, gets no
            // cover from them and takes the full 100.
            Assert.Equal(
                (50, 100),
                (hero.Damage(enemy, AttackType_Missile, 100), guard.Damage(enemy, AttackType_Missile, 100))
            );

            // The first value is the share of the guard's full health that the rescue costs, the
            // second the health percentage the hero is to revive with. Both are checked below, as
            // a quarter of maxHp and as 40.
            guard.Learn(SkillType.Sacrifice, 25, skill => skill.branchCondition = [new(25), new(40)]);
            var before = guard.hp;
            hero.Damage(enemy, AttackType_InstantDeath, Sturdy);
            Assert.Equal(40, game.Battle.revivalCharacters[hero.characterSrl].hpRatio);
            Assert.Equal(guard.maxHp / 4, before - guard.hp);
        });

    [Fact]
    public void MissionsAreJudgedByTheirRestoredValues() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.OpenBattle(1101);
            (Mission Kind, int Param, int Value, int Goal, int Lamp)[] cases =
            [
                (Mission.MISSION_TURN, 0, 5, 5, 1),
                (Mission.MISSION_TURN, 0, 6, 5, 0),
                (Mission.MISSION_COMBO, 2, 4, 4, 1),
                (Mission.MISSION_COMBO, 3, 3, 4, 0),
                (Mission.MISSION_DAMAGE_PLAYER, -1, 1, 0, 0),
                (Mission.MISSION_KILL_ENEMY, 0, game.Enemies.Count - 1, -1, 0),
                (Mission.MISSION_KILL_ENEMY, 0, game.Enemies.Count, -1, 1),
            ];
            // Turns pass at or under the goal (5 of 5 yes, 6 of 5 no), combos at or over it (4 of
            // 4 yes, 3 of 4 no). A kill goal of -1 is measured against all the stage's enemies, so
            // one short fails.
            foreach (var (kind, param, value, goal, lamp) in cases)
            {
                BattleResultLampPoint.SetMissionCurValue((int)kind, param, value);
                // Kind and value stand on both sides only so that a failure names its case.
                Assert.Equal(
                    (kind, value, lamp),
                    (kind, value, BattleResultLampPoint._LampPointByMission((int)kind, param, goal, clear: false))
                );
            }
        });
}
