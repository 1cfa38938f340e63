/*
 * Builds the golem's motions in code, as key frames on named bones with events at set times. The
 * templates in Layout and LobbyLayout hand Battle, Dead and Lobby to the live, dead and lobby
 * models. During a fight SetAnimation starts a clip by its name, and the boss's own trigger, not
 * the clip player, sends the events to DoAnimationEvent and DoAnimationSound. Clips do not blend,
 * so the battle motions end with their keyed bones back at rest, ready for the next one. Timing
 * lives here: moving an "attack" event moves the moment of the strike.
 */
namespace Carom.Game.Modes;

public sealed partial class RaidBossStone
{
    /// <summary>The golem's motions. Each attack strikes on "attack" and frees the boss for idling on "attack_end".</summary>
    internal static class Clips
    {
        /// <summary>
        /// These paths must match the bones that Figure, Arm and Leg create, name for name and
        /// parent for parent. The other body bones lie below this one, so moving the hips moves the
        /// whole golem, as the leaps and falls do.
        /// </summary>
        private const string Hips = "Bip001";
        private const string Spine = Hips + "/Bip001 Pelvis/Bip001 Spine";
        /// <summary>
        /// The neck, head and arms hang from the chest and turn with it, so angles add up: in a
        /// shout the chest's 12 and the head's 20 tilt the head by 32 in all.
        /// </summary>
        private const string Chest = Spine + "/Bip001 Spine1";
        private const string Neck = Chest + "/Bip001 Neck";
        private const string Head = Neck + "/Bip001 Head";
        /// <summary>
        /// The near side is the one named R and the far side L, as in Figure. The forearm adds its
        /// angle to the upper arm's: at 0.6 in "snow" they make 150 + 40 = 190, less 10 from the
        /// chest.
        /// </summary>
        private const string NearArm = Neck + "/Bip001 R Clavicle/Bip001 R UpperArm";
        private const string NearFore = NearArm + "/Bip001 R Forearm";
        private const string FarArm = Neck + "/Bip001 L Clavicle/Bip001 L UpperArm";
        private const string FarFore = FarArm + "/Bip001 L Forearm";
        /// <summary>
        /// Legs hang from the spine below the chest, so leaning the chest leaves them still, while
        /// moving the hips takes them along.
        /// </summary>
        private const string NearLeg = Spine + "/Bip001 R Thigh";
        private const string FarLeg = Spine + "/Bip001 L Thigh";
        /// <summary>
        /// Both names come from nameof, so renaming a handler on the boss carries the clips' events
        /// with it. The string beside each event is the argument that the handler receives.
        /// </summary>
        private const string Event = nameof(DoAnimationEvent);
        private const string Sound = nameof(DoAnimationSound);

        /// <summary>
        /// The live model gets only the motions listed here, so a new one must be added to the list
        /// before SetAnimation can play it. Callers use the clip's own name, such as "jumpattack",
        /// not the method's name.
        /// </summary>
        public static AnimationClip[] Battle() =>
            [Idle(), Appear(), Appear2(), Roar2(), Roar(), Power(), Snow(), JumpAttack(), Storm(), Stamp(), Damage()];

        /// <summary>
        /// This clip belongs to the dead model alone, and SetAnimation plays on the current model,
        /// so SetActiveModelInfo must choose the dead model before "dead" is started.
        /// </summary>
        public static AnimationClip[] Dead() => [DeadFall("dead", withEvents: true)];

        /// <summary>The lobby's golem idles, swings at the air now and then, and lies in pieces once the raid is won.</summary>
        public static AnimationClip[] Lobby() =>
            [
                Idle(),
                Strike("attack", 0.9f, withEvents: false),
                new AnimationClip("dead0")
                    .Y(Hips, (0, -240))
                    .Angle(Chest, (0, 40))
                    .Angle(Head, (0, 30))
                    .Angle(NearArm, (0, -70))
                    .Angle(FarArm, (0, 60)),
            ];

        /// <summary>Breathes: the chest heaves, the head sways, the arms hang and swing a little.</summary>
        public static AnimationClip Idle() =>
            new AnimationClip("idle", loops: true)
                .Y(Hips, (0, 0), (1.2f, -8), (2.4f, 0))
                .Angle(Chest, (0, 0), (1.2f, 2), (2.4f, 0))
                .Angle(Head, (0, 0), (0.8f, -4), (1.6f, 3), (2.4f, 0))
                .Angle(NearArm, (0, 0), (1.2f, -4), (2.4f, 0))
                .Angle(FarArm, (0, 0), (1.2f, 4), (2.4f, 0))
                .Angle(NearFore, (0, 0), (1.2f, 6), (2.4f, 0));

