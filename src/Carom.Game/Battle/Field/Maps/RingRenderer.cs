/*
 * Draws the ring as a closed run of flat four-cornered pieces between two radii, worked out anew
 * at each draw, so changed radii show at once.
 */
namespace Carom.Game.Battle;

/// <summary>A ring on the ground in its material's colour, sharp at any scale. It is strongest at its outer edge.</summary>
public sealed class RingRenderer : Renderer
{
    private const int Segments = 96;

    public float InnerRadius { get; set; }
    public float OuterRadius { get; set; }
    public float InnerAlpha { get; set; }
    public bool IsDashed { get; set; }

    protected override void Draw(Batcher batcher)
    {
        var inner = Color.White.WithAlpha(InnerAlpha);
        // A piece spans 360 / 96 = 3.75 degrees. Dashed, every second one is skipped, which leaves
        // 48 dashes with gaps as wide. Segments must stay even for the dashes to close evenly.
        for (int segment = 0; segment < Segments; segment += IsDashed ? 2 : 1)
        {
            var (from, to) = (Spoke(segment), Spoke(segment + 1));
            batcher.Quad(
                null,
                new(from * InnerRadius, default, inner),
                new(from * OuterRadius, default, Color.White),
                new(to * OuterRadius, default, Color.White),
                new(to * InnerRadius, default, inner)
            );
        }
    }

    private static Vector2 Spoke(int segment)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * segment / Segments);
        return new(cos, sin);
    }
}
