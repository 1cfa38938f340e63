/*
 * Creates the images direction by direction and walks each to its place before the next appears.
 * Only when all stand ready does a second loop launch them, with the throw power of the owner's
 * launch. An image's collider is off from its first step until its launch, so IntoWall has to do
 * the work of the collision while it walks.
 */
namespace Carom.Game.Battle;

/// <summary>Doubles step out of the owner in rows, and are launched with it.</summary>
public sealed class BattleUltimateSkillMirrorImage : BattleUltimateSkill
{
    /// <summary>
    /// Eleven steps of a tenth of the owner's diameter carry an image 1.1 diameters forward, just
    /// clear of the owner's body.
    /// </summary>
    private const int Steps = 11;
    private const int StepsPerDiameter = 10;

    private Material? mirrorMat;

    /// <summary>
    /// Made on first use and made again if it is gone, so the images share one material.
    /// </summary>
    public Material MirrorMat => mirrorMat = mirrorMat.OrNull() ?? new Material(Shading.Doubled);

    private int PowerPercent => Param(0);
    private int SpeedPercent => Param(1);
    private int ImagesInRow => Param(2);

    protected override bool IsWorthUsing() => IsTargetInRange();

    protected override void CreateControlGuide() =>
        UseGuide(new ControlGuideDirection(), "GuideLinePrefab2", "GuideArrow2", fireCount: -1, (CharacterClass)(-1));

    protected override IEnumerator DoSkill(FixedVector2 goDir, Fixed throwPower)
    {
        List<(MirrorCharacter Image, FixedVector2 Direction)> images = [];
        var start = owner.GetPosition().asVector3();
        // Three directions with two images in a row make six images.
        foreach (var way in DirectionsOf(Info.stringParam[0]))
            for (int place = 0; place < ImagesInRow; place++)
            {
                var image = MirrorCharacter.CreateMirrorCharacter(Caster, MirrorMat, start, PowerPercent, SpeedPercent);
                var direction = RotateDirection(goDir, way);
                images.Add((image, direction));
                yield return StepOut(image, direction, RowOffset(place, ImagesInRow));
            }

        // Launching waits for the last image, or the early ones would fly off while others are
        // still stepping out.
        foreach (var (image, direction) in images)
        {
            image.SetEnableCollider(true);
            image._DisplatchActionBegin(
                direction,
                throwPower,
                false,
                null,
                FixedVector2.Zero,
                FixedVector2.Zero,
                Character.CharacterGoState.Go
            );
        }
    }

    private IEnumerator StepOut(Character image, FixedVector2 direction, Fixed offset)
    {
        PlaySkillSound();
        image.SetEnableCollider(false);
        var stride = Caster.colliderRadius.asXnum() * 2 / StepsPerDiameter;
        // The offset sets the sideways part of the step. With a radius of 50 the stride is 10, so
        // an image with offset 0 ends 110 ahead, and one with offset 1 ends 110 ahead and 110 to
        // the left.
        var step = (direction + RotateDirection(direction, Direction.Left) * offset) * stride;
        // The first step that would enter a wall ends the walk, and the image is launched from
        // where it stands.
        for (int taken = 0; taken < Steps && !IntoWall(image, step); taken++)
        {
            image.SetPosition(image.GetPosition() + step);
            yield return null;
        }
        yield return null;
    }

    /// <summary>
    /// Whether a step takes the image's body into a wall. Its body is off while it steps, so it could walk through one
    /// and be launched from outside the field.
    /// </summary>
    private bool IntoWall(Character image, FixedVector2 step)
    {
        var (here, there) = (image.GetCenterPos().asVector3().XY(), (image.GetCenterPos() + step).asVector3().XY());
        float clearance = Battle.map.DistanceToWalls(there);
        // A step is refused only if it ends too close to a wall and closer than before. With a
        // radius of 50, going from 45 to 40 is refused, but from 40 to 45 is allowed, so an image
        // that starts against a wall can still get away from it.
        return clearance < Caster.colliderRadius && clearance < Battle.map.DistanceToWalls(here);
    }
}
