/*
 * Builds the crystal effect in four rarities that differ only in colour and name. Each template
 * method passes its own pair to the shared Layout, so a change there alters all four. Layout makes
 * four groups, for the lasting glow, the whole crystal, the breaking crystal and the burst of
 * light, and hands each to a field of the view so that they can be switched separately.
 */
namespace Carom.Game.Economy;

public sealed partial class OpenCharacterEffect
{
    /// <summary>
    /// Height and lift are shared by the whole and the breaking crystal, so that one can take the
    /// other's place without a jump.
    /// </summary>
    private const float CrystalHeight = 150;
    private const float CrystalLift = 95;

    /// <summary>
    /// The ending after TemplatePrefix is part of the path by which the effect is loaded, so it
    /// must match what the loading code asks for.
    /// </summary>
    [Template(TemplatePrefix + "Monster")]
    private static SceneObject Monster() => Layout("Monster", Theme.Teal);

    [Template(TemplatePrefix + "Hero")]
    private static SceneObject Hero() => Layout("Hero", Theme.Water);

    [Template(TemplatePrefix + "Epic")]
    private static SceneObject Epic() => Layout("Epic", Theme.Dark);

    [Template(TemplatePrefix + "Legend")]
    private static SceneObject Legend() => Layout("Legend", Theme.Gold);

    /// <summary>
    /// The rarity text only names the root object; all that is seen of the rarity comes from the
    /// colour.
    /// </summary>
    private static SceneObject Layout(string rarity, Color color)
    {
        var view = new OpenCharacterEffect();
        // Fourteen pieces fly out at once, and the gravity of -700 pulls them down as they fade
        // from play after 0.4 to 0.8 seconds.
        var shards = new ParticleStyle
        {
            Burst = 14,
            Duration = 0.2f,
            Speed = (260, 520),
            Lifetime = (0.4f, 0.8f),
            Size = (14, 30),
            Spin = (-360, 360),
            Gravity = new(0, -700),
            Drag = 1.5f,
        };
        // Has no gravity but twice the drag of the shards, so the sparkles slow down near the
        // crystal instead of falling.
        var flash = new ParticleStyle
        {
            Burst = 24,
            Duration = 0.2f,
            Speed = (120, 380),
            Lifetime = (0.5f, 1.1f),
            Size = (10, 26),
            Drag = 3,
        };
        // Uses a rate where the other two styles use a burst, so motes keep coming for as long as
        // the loop is shown. At 6 a second and 1.2 to 2 seconds of life, about 7 to 12 are seen
        // together.
        var motes = new ParticleStyle
        {
            Rate = 6,
            Area = new(150, 10),
            Direction = 90,
            Speed = (30, 70),
            Lifetime = (1.2f, 2),
            Size = (8, 16),
        };
        // The crystal under Jewel has the same icon, tint, height and place as the one under
        // Start, and its zoom begins at 1, so the swap is not seen before it swells to 1.4 and
        // fades. Change both together. The shards outlive that fade of 0.35 seconds. The Loop
        // group is set at -12, behind the other groups.
        return Group(
                "FX_OpenCharacter_" + rarity,
                Group(
                        "Loop",
                        Halo("Glow", color.WithAlpha(0.55f), 260).At(0, 40),
                        Icon("Circle", "summon_circle", 250).Tint(color).Alpha(0.45f).At(0, CrystalLift).Spin(10),
                        Sparks("Motes", color, "sparkle", motes).At(0, 10)
                    )
                    .Front(-12)
                    .Out(out view.loopFxObj),
                Group(
                        "Start",
                        Halo("Glow", color.WithAlpha(0.7f), 300).At(0, CrystalLift),
                        Icon("Crystal", "summon_crystal", CrystalHeight)
                            .Tint(Color.Lerp(color, Color.White, 0.45f))
                            .At(0, CrystalLift)
                            .Bob(6, 0.9f)
                    )
                    .Out(out view.startFxObj),
                Group(
                        "Jewel",
                        Icon("Crystal", "summon_crystal", CrystalHeight)
                            .Tint(Color.Lerp(color, Color.White, 0.45f))
                            .At(0, CrystalLift)
                            .Zoom(1, 1.4f, 0.35f)
                            .Fade(1, 0, 0.35f),
                        Sparks("Shards", Color.Lerp(color, Color.White, 0.5f), "summon_shard", shards)
                            .At(0, CrystalLift)
                    )
                    .Out(out view.jewelFxObj),
                Group(
                        "Open",
                        Image("Rays", "rays")
                            .Size(520)
                            .Tint(color.WithAlpha(0.6f))
                            .Glowing()
                            .At(0, CrystalLift)
                            .Spin(6)
                            .Zoom(0.3f, 1, 0.4f),
                        Halo("Burst", Color.White.WithAlpha(0.9f), 420)
                            .At(0, CrystalLift)
                            .Zoom(0.2f, 1.4f, 0.5f)
                            .Fade(1, 0, 0.8f, 0.2f),
                        Sparks("Flash", Color.Lerp(color, Color.White, 0.3f), "sparkle", flash).At(0, CrystalLift)
                    )
                    .Out(out view.openFxObj)
            )
            .With(view)
            .Build();
    }
}
