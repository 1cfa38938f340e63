/*
 * Simulates one particle of a ParticleStyle. The constructor draws its random values once, Advance
 * steps motion and age, and Placement and ColorNow work out the picture from that state without
 * changing it. Birthplace is only stored here, so Placement stays in the emitter's space.
 */
namespace Carom.Engine.Animation;

/// <summary>One living particle, in the space of its emitter.</summary>
internal struct Particle
{
    private readonly float lifetime,
        size,
        spin;
    private readonly Color color;
    private Vector2 position,
        velocity;
    private float age,
        angle;

    public Particle(ParticleStyle style, Color color, Matrix3x2 birthplace)
    {
        // SinCosPi takes half turns, so 90 degrees becomes 0.5. Position and velocity share this
        // one draw, which keeps the motion along the radius.
        var (sin, cos) = float.SinCosPi(style.Direction.Draw() / 180);
        position =
            new Vector2(cos, sin) * style.Radius.Draw() + style.Area * new Vector2(Rng.Value - 0.5f, Rng.Value - 0.5f);
        velocity = new Vector2(cos, sin) * style.Speed.Draw();
        (lifetime, size, angle, spin) = (
            style.Lifetime.Draw(),
            style.Size.Draw(),
            style.Angle.Draw(),
            style.Spin.Draw()
        );
        (this.color, Birthplace) = (color, birthplace);
    }

    /// <summary>The emitter's place in the world when the particle was born.</summary>
    public Matrix3x2 Birthplace { get; }
    public readonly bool IsDead => age >= lifetime;

    public void Advance(ParticleStyle style, float seconds)
    {
        // The clamp lets strong drag stop a particle but not reverse it: drag 5 over 0.3 s would
        // otherwise give a factor of -0.5.
        velocity = (velocity + style.Gravity * seconds) * Math.Max(0, 1 - style.Drag * seconds);
        position += velocity * seconds;
        angle += spin * seconds;
        age += seconds;
    }

    /// <summary>Places a picture one unit wide.</summary>
    public readonly Matrix3x2 Placement(ParticleStyle style)
    {
        float radians = angle * Scalar.DegreesToRadians + (style.FacesTravel ? MathF.Atan2(velocity.Y, velocity.X) : 0);
        var placement = Matrix3x2.CreateRotation(radians) * (size * style.SizeOverLife.Evaluate(age / lifetime));
        // Set after the scaling, so that the size does not scale the position too.
        return placement with { Translation = position };
    }

    public readonly Color ColorNow(ParticleStyle style)
    {
        var tinted = color * Color.Lerp(Color.White, style.EndTint, age / lifetime);
        // The alphas of the start colour, the tint and the curve all multiply.
        return tinted.WithAlpha(tinted.A * style.AlphaOverLife.Evaluate(age / lifetime));
    }
}
