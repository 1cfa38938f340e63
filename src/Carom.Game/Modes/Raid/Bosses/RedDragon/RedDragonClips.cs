/*
 * Builds the dragon's animation clips out of keyed curves, each key pairing a time in seconds with
 * a value, and of timed events. ForBattle gives the full set with events, ForLobby a smaller,
 * silent set. Motions that both need, or that two attacks share, sit in helpers that take a clip
 * already named and hand it back for the caller to chain events on. Paths supplies the bone paths
 * under either hierarchy, so one motion serves both places.
 */
namespace Carom.Game.Modes;

/// <summary>
/// The red dragon's motions, with the events that its battle waits on. It faces left, so a negative angle lifts its
/// front and a positive one opens its jaw.
/// </summary>
internal static class RedDragonClips
{
    /// <summary>Under the lobby's turned model, the art hangs one node deeper.</summary>
    public const string LobbyFigure = "Figure";

    /// <summary>
    /// The names of the methods an event calls, taken with nameof so that a rename in BigBoss
    /// carries through. In RaidBoss, "attack" runs the chosen skill's attack function, "attack_end"
    /// asks for the idle state, and "end" tells the state machine that the clip is over.
    /// </summary>
    private const string Event = nameof(BigBoss.DoAnimationEvent);
    private const string Sound = nameof(BigBoss.DoAnimationSound);
    /// <summary>
    /// How far above its resting place the root starts in appear1; it is down to 300 at 0.9 s and
    /// to 0 at 1.2 s, when the landing events fire.
    /// </summary>
    private const float FallHeight = 1800;

    /// <summary>
    /// The events carry the turn along: without "attack" the skill's attack function is not called
    /// from the clip, and without "attack_end" nothing here asks for idle again. In attack1 the
    /// blow at 0.9 s falls on the keys where the wings and the lunge reach their furthest, while
    /// "attack_end" at 1.8 s comes before the motion's last key at 2.4 s.
    /// </summary>
    public static AnimationClip[] ForBattle()
    {
        // An empty prefix starts the paths at "Bip001", directly below the clip player's object.
        var at = new Paths("");
        return
        [
            Idle(at, "idle"),
            Wounded(at),
            Appear1(at),
            Appear2(at),
            WingBeat(at, new AnimationClip("attack1"))
                .Event(0.7f, Sound, "BOSS_DRAGON_WINGS")
                .Event(0.8f, Event, "swing_effect")
                .Event(0.9f, Event, "attack")
                .Event(1.8f, Event, "attack_end"),
            Breath(at),
            Rear(at),
            Glare(at),
            Damage(at),
            Fallen(at, new AnimationClip("dead"))
                .Event(0.2f, Sound, "BOSS_DRAGON_DEAD")
                .Event(1.8f, Event, "dead_down")
                .Event(2.8f, Event, "end"),
        ];
    }

    /// <summary>
    /// BossRaid3DAnim plays these clips by the names "idle", "attack" and "dead0", so the names
    /// must stay in step with it. They carry no events, as the lobby has no battle to drive.
    /// </summary>
    public static AnimationClip[] ForLobby(string figure)
    {
        // The slash joins the extra node to the skeleton: "Figure" gives a root of
        // "Figure/Bip001".
        var at = new Paths(figure + "/");
        return [Idle(at, "idle"), WingBeat(at, new AnimationClip("attack")), Fallen(at, new AnimationClip("dead0"))];
    }

    /// <summary>
    /// Each curve has the same value at 0 and 2 s, so the loop closes without a jump. Head and tail
    /// tip turn at other times than the body, which keeps the parts from moving as one.
    /// </summary>
    private static AnimationClip Idle(Paths at, string name) =>
        new AnimationClip(name, loops: true)
            .Y(at.Pelvis, (0, 0), (1, 4), (2, 0))
            .Angle(at.Neck, (0, 0), (1, -3), (2, 0))
            .Angle(at.Head, (0, 0), (0.5f, 3), (1.5f, -3), (2, 0))
            .Angle(at.NearWing, (0, 0), (1, 6), (2, 0))
            .Angle(at.FarWing, (0, 0), (1, 5), (2, 0))
            .Angle(at.Tail, (0, 0), (1, 5), (2, 0))
            .Angle(at.TailTip, (0, 0), (0.7f, -8), (1.6f, 6), (2, 0));

