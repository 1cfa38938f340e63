namespace Carom.Game.Ui;

public static partial class Vocabulary
{
    /// <summary>The room that a hero takes at scale 1.</summary>
    public const float FigureSize = 200;

    /// <summary>An animated unit that stands in a square of the given side. Code chooses it with <c>SetCharacter</c>.</summary>
    public static Node Figure(
        string name,
        out UIAnimationCharacter figure,
        float size = FigureSize,
        bool alwaysIdle = false
    ) =>
        Socket(name, size, size)
            .Origin(Pivot.Bottom)
            .With<AnimatedSprite>()
            .With(out figure, shown => shown.isAlwaysIdle = alwaysIdle)
            .Scaled(size / FigureSize)
            // Its aura lies behind it, and has to stay in front of the frames.
            .Front()
            .WhenBuilt(root =>
            {
                if (root.Get<BoxCollider>() is { } body)
                    (body.Center, body.Size) = (new(0, FigureSize / 2, 0), new(FigureSize, FigureSize, 0));
            });

    /// <summary>Glowing sprites: an endless stream at a rate, or one burst. It takes no room.</summary>
    public static Node Sparks(string name, Color color, string sprite, ParticleStyle style) =>
        Group(name)
            .Pin(Pivot.Center)
            .With<ParticleSystem>(system =>
            {
                system.Style = style with
                {
                    Loops = style.Rate > 0,
                    Sprite = Theme.Atlas.Find(sprite),
                    AlphaOverLife = Curve.Linear((0, 0), (0.3f, 1), (1, 0)),
                };
                (system.StartColor, system.SharedMaterial) = (color, new Material(Shading.Additive));
            });
}
