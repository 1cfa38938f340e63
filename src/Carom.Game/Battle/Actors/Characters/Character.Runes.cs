/*
 * Turns the runes of an owned character into battle numbers. ApplyRuneOption rebuilds the stats
 * from statsNoRune, so the setup that fills that base must have run first, and ApplyRuneForAction
 * widens the class's actions once those exist. In a fight the two Adjust methods let the unit's
 * rune handlers change power and defence, while the other methods look up options through
 * GetRuneExtendValue. A unit without an owner reads 0 there, so its own options add nothing.
 */
using Option = Carom.Game.Units.RuneOption.OptionType;

namespace Carom.Game.Battle;

public partial class Character
{
    /// <summary>What the unit's runes give of an option; 0 for a unit that nobody owns.</summary>
    public int GetRuneExtendValue(Option optiontype) =>
        optiontype != Option.Invalid
        && ownedCharacter is { } owned
        && owned.userRuneDB.HasRuneOptionType(owned, optiontype)
            ? owned.userRuneDB.GetRuneOptionValue(owned, optiontype)
            : 0;

    /// <summary>Adds the runes to the stats. Some runes count for the whole team, so all its units must exist first.</summary>
    public virtual void ApplyRuneOption(TeamSide side)
    {
        // Without an owner the stats, their buffed copy and the hit points stay as they were.
        if (ownedCharacter is not { } owned)
            return;

        Raise(eStatType.HP, owned.GetHPRuneAddStat(), owned.GetHPRuneMulStat());
        // The game mode's runes join the ordinary ones before the percentage is taken: 10 and 5
        // percent give 15 percent of the base and do not compound.
        Raise(
            eStatType.Power,
            owned.GetPowerRuneAddStat() + owned.GetGameModePowerRuneAddStat(),
            owned.GetPowerRuneMulStat() + owned.GetGameModePowerRuneMulStat()
        );
        Raise(
            eStatType.Defence,
            owned.GetDefenseRuneAddStat() + owned.GetGameModeDefenceRuneAddStat(),
            owned.GetDefenseRuneMulStat() + owned.GetGameModeDefenceRuneMulStat()
        );
        Raise(eStatType.Speed, owned.GetSpeedRuneAddStat(), owned.GetSpeedRuneMulStat());
        Raise(eStatType.Mass, owned.GetMassRuneAddStat(), owned.GetMassRuneMulStat());
        Raise(eStatType.CriticalProb, owned.GetCriProbRuneAddStat(), owned.GetCriProbRuneMulStat());
        Raise(eStatType.CriticalDamage, owned.GetCriDamageRuneAddStat(), owned.GetCriDamageRuneMulStat());
        // Must follow the last Raise, as it puts critical chance and mass through InForce, copies
        // the stats to statsBuffed and refills the hit points from the new maximum.
        PutStatsInForce();

        // Starts from the rune-free stat, so repeated calls do not pile up. The percentage leaves
        // out the flat part: a base of 200 with 30 flat and 15 percent gives 200 + 30 + 30 = 260.
        void Raise(eStatType stat, int flat, int percent) =>
            statsOriginal[stat] = statsNoRune[stat] + flat + statsNoRune[stat] * percent / 100;
    }

    /// <summary>
    /// Adds to what the actions hold at present, so a second call on the same actions would add the
    /// runes again, unlike ApplyRuneOption.
    /// </summary>
    public void ApplyRuneForAction()
    {
        switch (classType)
        {
            case CharacterClass.Archer when GoAction is { } volley:
                volley.SetActionRange(volley.range + GetRuneExtendValue(Option.Range_Archer));
                volley.SetFireCount(volley.fire_count + GetRuneExtendValue(Option.Fired_Arrows_Archer));
                break;
            case CharacterClass.Wizard when collisionAction is { } burst:
                burst.SetActionRange(burst.range + GetRuneExtendValue(Option.Splash_Range_Mage));
                break;
            case CharacterClass.BlackWizard when GoAction is { } bolt:
                bolt.SetActionRange(bolt.range + GetRuneExtendValue(Option.Range_Dark_Mage));
                bolt.SetMaxEnemyPass(bolt.max_enemy_pass + GetRuneExtendValue(Option.Targets_Dark_Mage));
                break;
            // Reached when one of these three classes lacks the action that its guarded case above
            // asks for. Other classes match no case and are left alone.
            case CharacterClass.Archer or CharacterClass.Wizard or CharacterClass.BlackWizard:
                CommonTools.LogError($"Action 없슴 : {classType}");
                break;
        }
    }

