using static Carom.Game.Battle.AttackType;
using static Carom.Journeys.Battle.Bout;
using static Carom.Journeys.Battle.Sparring;

namespace Carom.Journeys.Battle;

/// <summary>Sets off a row of the tables for the types of passive skill, at level 1 and with its chance made certain.</summary>
public class PassiveSkillJourneys
{
    private const int Blow = 1000;
    private const long Imp = 2014001;

    /// <summary>What a row must bring about, as a number that is different without the skill.</summary>
    private static readonly (int Skill, Func<Bout, int?> Play, int Expected)[] Cases =
    [
        (1001, b => Bonus(b, AttackType_Melee), 8),
        (111, b => Bonus(b, AttackType_Missile) - Bonus(b, AttackType_Melee), 5),
        (101, b => After(() => b.Hero.oppCollisionCount = 3, () => Bonus(b, AttackType_Melee)), 30),
        (1003, b => After(() => b.Hero.collisionCount = 3, () => Bonus(b, AttackType_Melee)), 12),
        (1021, IgnoresDefence, 25),
        (1004, b => Taken(b, b.Hero, AttackType_Melee), 940),
        (1010, b => Taken(b, b.Hero, AttackType_Missile) - Taken(b, b.Hero, AttackType_Melee), Blow),
        (1026, b => Taken(b, b.Hero, AttackType_MapObjectMissile), 750),
        (1018, b => Taken(b, b.Ally, AttackType_Melee) - Taken(b, b.Ally, AttackType_Missile), 349),
        (1015, b => Taken(b, b.Hero, AttackType_Melee) + Buffed(b.Hero, BuffType.Power), 20),
        (1017, b => Taken(b, b.Hero, AttackType_Melee) + Buffed(b.Hero, BuffType.Power), Blow + 15),
        (1020, b => (int)BattleHelper.CalculatePlusDefenseUp(b.Ahead, b.Hero, AttackType_Melee), 20),
        (1024, b => (int)SkillHelper.FixedDamageShield(b.Team, Blow).Round(), 850),
        (1028, b => (int)SkillHelper.FixedDamageShield(b.Team, Blow).Round(), 900),
        (1006, b => After(() => Afflict(b.Hero, BuffType.Speed, -30), () => b.Hero.buffList.Count), 0),
        (1038, b => After(() => Afflict(b.Hero, BuffType.Defence, 30), () => Buffed(b.Hero, BuffType.Power)), 15),
        (1013, b => After(b.Hero.OnGameStart, () => Buffed(b.Hero, BuffType.Defence)), 25),
        (1030, GrowsWithEachKill, 16),
        (1022, b => After(() => Strike(b), () => Buffed(b.Ahead, BuffType.Poison)), -4),
        (1025, b => After(() => Strike(b), () => Buffed(b.Ahead, BuffType.SkillInactive)), 1),
        (1033, b => After(() => Strike(b), () => Buffed(b.Ahead, BuffType.nTurnAfterDamage)), 100),
        (152, b => After(() => Touch(b), () => Buffed(b.Ally, BuffType.HealerDefence)), 20),
        (1012, b => After(() => Touch(b), () => b.Ally.ultimateSkill.CurGauge), 3),
        (151, Mends, 250),
        (1011, Leeches, 10),
        (1036, Cures, 0),
        (1035, ShedsPoison, 0),
        (1039, SpringsTheTrap, 0),
        (1019, b => BattleHelper.CanPiercingArrow(b.Hero) ? 1 : 0, 1),
        (1014, StopsABolt, 0),
        (1037, SpreadsAnOrb, 200),
        (1029, DeepensCriticalHits, 25),
        (1007, RisesAgain, 25),
        (1027, GallopsOn, 20),
    ];

