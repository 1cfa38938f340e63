/*
 * Builds the motions in code as chains of keyed tracks, each key being a time in seconds and a
 * value, on bones named by their path. ForBattle and ForLobby hand out the finished sets. Battle
 * motions also carry timed events that call the boss by method name, and her turn moves on by
 * them, so shifting one shifts the moment of a hit or a change of state. Most motions pass through
 * Snakes, which adds the writhing hair before the body's own tracks are chained on.
 */
namespace Carom.Game.Modes;

/// <summary>
/// The serpent queen's motions, on the skeleton that both her looks share, with the events that her battle waits on.
/// Angles are anticlockwise, and she faces the heroes on her left.
/// </summary>
internal static class MedusaClips
{
    /// <summary>
    /// Each path extends its parent's, so a changed name here carries down to every bone below it.
    /// The paths have to match the skeleton exactly.
    /// </summary>
    private const string Root = "Bip001";
    private const string Pelvis = Root + "/Bip001 Pelvis";
    /// <summary>
    /// The tail and the spine both hang from the pelvis, so leaning the upper body does not swing
    /// the tail, and the lash can move the tail by itself.
    /// </summary>
    private const string Tail = Pelvis + "/Bip001 Tail";
    private const string TailTip = Tail + "/Bip001 Tail1";
    private const string Spine = Pelvis + "/Bip001 Spine";
    private const string Chest = Spine + "/Bip001 Spine1";
    /// <summary>
    /// The arms and the neck hang from the chest and inherit its lean. Angles therefore add up
    /// along the chain: in the lunge, a chest at 16 and a head at 14 tilt the head by 30 in all.
    /// </summary>
    private const string LeftArm = Chest + "/Bip001 L UpperArm";
    private const string RightArm = Chest + "/Bip001 R UpperArm";
    private const string Neck = Chest + "/Bip001 Neck";
    /// <summary>
    /// Also the parent of the five snakes, so turning the head carries the hair with it.
    /// </summary>
    private const string Head = Neck + "/Bip001 Head";
    /// <summary>
    /// Taken from the methods themselves, so renaming one in BigBoss renames it in the clips too.
    /// The first passes on a battle event, the second a sound.
    /// </summary>
    private const string Event = nameof(BigBoss.DoAnimationEvent);
    private const string Sound = nameof(BigBoss.DoAnimationSound);

    /// <summary>
    /// Only idle loops. In the five attacks "attack" marks the strike and "attack_end" follows it,
    /// at 1 and 2.2 seconds in the gaze. The change is split in two: the first half ends with the
    /// arms at -80 and 80, and the second starts from there, so the swap of looks does not jerk
    /// them.
    /// </summary>
    public static AnimationClip[] ForBattle() =>
        [
            Idle(),
            Appear(),
            Change(),
            Change2(),
            Lazer(),
            SnakeAttack1(),
            SnakeLazer(),
            SnakeShine(),
            SnakeShout(),
            SnakeAttack2(),
            Damage(),
            Dead(),
        ];

    /// <summary>
    /// No battle listens here, so these three have no events. The strike and the fall are named
    /// "attack" and "dead0", apart from the battle's own "snakeattack1" and "dead".
    /// </summary>
    public static AnimationClip[] ForLobby() =>
        [Idle(), Strike(new AnimationClip("attack")), Fallen(new AnimationClip("dead0"))];

    /// <summary>
    /// Each track ends at 2.4 seconds on the value it began with, which lets the motion repeat
    /// without a jump. The peaks fall at different times, so the body does not sway as one block. A
    /// new track here has to close in the same way.
    /// </summary>
    private static AnimationClip Idle() =>
        Snakes(new AnimationClip("idle", loops: true), 2.4f, 8)
            .Angle(Spine, (0, 0), (1.2f, 3), (2.4f, 0))
            .Y(Chest, (0, 0), (1.2f, 4), (2.4f, 0))
            .Angle(Head, (0, 0), (0.6f, -3), (1.8f, 3), (2.4f, 0))
            .Angle(Tail, (0, 0), (1.2f, 6), (2.4f, 0))
            .Angle(TailTip, (0, 0), (0.8f, -12), (1.8f, 10), (2.4f, 0))
            .Angle(LeftArm, (0, 0), (1.2f, -4), (2.4f, 0))
            .Angle(RightArm, (0, 0), (1.2f, 4), (2.4f, 0));

    /// <summary>She grows out of her summoning circle.</summary>
    private static AnimationClip Appear() =>
        Snakes(new AnimationClip("appear"), 6, 14)
            .Stretch(Root, (0, 0.05f, 0.05f), (0.4f, 0.05f, 0.05f), (3.2f, 1.08f, 1.08f), (3.8f, 1, 1))
            .Angle(Head, (0, 0), (3.2f, 12), (4.2f, -6), (5, 0))
            .Angle(LeftArm, (0, 0), (3.2f, -40), (4.4f, 0))
            .Angle(RightArm, (0, 0), (3.2f, 40), (4.4f, 0))
            .Event(0.1f, Event, "appear_start")
            .Event(0.2f, Sound, "BOSS_MEDUSA_APPEAR")
            .Event(4.6f, Event, "appear_end")
            .Event(6, Event, "end");

