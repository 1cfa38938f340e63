/*
 * Short text descriptions of a map piece become scene objects and animations here. Effect reads a
 * style and a colour, and StyleNamed turns the style's name into particle settings; AddMotion adds
 * a named motion to an idle clip. Crystal, Portcullis and Funnel build fixed animations for
 * particular pieces. A word that is not known raises a FormatException, so a mistyped description
 * fails when the piece is built.
 */
namespace Carom.Game.Battle;

/// <summary>The small effects and motions that the pieces of a map are described with.</summary>
internal static class FieldArt
{
    public const string MarksAtlas = "Atlases/FieldMarks";

    private const string StarImpactPath = "Prefabs/Field/StarImpact";
    private const int FunnelRings = 7;

    /// <summary>
    /// Loads the template that StarImpactLayout registers under the same path.
    /// </summary>
    public static SceneObject StarImpact => Resources.Require<SceneObject>(StarImpactPath);

    /// <summary>An effect from its style and colour: "chips #C9A36B".</summary>
    public static SceneObject Effect(string description)
    {
        // Exactly two words are accepted; a missing colour or an extra word is an error.
        if (PlanReading.Words(description) is not [var style, var color])
            throw new FormatException($"\"{description}\" is not an effect.");
        var emitter = new SceneObject(style).Add<ParticleSystem>();
        (emitter.Style, emitter.StartColor) = (StyleNamed(style), PlanReading.ToColor(color));
        // Styles without a sprite, such as sparks and motes, are drawn with additive shading; the
        // chip family has a sprite and uses normal shading.
        emitter.SharedMaterial = new Material(emitter.Style.Sprite is null ? Shading.Additive : Shading.Normal);
        return emitter.Owner;
    }

    /// <summary>
    /// The switch's result is discarded: the motions are added to the clip passed in. An empty
    /// motion leaves it as it is. In bob and pulse the last key equals the first, so a looping clip
    /// does not jump.
    /// </summary>
    public static void AddMotion(AnimationClip idle, string part, string motion) =>
        _ = motion switch
        {
            "" => idle,
            "spin" => idle.Spin(part, 4, -360),
            "bob" => idle.Y(part, (0, 0), (1, 12), (2, 0), (3, 12), (4, 0)),
            "pulse" => idle.Alpha(part, (0, 1), (1, 0.45f), (2, 1), (3, 0.45f), (4, 1)),
            _ => throw new FormatException($"\"{motion}\" is not a motion."),
        };

    /// <summary>
    /// The cast clip lifts and enlarges the base by 0.6, holds it until 1.8 and is back at rest by
    /// 2.4, after which the machine returns to idle. The clip is named after the tower's CastState
    /// and must stay so, as the state goes by that name.
    /// </summary>
    public static StateMachine Crystal(AnimationClip idle)
    {
        const string Cast = MapObjectMagicCrystalTower.CastState;
        var cast = new AnimationClip(Cast)
            .Y("Base", (0, 0), (0.6f, 50), (1.8f, 50), (2.4f, 0))
            .Scale("Base", (0, 1), (0.6f, 1.4f), (1.8f, 1.4f), (2.4f, 1));
        return new StateMachine(idle, cast).After(Cast, idle.Name);
    }

    public static StateMachine Portcullis()
    {
        const string Open = MapObjectCastlePortal.DoorOpen;
        // Both clips hold a constant shape, so the door's movement comes from the fade between
        // them: 0.8 to open and 0.4 to shut. Open leaves the door at 12 percent of its height.
        var (shut, open) = (
            new AnimationClip("shut", loops: true).Stretch("Door", (0, 1, 1), (1, 1, 1)),
            new AnimationClip("open", loops: true).Stretch("Door", (0, 1, 0.12f), (1, 1, 0.12f))
        );
        return new StateMachine(shut, open)
            .When(Open, "open", "shut", fade: 0.8f)
            .When(Open, "shut", "open", value: false, fade: 0.4f);
    }

