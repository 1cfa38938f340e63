using static Carom.Journeys.Battle.Sparring;

namespace Carom.Journeys.Battle;

/// <summary>
/// A fresh line-up in a running battle, for one skill: its hero faces three enemies, with two allies beside it.
/// Nobody has passive skills or lands critical hits, so that all that happens is the skill's doing.
/// </summary>
internal sealed class Bout
{
    private const float Patience = 40;

    /// <summary>Every blow lands up to a fifth harder or softer.</summary>
    private const double Scatter = 0.21;

    public Bout(Journey game, int skillId)
    {
        Game = game;
        foreach (var unit in game.Heroes.Concat(game.Enemies))
        {
            unit.team!.RemoveCharacter(unit, saveDeadList: false);
            unit.Owner.DestroyNow();
        }
        var heroes = GameDB.instance.GetAllCharacterInfo().Values.Where(hero => hero.characterID < 10_000);
        int heroId = heroes.FirstOrDefault(hero => hero.ultimate_skill_id == skillId)?.characterID ?? FireKnight;
        Hero = game.Hero(heroId, -450, 0);
        (Ally, Other) = (game.Hero(FireKnight, -650, 260), game.Hero(FireKnight, -650, -260));
        (Ahead, Beside, Far) = (
            game.Enemy(WoodSlime, 100, 0),
            game.Enemy(WoodSlime, 100, 300),
            game.Enemy(WoodSlime, 750, -330)
        );
        BattleUltimateSkill.Create(Hero, skillId, 1);
        game.Step();
        foreach (var unit in game.Heroes.Concat(game.Enemies))
        {
            unit.skillList.Clear();
            unit.hp = unit.maxHp = Sturdy;
        }
        Team.AddTurnPoint(Team.MaxTurnPoint);
        game.Player.SelectingState(Hero);
    }

    public Journey Game { get; }
    public Character Hero { get; }
    public Character Ally { get; }
    public Character Other { get; }
    public Character Ahead { get; }
    public Character Beside { get; }
    public Character Far { get; }

    public Team Team => Game.Battle.blueTeam;
    public BattleUltimateSkill Skill => Hero.ultimateSkill;
    public int[] Params => Skill.SkillInfo!.targetParam;

    public static int? Buffed(Actor unit, BuffType type) => unit.GetBuff(type)?.value;

    public static void Afflict(Actor unit, BuffType type, int value) =>
        unit.AttachBuff(new Buff(type, value, 3, unit.side));

    /// <summary>Fills the gauge and uses the skill, up to its end or to where it waits for the launch.</summary>
    public void Cast()
    {
        Skill.SetFullGauge();
        Assert.True(Skill.CanActivate());
        bool done = false;
        Game.Battle.StartRoutine(Use());
        Game.WaitUntil(() => done, Patience);
        Assert.Equal((0, !Skill.SkillInfo!.isInstant), (Skill.CurGauge, Skill.IsReadyForAction()));
        Game.Wait(0.5f);

        System.Collections.IEnumerator Use()
        {
            yield return Skill.TryActivate();
            done = true;
        }
    }

    /// <summary>Casts, launches the hero straight ahead, and plays on until something has happened.</summary>
    public void LaunchUntil(Func<bool> happened, float pull = 0.3f)
    {
        Cast();
        Game.Aim(Hero, Vector2.UnitX, pull);
        Game.Release();
        Game.WaitUntil(happened, Patience);
        Game.Screenshot($"ultimate-{Skill.SkillInfo!.id}");
    }

    /// <summary>Plays on until the player can aim again.</summary>
    public void Settle()
    {
        Game.WaitUntil(() => !Skill.IsDoing() && !Game.Player.IsActing, Patience);
        Game.WaitForAim();
    }

    /// <summary>Puts the allies in the hero's way, one behind the other.</summary>
    public void AlliesAhead()
    {
        Ally.SetCenterPos(new FixedVector2(-200, 0));
        Ahead.SetCenterPos(new FixedVector2(100, -300));
        Game.Step();
    }

    /// <summary>What one of the hero's blows takes from a target, at a share of its power.</summary>
    public int Blow(Actor target, int powerPercent = 100) =>
        BattleHelper.RecalcDamageByProperty(
            Hero.GetOriginalStat(eStatType.Power) * powerPercent / 100 - target.defence,
            Hero,
            target
        );

    public static void AssertLost(Actor target, double about) =>
        Assert.InRange(target.Lost(), about * (1 - Scatter), about * (1 + Scatter));
}
