/*
 * Drives the moving parts of a class lesson. Waking loads the backdrop, guide line and arrow,
 * casting effect and ring; from then on each frame takes the finger's local X as the pull,
 * stretches the line by it, sets the arrow from the length just stored in guideLineLength, and
 * turns the ring. Changing the guide type replaces line and arrow together, while ResetGuide only
 * puts the present pair back to rest. A derived lesson must call the base OnWake for these pieces
 * to exist.
 */
using System.Numerics;

namespace Carom.Game.Tutorial;

/// <summary>
/// A class lesson's little scene: its hero, a finger whose offset is the pull, the guide line that follows it and a
/// ring turning on the ground. Its clips play the lesson and call the hero's moves at the moments they mark.
/// </summary>
public partial class TutorialClass_Common : Behaviour
{
    private const float LineWidth = 40;
    private const float LeftLineStretch = 1.4f;
    private const float ArrowBeyond = 60;
    private const float RingDegreesPerSecond = 90;

    // The lesson's figures stand in the field's own units, as our casting particles do, so these keep half their size.
    private const float CastingScale = 0.5f;
    private static readonly Vector3 Leftwards = new(-1, 0, 0);

    /// <summary>Which clip <see cref="NextAnimation"/> plays; all the lessons share it.</summary>
    public static int aniClipNo;

    public UIAnimationCharacter aniHero = null!;
    public SceneObject fingerSpriteObj = null!;
    public Picture bg = null!;
    public SceneObject bottomParent = null!;
    public SceneObject bottomRingParent = null!;
    public SceneObject guideLineParent = null!;
    public SceneObject guideArrowParent = null!;
    public GuideLineType guideLineType;

    [Transient]
    public SceneObject? guideLine;

    [Transient]
    public SceneObject? guideLineArrow;

    [Transient]
    public SceneObject? bottomRingInner;

    public float guideLineLength;
    public float bottomRingDegree;
    public float guideAccumTime;

    public enum GuideLineType
    {
        Normal,
        GroupHeal,
    }

    protected override void OnWake()
    {
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage(Background);
        ChangeGuideLine(GuideLineType.Normal);
        if (Resources.Load<SceneObject>(CastingTemplate).OrNull() is { } casting)
            AttachParticleEffect(bottomParent, casting, CastingScale);
        if (Resources.Load<SceneObject>(RingTemplate).OrNull() is { } ring)
        {
            var placed = CommonTools.AddChild(bottomRingParent, ring);
            placed.Transform.Find("Offset/HarfPlane")?.Owner.SetActive(false);
            // Only the quarter plane is kept for turning; if the path is not found this stays null
            // and OnFrame leaves the ring still.
            bottomRingInner = placed.Transform.Find("Offset/QuarterPlane")?.Owner;
            CommonTools.ChangeLayersRecursively(placed.Transform, bottomRingParent.Layer);
        }
    }

    protected override void OnFrame()
    {
        float delta = CommonTools.GetDeltaTime();
        guideAccumTime += delta;
        if (guideLineParent.ActiveSelf && guideLine != null)
            StretchLine(guideLine.Transform, fingerSpriteObj.Transform.LocalPosition.X);
        // Comes after the line so that it uses this frame's length; while the line's parent is
        // inactive, the last length stands. A length of -140 gives -140 * 2 + 60 = -220 along the
        // arrow's Up.
        if (guideArrowParent.ActiveSelf && guideLineArrow != null)
            guideLineArrow.Transform.LocalPosition = guideLineArrow.Transform.Up * (guideLineLength * 2 + ArrowBeyond);
        if (bottomRingParent.ActiveSelf && bottomRingInner != null)
        {
            // Whatever goes past 360 is dropped: from 350, a frame of 0.1 seconds gives 359, but
            // one of 0.2 gives 368 and so 0.
            bottomRingDegree = NextRingDegree(bottomRingDegree, delta);
            bottomRingInner.Transform.LocalEulerAngles = new Vector3(270, -bottomRingDegree, 0);
        }
    }

    /// <summary>The ring turns a quarter a second, and starts again from nothing once round.</summary>
    public static float NextRingDegree(float degree, float delta) =>
        degree + delta * RingDegreesPerSecond is var next && next > 360 ? 0 : next;

