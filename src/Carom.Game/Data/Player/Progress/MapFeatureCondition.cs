namespace Carom.Game.Data;

/// <summary>What a map's rule looks at.</summary>
public enum MapFeatureCondition
{
    CONDITION_NONE = -1,
    CONDITION_GRADE,
    CONDITION_STRENTH,
    CONDITION_CLASS,
    CONDITION_RACE,
    CONDITION_GENDER,
    CONDITION_TURN,
    CONDITION_DAMAGE,
    CONDITION_PROPERTY,
}
