/*
 * Plans a strike turn, marks places the turn before, and hits them one after another when it
 * comes. DoAction drives the current state in the early phase, and the states call back into
 * PrepareAction, ReadyAction and ShowAction. They share nextActionTurn and the markers, which are
 * simply the children of this object's Transform and stay there until the strike or a revival
 * removes them.
 */
using System.Collections;

namespace Carom.Game.Battle;

/// <summary>Falling stars: it marks random spots, and strikes them a turn later.</summary>
public partial class RegionMapObjectSpell : RegionObject
{
    private const int DefaultAction = 5013;
    private const int Unplanned = -1;

    /// <summary>The earliest strike that leaves a turn for its warning.</summary>
    private const int ShortestNotice = 2;
    private const int FallingStars = 8;
    private const float AftermathSeconds = 2;
    private const float MarkerRadius = 100;

    private static readonly Vector3 StarOffset = new(500, 0, 0);

    private readonly CharacterActionAreaFixedDamage characterAction = new();
    private IObjectState? objectState;
    private GameDB.CharacterActionInfo? actionInfo;
    private int nextActionTurn = Unplanned;

    public IObjectState? ObjectState => objectState;

    private int FirstDelay => Math.Max(mapFeatureInfo!.condition_value_min1, ShortestNotice);

    /// <summary>
    /// A fresh list on each call, so markers can be destroyed while it is walked.
    /// </summary>
    private List<Transform> Markers => [.. Transform];

    public override void DoAction(TeamController.ControlState phase)
    {
        if (phase == EarlyPhase)
            objectState?.Do();
    }

    public override void OnRevival()
    {
        Markers.ForEach(marker => marker.Owner.Destroy());
        Transform.Position = Vector3.Zero;
        ChangeState(new IdleState(this));
        // Set after ChangeState, because entering IdleState runs PrepareAction, which may move the
        // plan on. Revived in turn 5 with a delay of 3, the spell marks in turn 7 and strikes in
        // turn 8.
        nextActionTurn = Battle.curTurn + FirstDelay;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        var feature = mapFeatureInfo!;
        var action = GameDB.instance.GetActionImplInfo(feature.action_id == 0 ? DefaultAction : feature.action_id, -1);
        actionInfo = action.@base;
        // Rolled once, at the start, so all strikes of this object share the same damage setting.
        if (feature.condition_type2 == DamageCondition)
            characterAction.SetDamage(Battle.random.Range(feature.condition_value_min2, feature.condition_value_max2));
        characterAction.SetActionInfo(Owner, action);
        ChangeState(new IdleState(this));
    }

    protected virtual void ChangeState(IObjectState next)
    {
        objectState?.Exit();
        next.Enter();
        // Stored only after Enter returns, so Enter must not change the state itself: the inner
        // change would be overwritten.
        objectState = next;
    }

    protected virtual void PrepareAction()
    {
        // With a first delay of 3 and a condition_value_max1 of 4, strikes fall in turns 3, 7 and
        // 11. Under another condition type the plan is left as it is.
        if (mapFeatureInfo is { condition_type1: IntervalCondition } feature)
            nextActionTurn = nextActionTurn == Unplanned ? FirstDelay : nextActionTurn + feature.condition_value_max1;
    }

    protected virtual void ReadyAction() => SelectAreaAttackPoint(actionInfo!.shoot_num, actionInfo.range);

    protected virtual IEnumerator ShowAction()
    {
        yield return ShowBanner();
        yield return BattleUltimateSkill.PlayRandomEffectWorld(
            place => Battle.battleEffect.PlayEffectLeaderSkillAttack1(place + StarOffset),
            FallingStars
        );
        // Each star strikes from where it falls, so that those it hits turn to face it. The places are taken first:
        // the marks move with the object that carries them.
        var home = Transform.Position;
        foreach (var (marker, impact) in Markers.Select(marker => (marker, marker.Position)).ToList())
        {
            Transform.Position = impact.WithZ(home.Z);
            // The area blow brings no picture of its own, so the star is shown landing where it strikes.
            Battlefield.PlayAt(FieldArt.StarImpact, impact.WithZ(0));
            // The marker is a child of the moved object, so its local position is unchanged by the
            // move.
            characterAction.DoAction(this, null, marker.LocalPosition.asVec2());
            marker.Owner.Destroy();
        }
        Transform.Position = home;
        yield return WaitFor.Seconds(AftermathSeconds);
        // Leaving ActionState sets End; entering IdleState then plans the next strike and ends the
        // action.
        ChangeState(new IdleState(this));
    }

    private void SelectAreaAttackPoint(int number, int range)
    {
        for (int placed = 0; placed < number; placed++)
        {
            var spot = Battle.spawnSlotManager.GetRandomSpawnSlot();
            var marker = CommonTools
                .AddChild(Owner, Resources.Require<SceneObject>("Prefabs/EffectsFx/FX_Raidboss_Target"))
                .Transform;
            (marker.Position, marker.LocalScale) = (spot.WithZ(1), RangeMarker.ScaleFor(range, MarkerRadius));
        }
    }
}
