namespace Carom.Game.Data;

/// <summary>The kinds of rule that a map can lay on a battle.</summary>
public enum MapFeature
{
    MAP_NO_LIMIT,
    MAP_ENTER_LIMIT,
    MAP_BUFF,
    MAP_DEBUFF,
    MAP_REVIVAL,
}
