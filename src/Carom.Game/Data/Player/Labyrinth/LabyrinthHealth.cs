namespace Carom.Game.Data;

/// <summary>Health in the labyrinth travels in ten-thousandths of a unit's most, from one battle to the next.</summary>
public static class LabyrinthHealth
{
    public const int Full = 10_000;

    /// <summary>
    /// The hit points that a stored share leaves of a unit's most. A unit stored alive enters alive: a sliver of a
    /// small unit would otherwise round down to nothing.
    /// </summary>
    public static int Of(int maxHp, int share) =>
        share <= 0 || maxHp <= 0 ? 0 : Math.Max(1, (int)((long)maxHp * Math.Min(share, Full) / Full));
}
