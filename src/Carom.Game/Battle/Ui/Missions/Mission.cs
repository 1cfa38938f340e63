namespace Carom.Game.Battle;

/// <summary>The kinds of goal that a battle can set beside winning.</summary>
public enum Mission
{
    MISSION_TURN = 1,
    MISSION_COMBO,
    MISSION_RACE,
    MISSION_CLASS,
    MISSION_ALIVE_PLAER,
    MISSION_NO_REVIVAL,
    MISSION_DAMAGE_PLAYER,
    MISSION_DAMAGE_ENEMY,
    MISSION_DESTROY_OBJECT,
    MISSION_PROPERTY,
    MISSION_CLASS_SKILL,
    MISSION_DEBUFF,
    MISSION_ALIVE_CLASS,
    MISSION_KILL_ENEMY,
}
