/*
 * Checks two parts that drive a raid boss: BossFSM, which turns state changes into named actions,
 * and AnimationEventTrigger, which turns elapsed time into animation events. Both report to one
 * Recorder, which joins everything it hears into a single string, so each test compares calls and
 * their order at once. The constructor makes a fresh boss and state machine for every test, and
 * TriggerFor adds a clip player when a test needs motions.
 */
namespace Carom.Game.Tests.Modes.Raid;

public class BossStatesTests
{
    private readonly Recorder boss;
    private readonly BossFSM fsm;

    public BossStatesTests()
    {
        GameLoop.Reset();
        var body = new SceneObject("boss");
        body.SetActive(false);
        boss = body.Add<Recorder>();
        fsm = new BossFSM(boss);
        // After the state's name come the enter action with its text and the leave action with its
        // text; "dead" names no leave action but has one for the end of its animation.
        fsm.AddState("idle", "ChangeAnimation", "idle", "Leave", "idle");
        fsm.AddState("dead", "ActionDead", "", endani: "ActionFinish");
    }

    [Fact]
    public void Changes_run_the_leave_step_of_the_old_state_and_the_enter_step_of_the_new()
    {
        // The second change to idle is ignored, while the forced one enters again without leaving
        // first. Going to dead runs Leave(idle) and then ActionDead(). The last change reports one
        // call with both texts empty, as dead was added without a leave action.
        fsm.ChangeState("idle");
        fsm.ChangeState("idle");
        fsm.ChangeState("idle", force: true);
        fsm.ChangeState("dead");
        fsm.OnEndAniEvent();
        fsm.ChangeState("");

        Assert.Equal(
            "ChangeAnimation(idle) ChangeAnimation(idle) Leave(idle) ActionDead() ActionFinish() () ",
            boss.Heard
        );
        Assert.Equal("", fsm.currentstate);
    }

    [Fact]
    public void Events_fall_in_exactly_one_frame_and_a_new_motion_starts_its_own_from_zero()
    {
        var trigger = TriggerFor(
            new AnimationClip("attack")
                .Event(0, nameof(BigBoss.DoAnimationEvent), "a")
                .Event(0.05f, nameof(BigBoss.DoAnimationEvent), "b")
                .Event(0.07f, nameof(BigBoss.DoAnimationEvent), "c")
                .Event(0.5f, "Other", "x"),
            new AnimationClip("idle", loops: true).Event(0, nameof(BigBoss.DoAnimationEvent), "i")
        );

        // No motion has been chosen yet, so time passes without events.
        trigger.Update(0.05f);
        Assert.Equal("", boss.Heard);
        trigger.ChangeMotion("attack");
        // An update covers its start but not its end: the first takes 0 up to 0.05 and hears only
        // a, and the second takes 0.05 up to 0.10 and hears b and c.
        trigger.Update(0.05f);
        Assert.Equal("a ", boss.Heard);
        trigger.Update(0.05f);
        Assert.Equal("a b c ", boss.Heard);
        // Passes 0.5, where the event calls another method, so nothing is added to the heard text.
        trigger.Update(1);
        trigger.ChangeMotion("idle");
        // Two seconds of the looping clip deliver its event at 0 only once.
        for (int frame = 0; frame < 40; frame++)
            trigger.Update(0.05f);
        trigger.ChangeMotion("attack");
        trigger.Update(0.05f);
        Assert.Equal("a b c i a ", boss.Heard);
    }

    [Fact]
    public void A_motion_changed_by_one_of_its_events_delivers_nothing_more_of_the_old_one()
    {
        var trigger = TriggerFor(
            new AnimationClip("damage")
                .Event(0.1f, nameof(BigBoss.DoAnimationEvent), "end_damage")
                .Event(0.1f, nameof(BigBoss.DoAnimationEvent), "late"),
            new AnimationClip("idle").Event(0, nameof(BigBoss.DoAnimationEvent), "idle")
        );
        // Only end_damage changes the motion; for other texts null is returned, so idle's own
        // event does not start it again.
        boss.OnEvent = heard => heard == "end_damage" ? "idle" : null;
        boss.Trigger = trigger;
        trigger.ChangeMotion("damage");
        // Both events at 0.1 fall in this update, but the first replaces the motion, so "late"
        // must be dropped.
        trigger.Update(0.2f);
        trigger.Update(0.05f);
        Assert.Equal("end_damage idle ", boss.Heard);
    }

    private AnimationEventTrigger TriggerFor(params AnimationClip[] clips)
    {
        var model = new SceneObject("model");
        model.SetActive(false);
        // The clips are handed over in the set-up callback, before Init gives the player to the
        // trigger.
        var player = model.Add<ClipPlayer>(player => player.Clips = [.. clips]);
        var trigger = new AnimationEventTrigger();
        trigger.Init(player, boss);
        return trigger;
    }

    /// <summary>
    /// Every entry ends with a space, which is why the expected strings do too.
    /// </summary>
    private sealed class Recorder : BigBoss
    {
        public string Heard { get; private set; } = "";
        public Func<string, string?>? OnEvent { get; set; }
        public AnimationEventTrigger? Trigger { get; set; }

        public override void OnActionState(string func, string funcparam) => Heard += $"{func}({funcparam}) ";

        public override void DoAnimationEvent(string param)
        {
            // Records before reacting, so the text that causes a change stands ahead of those of
            // the new motion. Trigger must be set before OnEvent returns a name.
            Heard += param + " ";
            if (OnEvent?.Invoke(param) is { } next)
                Trigger!.ChangeMotion(next);
        }

        public override void OnTurnStart() { }

        public override void OnTurnEnd() { }

        public override IEnumerator Action()
        {
            yield break;
        }

        public override void SetDamage(int damage, string partsname) { }

        public override IEnumerator DramaticIntroAction()
        {
            yield break;
        }
    }
}
