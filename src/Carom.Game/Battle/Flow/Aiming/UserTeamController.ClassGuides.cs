/*
 * Draws the aiming guides that belong to single classes, by sweeping an action's path through the
 * physics world and stretching pooled line and arrow pieces along it. The archer's fan sweeps once
 * for each arrow, the beam is cut to the shown area, and the healer's short line stops at the
 * first ally found. Each draw clears the old collision marks first and then marks what it meets.
 * The three Init methods must run before any guide is drawn or hidden, since the fields they fill
 * are used without a null check.
 */
using MarkType = Carom.Game.Battle.ActorHud.CollisionMarkType;
using UltimateType = Carom.Game.Data.GameDB.UltimateSkillInfo.SkillType;

namespace Carom.Game.Battle;

/// <remarks>The archer's fan, the black wizard's beam and the healer's short line.</remarks>
public sealed partial class UserTeamController
{
    /// <summary>
    /// Size of the three pools. The fan's loop ends here, so this is also the most arrows that can
    /// be shown.
    /// </summary>
    private const int MostArrows = 8;
    private const float ArrowPathWidth = 180;
    private const float ArrowPathTile = 360;
    /// <summary>
    /// The piercing line gets a quarter of the accumulated time: after 2 seconds it is stretched
    /// with 0.5. The plain line gets 0 and stands still.
    /// </summary>
    private const float PierceScrollRate = 0.25f;
    private const float BeamWidth = 140;
    /// <summary>
    /// How far before the ally the arrow stops: with a hit at 400 it is drawn at 300.
    /// </summary>
    private const float GuardArrowGap = 100;

    private readonly SceneObject[] archerGuideLine = new SceneObject[MostArrows];
    private readonly SceneObject[] archerGuideLinePierce = new SceneObject[MostArrows];
    private readonly SceneObject[] archerGuideArrow = new SceneObject[MostArrows];
    private SceneObject archerGuideLineSet = null!;
    private GuideBeam beam = null!;
    private SceneObject shortGuideline = null!;
    private SceneObject shortGuideArrow = null!;
    private SceneObject? rangeEffect;
    /// <summary>
    /// The ally whose guard area is showing, kept so that the effect is replaced only when the
    /// target changes.
    /// </summary>
    private Actor? prevnearactor;

    /// <summary>
    /// Needs a unit with a GoAction. The marks go first because each arrow adds its own, and
    /// clearing them inside the loop would leave only the last arrow's.
    /// </summary>
    public void UpdateArcherGuideLine(Character unit, Vector3 direction, float power)
    {
        DisableCollisionMark();
        DisableDarkCardMark();
        var action = unit.GoAction!;
        int arrows = HasReady(unit, UltimateType.MultiFocusAttack) ? 1 : action.fire_count;
        bool pierces = BattleHelper.CanPiercingArrow(unit);
        float spacing = BattleHelper.GetArrowAngle(power);
        // Stays 0 unless an arrow that meets a target replaces it in DrawArrowPath.
        missilefollow = 0;
        for (int i = 0; i < MostArrows; i++)
        {
            // All slots are switched off before the used ones are drawn, so a smaller fan, or a
            // change between plain and piercing lines, leaves no old pieces behind.
            archerGuideLine[i].SetActive(false);
            archerGuideLinePierce[i].SetActive(false);
            archerGuideArrow[i].SetActive(false);
            if (i < arrows)
                DrawArrowPath(unit, i, BattleHelper.GetRangeAttackAngle(i, arrows, spacing).Rotate(direction), pierces);
        }
    }

    public void UpdateClassGuideLine(Character unit, Vector3 direction)
    {
        bool heals = unit.classType == CharacterClass.Healer;
        DisableCollisionMark();
        // The marks are already cleared here, so a unit without the action shows none instead of
        // keeping the last ones.
        if ((heals ? unit.GetSecondAction() : unit.GoAction) is not { } action)
            return;
        MarkTargets(action, unit.centerPos, direction, friends: heals);
        // A healer gets only the marks on its friends; the beam below is not its guide.
        if (heals)
            return;
        float width = HasReady(unit, UltimateType.MultiMissile) ? action.missile_radius : BeamWidth;
        // Ends short of its range where its head would stand past the view's edge, which would cut it in half.
        float reach = action.range;
        if (battleCamera != null)
        {
            var (shownMin, shownMax) = battleCamera.ShownArea();
            reach = beam.ReachWithin(unit.centerPos, direction, action.range, width, shownMin, shownMax);
        }
        beam.Show(unit.centerPos, direction, reach, width);
    }

    public void InitShortControlGuide()
    {
        shortGuideline = GuidePieces.Make("Prefabs/Etc/GuideLinePrefab3");
        shortGuideArrow = GuidePieces.Make("Prefabs/Etc/GuideArrow3");
    }

