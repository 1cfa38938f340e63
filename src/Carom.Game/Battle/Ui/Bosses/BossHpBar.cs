/*
 * Fills the shared boss bar from one of three sources: a leading unit, a giant or a building. Each
 * Init opens the bar through Show, and later SetHp calls move it through MoveTo.
 */
namespace Carom.Game.Battle;

/// <summary>The bar of a leading enemy, a giant or a command centre.</summary>
public sealed class BossHpBar : BossGauge
{
    private static readonly Color EnemyBase = Theme.EnemyHealth;

    private Label bossHPMax = null!;
    private Label bossHP = null!;

    protected override (Label Full, Label Current) Numbers => (bossHPMax, bossHP);

    public static Node Layout(string name)
    {
        var view = new BossHpBar();
        // The labels land in the view's fields, which Numbers hands back to the base class.
        return Layout(name, view, out view.bossHPMax, out view.bossHP);
    }

    public void SetHp(long hp) => MoveTo(hp);

    public void Init(Character leader)
    {
        Show(leader.characterName, leader.maxHp, leader.hp);
        if (NetBattleController.InitParam.isMultiplay)
            BattleController.instance.battleUIManager.timeout.OrNull()?.ChangePosition();
    }

    /// <summary>
    /// Bossinfo.hp serves as both full and current value, so a giant's bar opens full.
    /// </summary>
    public void Init(BigBoss boss) => Show(boss.Bossinfo.name, boss.Bossinfo.hp, boss.Bossinfo.hp);

    public void Init(MapObject building, bool isEnemy)
    {
        Show(Localization.Localize("COMMANDCENTER"), building.maxHp, building.hp);
        // The look is set on each call, so a bar used for one side can be reopened for the other.
        var bar = hpSlider.Owner.Child<Sprite>("Foreground");
        (bar.SpriteName, bar.Color) = isEnemy ? ("hp_boss_gauge", EnemyBase) : ("leaderskill_gauge", Color.White);
    }

    public void RecoverFullBossHPBar(long hp) => SetHp(hp);
}
