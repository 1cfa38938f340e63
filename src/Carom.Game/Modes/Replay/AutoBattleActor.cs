namespace Carom.Game.Modes;

/// <summary>
/// Whatever stands on a slot of the replay: its side, slot, health bar, markers and the sounds of its action. The
/// replay drives it with values read from the log, and it keeps its health in step with the log.
/// </summary>
public abstract class AutoBattleActor : Behaviour
{
    /// <summary>Where an actor stands: six heroes, the opponent's mercenary and the opponent's four towers.</summary>
    public enum Slot
    {
        None = 0,
        _0 = 1,
        _1 = 2,
        _2 = 3,
        _3 = 4,
        _4 = 5,
        _5 = 6,
        MERCENERY_0 = 100,
        TOWER_0 = 200,
        TOWER_1 = 201,
        TOWER_2 = 202,
        TOWER_3 = 203,
    }

    /// <summary>How far above the top of the actor's body its display floats.</summary>
    private const float HudLift = 50;

    /// <summary>The pass marker floats over the health bar.</summary>
    private static readonly Vector3 PassMarkPlace = new(0, 50, -0.25f);

    public TeamSide side;
    public Slot slot;
    public SceneObject? slotObject;
    public SceneObject hud = null!;
    public Sprite hpBar = null!;
    public Sprite hpBarBg = null!;
    public SceneObject skipMark = null!;
    public string onHitSound = "";
    public string actionEffect = "";
    public string actionSound = "";

    [Transient]
    public int _maxHp;

    [Transient]
    private int _hp;

    [Transient]
    private Transform? _cachedXform;

    public Transform cachedXform => _cachedXform != null ? _cachedXform : _cachedXform = Transform;

    /// <summary>The middle of the actor's body, where effects on it play.</summary>
    public abstract Vector3 centerPos { get; }

    public int hp
    {
        get => _hp;
        set
        {
            _hp = Math.Clamp(value, 0, _maxHp);
            hpBar.FillAmount = _maxHp > 0 ? (float)_hp / _maxHp : 0;
        }
    }

    protected static AutoBattleScene? Scene => AutoBattleScene.instance.OrNull();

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
            Scene.OrNull()?.PlayActionEffect(side, actionEffect, actionSound);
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

    /// <summary>
    /// Paints the health bar for the side and lifts the display over the top of the body that the collider
    /// outlines, at the given scale; the pass marker hangs over the bar.
    /// </summary>
    protected void _InitHpBar(TeamSide side, Collider? collider, Vector3 scale)
    {
        hpBar.SpriteName = side == TeamSide.UserTeam ? "InGame_HP_Bar_MyTeam" : "InGame_HP_Bar_Enemy";
        hpBarBg.SpriteName = "InGame_HP_BG";
        hp = _maxHp;
        var place = hud.Transform.LocalPosition;
        // The display keeps its depth in the template, which orders it in front of the figure.
        hud.Transform.LocalPosition = new(0, scale.Y * TopOf(collider) + HudLift, place.Z);
        skipMark.Transform.SetParent(hud.Transform);
        skipMark.Transform.LocalPosition = PassMarkPlace;
        skipMark.SetActive(false);
    }

    /// <summary>The height of the top of a collider above its object.</summary>
    public static float TopOf(Collider? collider) =>
        collider switch
        {
            SphereCollider sphere => sphere.Center.Y + sphere.Radius,
            BoxCollider box => box.Center.Y + box.Size.Y / 2,
            CapsuleCollider capsule => capsule.Center.Y
                + (capsule.Axis == CapsuleAxis.Y ? capsule.Height / 2 : capsule.Radius),
            _ => 0,
        };

    /// <summary>The log has the last word on health.</summary>
    private void Reconcile(int finalHp)
    {
        if (hp == finalHp)
            return;
        CommonTools.LogError("Hp mismatch");
        hp = finalHp;
    }

    /// <summary>The health bar over a hero or a tower of the replay, whose side colours its filling.</summary>
    protected static Node HpBarLayout(AutoBattleActor view, string filling) =>
        Group(
                "HpBar",
                Image("hpbar_background", out view.hpBarBg, "InGame_HP_BG").FromAtlas(UnitHud.AtlasPath).Size(112, 16),
                Image("hpbar_foreground", out view.hpBar, filling)
                    .FromAtlas(UnitHud.AtlasPath)
                    .Size(106, 10)
                    .Filled(FillDirection.Horizontal)
            )
            .Size(112, 16);
}
