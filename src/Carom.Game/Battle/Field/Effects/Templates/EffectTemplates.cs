/*
 * Turns an .effect asset, a JSON array of layers, into a tree of scene objects. Import goes
 * through the layers in order: a "part" layer arranges a named node, and any other layer gets a
 * holder of its own under its part, with one renderer on it. A part comes into being when a path
 * first names it, so layers may use it before, or without, the layer that arranges it. The helpers
 * at the end turn the number arrays into curves, ranges and points.
 */
using System.Globalization;
using System.Text.Json;

namespace Carom.Game.Battle;

/// <summary>Builds an effect from its layers: pictures, particles and trails, filed in named parts.</summary>
public static class EffectTemplates
{
    public const string AtlasPath = "Atlases/Effects";

    // Far enough from the effect's own depth to clear every unit, wherever it stands.
    public const float InFrontOfUnits = -3;
    private const float BehindUnits = 2.5f;
    private const float GroundSquash = 0.45f;
    private const float SwaySeconds = 0.5f;

    /// <summary>
    /// Evenly puts these keys at 0, 0.5 and 1, so the drop to 0 falls in the second half of the
    /// life.
    /// </summary>
    private static readonly float[] FadeLate = [1, 1, 0];
    private static readonly float[] Opaque = [1];

    [AssetImporter(".effect")]
    private static SceneObject Import(AssetSource source)
    {
        var root = new SceneObject(source.Name);
        root.Add<EffectRoot>();
        // One material serves all additive layers of the effect, so a change to it shows on each
        // of them.
        var light = new Material(Shading.Additive);
        foreach (var layer in JsonSerializer.Deserialize<EffectLayer[]>(source.ReadBytes(), JsonSerializerOptions.Web)!)
        {
            if (layer.Kind == "part")
            {
                // The part's own name ends the path. An empty In gives "/name", whose empty first
                // piece PartAt skips.
                Arrange(PartAt(root, $"{layer.In}/{layer.Subject}"), layer);
                continue;
            }
            var renderer = AddRenderer(Place(PartAt(root, layer.In), layer), layer);
            if (layer.Add)
                renderer.SharedMaterial = light;
        }
        return root;
    }

    /// <summary>
    /// Walks down from the root, reusing a child that has the name and creating one that is
    /// missing. Empty pieces and "." are dropped, so either of them alone means the root itself.
    /// </summary>
    private static SceneObject PartAt(SceneObject root, string path) =>
        path.Split('/')
            .Where(name => name is not ("" or "."))
            .Aggregate(root, (part, name) => part.Transform.Find(name)?.Owner ?? new SceneObject(name, part.Transform));

    private static void Arrange(SceneObject part, EffectLayer layer)
    {
        // Kept for the bob below, which must swing from the part's own place and not from zero.
        var place = part.Transform.LocalPosition = Point(layer.At);
        part.SetActive(!layer.Hidden);
        // The pattern matches exactly one number; null or any other length sets no limit. GetOrAdd
        // matters when the path means the root, which already has an EffectRoot: the limit then
        // ends the entire effect, while on a lower part it ends that part alone.
        if (layer.Lasts is [var seconds])
            part.GetOrAdd<EffectRoot>().seconds = seconds;
        if (layer.FadeIn is [var fadeSeconds])
        {
            part.Add<Panel>();
            part.Add<TweenAlpha>(fade => (fade.from, fade.Duration) = (0, fadeSeconds));
        }
        if (layer.Bob is [var rise])
            Sway(part.Add<TweenPosition>(bob => (bob.from, bob.to) = (place, place + Vector3.UnitY * rise)));
        // The part swings to both sides of upright, so a value of 10 covers 20 degrees in all.
        if (layer.Rock is [var angle])
            Sway(part.Add<TweenRotation>(rock => (rock.from, rock.to) = (new(0, 0, -angle), new(0, 0, angle))));
    }

    private static void Sway(Tween tween) =>
        (tween.Duration, tween.Method, tween.Style) = (SwaySeconds, Easing.EaseInOut, TweenStyle.PingPong);

    private static SceneObject Place(SceneObject part, EffectLayer layer)
    {
        var holder = new SceneObject(layer.Subject, part.Transform);
        // A given Squash wins over the flattening of a ground layer.
        float squash = layer.Squash?[0] ?? (layer.Ground ? GroundSquash : 1);
        // The third number of At adds to the layer's depth: with At [0, 10] a ground layer stands
        // at z 2.5 and any other at -3. Squash affects height only, so Scale [2] on the ground
        // gives 2 by 0.9.
        holder.Transform.SetLocalPlace(
            Point(layer.At) + Vector3.UnitZ * (layer.Ground ? BehindUnits : InFrontOfUnits),
            Quaternion.Identity,
            new Vector3(layer.Scale[0], layer.Scale[0] * squash, 1)
        );
        return holder;
    }

