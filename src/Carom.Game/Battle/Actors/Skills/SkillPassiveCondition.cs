namespace Carom.Game.Battle;

/// <summary>The special tests that a branch of a skill can make.</summary>
public enum SkillPassiveCondition
{
    NONE = -1,
    SPECIAL_CHAR_SRL,
    BUFF = 3,
    PROPERTY,
    ADVENTAGE,
}
