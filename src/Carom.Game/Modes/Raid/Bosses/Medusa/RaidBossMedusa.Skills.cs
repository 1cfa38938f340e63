namespace Carom.Game.Modes;

/// <remarks>
/// Her seven skills, which the skill table calls by name: a pre-function that readies her, a function that starts
/// the attack motion, and an attack function that the motion's "attack" calls. Her action ends when she leaves the
/// attack state, never in these routines.
/// </remarks>
public sealed partial class RaidBossMedusa
{
    private const float StrikeSeconds = 1;
    private const float FlashSeconds = 1;
    private const float FlashHoldSeconds = 0.5f;

    public void Pre_RaidBoss_Medusa_looking() => fsm.ChangeState("preattack1_start");

    public void RaidBoss_Medusa_looking() => fsm.ChangeState("attack1");

    public void Attack_RaidBoss_Medusa_looking()
    {
        StartRoutine(DoRaidBoss_Medusa_looking());
        DisableAllTarget();
    }

    public void Pre_RaidBoss_Medusa_tooth() => fsm.ChangeState("preattack2_start");

    public void RaidBoss_Medusa_tooth() => fsm.ChangeState("attack2");

    public void Attack_RaidBoss_Medusa_tooth() => StartRoutine(DoRaidBoss_Medusa_tooth());

    public void Pre_RaidBoss_Medusa_curse() => fsm.ChangeState("preattack3_start");

    public void RaidBoss_Medusa_curse() => fsm.ChangeState("attack3");

    public void Attack_RaidBoss_Medusa_curse() => StartRoutine(DoRaidBoss_Medusa_curse());

    public void Pre_RaidBoss_Medusa_beam() => fsm.ChangeState("preattack4_start");

    public void RaidBoss_Medusa_beam() => fsm.ChangeState("attack4");

    public void Attack_RaidBoss_Medusa_beam()
    {
        Battle.battleCamera.PlayShake(cameraShakeTime, cameraShakeX, cameraShakeSpeed, true);
        StartRoutine(DoRaidBoss_Medusa_beam());
    }

    public void Pre_RaidBoss_Medusa_shout() => fsm.ChangeState("preattack5_start");

    public void RaidBoss_Medusa_shout() => fsm.ChangeState("attack5");

    public void Attack_RaidBoss_Medusa_shout() => StartRoutine(DoRaidBoss_Medusa_shout());

    public void Pre_RaidBoss_Medusa_fury() => fsm.ChangeState("preattack6_start");

    public void RaidBoss_Medusa_fury() => fsm.ChangeState("attack6");

    public void Attack_RaidBoss_Medusa_fury() => StartRoutine(DoRaidBoss_Medusa_fury());

    // Waiting borrows the fury's two states.
    public void Pre_RaidBoss_Medusa_wait() => fsm.ChangeState("preattack6_start");

    public void RaidBoss_Medusa_wait() => fsm.ChangeState("attack6");

    public void Attack_RaidBoss_Medusa_wait() => StartRoutine(DoRaidBoss_Medusa_wait());

    /// <summary>Stone for the marked heroes of her class, or, when none stands there, a hit for every marked hero.</summary>
    public IEnumerator DoRaidBoss_Medusa_looking()
    {
        yield return WhiteFlash();
        if (Skill() is not { } skill)
            yield break;
        int wanted = skill.parameter[0];
        var targets = GetSelectdCharacters(selectedAttackSkill, wanted);
        if (targets.Exists(unit => (int)unit.classType == wanted))
            foreach (var unit in targets.FindAll(unit => (int)unit.classType == wanted))
                Petrify(unit, skill.turn);
        else
            foreach (var unit in targets)
                Strike(unit, skill.parameter[1]);
        yield return WaitFor.Seconds(StrikeSeconds);
    }

    /// <summary>Bites the nearest heroes, harder those already turned to stone.</summary>
    public IEnumerator DoRaidBoss_Medusa_tooth()
    {
        if (Skill() is { } skill)
            foreach (var unit in GetSelectdCharacters(selectedAttackSkill, skill.parameter[0]))
                Strike(
                    unit,
                    unit.HasBuff(BuffType.StoneCurse)
                        ? Percent(skill.parameter[1], skill.parameter[2])
                        : skill.parameter[1]
                );
        yield return WaitFor.Seconds(StrikeSeconds);
    }

