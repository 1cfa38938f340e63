/*
 * Builds the dragon's template and the three clips it plays. The root holds the Dragon behaviour,
 * the foot points and the flame; below it, boss_model holds the ClipPlayer and the seven pictures.
 * The clips address those pictures by name, so a renamed piece must be renamed in the clips too.
 * Dragon.OnWake later finds the model by its name and the clips by the constants Idle, Appear1 and
 * Attack4.
 */
using System.Numerics;

namespace Carom.Game.Startup;

public sealed partial class Dragon
{
    public const string LandingDust = "Prefabs/EffectsFx/FX_DragonLanding";
    /// <summary>
    /// Scales the model, and is multiplied into the foot points, which lie outside it.
    /// </summary>
    private const float Size = 2.7f;
    /// <summary>
    /// The moment of touchdown in the appear clip. Dragon.appearLandTiming has the same 0.8 and
    /// delays the dust, so change both together.
    /// </summary>
    private const float LandSeconds = 0.8f;
    private const float FallHeight = 1600;

    /// <summary>Where the dragon stands on the prologue's field, a little nearer than the units.</summary>
    private static readonly Vector3 Spot = new(120, 60, -3);

    [Template(IntroActionManager.DragonTemplate, Bundle = "boss_prefab_01")]
    private static SceneObject Layout()
    {
        var root = new SceneObject(IntroActionManager.DragonTemplate);
        root.Transform.LocalPosition = Spot;
        var view = root.Add<Dragon>();

        // Dragon.OnWake looks for this very name; under another one the dragon would have no
        // animation.
        var model = new SceneObject("boss_model", root.Transform);
        model.Transform.LocalScale = new Vector3(Size, Size, 1);
        model.Add<ClipPlayer>(player =>
        {
            player.Clips = [IdleClip(), AppearClip(), RoarClip()];
            // Nothing plays by itself: Appear and Roar choose the clip.
            player.PlayWhenActivated = false;
        });
        // Back to front, as the films draw it: the far wing and leg are in shadow.
        Piece(model, "WingBack", "dragon_wing", new(70, 110), 200, Theme.DragonFarSide, mirrored: true, depth: 0.05f);
        // Each piece has a depth of its own, from 0.05 at the far wing down to -0.01 at the near
        // one, so that overlapping pictures keep their order.
        Piece(model, "Tail", "dragon_tail", new(170, -20), 96, Color.White, mirrored: true, depth: 0.04f);
        Piece(model, "LegBack", "dragon_leg", new(60, -95), 110, Theme.DragonFarSide, mirrored: false, depth: 0.03f);
        Piece(model, "Body", "dragon_body", Vector2.Zero, 160, Color.White, mirrored: true, depth: 0.02f);
        Piece(model, "LegFront", "dragon_leg", new(-40, -100), 110, Color.White, mirrored: false, depth: 0.01f);
        Piece(model, "Head", "dragon_head", new(-170, 40), 112, Color.White, mirrored: true, depth: 0);
        Piece(model, "WingFront", "dragon_wing", new(30, 120), 200, Color.White, mirrored: true, depth: -0.01f);

        view.pointBottom = new SceneObject("PointBottom", root.Transform).Transform;
        // The points hang from the root and miss the model's scale, so it is worked in here: -150
        // * 2.7 puts the ground 405 below the root.
        view.pointBottom.LocalPosition = new Vector3(0, -150 * Size, 0);
        view.pointFrontFootR = new SceneObject("PointFrontFootR", root.Transform).Transform;
        // The x of -40 is that of LegFront, so this point lies under the front leg: -40 * 2.7 =
        // -108.
        view.pointFrontFootR.LocalPosition = new Vector3(-40 * Size, -150 * Size, 0);
        view.objFlame = new SceneObject("Flame", root.Transform);
        // OnWake takes this system as particleFlame1 and switches the flame off.
        view.objFlame.Add<ParticleSystem>();
        // The template is left inactive, so the dragon stays hidden until other code activates it.
        root.SetActive(false);
        return root;
    }

    /// <summary>A piece sized by its height in the film's units, at its place about the body.</summary>
    private static void Piece(
        SceneObject model,
        string name,
        string sprite,
        Vector2 at,
        float height,
        Color tint,
        bool mirrored,
        float depth
    )
    {
        var piece = new SceneObject(name, model.Transform);
        piece.Transform.LocalPosition = new Vector3(at, depth);
        var picture = piece.Add<SpriteRenderer>();
        picture.SetSprite(Resources.Require<Atlas>(Theme.AtlasPath), sprite);
        picture.Color = tint;
        // The sprite must be set by now, since its own height is the divisor. A sprite 80 high
        // that should be 200 gets a scale of 2.5, and -2.5 in x when mirrored.
        float scale = height / picture.Bounds.Size.Y;
        picture.Scale = new Vector3(mirrored ? -scale : scale, scale, 1);
    }

    /// <summary>
    /// Each track ends on the value it starts with, so the loop has no jump at 2 seconds.
    /// </summary>
    private static AnimationClip IdleClip() =>
        new AnimationClip(Idle, loops: true)
            .Y("Body", (0, 0), (1, 5), (2, 0))
            .Y("Head", (0, 0), (1, 8), (2, 0))
            .Angle("Head", (0, 0), (1, 4), (2, 0))
            .Angle("Tail", (0, 0), (1, -8), (2, 0))
            .Angle("WingFront", (0, 6), (1, -10), (2, 6))
            .Angle("WingBack", (0, 4), (1, -8), (2, 4));

    /// <summary>Falls from high above with its wings beating, lands hard and settles.</summary>
    private static AnimationClip AppearClip() =>
        new AnimationClip(Appear1)
            .Move("", (0, 0, FallHeight), (LandSeconds * 0.7f, 0, 300), (LandSeconds, 0, 0), (2, 0, 0))
            .Stretch("", (0, 0.9f, 1.1f), (LandSeconds, 1, 1), (LandSeconds + 0.12f, 1.12f, 0.86f), (1.2f, 1, 1))
            .Angle("WingFront", IntroFilmArt.Flaps(LandSeconds + 0.2f, 0.2f, 34))
            .Angle("WingBack", IntroFilmArt.Flaps(LandSeconds + 0.2f, 0.2f, 28))
            .Angle("Head", (0, -10), (LandSeconds, -16), (1.3f, 6), (2, 0));

    /// <summary>Rears up, throws its head back and roars, then comes down again.</summary>
    private static AnimationClip RoarClip() =>
        new AnimationClip(Attack4)
            .Angle("", (0, 0), (0.6f, -6), (2, -8), (2.8f, -8), (3.4f, 0))
            .Angle("Head", (0, 0), (0.6f, 22), (1.8f, 26), (2.1f, -12), (2.9f, -16), (3.4f, 0))
            .Angle("WingFront", (0, 0), (0.6f, 30), (2.1f, 36), (2.9f, 36), (3.4f, 0))
            .Angle("WingBack", (0, 0), (0.6f, 24), (2.1f, 30), (2.9f, 30), (3.4f, 0))
            .Angle("Tail", (0, 0), (1, -14), (2.9f, -18), (3.4f, 0));
}
