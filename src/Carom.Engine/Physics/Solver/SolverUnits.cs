using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Carom.Engine.Physics;

/// <summary>Converts to and from the physics library, whose tolerances are constants in metres and seconds.</summary>
internal static class SolverUnits
{
    /// <summary>Makes the overlap that the library tolerates half a pixel.</summary>
    public const float PixelsPerMetre = 100;

    /// <summary>The library stops bouncing below one metre a second. On this clock that is two pixels a second.</summary>
    public const float SecondsPerSolverSecond = 50;

    /// <summary>In pixels. The library would slow down a body that goes further in one of its steps.</summary>
    public const float MaxTravel = 1.5f * PixelsPerMetre;

    public static SolverVector ToSolver(this Vector2 pixels) =>
        new(pixels.X / PixelsPerMetre, pixels.Y / PixelsPerMetre);

    public static Vector2 ToPixels(this SolverVector metres) => new Vector2(metres.X, metres.Y) * PixelsPerMetre;
}
