/*
 * Turns a .missile file, a small JSON design, into a missile template. The root gets the sprite,
 * the collider, the trail and the Missile, along with bursts for hit and launch. Sparkle makes all
 * three particle effects from one shared style, so a change to that style shows in each of them.
 */
using System.Globalization;
using System.Text.Json;

namespace Carom.Game.Battle;

public partial class Missile
{
    [AssetImporter(".missile")]
    private static SceneObject Import(AssetSource source)
    {
        var design = JsonSerializer.Deserialize<Design>(source.ReadBytes(), JsonSerializerOptions.Web)!;
        var root = new SceneObject(source.Name);
        root.Add<SpriteRenderer>().SetSprite(Resources.Require<Atlas>("Atlases/Missiles"), design.Sprite);
        // OnWake takes the hit radius from this collider, so the root must have it before the
        // missile wakes.
        root.Add<SphereCollider>().Radius = design.Radius;

        // Sparks vary between half and full size: a SparkSize of 30 gives 15 to 30.
        var sparks = new ParticleStyle
        {
            Size = (design.SparkSize / 2, design.SparkSize),
            Lifetime = (0.2f, 0.4f),
            Drag = 5,
        };
        // OnWake looks for the trail by DustName among the root's children.
        var trail = Sparkle(DustName, sparks with { Loops = true, Rate = 90, Speed = (20, 160), LeavesTrail = true });
        trail.Transform.SetParent(root.Transform);
        root.Add<Missile>().hitEffect = Sparkle("MissileHit", sparks with { Burst = 14, Speed = (300, 900) });
        root.Add<ActionEffectLoader>().effectPrefab = Sparkle(
            "MissileLaunch",
            sparks with
            {
                Burst = 10,
                Direction = (70, 110),
                Speed = (400, 1100),
            }
        );
        return root;

        SceneObject Sparkle(string name, ParticleStyle style)
        {
            var emitter = new SceneObject(name).Add<ParticleSystem>();
            emitter.Style = style;
            // The colour is written as bare hex digits, such as FF8000. A leading # or 0x makes
            // the parse throw.
            emitter.StartColor = Color.FromRgb(int.Parse(design.Color, NumberStyles.HexNumber));
            emitter.SharedMaterial = new Material(Shading.Additive);
            return emitter.Owner;
        }
    }

    /// <summary>What a missile's file says: its picture, how wide it hits, and the colour and size of its sparks.</summary>
    private sealed record Design(string Sprite, float Radius, string Color, float SparkSize);
}
