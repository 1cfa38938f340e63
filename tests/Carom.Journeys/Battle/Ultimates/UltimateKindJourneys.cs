using static Carom.Journeys.Battle.Bout;
using static Carom.Journeys.Battle.Sparring;
using Kind = Carom.Game.Data.GameDB.UltimateSkillInfo.SkillType;

namespace Carom.Journeys.Battle;

/// <summary>Casts every kind of ultimate skill, with its row of the tables and by the hero who has it.</summary>
public class UltimateKindJourneys
{
    private const int Launches = 4;

    private static readonly (int Skill, Action<Bout> Play)[] Cases =
    [
        (101, AddsDamage),
        (102, SendsDoubles),
        (102, StopsDoublesAtAWall),
        (103, HitsCritically),
        (104, BurstsOutOfTheStruck),
        (106, TransformsAndBuffs),
        (107, RaisesStatsForOneLaunch),
        (111, ShootsTheGreatArrow),
        (112, SnipesPastDefence),
        (113, Splashes),
        (115, TakesAShareOfHealth),
        (116, SlowsEnemies),
        (121, StrikesTheSealed),
        (122, BuffsTheTeam),
        (124, ShieldsItself),
        (126, GainsSeveralBuffs),
        (130, AddsASecondBuff),
        (132, WeakensAndCleanses),
        (133, WidensTheFirstBurst),
        (136, DrawsOneBuffForAll),
        (141, ThrowsCards),
        (142, StripsEnemies),
        (144, FiresFans),
        (145, StrikesAllAtAPrice),
        (151, HuntsAlongTheLine),
        (161, CheersUp),
        (162, Revives),
        (163, HealsTheTeam),
        (164, WakesThoseWhoMoved),
        (165, AbsorbsDamage),
        (166, BlocksHits),
        (167, LaunchesAllies),
        (204, CleansesTheTeam),
    ];

    public static TheoryData<int> Shares => [.. Enumerable.Range(0, Launches)];

    [Theory]
    [MemberData(nameof(Shares))]
    public void EveryKindDoesWhatItSays(int share) =>
        Journey.Run(
            share,
            (game, mine) =>
            {
                game.StartSparring();
                Assert.Equal(
                    Enum.GetValues<Kind>().Where(kind => kind != Kind.None),
                    Cases
                        .Select(row => GameDB.instance.GetUltimateSkillInfo(row.Skill, 1)!.skillType)
                        .Distinct()
                        .Order()
                );
                foreach (var (skill, play) in Cases.Where((_, index) => index % Launches == mine))
                {
                    var bout = new Bout(game, skill);
                    play(bout);
                    bout.Settle();
                }
            }
        );

    private static void AddsDamage(Bout b)
    {
        b.LaunchUntil(() => b.Ahead.Lost() > 0);
        AssertLost(b.Ahead, b.Blow(b.Ahead) * (100 + b.Params[0]) / 100);
        b.Settle();
        Assert.Equal(100, b.Skill.ApplyAdditionalDamage(b.Ahead, 100));
        Assert.Equal(10, b.Skill.CurGauge);
    }

    private static void SendsDoubles(Bout b)
    {
        b.LaunchUntil(() => b.Hero.controlState == Actor.ControlState.Move);
        var doubles = b.Game.Heroes.OfType<MirrorCharacter>().ToList();
        Assert.Equal([b.Hero.power * b.Params[0] / 100], doubles.Select(image => image.power).Distinct());
        Assert.Equal([-1, 1], doubles.Select(image => Math.Sign(image.centerPos.Y)).Order());
        b.Game.WaitUntil(() => b.Beside.Lost() > 0);
        b.Settle();
        Assert.Empty(b.Game.Heroes.OfType<MirrorCharacter>());
    }

