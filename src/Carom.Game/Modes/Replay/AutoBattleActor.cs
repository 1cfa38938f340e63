namespace Carom.Game.Modes;

/// <summary>
/// Whatever stands on a slot of the replay: its side, slot, health bar, markers and the sounds of its action. The
/// replay drives it with values read from the log, and it keeps its health in step with the log.
/// </summary>
public abstract class AutoBattleActor : Behaviour
{
    public TeamSide side;
    public int slot;
    public SceneObject? slotObject;
    public SceneObject hud = null!;
    public Sprite hpBar = null!;
    public SceneObject skipMark = null!;
    public string onHitSound = "";
    public string actionEffect = "";
    public string actionSound = "";

    [Transient]
    public int _maxHp;

    [Transient]
    private int _hp;

    public int hp
    {
        get => _hp;
        set
        {
            _hp = Math.Clamp(value, 0, _maxHp);
            hpBar.FillAmount = _maxHp > 0 ? (float)_hp / _maxHp : 0;
        }
    }

    public void ResetHp(int maxHp)
    {
        _maxHp = maxHp;
        hp = maxHp;
    }

    public void ApplyHp(int value)
    {
        hp = value;
        if (hp == 0)
            FireDead();
    }

    public void EnableSlotObject(bool shown) => slotObject.OrNull()?.SetActive(shown);

    public virtual void FireBeginAction(int actionCount)
    {
        skipMark.SetActive(actionCount == 0);
        if (actionCount > 0)
            AutoBattleScene.instance.OrNull()?.PlayActionEffect(side, actionEffect, actionSound);
    }

    public virtual void FireEndAction() => skipMark.SetActive(false);

    public virtual void FireAttack(AutoBattleActor target, int damage, int finalHp)
    {
        if (onHitSound.Length > 0)
            SoundManager.instance.Play(onHitSound);
        target.ApplyDamage(this, damage, finalHp);
    }

    public virtual void FireHeal(AutoBattleActor target, int heal, int finalHp) =>
        target.ApplyHeal(this, heal, finalHp);

    public virtual void FireRevival(AutoBattleActor target, int finalHp) => target.ApplyRevival(this, finalHp);

    public virtual void ApplyDamage(AutoBattleActor caster, int damage, int finalHp)
    {
        hp -= damage;
        Reconcile(finalHp);
        if (hp == 0)
            FireDead();
    }

    public virtual void ApplyHeal(AutoBattleActor caster, int heal, int finalHp)
    {
        hp += heal;
        Reconcile(finalHp);
    }

    public virtual void ApplyRevival(AutoBattleActor caster, int finalHp)
    {
        hp = finalHp;
        FireRevival();
    }

    public virtual void FireRevival() => hud.SetActive(true);

    public virtual void FireDead() => hud.SetActive(false);

    /// <summary>The log has the last word on health.</summary>
    private void Reconcile(int finalHp)
    {
        if (hp == finalHp)
            return;
        CommonTools.LogError("Hp mismatch");
        hp = finalHp;
    }
}