    /// <summary>A stack of swaying rings, wider towards the top, with dust about its foot.</summary>
    public static SceneObject Funnel(Transform parent)
    {
        var funnel = new SceneObject("Tornado", parent);
        var sway = new AnimationClip("sway", loops: true);
        for (int level = 0; level < FunnelRings; level++)
        {
            var ring = new SceneObject($"Ring{level}", funnel.Transform);
            // Rings rise from -40 to 200 and widen from 0.35 to 1.31. The small step in depth
            // keeps neighbouring rings from sharing a plane.
            ring.Transform.SetLocalPlace(
                new(0, level * 40 - 40, -0.01f * level),
                Quaternion.Identity,
                new Vector3(0.35f + level * 0.16f)
            );
            ring.Add<SpriteRenderer>().SetSprite(Resources.Require<Atlas>(MarksAtlas), "whirl");
            // Neighbours sway in opposite directions, further towards the top: 6 for the lowest
            // ring, -9 for the next, 24 for the highest.
            float reach = (level % 2 == 0 ? 1 : -1) * (6 + level * 3);
            // The clip finds a ring by its name, so the names must differ. Equal first and last
            // keys make the loop seamless.
            sway.X(ring.Name, (0, reach), (0.14f, -reach), (0.28f, reach));
        }
        funnel.Add<Animator>().Machine = new StateMachine(sway);
        // The effect is made without a parent, and then takes its local place at the funnel's
        // origin.
        Effect("dust #D8C9A8").Transform.SetParent(funnel.Transform, keepWorldPlace: false);
        return funnel;
    }

    [Template(StarImpactPath)]
    private static SceneObject StarImpactLayout() => Effect("blast #FF9A3C");

    /// <summary>
    /// Builds the two base styles, then returns one of them, a variation made with a with
    /// expression, or a style of its own. A change to chips therefore also reaches rubble and dust,
    /// and one to motes reaches geyser, except where they set their own values.
    /// </summary>
    private static ParticleStyle StyleNamed(string name)
    {
        var chip = Resources.Require<Atlas>(MarksAtlas).Find("chip");
        // A single burst thrown upwards in a wide arc and pulled down by gravity.
        var chips = new ParticleStyle
        {
            Burst = 8,
            Speed = (250, 650),
            Direction = (20, 160),
            Lifetime = (0.35f, 0.6f),
            Size = (18, 34),
            Spin = (-500, 500),
            Gravity = new(0, -1800),
            Sprite = chip,
        };
        // Runs continuously, drifting straight up from an area instead of bursting from a point.
        var motes = new ParticleStyle
        {
            Loops = true,
            Rate = 9,
            Area = new(190, 150),
            Direction = 90,
            Speed = (50, 130),
            Lifetime = (0.8f, 1.4f),
            Size = (18, 38),
        };
        // Dust has to set Burst to 0 because it would otherwise inherit the 8 chips; it gives off
        // 40 at a steady rate instead. Sparks and blast start from a new style, so they take
        // neither the chip sprite nor its gravity, and are slowed by Drag.
        return name switch
        {
            "chips" => chips,
            "rubble" => chips with
            {
                Burst = 22,
                Radius = (0, 60),
                Size = (28, 58),
                Speed = (300, 900),
                Lifetime = (0.5f, 0.8f),
            },
            "dust" => chips with { Burst = 0, Loops = true, Rate = 40, Direction = (0, 180), LeavesTrail = true },
            "sparks" => new()
            {
                Burst = 16,
                Speed = (250, 750),
                Lifetime = (0.3f, 0.55f),
                Size = (26, 54),
                Drag = 4,
            },
            "blast" => new()
            {
                Burst = 46,
                Speed = (200, 1700),
                Lifetime = (0.35f, 0.75f),
                Size = (110, 240),
                Drag = 5,
            },
            "motes" => motes,
            "geyser" => motes with { Rate = 50, Area = new(130, 60), Speed = (200, 460), Size = (36, 76) },
            _ => throw new FormatException($"\"{name}\" is not an effect."),
        };
    }
}