    private static void StopsDoublesAtAWall(Bout b)
    {
        var map = b.Game.Battle.map;
        var place = new Vector2(-450, 0);
        while (map.DistanceToWalls(place + Vector2.UnitY * 10) > b.Hero.colliderRadius)
            place.Y += 10;
        b.Hero.SetCenterPos(place.WithZ(0).asVec2());
        b.Game.Step(2);

        b.Cast();
        b.Game.Aim(b.Hero, Vector2.UnitY, 0.3f);
        b.Game.Release();
        b.Game.WaitUntil(() => b.Hero.controlState == Actor.ControlState.Move, 40);
        var (walls, doubles) = (new Walls(map), b.Game.Heroes.OfType<MirrorCharacter>().ToList());
        Assert.NotEmpty(doubles);
        Assert.All(doubles, image => Assert.True(walls.Enclose(image.centerPos.XY()), $"{image.centerPos}"));
    }

    private static void HitsCritically(Bout b)
    {
        b.LaunchUntil(() => b.Ahead.Lost() > 0);
        AssertLost(b.Ahead, b.Blow(b.Ahead) * b.Params[0] / 100);

        // Buildings have no race, and must not be taken for the race that a row singles out.
        b.Far.race = CharacterRace.None;
        Assert.Equal((Fixed)b.Params[0] / 100, b.Skill.GetCriticalDamageRatio(b.Far, 1));
    }

    private static void BurstsOutOfTheStruck(Bout b)
    {
        b.LaunchUntil(() => b.Beside.Lost() > 0);
        AssertLost(b.Ahead, b.Blow(b.Ahead));
        AssertLost(b.Beside, b.Blow(b.Beside, b.Params[0]));
    }

    private static void TransformsAndBuffs(Bout b)
    {
        b.Cast();
        var giant = b.Team.GetCharacter(b.Hero.characterSrl)!;
        Assert.Equal((b.Params[0], 1.5f), (giant.characterId, giant.Transform.LocalScale.X));
        Assert.Equal(b.Params[6], Buffed(giant, BuffType.Power));
        Assert.Same(giant, b.Game.Player.selectedCharacter);
        b.Game.Screenshot("ultimate-106");
    }

    private static void RaisesStatsForOneLaunch(Bout b)
    {
        var (power, speed, mass) = (b.Hero.power, b.Hero.speed, b.Hero.GetMass());
        b.LaunchUntil(() => b.Ahead.Lost() > 0);
        Assert.Equal((power * 150 / 100, speed * 130 / 100), (b.Hero.power, b.Hero.speed));
        Assert.True(b.Hero.GetMass() > mass);
        b.Settle();
        Assert.Equal((power, speed, mass), (b.Hero.power, b.Hero.speed, b.Hero.GetMass()));
    }

    private static void ShootsTheGreatArrow(Bout b)
    {
        b.Params[1] = 100;
        b.Far.SetCenterPos(new FixedVector2(700, 0));
        int blow = b.Blow(b.Far, b.Params[0]);
        b.LaunchUntil(() => b.Far.Lost() > 0);
        AssertLost(b.Ahead, blow);
        AssertLost(b.Far, blow);
        Assert.Equal(b.Params[4], Buffed(b.Far, BuffType.Defence));
    }

    private static void SnipesPastDefence(Bout b)
    {
        b.Cast();
        var hit = Assert.Single(b.Game.Enemies, enemy => enemy.Lost() > 0);
        Assert.Equal(BattleHelper.RecalcDamageByProperty(b.Hero.power * b.Params[0] / 100, b.Hero, hit), hit.Lost());
    }

    private static void Splashes(Bout b)
    {
        b.LaunchUntil(() => b.Ahead.Lost() > 0, pull: 0);
        Assert.Equal((true, false), (b.Beside.Lost() > 0, b.Far.Lost() > 0));
    }

    private static void TakesAShareOfHealth(Bout b)
    {
        b.Beside.Learn(SkillType.ActiveSkillDamageDown, 25);
        b.Far.Learn(SkillType.DefensePercentDamage, 50);
        b.Cast();
        Assert.Equal([2250, 2250, 1125], [b.Ahead.Lost(), b.Beside.Lost(), b.Far.Lost()]);
        Assert.Contains(b.Game.Enemies, enemy => enemy.HasBuff(BuffType.SkillInactive));
    }

