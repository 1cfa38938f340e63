/*
 * Builds the animation clips of figures as keyed curves on named parts such as hips, body, head
 * and hand. ForBattle and ForMenus choose clips by the figure's FigureMotion, while the clip names
 * stay the same whatever the motion, so a player can ask for "go" or "attack" without knowing it.
 * Key times are in seconds, and the parts named here must match those of the figure.
 */
namespace Carom.Game.Units;

/// <summary>The movements that all figures share. A figure faces right, and a positive angle leans it back.</summary>
internal static class FigureClips
{
    /// <summary>
    /// The length of one idle breath, from rest to peak and back.
    /// </summary>
    private const float Breath = 1.6f;

    /// <summary>
    /// Only "go", "attack", "dead" and the size of the idle movement vary with the motion. The
    /// death clip hides the aura and swaps the face for the wince at time 0 with no key to undo it,
    /// so the figure stays that way.
    /// </summary>
    public static AnimationClip[] ForBattle(FigureMotion motion) =>
        [
            Blinking(Idle("idle", motion, breaths: 2)),
            Ready(),
            motion switch
            {
                FigureMotion.March => March(),
                FigureMotion.Shoot => Shoot("go"),
                _ => Dash(),
            },
            motion == FigureMotion.Shoot ? Shoot("attack") : Strike("attack"),
            Flinch(),
            (motion is FigureMotion.Hop or FigureMotion.Crawl ? Collapse() : Fall())
                .Active("aura", (0, false))
                .Active("face", (0, false))
                .Active("wince", (0, true)),
        ];

    /// <summary>
    /// The three looping clips last 1.6, 5 and 3.7 seconds, so played together they do not repeat
    /// in step. Eye_idle needs its explicit length because its last key is at 2.52.
    /// </summary>
    public static AnimationClip[] ForMenus(FigureMotion motion) =>
        [
            Idle("Pose_idle", motion, breaths: 1),
            new AnimationClip("Face_idle", loops: true).Angle("head", (0, 0), (1.3f, 2), (3.7f, -2), (5, 0)),
            Blinking(new AnimationClip("Eye_idle", loops: true, length: 3.7f)),
            Cheer(),
            motion == FigureMotion.Shoot ? Shoot("Skill01") : Strike("Skill01"),
        ];

    /// <summary>
    /// The body widens by half of what it loses in height: a Hop figure peaks at 1.035 wide and
    /// 0.93 tall. Only Fly lifts the hips.
    /// </summary>
    private static AnimationClip Idle(string name, FigureMotion motion, int breaths)
    {
        (float squash, float lift, float sway) = motion switch
        {
            FigureMotion.Hop => (0.07f, 0f, 3f),
            FigureMotion.Fly => (0.01f, 10f, 7f),
            _ => (0.025f, 0f, 3f),
        };
        return new AnimationClip(name, loops: true)
            .Animate("body", ClipProperty.ScaleX, new(Wave(1, 1 + squash / 2)))
            .Animate("body", ClipProperty.ScaleY, new(Wave(1, 1 - squash)))
            .Y("hips", Wave(0, lift))
            .Y("head", Wave(0, -1.5f))
            .Angle("back", Wave(0, -sway))
            .Angle("mane", Wave(0, -2))
            .Angle("hand", Wave(0, -5))
            .Angle("offhand", Wave(0, 5))
            .Scale("aura", Wave(1, 1.06f));

        // Makes a key every half breath, rest on even ones and peak on odd ones. Two breaths give
        // keys at 0, 0.8, 1.6, 2.4 and 3.2; the first and last are both at rest, so the loop has
        // no jump.
        CurveKey[] Wave(float rest, float peak) =>
            [
                .. Enumerable
                    .Range(0, 2 * breaths + 1)
                    .Select(half => (CurveKey)(half * Breath / 2, half % 2 == 0 ? rest : peak)),
            ];
    }

    private static AnimationClip Blinking(AnimationClip clip) => clip.Showing("blink", 2.4f, 2.52f);

    /// <summary>
    /// Swaps the normal face for another one between the two times. Both parts get opposite keys at
    /// the same moments, so exactly one of them is visible.
    /// </summary>
    private static AnimationClip Showing(this AnimationClip clip, string face, float from, float until) =>
        clip.Active("face", (0, true), (from, false), (until, true))
            .Active(face, (0, false), (from, true), (until, false));

    /// <summary>
    /// Has no keys back to rest, so the crouch reached by 0.3 is held until the clip ends at 0.6.
    /// </summary>
    private static AnimationClip Ready() =>
        new AnimationClip("ready", length: 0.6f)
            .Stretch("hips", (0, 1, 1), (0.15f, 1.1f, 0.87f), (0.3f, 1.06f, 0.92f))
            .Angle("body", (0, 0), (0.2f, 7))
            .Angle("head", (0, 0), (0.2f, -8))
            .Angle("hand", (0, 0), (0.2f, 16));

    private static AnimationClip Dash() =>
        new AnimationClip("go", length: 0.7f)
            .Angle("hips", (0, 0), (0.1f, -16), (0.3f, -12))
            .Y("hips", (0, 0), (0.1f, 10))
            .Angle("head", (0, 0), (0.15f, 8))
            .Angle("hand", (0, 0), (0.15f, -38))
            .Angle("offhand", (0, 0), (0.15f, -35))
            .Angle("leg_near", (0, 0), (0.1f, -40))
            .Angle("leg_far", (0, 0), (0.1f, 30))
            .Angle("back", (0, 0), (0.15f, -18), (0.3f, -10), (0.45f, -18), (0.6f, -12));

