/*
 * Chooses and draws the guides for the current aim. UpdateGuideLine with a state either hides
 * everything on a cancel or goes to OnGuideLine, which draws the common line and then adds or
 * hides the class's own guide. DrawGuideLine traces a first leg and, at a wall, one reflected leg,
 * and leaves the bounce in isReflect and the reflect fields for the launch. OffGuideLine clears
 * all guides and returns the unit to its idle pose.
 */
using GoState = Carom.Game.Battle.Character.CharacterGoState;
using UltimateType = Carom.Game.Data.GameDB.UltimateSkillInfo.SkillType;

namespace Carom.Game.Battle;

/// <remarks>Which guides a unit gets, and the line with one bounce that most of them use.</remarks>
public sealed partial class UserTeamController
{
    /// <summary>With no more than this left to go, a wall ends the line.</summary>
    private const float ShortestBounce = 10;

    private readonly UserControlGuide guide = new();
    /// <summary>
    /// Set by DrawGuideLine; DrawGuideArrow needs it.
    /// </summary>
    private SceneObject? guideArrow;
    private float guideLineAccumTime;
    /// <summary>
    /// The last aim drawn, compared so that the angle sound plays only when the direction changes.
    /// </summary>
    private Vector3 preDirVector;

    public void SetGuideColor(Color lineColor, Color arrowColor) => guide.Tint(lineColor, arrowColor);

    /// <summary>The line and arrow that this side aims with.</summary>
    internal UserControlGuide Guide => guide;

    public void UpdateGuideLine(Character unit, GoState goState, Vector3 direction, float power)
    {
        if (goState != GoState.Cancel)
            OnGuideLine(unit, goState, direction, power);
        else
        {
            OffGuideLine(unit);
            Circle.OrNull()?.Detach();
        }
    }

    public void OnGuideLine(Character unit, GoState goState, Vector3 direction, float power)
    {
        guideLineAccumTime += Time.Delta;
        bool shortMove = goState == GoState.ShortMove;
        // An archer's real launch and a healer's short move do not move the unit. They pass power
        // 0, which makes DrawGuideLine hide the common line; an archer's short move and a healer's
        // launch draw it.
        bool staysPut = unit.classType == (shortMove ? CharacterClass.Healer : CharacterClass.Archer);
        DrawGuideLine(unit, staysPut ? 0 : power, direction.XY());
        switch (unit.classType)
        {
            // Must stand before the general archer case, which would otherwise draw the fan for a
            // short move too.
            case CharacterClass.Archer when shortMove:
                HideGuideLine(CharacterClass.Archer);
                break;
            case CharacterClass.Archer or CharacterClass.BlackWizard:
                ShowGuideLine(unit);
                UpdateGuideLine(unit, power, direction);
                break;
            case CharacterClass.Healer when shortMove:
                DrawShortControlGuide(unit, direction);
                break;
            case CharacterClass.Healer:
                // A drag that grows past the short range must take away the short line drawn in
                // earlier frames.
                HideShortControlGuide();
                break;
        }

        unit.ultimateSkill.UpdateControlGuide(direction);
        unit.SetCharacterHDirection(direction.X.asXnum());
        Circle.OrNull()?.Attach(unit, unit.ultimateSkill.IsReadyForAction(), true);
        // The circle is scaled by the ratio to the weakest power: with a minimum of 200, a power
        // of 500 gives 2.5.
        Circle.OrNull()?.UpdateTransform(power / minThrowerPower, direction);
        unit.PlayAnimation("ready");
        if (direction != preDirVector)
            SoundManager.instance.Play("ANGLE");
        preDirVector = direction;
    }

    public void UpdateGuideLine(Character unit, float power, Vector3 direction)
    {
        if (unit.classType == CharacterClass.Archer)
            UpdateArcherGuideLine(unit, direction, power);
        else if (unit.classType is CharacterClass.BlackWizard or CharacterClass.Healer)
            UpdateClassGuideLine(unit, direction);
    }

    public void ShowGuideLine(Character unit)
    {
        if (unit.classType == CharacterClass.Archer)
            archerGuideLineSet.SetActive(true);
        else if (unit.classType == CharacterClass.BlackWizard)
            beam.SetActive(true);
    }

    /// <summary>
    /// Hides the class's own guide and clears the marks. A fan or beam that is already hidden leaves the marks alone:
    /// they are the normal guide's, which an archer's short move draws in the same frame.
    /// </summary>
    public void HideGuideLine(CharacterClass unitClass)
    {
        // Classes other than these two have nothing to hide and go straight to clearing the marks.
        if (unitClass == CharacterClass.Archer)
        {
            if (!archerGuideLineSet.ActiveSelf)
                return;
            archerGuideLineSet.SetActive(false);
        }
        else if (unitClass == CharacterClass.BlackWizard)
        {
            if (!beam.IsShown)
                return;
            beam.SetActive(false);
        }
        DisableCollisionMark();
        DisableDarkCardMark();
    }

