namespace Carom.Game.Units;

/// <summary>The kinds of evolution that a target slot and its tabs may offer.</summary>
public enum EvolutionType
{
    A = 0,
    B = 1,
    C = 2,
}
