/*
 * Defines six aura templates that differ only in level and colour. Each small method passes both
 * to Aura, which builds a glow and a field of rising sparks whose strength follows from the level.
 */
namespace Carom.Game.Ui;

/// <summary>The auras of strengthened units: a glow and rising sparks, richer with every tenth grade.</summary>
internal static class StrengthAuras
{
    private const string Bundle = "effectprefab";

    [Template("FX_ChaLevel01", Bundle = Bundle)]
    private static SceneObject First() => Aura(1, Theme.Wood);

    [Template("FX_ChaLevel02", Bundle = Bundle)]
    private static SceneObject Second() => Aura(2, Theme.Teal);

    [Template("FX_ChaLevel03", Bundle = Bundle)]
    private static SceneObject Third() => Aura(3, Theme.Water);

    [Template("FX_ChaLevel04", Bundle = Bundle)]
    private static SceneObject Fourth() => Aura(4, Theme.Dark);

    [Template("FX_ChaLevel05", Bundle = Bundle)]
    private static SceneObject Fifth() => Aura(5, Theme.Fire);

    [Template("FX_ChaLevel06", Bundle = Bundle)]
    private static SceneObject Sixth() => Aura(6, Theme.Gold);

    private static SceneObject Aura(int level, Color color)
    {
        // The glow grows from 264 at level 1 to 334 at level 6.
        var glow = new ParticleStyle
        {
            Rate = 2.5f,
            Speed = 0,
            Lifetime = 1.4f,
            Size = 250 + 14 * level,
        };
        // From level 1 to 6 the rate rises from 7 to 22 and the largest spark from 30 to 40.
        var sparks = new ParticleStyle
        {
            Rate = 4 + 3 * level,
            Area = new(210, 80),
            Direction = 90,
            Speed = (70, 150),
            Lifetime = (0.8f, 1.3f),
            Size = (18, 28 + 2 * level),
        };
        // The two-digit level gives the object the same name as its template, such as
        // "FX_ChaLevel01". The glow's opacity rises from 0.34 to 0.54.
        return Group(
                $"FX_ChaLevel{level:D2}",
                Sparks("Glow", color.WithAlpha(0.3f + 0.04f * level), "glow", glow).At(0, 95),
                Sparks("Sparks", color, "sparkle", sparks).At(0, 45)
            )
            .Build();
    }
}