    public void ChangeGuideLine(GuideLineType type)
    {
        // The null test lets the first call through: guideLineType starts as Normal, the very type
        // OnWake asks for, so comparing types alone would leave the lesson without a line.
        if (guideLine != null && type == guideLineType)
            return;
        guideLineType = type;
        var (line, arrow) = type switch
        {
            GuideLineType.GroupHeal => ("Prefabs/Etc/GuideLinePrefab3", "Prefabs/Etc/GuideArrow3"),
            GuideLineType.Normal => ("Prefabs/Etc/GuideLinePrefab", "Prefabs/Etc/GuideArrow"),
            _ => (null, null),
        };
        if (line is null || arrow is null)
            return;
        guideLine.OrNull()?.Destroy();
        guideLine = Place(guideLineParent, line);
        guideLineArrow.OrNull()?.Destroy();
        guideLineArrow = Place(guideArrowParent, arrow);
    }

    /// <summary>
    /// Particle systems, inactive ones too, take this scale in place of their own, and the layer of
    /// bottomParent whatever the parent is; a caller that needs another layer sets it afterwards,
    /// as the healer's lesson does for its group area.
    /// </summary>
    public SceneObject AttachParticleEffect(SceneObject parent, SceneObject template, float scale)
    {
        var effect = CommonTools.AddChild(parent, template);
        foreach (var particles in effect.GetAllInChildren<ParticleSystem>(includeInactive: true))
        {
            particles.FollowsScale = false;
            particles.Transform.LocalScale = new Vector3(scale, scale, scale);
            particles.Owner.Layer = bottomParent.Layer;
        }
        effect.Get<AudioSource>().OrNull()?.Enabled = false;
        return effect;
    }

    public void ResetGuide()
    {
        guideLineLength = 0;
        if (guideLine != null)
            guideLine.Transform.LocalScale = Vector3.One;
        if (guideLineArrow != null)
            guideLineArrow.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Any other name, null included, falls to idle, so a mistyped one shows a resting hero and
    /// raises no error.
    /// </summary>
    public void PlayHeroAnimation(string name)
    {
        switch (name)
        {
            case "ready":
                aniHero.PlayReadyAnimation();
                break;
            case "go" or "attack":
                aniHero.PlayAnimationOnce(name, true);
                break;
            default:
                aniHero.PlayIdleAnimation();
                break;
        }
    }

    public void PlayClip(string name) => Get<Animator>()?.Play(name);

    /// <summary>
    /// Steps the shared number 0, 1, 0 and so on, even when nothing plays: with a single clip, 1 is
    /// not below the count, so the running clip goes on and the following call plays clip 0.
    /// </summary>
    public void NextAnimation()
    {
        if (++aniClipNo > 1)
            aniClipNo = 0;
        if (Get<Animator>() is { Machine: { } machine } animator && aniClipNo < machine.Clips.Count)
            animator.Play(machine.Clips[aniClipNo].Name);
    }

    /// <summary>Lays a guide line along its direction from its root, as long as the pull, with its stripes moving.</summary>
    protected void StretchLine(Transform line, float pull)
    {
        // When Up is exactly leftwards, a finger at X -100 gives -140 and a centre at X +70, so
        // the line runs away from the finger with its root at the parent's origin. Other
        // directions take the pull unchanged.
        guideLineLength = line.Up == Leftwards ? pull * LeftLineStretch : pull;
        line.LocalScale = new Vector3(LineWidth, guideLineLength, 0);
        line.LocalPosition = line.Up * guideLineLength / 2;
        // One repeat of the stripes covers 20 units, so a length of 140 repeats them 7 times and
        // they keep their size as the line grows.
        if (line.Owner.Get<Renderer>()?.Material.Main is { } texture)
            (texture.Tiling, texture.Offset) = (
                new Vector2(1, guideLineLength / 20),
                new Vector2(0, guideAccumTime * 2)
            );
    }

    private static SceneObject Place(SceneObject parent, string templatePath)
    {
        var placed = CommonTools.AddChild(parent, Resources.Require<SceneObject>(templatePath));
        CommonTools.ChangeLayersRecursively(placed.Transform, parent.Layer);
        placed.Transform.LocalRotation = Quaternion.Identity;
        placed.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        return placed;
    }
}