    /// <summary>Her calm breaks: she writhes, and the fury takes her at "change_crazy".</summary>
    private static AnimationClip Change() =>
        Snakes(new AnimationClip("change"), 2.6f, 24)
            .Angle(Spine, Shudder(2.6f, 0.15f, 6))
            .Angle(Head, (0, 0), (1, 18), (2.6f, 22))
            .Angle(LeftArm, (0, 0), (1.2f, -70), (2.6f, -80))
            .Angle(RightArm, (0, 0), (1.2f, 70), (2.6f, 80))
            .Event(0.2f, Sound, "BOSS_MEDUSA_CHANGE")
            .Event(1.8f, Event, "change_crazy");

    /// <summary>Her furious look rears up; "end_change" hands her turn back to her skill.</summary>
    private static AnimationClip Change2() =>
        Snakes(new AnimationClip("change2"), 2.8f, 26)
            .Angle(Chest, (0, -14), (0.8f, 6), (1.6f, 0))
            .Angle(Head, (0, 20), (0.5f, -10), (1, 8), (1.6f, 0))
            .Angle(LeftArm, (0, -80), (1.4f, 0))
            .Angle(RightArm, (0, 80), (1.4f, 0))
            .Event(0.3f, Sound, "BOSS_MEDUSA_ROAR")
            .Event(2.6f, Event, "end_change");

    /// <summary>The petrifying gaze: she leans in and her eyes blaze.</summary>
    private static AnimationClip Lazer() =>
        Snakes(new AnimationClip("lazer"), 3, 10)
            .Angle(Spine, (0, 0), (0.5f, 6), (2.2f, 6), (3, 0))
            .Angle(Head, (0, 0), (0.5f, 10), (2.2f, 10), (3, 0))
            .Event(0.6f, Event, "effect_look")
            .Event(0.6f, Sound, "BOSS_MEDUSA_LOOK")
            .Event(1, Event, "attack")
            .Event(2.2f, Event, "attack_end");

    /// <summary>The fangs: a lunge at the nearest heroes.</summary>
    private static AnimationClip SnakeAttack1() =>
        Snakes(new AnimationClip("snakeattack1"), 2.2f, 12)
            .Move(Spine, (0, 0, 0), (0.3f, 20, 0), (0.55f, -70, -20), (1.2f, -70, -20), (2.2f, 0, 0))
            .Angle(Chest, (0, 0), (0.3f, -8), (0.55f, 16), (1.2f, 16), (2.2f, 0))
            .Angle(Head, (0, 0), (0.55f, 14), (1.2f, 14), (2.2f, 0))
            .Event(0.5f, Sound, "BOSS_MEDUSA_BITE")
            .Event(0.55f, Event, "attack")
            .Event(1.4f, Event, "attack_end");

    /// <summary>The curse: her snakes rear up and spit.</summary>
    private static AnimationClip SnakeLazer() =>
        Snakes(new AnimationClip("snakelazer"), 2.8f, 30)
            .Angle(Head, (0, 0), (0.4f, -10), (1, 8), (1.8f, 8), (2.8f, 0))
            .Angle(LeftArm, (0, 0), (0.5f, -50), (1.8f, -50), (2.8f, 0))
            .Event(0.5f, Event, "effect_curse")
            .Event(0.5f, Sound, "BOSS_MEDUSA_CURSE")
            .Event(1, Event, "attack")
            .Event(1.8f, Event, "attack_end");

    /// <summary>The beam: she raises both hands and light pours down.</summary>
    private static AnimationClip SnakeShine() =>
        Snakes(new AnimationClip("snakeshine"), 3, 12)
            .Angle(LeftArm, (0, 0), (0.4f, -130), (2, -130), (3, 0))
            .Angle(RightArm, (0, 0), (0.4f, 130), (2, 130), (3, 0))
            .Angle(Head, (0, 0), (0.4f, -12), (2, -12), (3, 0))
            .Event(0.4f, Event, "effect_shine")
            .Event(0.4f, Sound, "BOSS_MEDUSA_SHINE")
            .Event(1.2f, Event, "attack")
            .Event(2, Event, "attack_end");

    /// <summary>The shriek: head thrown back, arms wide.</summary>
    private static AnimationClip SnakeShout() =>
        Snakes(new AnimationClip("snakeshout"), 3.2f, 22)
            .Angle(Chest, (0, 0), (0.4f, -10), (2.2f, -10), (3.2f, 0))
            .Angle(Head, Shudder(2.4f, 0.1f, 4, -20))
            .Angle(LeftArm, (0, 0), (0.4f, -60), (2.2f, -60), (3.2f, 0))
            .Angle(RightArm, (0, 0), (0.4f, 60), (2.2f, 60), (3.2f, 0))
            .Event(0.4f, Event, "effect_shout_start")
            .Event(0.4f, Sound, "BOSS_MEDUSA_SHOUT")
            .Event(0.6f, Event, "attack")
            .Event(2.2f, Event, "effect_shout_end")
            .Event(2.4f, Event, "attack_end");