        /// <summary>Drops from the sky and lands in a crouch.</summary>
        public static AnimationClip Appear() =>
            new AnimationClip("appear")
                .Event(0, Sound, "raid_golem_fall")
                .Y(Hips, (0, 2200), (0.7f, 0), (0.85f, -60), (1.5f, 0))
                .Angle(Chest, (0, -10), (0.7f, 0), (0.85f, 14), (1.5f, 0))
                .Angle(NearArm, (0, -60), (0.7f, 10), (1.5f, 0))
                .Angle(FarArm, (0, 60), (0.7f, -10), (1.5f, 0))
                .Event(0.7f, Event, "appear_land")
                .Event(1.5f, Event, "end_appear1");

        /// <summary>Straightens, throws its arms wide and roars.</summary>
        public static AnimationClip Appear2() =>
            new AnimationClip("appear2")
                .Angle(Chest, (0, 0), (0.5f, -8), (1, 10), (2.2f, 10), (2.8f, 0))
                .Angle(Head, (0, 0), (0.5f, -10), (1, 18), (2.2f, 18), (2.8f, 0))
                .Angle(NearArm, (0, 0), (1, -70), (2.2f, -75), (2.8f, 0))
                .Angle(FarArm, (0, 0), (1, 70), (2.2f, 75), (2.8f, 0))
                .Event(1, Event, "Dramatic_Roar")
                .Event(1, Sound, "raid_golem_roar")
                .Event(2.8f, Event, "end");

        /// <summary>The blind: it gathers light in its chest, then opens up with a flash.</summary>
        public static AnimationClip Roar2() =>
            Shout("roar2", 2.4f)
                .Event(0.3f, Event, "preblind")
                .Event(1.2f, Event, "attack")
                .Event(2.2f, Event, "attack_end");

        /// <summary>The summons: a roar at the sky.</summary>
        public static AnimationClip Roar() =>
            Shout("roar", 2.2f)
                .Event(0.8f, Sound, "raid_golem_roar")
                .Event(0.8f, Event, "attack")
                .Event(2.0f, Event, "attack_end");

        /// <summary>Break the land: both fists high, then down on the ground.</summary>
        public static AnimationClip Power() => Strike("power", 1.0f, withEvents: true);

        /// <summary>Throws a ball of snow with the near arm.</summary>
        public static AnimationClip Snow() =>
            new AnimationClip("snow")
                .Angle(NearArm, (0, 0), (0.6f, 150), (1.0f, -40), (1.6f, 0))
                .Angle(NearFore, (0, 0), (0.6f, 40), (1.0f, -10), (1.6f, 0))
                .Angle(Chest, (0, 0), (0.6f, -10), (1.0f, 12), (1.6f, 0))
                .Event(1.0f, Sound, "raid_golem_throw")
                .Event(1.0f, Event, "attack")
                .Event(1.8f, Event, "attack_end");

        /// <summary>Crouches, leaps far out of sight and crashes down.</summary>
        public static AnimationClip JumpAttack() =>
            new AnimationClip("jumpattack")
                .Y(Hips, (0, 0), (0.4f, -70), (0.8f, 1800), (1.1f, 1900), (1.4f, 0), (1.6f, -60), (2.2f, 0))
                .Angle(NearArm, (0, 0), (0.4f, 30), (0.8f, -80), (1.4f, 40), (2.2f, 0))
                .Angle(FarArm, (0, 0), (0.4f, -30), (0.8f, 80), (1.4f, -40), (2.2f, 0))
                .Angle(NearLeg, (0, 0), (0.8f, -20), (1.4f, 0))
                .Angle(FarLeg, (0, 0), (0.8f, 20), (1.4f, 0))
                .Event(0.4f, Sound, "raid_golem_jump")
                .Event(1.4f, Event, "attack")
                .Event(2.4f, Event, "attack_end");

        /// <summary>Breathes a blizzard out of its mouth.</summary>
        public static AnimationClip Storm() =>
            new AnimationClip("storm")
                .Angle(Chest, (0, 0), (0.3f, -12), (0.8f, 10), (2.0f, 10), (2.3f, 0))
                .Angle(Head, (0, 0), (0.3f, -16), (0.8f, 14), (2.0f, 14), (2.3f, 0))
                .Angle(NearArm, (0, 0), (0.8f, 40), (2.0f, 40), (2.3f, 0))
                .Event(0.3f, Event, "start_blizzard")
                .Event(0.8f, Event, "attack")
                .Event(2.0f, Event, "stop_blizzard")
                .Event(2.3f, Event, "attack_end");

