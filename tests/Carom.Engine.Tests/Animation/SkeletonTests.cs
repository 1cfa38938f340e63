namespace Carom.Engine.Tests.Animation;

public class SkeletonTests : EngineTest
{
    private readonly SkeletonData data;
    private readonly Atlas atlas = new();

    public SkeletonTests()
    {
        var block = atlas.Add("block", Texture.Solid(Color.White, 10, 10));
        BoneData[] bones =
        [
            new("body", Picture: block) { Color = Color.Red, Depth = 1 },
            new("cape", "body", Picture: block) { Color = Color.Green },
            new("hand", "body", new(20, 0), block) { Color = Color.Blue },
            new("lid", "hand", Picture: block) { IsHidden = true },
        ];
        data = new(
            "figure",
            bones,
            new AnimationClip("raise").Angle("body", (0, 0), (1, 90)).Active("lid", (0, false)),
            new AnimationClip("blink", length: 1).Active("lid", (0, true))
        );
    }

    [Fact]
    public void AHigherTrackOverridesOnlyWhatItKeysUntilItIsCleared()
    {
        var skeleton = new SceneObject().Add<SkeletonRenderer>(renderer => renderer.Data = data).Skeleton!;
        var lid = skeleton.FindBone("lid")!;
        skeleton.Play(0, "raise", loop: false);
        skeleton.Play(2, "blink", loop: true);
        Step(60);
        Assert.Equal((new Vector2(0, 20), true), (lid.Placement.Translation, lid.IsVisible));

        skeleton.ClearTrack(2);
        Step(10);
        Assert.False(lid.IsVisible);
    }

    [Fact]
    public void AStillShowsThePoseFittedAndInDepthOrder()
    {
        var skeleton = new Skeleton(data);
        skeleton.Play(0, "raise", loop: false);
        skeleton.Advance(1);
        var still = skeleton.ToTexture(60, 60);

        Assert.Equal((Color.Red, Color.Blue), (still.GetPixel(30, 10), still.GetPixel(30, 50)));
        Assert.Equal((0, 0), (still.GetPixel(30, 30).A, still.GetPixel(10, 10).A));
    }

    [Fact]
    public void AnAnimatedSpriteIsBoundedByItsPuppetsPresentPoseAtItsScale()
    {
        var sprite = new SceneObject().Add<AnimatedSprite>(shown => shown.Scale = new Vector3(2, 2, 1));
        sprite.Play(
            new SpriteClip("raise", 10, SpriteWrap.Once, atlas, Enumerable.Repeat("block", 10)) { Puppet = data }
        );
        var lowered = sprite.ShownBounds.Size;
        Step(90);
        var raised = sprite.ShownBounds.Size;

        // The hand stands beside the body, then above it once the body has turned.
        Assert.True(lowered.X > lowered.Y && raised.Y > raised.X, $"lowered {lowered}, raised {raised}");
        var pose = new Skeleton(data);
        pose.Play(0, "raise", loop: false);
        pose.Advance(1);
        Assert.Equal(pose.Area.Size * 2, new Vector2(raised.X, raised.Y));
    }
}