    /// <summary>
    /// Touches the fan, the beam and the short guide whatever the unit's class is, so all of them
    /// must have been built. With null, the selected character is the one sent back to idle.
    /// </summary>
    public void OffGuideLine(Character? unit)
    {
        HideGuideLine(CharacterClass.Archer);
        HideGuideLine(CharacterClass.BlackWizard);
        guide.HideAll();
        HideShortControlGuide();
        OffGuideLineFrom(unit != null ? unit : selectedCharacter);
    }

    public void OffGuideLineFrom(Character? unit)
    {
        if (unit == null)
            return;
        unit.ultimateSkill.HideControlGuide();
        unit.PlayAnimation("idle");
    }

    public void DrawGuideLine(Character unit, float power, Vector2 direction)
    {
        // Hiding comes before the power check, so a power of 0 also removes the last frame's line,
        // and a bounce piece no longer needed disappears.
        guide.HideAll();
        if (power <= 0)
            return;
        bool ultimate = unit.ultimateSkill.IsReadyForAction();
        var pieces = guide.GetGuideSet(
            ultimate ? UserControlGuide.ControlGuide.Guid_UltimateSkill : UserControlGuide.ControlGuide.Guid_Normal
        );
        // At least 1, so that the trace never gets a zero or negative length.
        float reach = Math.Max(1, unit.ExpectedDistByMove(power));
        float radius = (float)unit.GetExpectedGuideRadius(ultimate);

        var leg = GuideLeg.Trace(unit.centerPos, direction.Normalized().WithZ(0), reach, radius, unit.Transform);
        GuidePieces.Stretch(pieces.Line, leg, guideLineAccumTime);
        // With a reach of 800, a wall at 600 leaves 200 and bounces; a wall at 795 leaves 5, not
        // more than ShortestBounce, and ends the line.
        isReflect = leg.Obstacle.OrNull() is { } obstacle && reach - leg.Length > ShortestBounce && IsWall(obstacle);
        if (isReflect)
        {
            // The reflect fields are written only here, so their values belong to the present aim
            // only while isReflect is true.
            var bounce = Vector3.Reflect(leg.Direction, leg.Normal);
            (reflectObject, reflectCenterPos, reflectDir) = (leg.Obstacle!.Owner, leg.End.asVec2(), bounce.asVec2());
            // The second leg gets just the length left over, so both together stay within the
            // reach. It replaces the first leg, and the arrow below is placed at its end. A
            // further wall ends it without another bounce.
            leg = GuideLeg.Trace(leg.End, bounce, reach - leg.Length, radius, unit.Transform, leg.Obstacle);
            GuidePieces.Stretch(pieces.Remain, leg, guideLineAccumTime);
        }

        guideArrow = pieces.Arrow;
        DrawGuideArrow(leg.Direction.XY(), leg.End);
        // Lit when the last leg ended on an obstacle rather than at its full length.
        GuidePieces.Halo(guideArrow).SetActive(leg.Obstacle != null);
    }

    public void DrawGuideArrow(Vector2 direction, Vector3 position) =>
        GuidePieces.Point(guideArrow!, position, direction.WithZ(0));

    /// <summary>
    /// An obstacle without an actor counts as a wall. Characters and map objects with
    /// blockcguideline end the line; other map objects reflect it.
    /// </summary>
    private static bool IsWall(Transform obstacle) =>
        obstacle.Get<Actor>() is not (Character or MapObject { blockcguideline: true });

    /// <summary>
    /// Uses the missile's radius and range, so guides and target marks follow the width of the
    /// shot, not a thin line. The direction may have any length except zero, since it is normalized
    /// here.
    /// </summary>
    private static Hit[] Sweep(CharacterActionBase action, Vector3 origin, Vector3 direction) =>
        PhysicsQuery.SweepAll(
            origin,
            action.missile_radius,
            direction.Normalized(),
            action.range,
            CommonTools.CollisionLayerMask()
        );

    private static Actor? ActorOf(Hit hit) => hit.Transform.OrNull()?.Get<Actor>();

    /// <summary>
    /// A unit without SkillInfo gives false, since null equals no skill type.
    /// </summary>
    private static bool HasReady(Character unit, UltimateType type) =>
        unit.ultimateSkill.IsReadyForAction() && unit.ultimateSkill.SkillInfo?.skillType == type;
}