    public void DrawShortControlGuide(Character unit, Vector3 direction)
    {
        DisableCollisionMark();
        if (unit.GetSecondAction() is not { } action)
            return;
        // The first match in the order of the sweep wins. Without a match Find returns a default
        // Hit, whose null Collider is the sign for no target.
        var hit = Array.Find(
            Sweep(action, unit.centerPos, direction),
            met => ActorOf(met) is Character ally && ally != unit && ally.side == team.side
        );
        var target = hit.Collider == null ? null : ActorOf(hit);
        // With nobody in reach the line ends at the arrow, at the move's range, instead of running on off the field.
        var leg = new GuideLeg(unit.centerPos, direction, target == null ? action.range : hit.Distance);
        GuidePieces.Stretch(shortGuideline, leg, guideLineAccumTime);
        GuidePieces.Point(shortGuideArrow, target == null ? leg.End : leg.End - direction * GuardArrowGap, direction);
        if (target != null)
            EnableCollisionMark(target, MarkType.Normal);
        ShowGuardArea(target);
    }

    /// <summary>
    /// Passing null destroys the guard effect and forgets the ally, so the next aim at the same
    /// ally starts the effect again.
    /// </summary>
    public void HideShortControlGuide()
    {
        DisableCollisionMark();
        shortGuideline.SetActive(false);
        shortGuideArrow.SetActive(false);
        ShowGuardArea(null);
    }

    /// <summary>
    /// A piercing arrow passes every map object. Otherwise an arrow stops at map objects the user's
    /// team can destroy, at anything on the enemy side, and at a character of either side under
    /// StoneCurse. A collider without an actor never stops it.
    /// </summary>
    private bool StopsArrow(Actor? actor, bool pierces) =>
        actor != null
        && !(pierces && actor is MapObject)
        && (
            actor is MapObject { destroyByUserTeam: true }
            || actor.side == EnemySide
            || actor is Character && actor.HasBuff(BuffType.StoneCurse, SubBuffType.None)
        );

    /// <summary>
    /// The pieces hang under one parent, so a single SetActive shows or hides the fan while each
    /// arrow keeps its own state.
    /// </summary>
    private void InitArcherGuide()
    {
        archerGuideLineSet = new SceneObject("ArcherGuideLineSet");
        for (int i = 0; i < MostArrows; i++)
        {
            archerGuideLine[i] = GuidePieces.Make("Prefabs/Etc/ArcherGuideLinePrefab", archerGuideLineSet.Transform);
            archerGuideLinePierce[i] = GuidePieces.Make(
                "Prefabs/Etc/ArcherGuideLinePiercePrefab",
                archerGuideLineSet.Transform
            );
            archerGuideArrow[i] = GuidePieces.Make("Prefabs/Etc/ArcherGuideArrow", archerGuideLineSet.Transform);
        }
        HideGuideLine(CharacterClass.Archer);
    }

    private void InitBlackWizardGuide()
    {
        // The beam must exist before the next call, which reads its IsShown.
        beam = new GuideBeam("Prefabs/Etc/BlackWizardGuideLine", "Prefabs/Etc/BlackWizardGuideArrow");
        HideGuideLine(CharacterClass.BlackWizard);
    }

    private void DrawArrowPath(Character unit, int index, Vector3 direction, bool pierces)
    {
        var action = unit.GoAction!;
        var hit = Array.Find(
            Sweep(action, unit.centerPos, direction),
            met => ActorOf(met) != unit && StopsArrow(ActorOf(met), pierces)
        );
        var target = hit.Collider == null ? null : ActorOf(hit);
        if (target != null)
        {
            // This runs on the aiming device only, so it must leave the battle's own generator alone.
            if (Rng.Value == 0)
                missilefollow = index;
            // A map object is marked only when its arrow defence is above zero; the head UI below
            // is updated for any target.
            if (target is Character || target is MapObject tower && tower.GetArrowDefence() > 0)
                EnableCollisionMark(target, MarkType.Normal);
            UpdateHeadUI(unit, target);
        }

        // The missile's radius is added to the swept distance so that the line reaches the target:
        // a hit at 500 with radius 40 gives 540. Without a target the line takes the full range.
        var leg = new GuideLeg(
            unit.centerPos,
            direction,
            target == null ? action.range : hit.Distance + action.missile_radius
        );
        var line = (pierces ? archerGuideLinePierce : archerGuideLine)[index];
        GuidePieces.Stretch(
            line,
            leg,
            pierces ? guideLineAccumTime * PierceScrollRate : 0,
            ArrowPathWidth,
            ArrowPathTile
        );
        // The head gets a fixed upward direction, not the arrow's own, so it does not turn with
        // the fan.
        GuidePieces.Point(archerGuideArrow[index], leg.End, Vector3.UnitY);
    }

    private void ShowGuardArea(Actor? ally)
    {
        // Called on every drawn frame of the short guide; without this return the effect would
        // restart each time.
        if (ally == prevnearactor)
            return;
        rangeEffect.OrNull()?.Destroy();
        prevnearactor = ally;
        rangeEffect =
            ally == null
                ? null
                : EffectManager.instance.PlayFxEffect(
                    "FX_GuardArea",
                    ally.Transform,
                    -ally.boundCenterOffset,
                    false,
                    5,
                    FxEffectPriority.Normal
                );
    }
}
