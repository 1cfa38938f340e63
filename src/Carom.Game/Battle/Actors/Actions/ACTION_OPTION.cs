namespace Carom.Game.Battle;

/// <summary>Variations that an action hands on to its missiles.</summary>
[Flags]
public enum ACTION_OPTION
{
    ACTION_NONE = 0,
    ACTION_SMALLMOVE = 2,
    ACTION_ZERO_DAMAGE = 4,
    ACTION_PIERCING_ARROW = 32,
    ACTION_HEAL = 64,
}
