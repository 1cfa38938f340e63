/*
 * Shows a raid boss's health through the shared bar and adds a row of buff icons below it. Init
 * opens the bar and SetHp moves it, while RefreshBossBuffIcon rebuilds the icon row from the full
 * set of buffs whenever it is called.
 */
namespace Carom.Game.Battle;

/// <summary>The bar of a raid boss, with the icons of its buffs.</summary>
public sealed class RaidBossHpBar : BossGauge
{
    private const float IconStep = 26;

    private Label raidBossHPMax = null!;
    private Label raidBossHP = null!;
    private SceneObject raidBossBuffIconPos = null!;

    protected override (Label Full, Label Current) Numbers => (raidBossHPMax, raidBossHP);

    public static Node Layout(string name)
    {
        var view = new RaidBossHpBar();
        return Layout(name, view, out view.raidBossHPMax, out view.raidBossHP)
            .Add(Group("BuffIcons").Pin(Pivot.BottomLeft, 36, -18).Out(out view.raidBossBuffIconPos));
    }

    public void Init(string bossName, long fullHp, long currentHp) => Show(bossName, fullHp, currentHp);

    /// <summary>The shared raid health after a hit.</summary>
    public void SetHp(long hp) => MoveTo(hp);

    public void RefreshBossBuffIcon(Dictionary<int, Buff> buffs)
    {
        // The old icons go first, or the new row would be laid over them.
        CommonTools.DestroyChildObj(raidBossBuffIconPos.Transform);
        // Places are numbered after the filter, so buffs without an icon leave no gap: three shown
        // buffs stand at x 0, 26 and 52.
        foreach (var (place, buff) in buffs.Values.Where(HasIcon).Index())
        {
            var icon = CommonTools.AddChild<SpriteRenderer>(raidBossBuffIconPos, "Prefabs/Etc/BuffIconPrefab", true);
            // The arrow follows the value as a factor: 0.8 gives "down", while 1 and above give
            // "up".
            icon.SetSprite(
                Resources.Require<Atlas>(UnitHud.AtlasPath),
                $"bufficon_{buff.type}_{(buff.value < 1 ? "down" : "up")}"
            );
            (icon.Transform.LocalPosition, icon.Transform.LocalScale) = (
                new Vector3(IconStep * place, 0, 0),
                new Vector3(0.5f, 0.5f, 1)
            );
        }
    }

    /// <summary>
    /// Swaps only the background sprite; the fill and the numbers carry on as before.
    /// </summary>
    public void ChangeToCrazy() => hpSlider.Owner.Child<Sprite>("Background").SpriteName = "hp_boss_bg_crazy";

    private static bool HasIcon(Buff buff) =>
        buff.type
            is BuffType.Power
                or BuffType.Defence
                or BuffType.Speed
                or BuffType.HealerPower
                or BuffType.HealerDefence
                or BuffType.HealerSpeed
                or BuffType.KillCountPowerBonus
                or BuffType.ReviveCountPowerBonus;
}