    /// <summary>
    /// The legs swing in opposition and the hips rise twice per stride, at 0.15 and 0.45, as the
    /// legs pass each other. First and last keys match so that the loop is smooth.
    /// </summary>
    private static AnimationClip March() =>
        new AnimationClip("go", loops: true)
            .Y("hips", (0, 0), (0.15f, 7), (0.3f, 0), (0.45f, 7), (0.6f, 0))
            .Angle("leg_near", (0, -32), (0.3f, 32), (0.6f, -32))
            .Angle("leg_far", (0, 32), (0.3f, -32), (0.6f, 32))
            .Angle("hand", (0, -12), (0.3f, 8), (0.6f, -12))
            .Angle("offhand", (0, 20), (0.3f, -20), (0.6f, 20))
            .Angle("back", (0, -4), (0.3f, -10), (0.6f, -4));

    /// <summary>
    /// Draws back until 0.08, lunges forward by 0.17 and is at rest again at 0.5. Negative angles
    /// lean forward, so the hand swings from 50 to -75.
    /// </summary>
    private static AnimationClip Strike(string name) =>
        new AnimationClip(name)
            .X("hips", (0, 0), (0.08f, -10), (0.17f, 24), (0.3f, 20), (0.5f, 0))
            .Angle("body", (0, 0), (0.08f, 9), (0.17f, -13), (0.3f, -10), (0.5f, 0))
            .Angle("hand", (0, 0), (0.08f, 50), (0.17f, -75), (0.3f, -65), (0.5f, 0))
            .Angle("leg_near", (0, 0), (0.17f, -30), (0.5f, 0))
            .Angle("back", (0, 0), (0.22f, -14), (0.5f, 0));

    /// <summary>
    /// The kick backwards peaks at 0.16, just after the offhand has drawn back to 70. The name is a
    /// parameter because a shooting figure also uses this as its "go" clip.
    /// </summary>
    private static AnimationClip Shoot(string name) =>
        new AnimationClip(name)
            .X("hips", (0, 0), (0.08f, 6), (0.16f, -14), (0.5f, 0))
            .Angle("body", (0, 0), (0.08f, -4), (0.16f, 8), (0.5f, 0))
            .Move("hand", (0, 0, 0), (0.08f, 14, 10), (0.3f, 8, 10), (0.5f, 0, 0))
            .Angle("offhand", (0, 0), (0.06f, 70), (0.16f, -50), (0.5f, 0));

    private static AnimationClip Flinch() =>
        new AnimationClip("damage")
            .X("hips", (0, 0), (0.06f, -16), (0.4f, 0))
            .Stretch("hips", (0, 1, 1), (0.06f, 0.88f, 1.08f), (0.2f, 1.06f, 0.94f), (0.4f, 1, 1))
            .Angle("body", (0, 0), (0.06f, 12), (0.4f, 0))
            .Angle("head", (0, 0), (0.1f, 10), (0.4f, 0))
            .Showing("wince", 0.01f, 0.36f);

    /// <summary>
    /// The body reaches its final tilt of 76 as it lands at 0.42, then the hips bounce from 14 up
    /// to 24 and settle at 16.
    /// </summary>
    private static AnimationClip Fall() =>
        new AnimationClip("dead", length: 0.8f)
            .Move("hips", (0, 0, 0), (0.2f, 20, 50), (0.42f, 60, 14), (0.52f, 64, 24), (0.62f, 66, 16))
            .Angle("hips", (0, 0), (0.42f, 76))
            .Angle("hand", (0, 0), (0.5f, -50))
            .Angle("leg_far", (0, 0), (0.5f, 30));

    /// <summary>
    /// Used for Hop and Crawl, which flatten instead of tipping over: after a small leap the figure
    /// ends 1.15 wide and 0.66 tall.
    /// </summary>
    private static AnimationClip Collapse() =>
        new AnimationClip("dead", length: 0.8f)
            .Y("hips", (0, 0), (0.2f, 40), (0.4f, 0))
            .Stretch("hips", (0, 1, 1), (0.2f, 0.9f, 1.1f), (0.44f, 1.25f, 0.55f), (0.6f, 1.15f, 0.66f))
            .Angle("back", (0, 0), (0.5f, 20));

    /// <summary>
    /// The hips stay down until 0.12 while the body squashes, then leap to 22 and land at 0.52,
    /// with a second squash at 0.56. The eyes stay closed from 0.08 to 0.68, through the whole
    /// leap.
    /// </summary>
    private static AnimationClip Cheer() =>
        new AnimationClip("Touch")
            .Y("hips", (0, 0), (0.12f, 0), (0.32f, 22), (0.52f, 0))
            .Stretch(
                "hips",
                (0, 1, 1),
                (0.12f, 1.08f, 0.9f),
                (0.26f, 0.96f, 1.05f),
                (0.56f, 1.05f, 0.94f),
                (0.75f, 1, 1)
            )
            .Angle("offhand", (0, 0), (0.3f, -80), (0.75f, 0))
            .Angle("head", (0, 0), (0.3f, 7), (0.75f, 0))
            .Showing("blink", 0.08f, 0.68f);
}
