/*
 * Holds the buffs on an actor by key and answers questions about them by scanning the dictionary
 * at each call. Attaching, detaching and clearing do nothing here until a subclass overrides them,
 * while the queries work on whatever the dictionary holds. The hit point helpers are two separate
 * steps: one changes the number, the other announces a change.
 */
namespace Carom.Game.Battle;

public partial class Actor
{
    private readonly Dictionary<int, Buff> _buffList = [];
    private readonly ProtectionEffect _protectionEffect = new();

    /// <summary>The buffs in force, by <see cref="Buff.Key"/>.</summary>
    public Dictionary<int, Buff> buffList => _buffList;

    public ProtectionEffect protectionEffect => _protectionEffect;

    /// <summary>The first buff of a type, if its sub-type fits. None fits any.</summary>
    public Buff? GetBuff(BuffType type, SubBuffType sub = SubBuffType.None)
    {
        // The first buff of the type settles the answer: if its sub-type differs, the result is
        // null and the search goes no further.
        foreach (var buff in buffList.Values)
            if (buff.type == type)
                return sub == SubBuffType.None || sub == buff.subBuffType ? buff : null;
        return null;
    }

    public bool HasBuff(BuffType type, SubBuffType sub = SubBuffType.None) => GetBuff(type, sub) != null;

    public virtual bool HasBuff() => buffList.Values.Any(buff => !buff.IsDebuff());

    public virtual bool HasDebuff() => buffList.Values.Any(buff => buff.IsDebuff());

    public bool IsAbnormal() => buffList.Values.Any(buff => buff.IsAbnormal());

    public bool IsInactive() => buffList.Values.Any(buff => buff.IsActorInactive());

    public virtual bool AttachBuff(Buff buff, bool playEffect = true, bool isLeaderSkill = false) => false;

    public virtual void DetachBuff(int key, bool reAttachOrNeutralizeBuff = false) { }

    public virtual void ClearAllDebuff() => ClearAllBuff(isDebuff: true);

    public virtual void ClearAllBuff(bool isDebuff) { }

    public virtual void RecoveryHp(int deltaHp, bool isPoison, bool isEffect) { }

    /// <summary>Changes the hit points within 1 and the maximum, and returns by how much they changed.</summary>
    public int RecoveryHpValue(int deltaHp)
    {
        var before = hp;
        // The floor of 1 is applied last, so a loss cannot kill here: 30 of 100 with -50 becomes 1
        // and returns -29, and 90 with +30 becomes 100 and returns 10.
        hp = Math.Max(1, Math.Min(before + deltaHp, maxHp));
        return hp - before;
    }

    /// <summary>
    /// The isPoison flag, not the sign of deltaHp, picks the event and the effect. The hit points
    /// themselves are left as they are.
    /// </summary>
    public virtual void UpdateHPEffect(int deltaHp, bool isPoison, bool isEffect)
    {
        if (isPoison)
            Battle.OnActorDamaged(this);
        else
            Battle.OnActorRecovery(this);
        if (isEffect)
            Battle.battleEffect.PlayEffectBuff(isPoison ? "HpRecovery-" : "HpRecovery+", this);
    }
}
