/*
 * Shows one speaker beside the guide's speech box, as a tinted still under a dark copy of itself
 * or as a skeleton in a socket. Layout builds the nodes and fills the fields the other methods
 * rely on. A caller tries ChangeSkeletonByName, falls back to ChangeIllustByName when that returns
 * false, and then calls Show with the result. SetFocus follows, so that a newly added skeleton is
 * tinted too.
 */
using System.Numerics;

namespace Carom.Game.Tutorial;

/// <summary>One of the guide's two characters: animated where it has a skeleton, else a still. It steps back into the shade while the other speaks.</summary>
public sealed class GuideSide : Behaviour
{
    private const float Height = 440;
    private const float PortraitHeight = 640;
    private const float TurnSeconds = 0.2f;

    private static readonly Color Unfocused = Theme.Dimmed;

    private SceneObject illustCharacter = null!;
    private Picture illust = null!;
    private Picture illustBlackAlpha = null!;
    private SceneObject skeletonCharacter = null!;
    private TweenScale stepBack = null!;
    private TweenColor darken = null!;

    [Transient]
    private SceneObject? skeletonUnitAnimation;

    [Transient]
    private Vector3? rest;

    public Label Title { get; private set; } = null!;

    /// <summary>The holder's origin is where the character stands.</summary>
    public static Node Layout(string name, Label title, out GuideSide side)
    {
        side = new GuideSide { Title = title };
        return Group(
                name,
                Group(
                        "IllustCharacter",
                        Art("Illust", out side.illust).Size(Height).Origin(Pivot.Bottom),
                        Art("IllustBlackAlpha", out side.illustBlackAlpha)
                            .Size(Height)
                            .Origin(Pivot.Bottom)
                            .Tint(Color.Clear)
                            .With(
                                out side.darken,
                                tween =>
                                    (tween.from, tween.to, tween.Duration, tween.Enabled) = (
                                        Color.Clear,
                                        Theme.SpeakerShade,
                                        TurnSeconds,
                                        false
                                    )
                            )
                    )
                    .Origin(Pivot.Bottom)
                    .Out(out side.illustCharacter),
                Socket("SkeletonCharacter", Height, Height).Origin(Pivot.Bottom).Out(out side.skeletonCharacter)
            )
            .Origin(Pivot.Bottom)
            .With(
                out side.stepBack,
                tween => (tween.to, tween.Duration, tween.Enabled) = (new Vector3(0.9f, 0.9f, 1), TurnSeconds, false)
            )
            .With(side);
    }

    /// <summary>Characters are drawn facing right.</summary>
    public void FaceLeft()
    {
        // The flip goes on the two holders, since this node's own scale is driven by stepBack. A
        // skeleton added later hangs under its holder and is mirrored with it.
        foreach (var figure in Transform)
            figure.LocalScale = new Vector3(-1, 1, 1);
    }

    public void Show(bool animated)
    {
        skeletonCharacter.SetActive(animated);
        illustCharacter.SetActive(!animated);
    }

    /// <summary>Where the character shows, from 0 to 1 across the screen, or nothing when no character shows.</summary>
    public (Vector2 Min, Vector2 Max)? Area =>
        !Owner.ActiveInHierarchy ? null
        : !skeletonCharacter.ActiveSelf ? Secretary.ViewportArea(illustCharacter.Transform)
        : skeletonUnitAnimation.OrNull()?.GetInChildren<SkeletonRenderer>() is { Skeleton: { } pose } figure
            ? Secretary.ViewportArea(figure.Transform, pose.Area)
        : null;

    /// <summary>Moves the character down by so many units from where it stands, or back with 0.</summary>
    public void Lower(float units)
    {
        // Only the first call records the place, so drops don't add up: from Y 110, Lower(30)
        // gives 80 and a following Lower(10) gives 100.
        rest ??= Transform.LocalPosition;
        Transform.LocalPosition = rest.Value - Vector3.UnitY * units;
    }

    public void ShowNobody()
    {
        // With both holders off, Area is null too, as ViewportArea gives nothing for an inactive
        // object.
        skeletonCharacter.SetActive(false);
        illustCharacter.SetActive(false);
    }

    public void ChangeIllustByName(string illustName, Color illustColor)
    {
        var texture = AssetBundleManager.instance.LoadCharacterIllustAsset(illustName);
        illust.Texture = illustBlackAlpha.Texture = texture;
        illust.Color = illustColor;
        // Scales to Height and keeps the proportions: 512 by 1024 becomes 220 by 440. Without a
        // texture the last size stays.
        if (texture != null)
            illust.Size = illustBlackAlpha.Size = texture.Size * (Height / texture.Size.Y);
    }

    /// <returns>False when there is no skeleton of that name.</returns>
    public bool ChangeSkeletonByName(string skeletonName)
    {
        if (skeletonUnitAnimation.OrNull()?.Name == skeletonName)
            return true;
        // The old figure goes before the new one is looked up, so after a false result the socket
        // is empty and the field still refers to a destroyed object, hence the OrNull in later
        // reads.
        skeletonUnitAnimation.OrNull()?.DestroyNow();
        if (AssetBundleManager.instance.LoadCharacterSkeletonAsset(skeletonName) is not SceneObject template)
            return false;
        skeletonUnitAnimation = CommonTools.AddChild(skeletonCharacter, template);
        skeletonUnitAnimation.Name = skeletonName;
        Stand(skeletonUnitAnimation);
        return true;
    }

    /// <summary>Puts a living portrait, whose origin is its middle, where the still would be.</summary>
    private static void Stand(SceneObject portrait)
    {
        const float scale = Height / PortraitHeight;
        // A zero offset counts as none given: the middle then goes to (0, 220), half of Height,
        // and the feet meet the holder's origin.
        var offset = portrait.Get<ZRSkeletonUnitAnimation>()?.tutorialLocalPos ?? Vector2.Zero;
        portrait.Transform.SetLocalPlace(
            new Vector3(offset == Vector2.Zero ? new(0, Height / 2) : offset, 0),
            Quaternion.Identity,
            new Vector3(scale, scale, 1)
        );
        portrait.Get<BoxCollider>()?.Enabled = false;
        CommonTools.ChangeLayersRecursively(portrait.Transform, Layers.Ui);
    }

    public void SetFocus(bool focus)
    {
        // Set before the check below, because the title belongs to the speech box and can name a
        // speaker whose picture is hidden.
        Title.Enabled = focus;
        if (!Owner.ActiveSelf)
            return;
        // Losing focus plays the tweens forwards, regaining it plays them back. The shade covers
        // the still alone, so a skeleton is tinted directly, at once.
        stepBack.Play(!focus);
        darken.Play(!focus);
        skeletonUnitAnimation.OrNull()?.GetInChildren<SkeletonRenderer>()?.Color = focus ? Color.White : Unfocused;
    }
}