        /// <summary>Instant death: it lifts a foot and stamps.</summary>
        public static AnimationClip Stamp() =>
            new AnimationClip("stamp")
                .Angle(NearLeg, (0, 0), (0.6f, -40), (1.0f, 4), (1.6f, 0))
                .Angle(Chest, (0, 0), (0.6f, 8), (1.0f, -6), (1.6f, 0))
                .Y(Hips, (0, 0), (0.6f, 30), (1.0f, -30), (1.6f, 0))
                .Event(1.0f, Sound, "raid_golem_stamp")
                .Event(1.0f, Event, "attack")
                .Event(1.8f, Event, "attack_end");

        /// <summary>Reels back from a hit.</summary>
        public static AnimationClip Damage() =>
            new AnimationClip("damage")
                .Angle(Chest, (0, 0), (0.1f, -10), (0.5f, 0))
                .Angle(Head, (0, 0), (0.1f, -14), (0.5f, 0))
                .X(Hips, (0, 0), (0.1f, 30), (0.5f, 0))
                .Event(0.5f, Event, "end_damage");

        /// <summary>The dead model: the rubble settles.</summary>
        public static AnimationClip DeadFall(string name, bool withEvents)
        {
            // Rubble is the one bone that Layout gives the dead model. The heap drops from 220 to
            // 0 by 0.6, sinks to -20 at 1.0 while it is squashed to 1.1 by 0.85, and is back in
            // shape at 1.8.
            var clip = new AnimationClip(name)
                .Y("Rubble", (0, 220), (0.6f, 0), (1.0f, -20), (1.8f, 0))
                .Stretch("Rubble", (0, 0.7f, 1.3f), (0.6f, 1, 1), (1.0f, 1.1f, 0.85f), (1.8f, 1, 1));
            // The events follow the keys above: "dead_down" comes at the lowest point and "end" as
            // the heap comes to rest. If the key times change, these must change too.
            return withEvents ? clip.Event(1.0f, Event, "dead_down").Event(1.8f, Event, "end") : clip;
        }

        /// <summary>
        /// Shared pose of both roars: wind up by 0.4, open by 0.8, hold until 0.4 before the end,
        /// then return to rest. A length of 2.2 holds from 0.8 to 1.8. The length must be over 1.2,
        /// or the hold's keys fall out of order. Callers add their own events.
        /// </summary>
        private static AnimationClip Shout(string name, float length) =>
            new AnimationClip(name, length: length)
                .Angle(Chest, (0, 0), (0.4f, -10), (0.8f, 12), (length - 0.4f, 12), (length, 0))
                .Angle(Head, (0, 0), (0.4f, -12), (0.8f, 20), (length - 0.4f, 20), (length, 0))
                .Angle(NearArm, (0, 0), (0.8f, -60), (length - 0.4f, -60), (length, 0))
                .Angle(FarArm, (0, 0), (0.8f, 60), (length - 0.4f, 60), (length, 0));

        /// <summary>
        /// All times hang on the moment of the blow: 1.0 puts the raised fists at 0.6, the hit at
        /// 1.0 and rest at 1.6. The blow must come later than 0.4, or the raised pose would not
        /// follow the first key.
        /// </summary>
        private static AnimationClip Strike(string name, float blow, bool withEvents)
        {
            // The arms turn by opposite angles because they are mirrored, so both fists rise and
            // fall together; the hips rise by 20 and drop to -40 to put the body's weight into the
            // blow.
            var clip = new AnimationClip(name)
                .Angle(NearArm, (0, 0), (blow - 0.4f, 160), (blow, -20), (blow + 0.6f, 0))
                .Angle(FarArm, (0, 0), (blow - 0.4f, -160), (blow, 20), (blow + 0.6f, 0))
                .Angle(Chest, (0, 0), (blow - 0.4f, -8), (blow, 14), (blow + 0.6f, 0))
                .Y(Hips, (0, 0), (blow - 0.4f, 20), (blow, -40), (blow + 0.6f, 0));
            // The sound and the strike share the moment of the blow, and "attack_end" comes 0.2
            // after the pose is back at rest. The lobby's golem leaves the events out, since its
            // template has no boss on its root to receive them.
            return withEvents
                ? clip.Event(blow, Sound, "raid_golem_slam")
                    .Event(blow, Event, "attack")
                    .Event(blow + 0.8f, Event, "attack_end")
                : clip;
        }
    }
}