    private static void SlowsEnemies(Bout b)
    {
        b.Params[1] = 100;
        int speed = b.Far.speed;
        b.Cast();
        Assert.All(b.Game.Enemies, enemy => Assert.InRange(enemy.speed, speed * 0.6 - 1, speed * 0.6 + 1));
    }

    private static void StrikesTheSealed(Bout b)
    {
        Afflict(b.Far, BuffType.SkillInactive, 1);
        b.Cast();
        AssertLost(b.Far, b.Hero.power * b.Params[0] / 100 - b.Far.defence);
        Assert.Equal(0, b.Ahead.Lost());
    }

    private static void BuffsTheTeam(Bout b)
    {
        b.Cast();
        Assert.All(b.Game.Heroes, hero => Assert.Equal(b.Params[0], Buffed(hero, BuffType.Defence)));
        Assert.DoesNotContain(b.Game.Enemies, enemy => enemy.HasBuff());
    }

    private static void ShieldsItself(Bout b)
    {
        b.Cast();
        Assert.Equal([0, 100, 100], new[] { b.Hero, b.Hero, b.Ally }.Select(unit => Hit(b, unit, 100)));
    }

    private static void GainsSeveralBuffs(Bout b)
    {
        b.Cast();
        Assert.Equal(
            [BuffType.Power, BuffType.Defence, BuffType.Speed],
            b.Hero.buffList.Values.Select(buff => buff.type)
        );
        Assert.All(b.Hero.buffList.Values, buff => Assert.Equal(b.Params[0], buff.value));
        Assert.False(b.Ally.HasBuff());
    }

    private static void AddsASecondBuff(Bout b)
    {
        b.Cast();
        Assert.Equal((true, 40), (b.Ally.HasBuff(BuffType.TornadoImmune), Buffed(b.Ally, BuffType.Defence)));
    }

    private static void WeakensAndCleanses(Bout b)
    {
        Afflict(b.Ally, BuffType.Speed, -30);
        b.Cast();
        Assert.All(b.Game.Enemies, enemy => Assert.Equal(b.Params[0], Buffed(enemy, BuffType.Power)));
        Assert.False(b.Ally.HasDebuff());
    }

    private static void WidensTheFirstBurst(Bout b)
    {
        // A plain burst reaches 280 from the hero, who is stopped at -40.
        b.Beside.SetCenterPos(new FixedVector2(-420, 260));
        b.LaunchUntil(() => b.Ahead.Lost() > 0);
        AssertLost(b.Beside, b.Blow(b.Beside) * (100 + b.Params[1]) / 100);
    }

    private static void DrawsOneBuffForAll(Bout b)
    {
        b.Cast();
        Assert.Single(b.Game.Heroes.Select(hero => hero.buffList.Values.Single().type).Distinct());
    }

    private static void ThrowsCards(Bout b)
    {
        b.Ahead.race = CharacterRace.Human;
        b.LaunchUntil(() => b.Ahead.Lost() > 0, pull: 0);
        var wounds = new HashSet<int>();
        b.Game.WaitUntil(() => wounds.Add(b.Ahead.Lost()) is var _ && b.Hero.controlState == Actor.ControlState.Move);
        Assert.Equal((7, 0), (wounds.Count, b.Hero.missileCount));
    }

    private static void StripsEnemies(Bout b)
    {
        b.Params[1] = 100;
        Afflict(b.Far, BuffType.Power, 30);
        Afflict(b.Far, BuffType.Speed, -30);
        b.Cast();
        Assert.Equal(BuffType.Speed, b.Far.buffList.Values.Single().type);
    }

    private static void FiresFans(Bout b)
    {
        b.LaunchUntil(() => SceneObject.Find("Missile_Main") != null, pull: 0);
        Assert.Equal(3 * b.Params[2] + 1, b.Hero.missileCount);
        b.Game.WaitUntil(() => b.Ahead.Lost() > 0);
    }

    private static void StrikesAllAtAPrice(Bout b)
    {
        b.Cast();
        Assert.All(b.Game.Enemies, enemy => Assert.Equal(b.Params[0] + b.Hero.power, enemy.Lost()));
        Assert.Equal(Sturdy * 15 / 100, b.Hero.Lost());
    }