    /// <summary>Below a third of its health it hangs its head and breathes hard.</summary>
    private static AnimationClip Wounded(Paths at) =>
        new AnimationClip("idle2", loops: true)
            .Y(at.Pelvis, (0, -6), (0.8f, 0), (1.6f, -6))
            .Angle(at.Neck, (0, 12), (0.8f, 9), (1.6f, 12))
            .Angle(at.Head, (0, 10), (0.8f, 6), (1.6f, 10))
            .Angle(at.Jaw, (0, 10), (0.8f, 4), (1.6f, 10))
            .Angle(at.NearWing, (0, -14), (0.8f, -10), (1.6f, -14))
            .Angle(at.FarWing, (0, -12), (0.8f, -8), (1.6f, -12));

    /// <summary>It drops out of the sky with its wings beating, and lands hard.</summary>
    private static AnimationClip Appear1(Paths at) =>
        new AnimationClip("appear1")
            .Y(at.Root, (0, FallHeight), (0.9f, 300), (1.2f, 0), (2.6f, 0))
            .Stretch(at.Pelvis, (0, 1, 1), (1.2f, 1, 1), (1.32f, 1.1f, 0.88f), (1.7f, 1, 1))
            .Angle(at.NearWing, Flaps(1.2f, 0.2f, 34))
            .Angle(at.FarWing, Flaps(1.2f, 0.2f, 28))
            .Angle(at.Neck, (0, -10), (1.2f, 10), (1.8f, 0))
            .Event(1.2f, Sound, "BOSS_DRAGON_LAND")
            .Event(1.2f, Event, "appear_land")
            .Event(2.2f, Event, "end_appear1");

    /// <summary>It rears up and roars at the heroes.</summary>
    private static AnimationClip Appear2(Paths at) =>
        RearingRoar(at, new AnimationClip("appear2"), 3.2f)
            .Event(0.9f, Sound, "BOSS_DRAGON_ROAR")
            .Event(1, Event, "Dramatic_Roar")
            .Event(3, Event, "end");

    /// <summary>The fire breath: it draws back, then pours flame forward with its jaw wide.</summary>
    private static AnimationClip Breath(Paths at) =>
        new AnimationClip("attack2")
            .Angle(at.Neck, (0, 0), (0.8f, -14), (1.1f, 10), (2.8f, 10), (3.6f, 0))
            .Angle(at.Head, (0, 0), (0.8f, -10), (1.1f, 14), (2.8f, 14), (3.6f, 0))
            .Angle(at.Jaw, (0, 0), (0.9f, 6), (1.1f, 32), (2.8f, 32), (3.2f, 0))
            .Angle(at.NearWing, (0, 0), (0.8f, 12), (2.8f, 12), (3.6f, 0))
            .Event(1, Event, "on_fire")
            .Event(1, Sound, "BOSS_DRAGON_FIRE")
            .Event(1.2f, Event, "attack")
            .Event(2.8f, Event, "off_fire")
            .Event(3.2f, Event, "attack_end");

    /// <summary>Its roar of calling: shout, meteors, goblins and earthquake.</summary>
    private static AnimationClip Rear(Paths at) =>
        RearingRoar(at, new AnimationClip("attack4"), 2.8f)
            .Event(0.8f, Sound, "BOSS_DRAGON_ROAR")
            .Event(1, Event, "swing_effect2")
            .Event(1, Event, "attack")
            .Event(2.2f, Event, "attack_end");

    /// <summary>The glare: it leans in, eyes first.</summary>
    private static AnimationClip Glare(Paths at) =>
        new AnimationClip("attack5")
            .Angle(at.Neck, (0, 0), (0.5f, 8), (1.8f, 8), (2.4f, 0))
            .Angle(at.Head, (0, 0), (0.5f, 10), (1.8f, 10), (2.4f, 0))
            .Event(0.5f, Event, "eye_spark")
            .Event(0.9f, Event, "attack")
            .Event(1.8f, Event, "attack_end");

    /// <summary>
    /// A flinch: the root jolts 16 to the right, away from the side it faces, and is back at 0.6 s.
    /// "end_damage" at 0.5 s switches straight to idle, where "attack_end" only requests it for the
    /// next frame's work.
    /// </summary>
    private static AnimationClip Damage(Paths at) =>
        new AnimationClip("damage")
            .X(at.Root, (0, 0), (0.1f, 16), (0.6f, 0))
            .Angle(at.Neck, (0, 0), (0.1f, -8), (0.6f, 0))
            .Angle(at.Jaw, (0, 0), (0.1f, 14), (0.6f, 0))
            .Event(0.5f, Event, "end_damage");

