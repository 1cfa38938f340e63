namespace Carom.Game.Modes;

/// <summary>
/// A part of a giant boss that units can hit. It takes each hit like any actor, with its own defence, element and
/// debuffs, passes what it dealt to its boss, and keeps its own hit points.
/// </summary>
public partial class BossParts : Actor
{
    public const string NamePrefix = "boss_parts_";
    private const int EndlessHp = 100_000_000;
    private const string StateEffect = "Prefabs/Effects/StateEffectPrefab3";
    private const string ImmuneEffect = "bossparts_immune_debuff";

    /// <summary>The factor of every hit on this part.</summary>
    public Fixed damageratio = Fixed.One;

    public BigBoss? bossObject { get; set; }
    public CharacterProperty property { get; set; }

    public static string NameOf(int number) => NamePrefix + number;

    public void Init(int defence, Fixed ratio, CharacterRace partRace, CharacterProperty element)
    {
        statsOriginal[eStatType.Defence] = statsBuffed[eStatType.Defence] = defence;
        (damageratio, race, property) = (ratio, partRace, element);
    }

    public override int Damage(
        Actor? attacker,
        AttackType attackType,
        int damage,
        AttackInfo attackInfo = default,
        bool critical = false
    )
    {
        var effect = critical
            ? Battle.battleEffect.PlayEffectCriDamage(this)
            : Battle.battleEffect.PlayEffectDamage(this);
        if (effect != null && bossObject != null)
        {
            CommonTools.ChangeLayersRecursively(effect.Transform, BigBoss.ModelLayer);
            effect.Transform.Position = effect.Transform.Position.WithZ(
                bossObject.battleCamera3D.Transform.Position.Z + 10
            );
        }
        int scaled = (int)FixedMath.Floor(damage * damageratio);
        int dealt = base.Damage(attacker, attackType, scaled, attackInfo, critical);
        bossObject.OrNull()?.SetDamage(dealt, Name);
        hp += dealt;
        return dealt;
    }

    /// <summary>Cuts the damage of the one class that the boss shrugs off.</summary>
    public int RecalcDamageByImmuneClass(Actor? attacker, int damage) =>
        bossObject != null
        && GameDB.instance.GetGiantBossInfo(bossObject.bossId) is { } boss
        && attacker is Character unit
        && unit.classType == boss.immune_class_type
            ? damage - (int)(damage * boss.immune_dmg_per / 100f)
            : damage;

    public override bool AttachBuff(Buff buff, bool playEffect = true, bool isLeaderSkill = false)
    {
        if (buffList.TryGetValue(buff.Key, out var held))
        {
            if (Math.Abs(buff.value) < Math.Abs(held.value))
                return false;
            held.turn_duration = 0;
            DetachBuff(buff.Key, true);
        }
        ActiveBuffs(buff, false, false);
        return true;
    }

    public void ActiveBuffs(Buff buff, bool playEffect, bool isLeaderSkill)
    {
        if (buff.IsDebuff())
            Weaken(buff);
        if (buff.turn_duration > 0)
            buffList[buff.Key] = buff.Clone();
    }

    public override void DetachBuff(int key, bool reAttachOrNeutralizeBuff = false)
    {
        if (!buffList.Remove(key, out var held))
            return;
        if (StatOf(SkillHelper.whatBuffType(key)) is { } stat)
            statsBuffed[stat] -= statsOriginal[stat] * held.value / 100;
    }

    protected override void OnWake()
    {
        bossObject = null;
        base.OnWake();
    }

    protected override void OnStarted()
    {
        Owner.Tag = BigBossTag;
        hp = EndlessHp;
        base.OnStarted();
        Transform.Position = Transform.Position.WithZ(0);

        // The part needs its bar to be hit at all, but the boss's health is the raid bar's to show.
        actorHUD.OrNull()?.hpBarTransform.OrNull()?.Owner.SetActive(false);
    }

    private void Weaken(Buff buff)
    {
        switch (buff.type)
        {
            case BuffType.Power
            or BuffType.HealerPower
            or BuffType.KillCountPowerBonus
            or BuffType.ReviveCountPowerBonus:
                Shift(eStatType.Power, "ATK");
                break;
            case BuffType.Defence or BuffType.HealerDefence:
                Shift(eStatType.Defence, "DEF");
                break;
            case BuffType.Speed or BuffType.HealerSpeed:
                ShowState("SPD", buff.value);
                bossObject.OrNull()?.AttachBuff(buff);
                break;
            case BuffType.Stun
            or BuffType.SkillInactive
            or BuffType.Infection
            or BuffType.Sleep
            or BuffType.Except
            or BuffType.Poison:
                ShowState(ImmuneEffect, 0);
                buff.turn_duration = 0;
                break;
        }

        void Shift(eStatType stat, string shown)
        {
            statsBuffed[stat] += statsOriginal[stat] * buff.value / 100;
            ShowState(shown, buff.value);
            bossObject.OrNull()?.AttachBuff(buff);
        }
    }

    /// <summary>
    /// Whether a notice stands over one of this boss's parts. The parts stand close together, and a notice on each
    /// would run into its neighbours', so the boss shows one at a time.
    /// </summary>
    public bool BossShowsNotice() =>
        ShowsNotice(this) || (bossObject.OrNull() is { } boss && boss.bosspartslist.Exists(ShowsNotice));

    private static bool ShowsNotice(BossParts part) =>
        part.damageUI.OrNull()?.stateEffectPrefab[0].downEffect.OrNull() is not null;

    private void ShowState(string effect, int value)
    {
        if (damageUI == null || BossShowsNotice())
            return;
        var popup = CommonTools.AddChild<StateBuffDownEffect>(damageUI.Owner, StateEffect);
        damageUI.stateEffectPrefab[0].downEffect = popup;
        popup.Play(effect, value, 0);
    }

    private static eStatType? StatOf(BuffType type) =>
        type switch
        {
            BuffType.Power or BuffType.HealerPower or BuffType.KillCountPowerBonus or BuffType.ReviveCountPowerBonus =>
                eStatType.Power,
            BuffType.Defence or BuffType.HealerDefence => eStatType.Defence,
            _ => null,
        };
}
