/*
 * Decides how a buff looks: the icon and number over its holder, the clip that floats up when it
 * is announced, and the name of its effect. Each answer is worked out from the buff's type, value
 * and remaining turns when it is read, so it follows changes to them. Kinds that have no look of a
 * sort give null, and PlayStateAnimation then shows nothing.
 */
using static Carom.Game.Battle.BuffType;

namespace Carom.Game.Battle;

public partial class Buff
{
    /// <summary>The sprite that stands for this buff over its holder, if it has one.</summary>
    public string? IconName =>
        type switch
        {
            PowerRevival or KillCountPowerBonus or ReviveCountPowerBonus => StatIcon(Power),
            HealerSpeed => StatIcon(Speed),
            _ when (ScaledStat ?? ShiftedStat) != null => StatIcon(type),
            nTurnAfterDamage => $"bufficon_{type}_down",
            ExceptImmune => null,
            Stun or Sleep or SkillInactive or TowerDefence or ProtectShield or WideOffense => $"bufficon_{type}",
            _ => IsImmuneType(type) ? $"bufficon_{type}" : null,
        };

    /// <summary>The number on the icon; 0 for none.</summary>
    public int IconNumber =>
        type switch
        {
            ProtectShield => value,
            nTurnAfterDamage => turn_duration,
            _ => 0,
        };

    /// <summary>
    /// The scaled stat is asked first, so Power and HealerPower share the clip "ATK". A trap
    /// changes clip when its turns reach 0, and has none below that.
    /// </summary>
    private string? StateClip =>
        ScaledStat switch
        {
            eStatType.Power => "ATK",
            eStatType.Defence => "DEF",
            eStatType.Speed => "SPD",
            eStatType.Mass => "WEIGHT",
            _ => type switch
            {
                PowerDebuffImmune => "ATK",
                DefenceDebuffImmune => "DEF",
                SpeedDebuffImmune => "SPD",
                WeightDebuffImmune => "WEIGHT",
                Stun or StunImmune => "STUN",
                Sleep or SleepImmune => "SLEEP",
                SkillInactive or SkillInactiveImmune => "INACTIVE",
                CriticalProb or CriticalProbDebuffImmune => "CRIPROB",
                CriticalDamage or CriticalDamageDebuffImmune => "CRIDAM",
                CurseImmune => "CURSE",
                PoisonDebuffImmune => "POISON",
                nTurnAfterDamage when turn_duration > 0 => "trapcard_down_setup",
                nTurnAfterDamage when turn_duration == 0 => "trapcard_down_action",
                _ => null,
            },
        };

    /// <summary>
    /// The name is built from the stat rather than the type: a HealerSpeed of 20 gives
    /// "FX_Buff_SpeedUP", a Power of -20 gives "FX_DeBuff_PowerDown". A value of 0 counts as up,
    /// and a change of mass has no effect here.
    /// </summary>
    public string? GetBuffEffectName() =>
        type switch
        {
            SkillInactive => "FX_DeBuff_BlockMagic",
            TornadoImmune => "FX_Shild01",
            TowerDefence => "FX_Shild02",
            MeleeDefence => "FX_Shild_Angel",
            _ when ScaledStat is eStatType.Power or eStatType.Defence or eStatType.Speed => value >= 0
                ? $"FX_Buff_{ScaledStat}UP"
                : $"FX_DeBuff_{ScaledStat}Down",
            _ => null,
        };

    /// <summary>Floats the buff's name and size, such as "ATK +20%", over an actor.</summary>
    public void PlayStateAnimation(Actor target)
    {
        var display = target.getDamageUI;
        if (StateClip is not { } clip || display == null)
            return;

        var line = display.GetEmptyBuffPos();
        // Immunities are tested before IsDebuff, which also looks at the sign of the value; an
        // immunity with a negative value would otherwise float as a weakening.
        if (IsImmuneType(type))
            (display.stateEffectPrefab[2].immuneEffect = Add<StateBuffImmuneEffect>("StateEffectPrefab4")).Play(
                clip,
                value,
                line
            );
        // A stun, a sleep or a blocked skill is announced as the harm it is, whatever its value.
        else if (IsDebuff())
            (display.stateEffectPrefab[1].downEffect = Add<StateBuffDownEffect>("StateEffectPrefab3")).Play(
                clip,
                value,
                line
            );
        else
            (display.stateEffectPrefab[0].upEffect = Add<StateBuffUpEffect>("StateEffectPrefab2")).Play(
                clip,
                value,
                line
            );

        T Add<T>(string template)
            where T : Component => CommonTools.AddChild<T>(display.Owner, $"Prefabs/Effects/{template}");
    }

    /// <summary>
    /// IconName may pass another type than the buff's own, so a PowerRevival of 15 shares
    /// "bufficon_Power_up" with a plain Power buff. The up icon needs a value of at least 1.
    /// </summary>
    private string StatIcon(BuffType stat) => $"bufficon_{stat}_{(value >= 1 ? "up" : "down")}";
}