    /// <summary>
    /// The wings swing from 28 to -36 between 0.5 and 0.9 s while the root goes from 10 to -30, a
    /// lunge to the left. The far wing turns a little less than the near one throughout.
    /// </summary>
    private static AnimationClip WingBeat(Paths at, AnimationClip clip) =>
        clip.Angle(at.NearWing, (0, 0), (0.5f, 28), (0.9f, -36), (1.4f, -20), (2.4f, 0))
            .Angle(at.FarWing, (0, 0), (0.5f, 24), (0.9f, -30), (1.4f, -16), (2.4f, 0))
            .Angle(at.Spine, (0, 0), (0.5f, -4), (0.9f, 5), (2.4f, 0))
            .X(at.Root, (0, 0), (0.5f, 10), (0.9f, -30), (2.4f, 0));

    /// <summary>
    /// Rises by 0.6 s, opens the jaw wide at 1 s, holds until 0.8 s before the end, then settles.
    /// The length must stay above 1.8 s, or the hold's end would no longer come after the key at 1
    /// s. With 3.2 the hold ends at 2.4 s, with 2.8 at 2 s. Both callers time events to the 1 s
    /// key.
    /// </summary>
    private static AnimationClip RearingRoar(Paths at, AnimationClip clip, float seconds) =>
        clip.Angle(at.Spine, (0, 0), (0.6f, -10), (seconds - 0.8f, -10), (seconds, 0))
            .Angle(at.Neck, (0, 0), (0.6f, -16), (1, 6), (seconds - 0.8f, 6), (seconds, 0))
            .Angle(at.Head, (0, 0), (0.6f, -14), (1, 8), (seconds - 0.8f, 8), (seconds, 0))
            .Angle(at.Jaw, (0, 0), (0.8f, 6), (1, 34), (seconds - 0.8f, 30), (seconds, 0))
            .Angle(at.NearWing, (0, 0), (0.8f, 20), (seconds - 0.8f, 20), (seconds, 0))
            .Angle(at.FarWing, (0, 0), (0.8f, 16), (seconds - 0.8f, 16), (seconds, 0));

    /// <summary>It sinks down, and its neck falls to the ground.</summary>
    private static AnimationClip Fallen(Paths at, AnimationClip clip) =>
        clip.Y(at.Root, (0, 0), (1.8f, -30))
            .Angle(at.Spine, (0, 0), (1.8f, 8))
            .Angle(at.Neck, (0, 0), (0.6f, -10), (1.8f, 44))
            .Angle(at.Head, (0, 0), (1.8f, 20))
            .Angle(at.Jaw, (0, 0), (1, 20), (1.8f, 8))
            .Angle(at.NearWing, (0, 0), (1.8f, -40))
            .Angle(at.FarWing, (0, 0), (1.8f, -34));

    /// <summary>
    /// Makes wing keys that alternate between swing and -swing, one every beat, so a full flap
    /// takes two beats. The beat must be above zero, or the loop would not end.
    /// </summary>
    private static CurveKey[] Flaps(float until, float beat, float swing)
    {
        List<CurveKey> keys = [];
        // The number of keys so far picks the sign. Flaps(1.2f, 0.2f, 34) gives 34, -34, 34, -34,
        // 34, -34 at 0 to 1 s, and no key at 1.2 itself.
        for (float time = 0; time < until; time += beat)
            keys.Add((time, keys.Count % 2 == 0 ? swing : -swing));
        // The wings come to rest 0.4 s after the beating stops: at 1.6 s for a landing at 1.2 s.
        keys.Add((until + 0.4f, 0));
        return [.. keys];
    }

    /// <summary>The bones the motions move, from the clip player's object.</summary>
    private sealed class Paths(string prefix)
    {
        /// <summary>
        /// The other paths build on this one, each bone on its parent, so a changed name here moves
        /// everything below it.
        /// </summary>
        public readonly string Root = prefix + "Bip001";
        public string Pelvis => Root + "/Bip001 Pelvis";
        /// <summary>
        /// The tail hangs from the pelvis, not the spine, so rearing the spine leaves it where it
        /// is.
        /// </summary>
        public string Tail => Pelvis + "/Bip001 Tail";
        public string TailTip => Tail + "/Bip001 Tail1";
        public string Spine => Pelvis + "/Bip001 Spine";
        /// <summary>
        /// Facing left, the dragon shows its left side to the viewer, which makes the L wing the
        /// near one.
        /// </summary>
        public string NearWing => Spine + "/Bip001 Spine1/Bip001 L Wing";
        public string FarWing => Spine + "/Bip001 Spine1/Bip001 R Wing";
        /// <summary>
        /// The neck hangs from Spine2 and the wings from Spine1; no clip turns those two, but a
        /// turn of Spine carries neck and wings along.
        /// </summary>
        public string Neck => Spine + "/Bip001 Spine1/Bip001 Spine2/Bip001 Neck";
        public string Head => Neck + "/Bip001 Head";
        public string Jaw => Head + "/Bip001 Jaw";
    }
}
