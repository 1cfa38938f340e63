namespace Carom.Game.Battle;

/// <summary>One value of a skill, with what must be true of the hit, the opponent and the map for it to count.</summary>
public sealed record SkillBranchCondition(
    Fixed skill_value,
    AttackType attackType = AttackType.AttackType_All,
    CharacterProperty property = CharacterProperty.Property_None,
    SkillPassiveCondition specialConditionType = SkillPassiveCondition.NONE,
    int specialConditionValue = Skill.Any,
    int condition_maptype = Skill.Any,
    int condition_class = Skill.Any
);
