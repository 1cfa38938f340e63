using static Carom.Game.Battle.BuffType;

namespace Carom.Game.Battle;

/// <summary>A timed effect on an actor: a stat raised or lowered, a harmful state, an immunity, a shield or a trap.</summary>
public sealed partial class Buff(
    BuffType type,
    int value,
    int turn_duration,
    TeamSide castTeam,
    int characterId = 0,
    string? effect_target_Name = null,
    string? effect_my_Name = null,
    SubBuffType subBuffType = SubBuffType.None,
    int ultimateSkillId = 0
)
{
    public BuffType type = type;

    /// <summary>A percent or an amount, negative for a weakening; for a protect shield, its charges.</summary>
    public int value = value;

    public int turn_duration = turn_duration;
    public int characterId = characterId;
    public TeamSide castTeam = castTeam;
    public string? effect_target_Name = effect_target_Name;
    public string? effect_my_Name = effect_my_Name;
    public SubBuffType subBuffType = subBuffType;
    public int ultimateSkillId = ultimateSkillId;

    /// <summary>An actor holds one buff for each pair of type and sub-type.</summary>
    public int Key => KeyOf(type, subBuffType);

    /// <summary>The stat that this buff changes by a percent of its unbuffed value.</summary>
    public eStatType? ScaledStat =>
        type switch
        {
            Power or HealerPower or PowerRevival or KillCountPowerBonus or ReviveCountPowerBonus => eStatType.Power,
            Defence or HealerDefence => eStatType.Defence,
            Speed or HealerSpeed => eStatType.Speed,
            Weight => eStatType.Mass,
            _ => null,
        };

    /// <summary>The stat to which this buff adds its value.</summary>
    public eStatType? ShiftedStat =>
        type switch
        {
            CriticalProb => eStatType.CriticalProb,
            CriticalDamage => eStatType.CriticalDamage,
            _ => null,
        };

    /// <summary>The one kind of debuff that this immunity keeps off.</summary>
    private BuffType? WardedType =>
        type switch
        {
            PoisonDebuffImmune => HpRecovery,
            PowerDebuffImmune => Power,
            DefenceDebuffImmune => Defence,
            SpeedDebuffImmune => Speed,
            StunImmune => Stun,
            SkillInactiveImmune => SkillInactive,
            SleepImmune => Sleep,
            ExceptImmune => Except,
            CriticalProbDebuffImmune => CriticalProb,
            CriticalDamageDebuffImmune => CriticalDamage,
            WeightDebuffImmune => Weight,
            _ => null,
        };

    public static int KeyOf(BuffType type, SubBuffType sub = SubBuffType.None) =>
        SkillHelper.getBuffSubBuffType(type, sub);

    public static bool IsImmuneType(BuffType type) =>
        type is TornadoImmune or CurseImmune or (>= PoisonDebuffImmune and <= WeightDebuffImmune);

    public Buff Clone() => (Buff)MemberwiseClone();

    public bool IsActorInactive() => type is Stun or StoneCurse or Sleep or Except;

    public bool IsAbnormal() => IsActorInactive() || type == SkillInactive;

    public bool IsDebuff() => IsAbnormal() || type == nTurnAfterDamage || value < 0;

    public bool WardsOff(Buff debuff) => type == CurseImmune || WardedType == debuff.type;

    /// <summary>Whether this buff replaces one of its kind: by being stronger, or as strong and longer.</summary>
    public bool Outdoes(Buff other) =>
        (Math.Abs(value), turn_duration).CompareTo((Math.Abs(other.value), other.turn_duration)) > 0;

    public override string ToString() => $"{type} v:{value} d:{turn_duration}";
}
