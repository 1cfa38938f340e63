using System.Numerics;

namespace Carom.Content.Figures;

/// <summary>
/// A picture that moves on its own and turns about its joint. Measures are from the feet, with y down. Heads and hands
/// are drawn about an origin of their own, so that one hat or sword fits any build.
/// </summary>
internal sealed record Limb(string Name, string Parent, Vector2 Joint, Vector2 Origin = default, float Scale = 1)
{
    private static readonly Vector2 Head = new(0, -120);
    private static readonly Vector2 Neck = new(0, -84);

    /// <summary>The limbs of a hero, from back to front.</summary>
    public static readonly Limb[] Standard =
    [
        new("ground", "", Vector2.Zero) { IsInked = false },
        new("aura", "body", Head, Head) { IsInked = false },
        new("back", "body", new(0, -72)),
        new("mane", "head", Neck, Head) { Follows = "head" },
        new("leg_far", "hips", new(12, -28)),
        new("leg_near", "hips", new(-12, -28)),
        new("body", "hips", Vector2.Zero),
        new("head", "body", Neck, Head),
        new("face", "head", Neck, Head) { Follows = "head", IsInked = false },
        new("blink", "head", Neck, Head)
        {
            Follows = "head",
            IsInked = false,
            IsHidden = true,
        },
        new("wince", "head", Neck, Head)
        {
            Follows = "head",
            IsInked = false,
            IsHidden = true,
        },
        new("hand", "body", new(22, -66), new(46, -50)),
        new("offhand", "body", new(-22, -66), new(-38, -44)),
    ];

    /// <summary>The limb that takes this one along when a part moves it.</summary>
    public string? Follows { get; init; }

    /// <summary>Whether a heavy ink line runs round the whole limb.</summary>
    public bool IsInked { get; init; } = true;

    /// <summary>Shown only by clips.</summary>
    public bool IsHidden { get; init; }

    public Limb MovedTo(Vector2 origin, float scale) =>
        this with
        {
            Origin = origin,
            Scale = scale,
            Joint = origin + (Joint - Origin) * scale,
        };
}