    /// <summary>The fury: her tail lashes across the field.</summary>
    private static AnimationClip SnakeAttack2() =>
        Snakes(new AnimationClip("snakeattack2"), 2.6f, 16)
            .Angle(Tail, (0, 0), (0.4f, 40), (0.8f, -30), (1.4f, -20), (2.6f, 0))
            .Angle(TailTip, (0, 0), (0.4f, 50), (0.8f, -40), (1.4f, -20), (2.6f, 0))
            .Angle(Spine, (0, 0), (0.4f, -6), (0.8f, 8), (2.6f, 0))
            .Event(0.6f, Event, "effect_fury")
            .Event(0.7f, Sound, "BOSS_MEDUSA_FURY")
            .Event(0.8f, Event, "attack")
            .Event(1.8f, Event, "attack_end");

    /// <summary>
    /// A short flinch that does not go through Snakes, so the hair gets no tracks. "end_damage"
    /// comes at 0.5 seconds, a little before the body is back at rest at 0.6.
    /// </summary>
    private static AnimationClip Damage() =>
        new AnimationClip("damage")
            .Angle(Spine, (0, 0), (0.1f, -6), (0.6f, 0))
            .Angle(Head, (0, 0), (0.1f, -10), (0.6f, 0))
            .X(Root, (0, 0), (0.1f, 14), (0.6f, 0))
            .Event(0.5f, Event, "end_damage");

    /// <summary>
    /// Adds the battle's events to the shared fall. "dead_down" at 1.6 seconds meets the moment the
    /// head reaches its last key, and "end" at 2.6 comes before the body has fully settled at 3.
    /// </summary>
    private static AnimationClip Dead() =>
        Fallen(new AnimationClip("dead"))
            .Event(0.2f, Sound, "BOSS_MEDUSA_DEAD")
            .Event(1.6f, Event, "dead_down")
            .Event(2.6f, Event, "end");

    /// <summary>
    /// The lunge of SnakeAttack1 with the same spine and head keys, but without the chest's lean
    /// and without events. The keys are written out twice, so a change to one does not reach the
    /// other.
    /// </summary>
    private static AnimationClip Strike(AnimationClip clip) =>
        Snakes(clip, 2.2f, 12)
            .Move(Spine, (0, 0, 0), (0.3f, 20, 0), (0.55f, -70, -20), (1.2f, -70, -20), (2.2f, 0, 0))
            .Angle(Head, (0, 0), (0.55f, 14), (1.2f, 14), (2.2f, 0));

    /// <summary>She sinks onto her coils, and her head falls to the ground.</summary>
    private static AnimationClip Fallen(AnimationClip clip) =>
        clip.Angle(Spine, (0, 0), (1.6f, 58), (3, 62))
            .Angle(Chest, (0, 0), (1.6f, 24), (3, 26))
            .Angle(Head, (0, 0), (1.2f, 20), (1.6f, 30))
            .Angle(LeftArm, (0, 0), (1.6f, -30))
            .Angle(RightArm, (0, 0), (1.6f, 50))
            .Y(Root, (0, 0), (1.6f, -24), (3, -28));

    /// <summary>The snakes of her hair writhe, each a little behind the last.</summary>
    private static AnimationClip Snakes(AnimationClip clip, float seconds, float swing)
    {
        // The skeleton is expected to have Snake1 to Snake5 directly below the head.
        for (int i = 1; i <= 5; i++)
        {
            // The first snake peaks at a tenth of the length and the fifth at half: at 2.4
            // seconds, 0.24 and 1.2.
            float lag = seconds * i / 10;
            // Swings one way, then the other a quarter of the length later, then back to rest. The
            // latest of these turns falls at three quarters of the length, so the keys stay in
            // order before the last one, whatever the length.
            clip.Angle($"{Head}/Snake{i}", (0, 0), (lag, swing), (lag + seconds / 4, -swing), (seconds, 0));
        }
        // The same clip that came in, with the tracks added to it, so that callers can go on
        // chaining.
        return clip;
    }

    /// <summary>A rapid to and fro about a lean.</summary>
    private static CurveKey[] Shudder(float seconds, float step, float amplitude, float lean = 0)
    {
        // Starts from rest even when there is a lean, so the first step also carries the bone over
        // to it.
        List<CurveKey> keys = [(0, 0)];
        // The count of keys so far sets the sign. It is 1 at first, so the first swing is
        // negative: with a lean of -20 and an amplitude of 4 the keys run -24, -16, -24. The step
        // must be above zero, or the loop would not end.
        for (float time = step; time < seconds; time += step)
            keys.Add((time, lean + (keys.Count % 2 == 0 ? amplitude : -amplitude)));
        // Comes to rest on the lean, not on zero. The loop stops short of this time, so the key is
        // the last in order. In the shriek it falls at 2.4 seconds, together with "attack_end",
        // with the head still thrown back.
        keys.Add((seconds, lean));
        return [.. keys];
    }
}