    /// <summary>Strikes heroes at random, harder while one of her hated class stands among them.</summary>
    public IEnumerator DoRaidBoss_Medusa_curse()
    {
        if (Skill() is { } skill)
        {
            var units = AllUnits();
            // The order is a show of chance, not the battle's: it does not draw from the battle's generator.
            CommonTools.ListShuffle(units);
            int damage = AnyOfClass(units, skill.target)
                ? Percent(skill.parameter[1], skill.parameter[2])
                : skill.parameter[1];
            foreach (var unit in units.Take(Math.Max(0, skill.parameter[0])))
                Strike(unit, damage);
        }
        yield return WaitFor.Seconds(StrikeSeconds);
    }

    /// <summary>Turns the marked heroes to stone.</summary>
    public IEnumerator DoRaidBoss_Medusa_beam()
    {
        if (Skill() is { } skill)
        {
            int wanted = skill.parameter[0];
            var targets = GetSelectdCharacters(selectedAttackSkill, wanted);
            var struck = targets.Exists(unit => (int)unit.classType == wanted)
                ? targets.FindAll(unit => (int)unit.classType == wanted)
                : targets;
            foreach (var unit in struck)
                Petrify(unit, skill.turn);
        }
        yield return WaitFor.Seconds(StrikeSeconds);
    }

    /// <summary>Lowers every hero's defence and speed.</summary>
    public IEnumerator DoRaidBoss_Medusa_shout()
    {
        yield return WhiteFlash();
        if (Skill() is { } skill)
        {
            foreach (var unit in AllUnits())
            {
                Weaken(unit, BuffType.Defence, skill.parameter[0], skill.turn);
                Weaken(unit, BuffType.Speed, skill.parameter[0], skill.turn);
            }
        }
        yield return WaitFor.Seconds(StrikeSeconds);
    }

    /// <summary>Lashes every hero, harder while one of her hated class stands among them.</summary>
    public IEnumerator DoRaidBoss_Medusa_fury()
    {
        if (Skill() is { } skill)
        {
            var units = AllUnits();
            int damage = AnyOfClass(units, skill.target)
                ? Percent(skill.parameter[0], skill.parameter[1])
                : skill.parameter[0];
            foreach (var unit in units)
                Strike(unit, damage);
        }
        yield return WaitFor.Seconds(StrikeSeconds);
    }

    public IEnumerator DoRaidBoss_Medusa_wait()
    {
        yield return WaitFor.Seconds(StrikeSeconds);
    }

    /// <summary>A percentage of a damage, in single precision and cut toward zero.</summary>
    public static int Percent(int damage, int percent) => (int)(damage * (percent / 100f));

    private GameDB.RaidBossSkill? Skill() => GameDB.instance.GetRaidBossSkill(selectedAttackSkill);

    private static bool AnyOfClass(List<Character> units, int classType) =>
        units.Exists(unit => (int)unit.classType == classType);

    private IEnumerator WhiteFlash()
    {
        ScreenFade.To(Color.White, FlashSeconds, hold: true);
        yield return WaitFor.Seconds(FlashHoldSeconds);
        ScreenFade.From(Color.White, FlashSeconds);
    }

    /// <summary>Fixed damage that defence does not lessen, dealt by her first part.</summary>
    private void Strike(Character unit, int damage)
    {
        if (bosspartslist.Count > 0 && unit != null)
            unit.Damage(bosspartslist[0], AttackType.AttackType_FixedDamageAntiProof, damage);
    }

    private static void Petrify(Character unit, int turns) => Weaken(unit, BuffType.StoneCurse, turns, turns);

    private static void Weaken(Character unit, BuffType type, int value, int turns) =>
        unit.AttachBuff(new Buff(type, value, turns, TeamSide.ComTeam), playEffect: true, isLeaderSkill: true);
}
