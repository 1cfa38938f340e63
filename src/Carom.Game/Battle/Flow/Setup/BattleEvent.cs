/*
 * Gathers the event objects of one battle, each typed by what it hands its listeners, such as the
 * side for a turn change. The fields are readonly, so an event object stays the same for the life
 * of its BattleEvent.
 */
namespace Carom.Game.Battle;

/// <summary>The moments of a battle that others can listen to.</summary>
public sealed class BattleEvent
{
    public readonly CommonTools.SafeEvent playGame = new();
    public readonly CommonTools.SafeEvent<TeamSide> endGame = new();
    public readonly CommonTools.SafeEvent<TeamSide> changeTurn = new();
    public readonly CommonTools.SafeEvent<Actor, FixedVector2, Fixed, Character.CharacterGoState> actionBegin = new();
    public readonly CommonTools.SafeEvent<Actor> actionEnd = new();
    public readonly CommonTools.SafeEvent<Actor, Actor, Vector3, Vector3> collisionEvent = new();
}
