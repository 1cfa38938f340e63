namespace Carom.Game.Battle;

// Which buffs a unit accepts, and when it loses them.
public partial class Character
{
    /// <summary>Tells whether the buff took effect as a new one. The unit keeps a copy.</summary>
    public override bool AttachBuff(Buff orgBuff, bool playEffect = true, bool isLeaderSkill = false)
    {
        if (hp < 1 || HasBuff(BuffType.Except))
            return false;

        var buff = orgBuff.Clone();
        if (buff.IsDebuff() && Resists(buff))
            return false;
        if (buffList.TryGetValue(buff.Key, out var held) && !Displace(held, buff, playEffect, isLeaderSkill))
            return false;

        ActiveBuffs(buff, playEffect, isLeaderSkill);
        if (!buff.IsDebuff())
            AttachCompanionBuffs(buff);
        return true;
    }

    /// <summary>Starts a buff. One without turns is not kept, so what it changes stays changed.</summary>
    public void ActiveBuffs(Buff? buff, bool playEffect, bool isLeaderSkill)
    {
        if (buff is null or { type: > BuffType.Poison } || IsDestroyed || HasBuff(BuffType.Except))
            return;

        StartBuff(buff, playEffect, isLeaderSkill);
        if (buff.turn_duration > 0)
            buffList[buff.Key] = buff;
        RefreshBuffIconSoon();
        if (buff.IsDebuff())
            TeamCounters?.IncreaseAccumCount(Mission.MISSION_DEBUFF, (int)buff.type, 1);
    }

    public override void DetachBuff(int key, bool dontAttach = false)
    {
        if (!buffList.Remove(key, out var buff))
            return;
        EndBuff(buff, dontAttach);
        RefreshBuffIconSoon();
    }

    /// <summary>
    /// Counts the buffs down at the "start" or the "end" of the team's turn: those cast by the own side at its start, the
    /// others at its end. Any other moment only removes those that have run out.
    /// </summary>
    public void FlushBuff(string startorend, bool startedNextRound)
    {
        List<int> expired = [];
        foreach (var (key, buff) in buffList)
        {
            var moment = buff.castTeam == side ? "start" : "end";
            if (startorend == moment && !startedNextRound && buff.type != BuffType.ProtectShield)
                buff.turn_duration--;

            if (buff.turn_duration < 1)
                expired.Add(key);
            else if (buff is { type: BuffType.nTurnAfterDie, turn_duration: 1 })
                NturnDebuff(buff);
        }
        foreach (var key in expired)
            DetachBuff(key);
        nomalBuffFx.OnTurnEnd(this);
        RefreshBuffIconSoon();
    }

    public void FlushBuffTornado()
    {
        if (GetBuff(BuffType.TornadoImmune) is { turn_duration: > 0 } immunity)
            immunity.turn_duration = 0;
    }

    public override void ClearAllBuff(bool isDebuff)
    {
        if (!isDebuff)
            ClearSkillExtensionMeter();
        Dispel([.. buffList.Where(entry => entry.Value.IsDebuff() == isDebuff).Select(entry => entry.Key)]);
    }

    public void ClearBuff(int key) => Dispel([key]);

    private void Dispel(ReadOnlySpan<int> keys)
    {
        foreach (var key in keys)
            DetachBuff(key);
        Battle.battleEffect.PlayEffectDebuffClear(Transform);
        RefreshBuffIconSoon();
    }

    private bool Resists(Buff debuff)
    {
        if (CastFirstSkill(SkillType.ProtectDebuff, buffType: debuff.type) == null)
        {
            if (buffList.Values.FirstOrDefault(buff => buff.WardsOff(debuff)) is not { } immunity)
                return false;
            ShowBuffBanner(immunity);
        }
        PlayEffect(LoadEffect(BuiltinEffects, "FX_DebuffShield"), seconds: 2);
        return true;
    }

    /// <summary>Settles a clash of two buffs of one kind, and tells whether the new one takes the place.</summary>
    private bool Displace(Buff held, Buff arriving, bool playEffect, bool isLeaderSkill)
    {
        if (held.IsDebuff() != arriving.IsDebuff())
        {
            SoundManager.instance.Play(Battle.soundClips.normalState);
            Battle.battleEffect.PlayEffectDebuffClear(Transform);
            held.turn_duration = -1;
            DetachBuff(held.Key, dontAttach: true);
            return false;
        }
        if (arriving.type is BuffType.nTurnAfterDamage or BuffType.nTurnAfterDie)
            return false;
        if (arriving.Outdoes(held))
        {
            held.turn_duration = 0;
            DetachBuff(held.Key, dontAttach: true);
            return true;
        }

        // A weaker heal or poison still acts once.
        if (arriving.type == BuffType.HpRecovery)
        {
            arriving.turn_duration = 0;
            ActiveBuffs(arriving, playEffect, isLeaderSkill);
        }
        return false;
    }

    private void AttachCompanionBuffs(Buff cause)
    {
        foreach (var skill in GetSkillsByType(SkillType.DoubleBuff))
        {
            if (skill.branchCondition is not [var first, ..] || first.specialConditionValue != (int)cause.type)
                continue;
            if (
                SkillHelper.CheckSkillResultIf_V1(
                    out var value,
                    skill,
                    this,
                    this,
                    this,
                    AttackType.AttackType_All,
                    ComboType.All,
                    BuffType.All,
                    playSkillEffect: true
                )
            )
                AttachBuff(
                    new Buff(skill.buff_type, (int)value, skill.buff_turn, side, ultimateSkillId: cause.ultimateSkillId)
                );
        }
    }
}
