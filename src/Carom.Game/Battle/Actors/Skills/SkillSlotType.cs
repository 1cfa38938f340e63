namespace Carom.Game.Battle;

/// <summary>Where a unit has a skill from.</summary>
public enum SkillSlotType
{
    UltimateSkill,
    CharacterClassSkill,
    CharacterPassiveSkill,
    WeaponSkill,
}
