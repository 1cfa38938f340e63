namespace Carom.Game.Modes;

/// <summary>A tower's card: its picture and name, its stats, durability, the strength that durability leaves it and its buff.</summary>
public sealed partial class PVPWarDefenseTowerInfoPrefab : Behaviour
{
    private const int DefenseUpSkill = 37;

    public UIMapObject mapobjectUI = null!;
    public Label? defLabel;
    public Label? hpLabel;
    public Label? powerLabel;
    public Label? fireCountLabel;
    public Label buffLabel = null!;
    public Label buffValueLabel = null!;
    public Label? durabilityLabel;
    public Label? abilityPercentLabel;
    public Label? nameLabel;
    public Slider? durabilityBar;

    public void SetInfo(GameDB.PVPDefenseTowerInfo info, int durability)
    {
        mapobjectUI.SetMapObject(info.prefab_name);
        defLabel.OrNull()?.Text = $"{info.defense}";
        hpLabel.OrNull()?.Text = $"{info.hp}";
        powerLabel.OrNull()?.Text = $"{info.power}";
        fireCountLabel.OrNull()?.Text = $"{info.fire_count}";
        durabilityLabel.OrNull()?.Text = $"{durability}%";
        // A tower of exactly 30 stays out of the battle as one below it does, so its card says so.
        abilityPercentLabel.OrNull()?.Text = $"{TowerRepairs.Strength(durability)}%";
        durabilityBar.OrNull()?.sliderValue = durability / 100f;
        nameLabel.OrNull()?.Text = info.towerName;
        var hasBuff = info.skill_id != 0;
        buffLabel.Owner.SetActive(hasBuff);
        buffValueLabel.Owner.SetActive(hasBuff);
        if (!hasBuff)
            return;
        var skill = GameDB.instance.GetSkillInfo(info.skill_id);
        buffLabel.Text = Localization.instance.Get(
            skill.skill_type == DefenseUpSkill ? "PVP_TOWER_BUFF_DEFENSE_UP" : "PVP_TOWER_BUFF_DAMAGE_DOWN"
        );
        buffValueLabel.Text = $"{(int)skill.GetFirstSkillValue(info.skill_level)}%";
    }
}
