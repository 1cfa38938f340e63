namespace Carom.Game.Battle;

/// <summary>The moment of a launch at which an action runs.</summary>
public enum CharacterActionType
{
    GoAction,
    CollisionAction,
    FinishAction,
    SecondAction,
}