    private static Renderer AddRenderer(SceneObject holder, EffectLayer layer)
    {
        var sprite = Resources.Require<Atlas>(AtlasPath).Find(layer.Subject)!;
        // Color must be bare hex digits, since a leading # makes the parse throw. Alpha comes from
        // Opacity.
        var color = Color.FromRgb(int.Parse(layer.Color, NumberStyles.HexNumber)).WithAlpha(layer.Opacity[0]);
        // Any kind other than these two ends up as a trail, which narrows from Size to nothing and
        // fades out; "part" never gets here.
        return layer.Kind switch
        {
            "picture" => holder.Add<EffectPicture>(picture => picture.Motion = Picture(layer, sprite, color)),
            "particles" => holder.Add<ParticleSystem>(system =>
                (system.Style, system.StartColor) = (Particles(layer, sprite), color)
            ),
            _ => holder.Add<TrailRenderer>(trail =>
            {
                (trail.Lifetime, trail.StartWidth, trail.EndWidth) = (layer.Life[0], layer.Size[0], 0);
                (trail.StartColor, trail.EndColor) = (color, color.WithAlpha(0));
            }),
        };
    }

    /// <summary>
    /// A late fade would leave a staying picture invisible at its end and make a looping one vanish
    /// in each round, so both default to full opacity.
    /// </summary>
    private static EffectPicture.Script Picture(EffectLayer layer, AtlasSprite sprite, Color color) =>
        new(
            sprite,
            color,
            OverLife(layer.Grow),
            OverLife(layer.Tall),
            Evenly(layer.Fade ?? (layer.Loop || layer.Stay ? Opaque : FadeLate))
        )
        {
            Delay = layer.Delay[0],
            Life = layer.Life[0],
            Size = layer.Size[0],
            Angle = layer.Angle[0],
            Spin = layer.Spin[0],
            From = Point(layer.From).XY(),
            To = Point(layer.To).XY(),
            Loops = layer.Loop,
            Stays = layer.Stay,
        };

    /// <summary>
    /// Settings read with [0] are one fixed number, and those that pass through Range may vary
    /// between two. Loop does not change the default fade here, as it does for a picture. A
    /// positive Gravity pulls toward negative Y.
    /// </summary>
    private static ParticleStyle Particles(EffectLayer layer, AtlasSprite sprite) =>
        new()
        {
            Sprite = sprite,
            Delay = layer.Delay[0],
            Duration = layer.Time[0],
            Loops = layer.Loop,
            Rate = layer.Rate[0],
            Burst = (int)layer.Burst[0],
            Area = Point(layer.Area).XY(),
            Radius = Range(layer.Radius),
            Direction = Range(layer.Dir),
            Speed = Range(layer.Speed),
            Lifetime = Range(layer.Life),
            Size = Range(layer.Size),
            Angle = Range(layer.Angle),
            Spin = Range(layer.Spin),
            FacesTravel = layer.Aim,
            Gravity = -Vector2.UnitY * layer.Gravity[0],
            Drag = layer.Drag[0],
            LeavesTrail = layer.World,
            SizeOverLife = OverLife(layer.Grow),
            AlphaOverLife = Evenly(layer.Fade ?? FadeLate),
        };

    /// <summary>Two values grow fast at first, as a blast does, or shrink slowly at first.</summary>
    private static Curve OverLife(float[] values) =>
        values switch
        {
            [var from, var to] when to > from => new(new CurveKey(0, from, 0, 3 * (to - from)), new CurveKey(1, to)),
            [var from, var to] => new(new CurveKey(0, from), new CurveKey(1, to, 2 * (to - from), 0)),
            _ => Evenly(values),
        };

    /// <summary>
    /// Spreads the values over 0 to 1: three land at 0, 0.5 and 1. The lower bound of 1 keeps a
    /// single value from dividing by zero and puts it at 0.
    /// </summary>
    private static Curve Evenly(float[] values) =>
        new(values.Select((value, index) => new CurveKey(index / Math.Max(values.Length - 1f, 1), value)));

    /// <summary>
    /// One number serves as both ends. An empty array throws, so the settings that come here need
    /// at least one.
    /// </summary>
    private static Spread Range(float[] values) => new(values[0], values[^1]);

    /// <summary>
    /// Missing coordinates become 0, so an empty array is the origin.
    /// </summary>
    private static Vector3 Point(float[] values) =>
        new(values.ElementAtOrDefault(0), values.ElementAtOrDefault(1), values.ElementAtOrDefault(2));
}
