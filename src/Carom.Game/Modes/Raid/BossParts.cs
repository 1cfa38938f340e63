namespace Carom.Game.Modes;

/// <summary>A part of a raid boss that can be hit.</summary>
public partial class BossParts : Actor
{
    public BigBoss? bossObject { get; set; }
    public CharacterProperty property { get; set; }

    /// <summary>Cuts the damage of the one class that the boss shrugs off.</summary>
    public int RecalcDamageByImmuneClass(Actor? attacker, int damage) =>
        bossObject != null
        && GameDB.instance.GetGiantBossInfo(bossObject.bossId) is { } boss
        && attacker is Character unit
        && unit.classType == boss.immune_class_type
            ? damage - (int)(damage * boss.immune_dmg_per / 100f)
            : damage;
}