    private static void HuntsAlongTheLine(Bout b)
    {
        b.Ally.SetCenterPos(new FixedVector2(-200, 0));
        b.Far.SetCenterPos(new FixedVector2(700, 0));
        b.LaunchUntil(() => b.Ahead.Lost() > 0, pull: 0);
        AssertLost(b.Ahead, b.Blow(b.Ahead, b.Params[0]));
        Assert.Equal((0, 0), (b.Ally.Lost(), b.Far.Lost()));
    }

    private static void CheersUp(Bout b)
    {
        b.Ally.hp = 1;
        b.Cast();
        Assert.InRange(b.Ally.hp, Sturdy * b.Params[0] / 100, Sturdy * b.Params[0] / 100 + 1);
        Assert.Equal(10, b.Ally.ultimateSkill.CurGauge);
    }

    private static void Revives(Bout b)
    {
        var place = b.Ally.GetCenterPos();
        b.Ally.Kill();
        b.Game.WaitUntil(() => b.Team.deadCharacters.Count == 1 && b.Game.Battle.isEmptyDeathNote());
        b.Cast();
        var back = b.Team.GetCharacter(b.Ally.characterSrl)!;
        Assert.Equal(back.maxHp * b.Params[0] / 100, back.hp);
        Assert.True(FixedVector2.Distance(place, back.GetCenterPos()) < 5);

        // Its group of skills is spent for this battle.
        b.Skill.SetFullGauge();
        Assert.False(b.Skill.CanActivate());
        Assert.NotEmpty(b.Skill.GetActivateErrorMsg());
    }

    private static void HealsTheTeam(Bout b)
    {
        b.Hero.hp = b.Ally.hp = 1;
        b.Cast();
        Assert.Equal((1 + Sturdy * b.Params[0] / 100, 1 + Sturdy * b.Params[1] / 100), (b.Ally.hp, b.Hero.hp));
    }

    private static void WakesThoseWhoMoved(Bout b)
    {
        b.Params[1] = 0;
        b.Ally.SetControlState(Actor.ControlState.End);
        b.Other.SetControlState(Actor.ControlState.End);
        b.Team.AddTurnPoint(-2);
        b.Cast();
        Assert.Single([b.Ally, b.Other], ally => ally.controlState == Actor.ControlState.Wait);
        Assert.Equal(b.Team.MaxTurnPoint - 1, b.Team.CurTurnPoint);
    }

    private static void AbsorbsDamage(Bout b)
    {
        b.AlliesAhead();
        b.LaunchUntil(() => b.Ally.protectionEffect.protectionList.Count > 0);
        Assert.Equal(
            [100, 100, b.Params[2] + 100],
            new[] { b.Hero, b.Ally, b.Other }.Select(hero => Hit(b, hero, b.Params[2] + 100))
        );
    }

    private static void BlocksHits(Bout b)
    {
        b.AlliesAhead();
        b.LaunchUntil(() => b.Ally.protectionEffect.protectionList.Count > 0);
        Assert.Equal([0, 0, 5000], Enumerable.Range(0, 3).Select(_ => Hit(b, b.Ally, 5000)));
    }

    private static void LaunchesAllies(Bout b)
    {
        b.AlliesAhead();
        b.LaunchUntil(() => b.Ally.centerPos.X > 0, pull: 0);
        float fastest = (float)b.Ally.GetVelocity().X;
        Assert.InRange(fastest / (320 * b.Ally.speed * 0.02f), 0.7f, 1);
    }

    private static void CleansesTheTeam(Bout b)
    {
        b.Params[1] = 100;
        Afflict(b.Ally, BuffType.Power, 30);
        Afflict(b.Ally, BuffType.Speed, -30);
        b.Cast();
        Assert.Equal(BuffType.Power, b.Ally.buffList.Values.Single().type);
    }

    private static int Hit(Bout b, Actor victim, int damage) =>
        victim.Damage(b.Far, AttackType.AttackType_Missile, damage);
}
