/*
 * Grows two striped paths from the archer to two targets. OnWake creates the paths and measures
 * how far each must reach; after that the lesson's clip drives everything by calling Reset and
 * ShowGuideLine as events. ShowGuideLine starts a routine that only changes the two current
 * lengths, and OnFrame turns those lengths into scale, place and texture on each frame.
 */
using System.Numerics;

namespace Carom.Game.Tutorial;

/// <summary>The archer's lesson: two targets, and the arrow paths that reach out to them while the archer aims.</summary>
public sealed class TutorialClass_Archer : TutorialClass_Common
{
    private const string PathTemplate = "Prefabs/Etc/ArcherGuideLinePiercePrefab";
    private const string MarkTemplate = "Prefabs/Etc/ArcherGuideArrow";
    private const float PathWidth = 40;
    private const float StripeLength = 80;

    public UIAnimationCharacter aniEnemy1 = null!;
    public UIAnimationCharacter aniEnemy2 = null!;
    public SceneObject archerGuide1Parent = null!;
    public SceneObject archerGuide2Parent = null!;
    public SceneObject targetMark1Parent = null!;
    public SceneObject targetMark2Parent = null!;

    [Transient]
    public SceneObject? archerGuide1;

    [Transient]
    public SceneObject? archerGuide2;

    /// <summary>
    /// Distances from the hero to each target, taken once in OnWake; a figure moved later is not
    /// followed.
    /// </summary>
    public float maxArcherGuide1Length;
    public float maxArcherGuide2Length;
    public float archerGuide1Length;
    public float archerGuide2Length;

    protected override void OnWake()
    {
        base.OnWake();
        (archerGuide1, maxArcherGuide1Length) = Aim(archerGuide1Parent, aniEnemy1);
        (archerGuide2, maxArcherGuide2Length) = Aim(archerGuide2Parent, aniEnemy2);
        foreach (var parent in (SceneObject[])[targetMark1Parent, targetMark2Parent])
        {
            var mark = CommonTools.AddChild(parent, Resources.Require<SceneObject>(MarkTemplate));
            // The new object takes its parent's layer, so that the two are drawn alike.
            CommonTools.ChangeLayersRecursively(mark.Transform, parent.Layer);
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        Lay(archerGuide1Parent, archerGuide1, archerGuide1Length);
        Lay(archerGuide2Parent, archerGuide2, archerGuide2Length);
    }

    public void ShowGuideLine(float timeMax)
    {
        aniHero.PlayReadyAnimation();
        StartRoutine(_ShowGuideLine(timeMax));
    }

    /// <summary>
    /// Starts a round of the clip from nothing. It does not stop a running _ShowGuideLine, which
    /// would write over these zeros, so the routine's time has to run out before the clip loops.
    /// </summary>
    public void Reset(int clipNo)
    {
        ResetGuide();
        (archerGuide1Length, archerGuide2Length) = (0, 0);
        foreach (var guide in (SceneObject?[])[archerGuide1, archerGuide2])
            if (guide != null)
                guide.Transform.LocalScale = Vector3.One;
        aniHero.PlayIdleAnimation();
        if (guideLine != null)
            guideLine.Transform.LocalEulerAngles = new Vector3(0, 0, clipNo == 0 ? -90 : 90);
    }

    private IEnumerator _ShowGuideLine(float timeMax)
    {
        (archerGuide1Length, archerGuide2Length) = (0, 0);
        for (float t = 0; ; t += CommonTools.GetDeltaTime())
        {
            if (t > timeMax)
                yield break;
            // At 0.6 of 1.2 seconds both paths have half their length, so they arrive together
            // however far apart the targets are. A time of zero gives the full length at once
            // instead of dividing by zero.
            float share = timeMax > 0 ? t / timeMax : 1;
            (archerGuide1Length, archerGuide2Length) = (maxArcherGuide1Length * share, maxArcherGuide2Length * share);
            yield return null;
        }
    }

    /// <summary>A path from the archer that points at a target and knows how far away it stands.</summary>
    private (SceneObject Guide, float Length) Aim(SceneObject parent, UIAnimationCharacter target)
    {
        var guide = CommonTools.AddChild(parent, Resources.Require<SceneObject>(PathTemplate));
        CommonTools.ChangeLayersRecursively(guide.Transform, parent.Layer);
        // Our figures stand straight in the lesson, with no holder of their own, so their own places are compared.
        var reach = (target.Transform.LocalPosition - aniHero.Transform.LocalPosition).XY();
        // The path runs along its own up axis while Atan2 measures from the x axis, hence the 90
        // taken off. A target at (-310, 70) from the hero lies at about 167 degrees, so the path
        // turns by 77 and its length is about 318.
        guide.Transform.LocalRotation = Euler.AroundZ(MathF.Atan2(reach.Y, reach.X) * Scalar.RadiansToDegrees - 90);
        return (guide, reach.Length());
    }

    private void Lay(SceneObject parent, SceneObject? guide, float length)
    {
        // The clip hides the parents for part of each round, and a hidden path needs no laying
        // out.
        if (!parent.ActiveSelf || guide == null)
            return;
        guide.Transform.LocalScale = new Vector3(PathWidth, length, 0);
        // Scaling stretches the path both ways from its middle, so it is pushed out by half its
        // length to keep its near end on the parent.
        guide.Transform.LocalPosition = guide.Transform.Up * length / 2;
        // One repeat for each 80 units keeps the stripes the same size as the path grows; the
        // changing offset makes them run along it.
        if (guide.Get<Renderer>()?.Material.Main is { } texture)
            (texture.Tiling, texture.Offset) = (new Vector2(1, length / StripeLength), new Vector2(0, guideAccumTime));
    }
}
