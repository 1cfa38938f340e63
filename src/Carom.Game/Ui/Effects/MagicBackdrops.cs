/*
 * Builds two object trees in code, each tied to a path by its Template attribute. Veil is a dimmed
 * layer with a title row between two gold sparkles. Circle puts a night sky behind a group of
 * three halos and lets sparks drift in front. An Animator scales that group: it grows once in
 * "opening", then breathes in the looping "open".
 */
namespace Carom.Game.Ui;

/// <summary>What lies behind summons and results: a dark veil with a title, and a slowly turning circle of light.</summary>
internal static class MagicBackdrops
{
    public const string VeilPath = "Prefabs/RandomCharacter/MagicUiBlackBG";
    public const string CirclePath = "prefab_Summons_MagicUI";

    [Template(VeilPath)]
    private static SceneObject Veil() =>
        Group(
                "MagicUiBlackBG",
                Dimmer("BG").Alpha(0.35f).Front(-5).With<EventListener>(),
                Row(
                        "Title",
                        Icon("Left", "sparkle").Tint(Theme.Gold),
                        Title("Label"),
                        Icon("Right", "sparkle").Tint(Theme.Gold)
                    )
                    .With<HorizontalLayoutEx>(row => row.interSpace = Theme.WideGap)
                    .At(0, 290)
            )
            .Build();

    [Template(CirclePath, Bundle = "animationprefab")]
    private static SceneObject Circle()
    {
        // Both clips find their target by the name "Circle", so it must match the group below.
        // They scale the whole group while only the rays spin inside it, so the two motions
        // combine.
        var opening = new AnimationClip("opening").Scale("Circle", (0, 0.2f), (0.8f, 1));
        // Starts and ends at 1, the scale at which "opening" ends, so neither the change of clip
        // nor the repeat makes a jump.
        var open = new AnimationClip("open", loops: true).Scale("Circle", (0, 1), (2, 1.04f), (4, 1));
        var drift = new ParticleStyle
        {
            Rate = 14,
            Area = new(Theme.ScreenWidth, Theme.ScreenHeight),
            Direction = 90,
            Speed = (15, 50),
            Lifetime = (2, 4),
            Size = (10, 28),
        };
        // "open" follows when "opening" has run its 0.8 seconds, or sooner through "skip", which
        // acts only from "opening".
        return Group(
                "prefab_Summons_MagicUI",
                NightSky(),
                Group(
                    "Circle",
                    Halo("Rays", Theme.Dark, 1100).With<Sprite>(rays => rays.SpriteName = "rays").Alpha(0.35f).Spin(40),
                    Halo("Glow", Theme.Dark, 900).Alpha(0.6f),
                    Halo("Heart", Theme.Gold, 420).Alpha(0.3f)
                ),
                Sparks("Stars", Theme.Light, "sparkle", drift)
            )
            .With<Animator>(animator =>
                animator.Machine = new StateMachine(opening, open)
                    .After("opening", "open")
                    .When("skip", "open", from: "opening")
            )
            .Build();
    }
}
