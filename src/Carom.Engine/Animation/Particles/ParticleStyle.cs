namespace Carom.Engine.Animation;

/// <summary>How a <see cref="ParticleSystem"/> emits and what its particles do, in seconds, degrees and its object's units.</summary>
[SharedByClones]
public sealed record ParticleStyle
{
    private static readonly Curve FadeOut = new((0.5f, 1), (1, 0));
    private static readonly Curve Unchanging = Curve.Constant(1);

    public float Delay { get; init; }
    public float Duration { get; init; } = 1;
    public bool Loops { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    /// <summary>Particles at the start of each duration.</summary>
    public int Burst { get; init; }
    public int MaxParticles { get; init; } = 500;

    /// <summary>The size of the box in which particles start.</summary>
    public Vector2 Area { get; init; }

    /// <summary>How far along its direction a particle starts. With a negative speed, a ring closes in.</summary>
    public Spread Radius { get; init; }

    /// <summary>Anticlockwise from the right.</summary>
    public Spread Direction { get; init; } = (0, 360);
    public Spread Speed { get; init; } = 100;
    public Spread Lifetime { get; init; } = 1;

    /// <summary>The width; the height follows from the picture.</summary>
    public Spread Size { get; init; } = 16;
    public Spread Angle { get; init; }
    public Spread Spin { get; init; }

    /// <summary>Turns the picture's right side to where the particle is going, as a spark needs.</summary>
    public bool FacesTravel { get; init; }
    public Vector2 Gravity { get; init; }
    public float Drag { get; init; }

    /// <summary>Particles stay behind when the emitter moves.</summary>
    public bool LeavesTrail { get; init; }

    public Curve SizeOverLife { get; init; } = Unchanging;
    public Curve AlphaOverLife { get; init; } = FadeOut;

    /// <summary>What the start colour has been multiplied by at the end of a life.</summary>
    public Color EndTint { get; init; } = Color.White;

    /// <summary>Without one, particles show the material's picture, or else a soft dot.</summary>
    public AtlasSprite? Sprite { get; init; }
}
