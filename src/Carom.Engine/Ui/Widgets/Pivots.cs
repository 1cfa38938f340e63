namespace Carom.Engine.Ui;

/// <summary>Where the pivots lie.</summary>
public static class Pivots
{
    /// <summary>The pivot's place in a rectangle, from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public static Vector2 Share(this Pivot pivot) => new((int)pivot % 3 / 2f, 1 - (int)pivot / 3 / 2f);
}
