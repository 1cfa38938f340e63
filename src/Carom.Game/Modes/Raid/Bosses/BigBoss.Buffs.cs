/*
 * Keeps timed buffs by key, mirrors them on the current model's dummy and redraws the icons after
 * a change. AttachBuff stores and FlushBuff counts down, then detaches spent ones from the parts,
 * the dummy and the list. CalcAttackDamageBuff reads the same list when damage is worked out.
 */
namespace Carom.Game.Modes;

/// <remarks>The boss's own list of buffs, which its parts fill and its side's turns count down.</remarks>
public abstract partial class BigBoss
{
    private const float IconRefreshDelay = 0.5f;

    private static readonly int[] PowerKeys =
    [
        Buff.KeyOf(BuffType.Power),
        Buff.KeyOf(BuffType.HealerPower),
        Buff.KeyOf(BuffType.KillCountPowerBonus),
        Buff.KeyOf(BuffType.ReviveCountPowerBonus),
    ];

    public void AttachBuff(Buff buff)
    {
        // A buff without a duration reaches the dummy but is not listed. The clone keeps the
        // countdown off the caller's buff, and an equal key replaces the earlier entry.
        if (buff.turn_duration > 0)
            buffList[buff.Key] = buff.Clone();
        if (GetDummy().OrNull() is { } dummy)
            dummy.AttachBuff(buff, playEffect: true, isLeaderSkill: false);
        RefreshBuffIcon();
    }

    public void FlushBuff(string startorend)
    {
        bool atStart = startorend == "start";
        List<int> spent = [];
        foreach (var (key, buff) in buffList)
        {
            bool castByComputer = buff.castTeam == TeamSide.ComTeam;
            // The computer's buffs tick at "start", others at any other word; ProtectShield does
            // not tick here.
            if (buff.type != BuffType.ProtectShield && castByComputer == atStart)
                buff.turn_duration--;
            if (buff.turn_duration < 1)
                spent.Add(key);
        }
        foreach (int key in spent)
        {
            if (!buffList.ContainsKey(key))
                return;
            foreach (var part in bosspartslist)
                part.DetachBuff(key, false);
            if (GetDummy().OrNull() is { } dummy)
                dummy.DetachBuff(key);
            buffList.Remove(key);
        }
        Invoke(nameof(RefreshBuffIcon), IconRefreshDelay);
    }

    public void RefreshBuffIcon() => Battle.RefreshBossBuffIcon(buffList);

    /// <summary>Only the first of the attack buffs in the list counts.</summary>
    public int CalcAttackDamageBuff(int damage)
    {
        // With damage 200 and value 30 the result is 260; the cast drops fractions.
        foreach (var (key, buff) in buffList)
            if (Array.IndexOf(PowerKeys, key) >= 0)
                return damage + (int)(damage * buff.value / 100f);
        return damage;
    }
}