    [Fact]
    public void EveryOperationTakesEffectAndOnlyWithItsSkill() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            foreach (var (id, play, expected) in Cases)
            {
                Assert.NotEqual((id, expected), (id, play(new Bout(game, 101))));

                var bout = new Bout(game, 101);
                Teach(bout.Hero, id);
                Assert.Equal((id, expected), (id, play(bout)));
            }
        });

    [Fact]
    public void DetachingWhatIsNotThereDoesNothing() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            var hero = new Bout(game, 101).Hero;
            Afflict(hero, BuffType.Speed, -30);
            foreach (var target in (SkillTargetType[])[SkillTargetType.Self, SkillTargetType.enemy])
            {
                var skill = Teach(hero, 1035);
                skill.target_type = target;
                skill.Activation(hero, skill.casting_point, null, null, AttackType_All);
            }
            Assert.True(hero.HasBuff(BuffType.Speed));
        });

    private static Skill Teach(Character unit, int id)
    {
        unit.CreateCharacterSkill(id, SkillSlotType.CharacterPassiveSkill, 1);
        unit.skillList[^1].probability[0] = 100;
        return unit.skillList[^1];
    }

    private static int? After(Action act, Func<int?> measure)
    {
        act();
        return measure();
    }

    private static int Bonus(Bout b, AttackType type) =>
        (int)SkillHelper.CalculatePlusDamageBySkill(b.Hero, b.Ahead, type);

    private static int Taken(Bout b, Actor victim, AttackType type) => victim.Damage(b.Ahead, type, Blow);

    private static void Strike(Bout b) => b.Hero.Attack(b.Ahead, AttackType_Melee, default);

    private static void Touch(Bout b)
    {
        b.Hero.controlState = Actor.ControlState.Move;
        b.Hero.OnCollisionAttackSide(b.Ally);
        b.Hero.controlState = Actor.ControlState.Wait;
    }

    private static int? IgnoresDefence(Bout b)
    {
        Character.SkillOperationAtCastingPoint(
            b.Hero,
            GameDB.SkillInfo.CastingPoint.Attack,
            b.Hero,
            b.Ahead,
            AttackType_Melee
        );
        return (int)MathF.Round(b.Hero.defenceIgnore * 100);
    }

    private static int? Mends(Bout b)
    {
        b.Ally.hp = 1;
        Touch(b);
        return b.Ally.hp - 1 - b.Hero.power / 2;
    }

    private static int? Leeches(Bout b)
    {
        b.Hero.hp = 1;
        Strike(b);
        b.Game.Wait(2);
        return (int)MathF.Round(100f * (b.Hero.hp - 1) / b.Ahead.Lost());
    }

    private static int? Cures(Bout b)
    {
        Afflict(b.Ally, BuffType.Speed, -30);
        Touch(b);
        return b.Ally.buffList.Count;
    }

    private static int? ShedsPoison(Bout b)
    {
        b.Hero.AttachBuff(new Buff(BuffType.Poison, -4, 3, TeamSide.ComTeam, subBuffType: SubBuffType.MaxHP));
        b.Hero.OnTurnStart();
        return b.Hero.buffList.Count;
    }

    private static int? SpringsTheTrap(Bout b)
    {
        Afflict(b.Ahead, BuffType.nTurnAfterDamage, 100);
        Strike(b);
        return b.Ahead.buffList.Count;
    }

    private static int? StopsABolt(Bout b)
    {
        var warlock = b.Game.Enemy(Imp, -150, 0);
        b.Ally.SetCenterPos(new FixedVector2(-700, 0));
        b.Game.Step();
        warlock.GoAction!.DoAction(warlock, null, -FixedVector2.UnitX);
        b.Game.WaitUntil(() => warlock.missileCount == 0);
        return b.Ally.Lost();
    }

    private static int? SpreadsAnOrb(Bout b)
    {
        var healer = b.Game.Hero(WoodHealer, -750, 0);
        b.Ally.SetCenterPos(new FixedVector2(-450, 160));
        b.Game.Step();
        healer.skillList.Clear();
        healer.skillList.AddRange(b.Hero.skillList);
        b.Ally.hp = 1;
        var orb = healer.GetSecondAction()!;
        orb.action_option = ACTION_OPTION.ACTION_HEAL;
        orb.DoAction(healer, null, FixedVector2.UnitX);
        b.Game.WaitUntil(() => healer.missileCount == 0);
        return b.Ally.hp - 1;
    }

    private static int? DeepensCriticalHits(Bout b)
    {
        // Over many blows their scatter evens out.
        const int blows = 100;
        b.Ahead.hp = b.Ahead.maxHp = blows * Sturdy;
        Afflict(b.Hero, BuffType.CriticalHit, 100);
        for (int blow = 0; blow < blows; blow++)
            Strike(b);
        double percent = 100.0 * b.Ahead.Lost() / blows / b.Blow(b.Ahead) - b.Hero.cri_Dam;
        return (int)Math.Round(percent / 25) * 25;
    }

    private static int? GrowsWithEachKill(Bout b)
    {
        b.Hero.OnKillEnemy();
        b.Ahead.hp = 1;
        b.Game.Launch(b.Hero, Vector2.UnitX, pull: 0);
        b.Settle();
        return Buffed(b.Hero, BuffType.KillCountPowerBonus);
    }

    private static int? RisesAgain(Bout b)
    {
        b.Hero.Damage(b.Ahead, AttackType_Melee, Sturdy);
        b.Game.WaitUntil(() => b.Hero.isDead && b.Game.Battle.isEmptyDeathNote());
        b.Game.Battle.StartRoutine(b.Game.Battle.DoRevivalPassiveSkill());
        b.Game.Wait(5);
        return b.Team.GetCharacter(b.Hero.characterSrl).OrNull() is { } back
            ? (int)MathF.Round(100f * back.hp / back.maxHp)
            : null;
    }

    private static int? GallopsOn(Bout b)
    {
        Teach(b.Hero, 1009);
        b.Game.Launch(b.Hero, Vector2.UnitX, pull: 0);
        b.Settle();
        Assert.Equal(Actor.ControlState.Wait, b.Hero.controlState);
        return Buffed(b.Hero, BuffType.Power);
    }
}