    /// <summary>
    /// Sums the handlers' percentages before scaling and adds their flat parts unscaled; each
    /// handler is given the same incoming power. Power 200 with runes of 10 and 15 percent and 5
    /// flat gives 200 * 125 / 100 + 5 = 255.
    /// </summary>
    public int AdjustAttackerPower(
        int attackerPower,
        Actor attacker,
        Actor defender,
        AttackType type,
        AttackInfo attackInfo,
        int defenseValue
    )
    {
        var (percent, flat) = (100, 0);
        foreach (var rune in runeOptionHandlers)
        {
            percent += rune.GetAttackerPowerMul(attackerPower, attacker, defender, type, attackInfo, defenseValue);
            flat += rune.GetAttackerPowerAdd(attackerPower, attacker, defender, type, attackInfo, defenseValue);
        }
        return attackerPower * percent / 100 + flat;
    }

    public int AdjustDefenderDefense(
        Actor attacker,
        Actor defender,
        AttackType type,
        AttackInfo attackInfo,
        int defenseValue
    )
    {
        var (percent, flat) = (100, 0);
        foreach (var rune in runeOptionHandlers)
        {
            percent += rune.GetDefenderDefenseMul(attacker, defender, type, attackInfo, defenseValue);
            flat += rune.GetDefenderDefenseAdd(attacker, defender, type, attackInfo, defenseValue);
        }
        return defenseValue * percent / 100 + flat;
    }

    /// <summary>What runes add to the chance of a skill against a foe. The foe's resistance counts also against a unit without runes.</summary>
    public int GetPenetrationProbability(Actor? attacker, Actor? defender) =>
        attacker != null && defender is Character foe && foe.side != side
            ? GetRuneExtendValue(Option.Penetration) - foe.GetRuneExtendValue(Option.Resistance)
            : 0;

    public int GetStealHP(Actor? attacker, Actor? defender, int damage, AttackType attackType) =>
        attacker == null
        || defender == null
        || attackType == AttackType.AttackType_Assist
        || attacker.side == defender.side
        || isDead
            ? 0
            : RuneShare(Option.Drain_HP, Option.Drain_HP_P, damage);

    /// <summary>
    /// The percent part is cut to a whole number before the flat part joins it: damage 55 with 10
    /// flat and 25 percent gives 10 + 13 = 23.
    /// </summary>
    public int GetRuneCounterattack(int damage) => RuneShare(Option.Counterrattack, Option.Counterrattack_P, damage);

    /// <summary>
    /// Capped at the damage itself: 4 damage against a flat 5 gives 4.
    /// </summary>
    public int GetDefenceSideCollision(int damage) =>
        Math.Min(damage, RuneShare(Option.Ally_Collision_DEF, Option.Ally_Collision_DEF_P, damage));

    public int GetRuneSkillAdjustment() =>
        classType == CharacterClass.Heavyarmor ? GetRuneExtendValue(Option.Def_Range_Defender) : 0;

    /// <summary>
    /// The buff type must be HpRecovery for either skill type, so a healer's other buffs gain
    /// nothing.
    /// </summary>
    public int GetRuneRecover(Skill skill, int maxhealhp) =>
        classType == CharacterClass.Healer
        && skill is { skill_type: SkillType.RangeHPRecover or SkillType.AttachBuff, buff_type: BuffType.HpRecovery }
            ? RuneShare(Option.Heal_Priest, Option.Heal_Priest_P, maxhealhp)
            : 0;

    /// <summary>
    /// The owner is checked first, so a unit without one never asks Battle.random.
    /// </summary>
    public bool GetCanDoubleMove() =>
        ownedCharacter != null && Battle.random.TrueOrFalse((Fixed)GetRuneExtendValue(Option.Extra_Move));

    /// <summary>A flat option plus what its percent twin makes of an amount.</summary>
    private int RuneShare(Option flat, Option percent, int amount) =>
        GetRuneExtendValue(flat) + (int)((float)amount * GetRuneExtendValue(percent) / 100);
}
