/*
 * Checks how skeleton clips pose a small figure, on a bare skeleton and through a renderer and an
 * animated sprite. The constructor builds the figure for each test: a body, a cape at the same
 * spot, a hand 20 units to its side and a hidden lid on the hand. The tests then advance it to a
 * known angle and compare positions, pixels or bounds with values worked out from that geometry.
 */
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
        // Keys are pairs of time and value, so "raise" turns the body from 0 to 90 degrees in one
        // second and carries the hand from (20, 0) to (0, 20). Both clips key the lid, with
        // opposite values, which lets a test tell which track wins.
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
        // 60 steps are 1.2 seconds, so "raise" has ended and holds 90 degrees. "blink" keys only
        // the lid's visibility, so the turn from track 0 still places it.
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

        // The pose is 10 wide and 30 high, so it is doubled to fill the height: body at rows 0 to
        // 20, hand at 40 to 60, both in columns 20 to 40. Red rather than green at (30, 10) shows
        // that the body's depth of 1 puts it over the cape.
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

    [Fact]
    public void AClipsBoundsHoldEachOfItsPosesAndLeaveThePoseShownAlone()
    {
        var sprite = new SceneObject().Add<AnimatedSprite>(shown => shown.Scale = new Vector3(-2, 2, 1));
        var raise = new SpriteClip("raise", 10, SpriteWrap.Once, atlas, Enumerable.Repeat("block", 10))
        {
            Puppet = data,
        };
        sprite.Play(raise);
        Step(30);
        var (shown, frame) = (sprite.ShownBounds, sprite.CurrentFrame);

        var reach = sprite.ClipBounds(raise);

        Assert.Equal((shown, frame), (sprite.ShownBounds, sprite.CurrentFrame));
        // Mirrored and doubled. The hand turns from beside the body to above it, reaching highest on the way, at 79
        // degrees, as the body's corners reach lowest at 45.
        var (highest, lowest) = (2 * MathF.Sqrt(25 * 25 + 5 * 5), 2 * MathF.Sqrt(5 * 5 + 5 * 5));
        // The scale of -2 mirrors x, so the hand's reach lies on the negative side. Its far corner
        // also swings past the horizontal, at about 11 degrees, so the same length bounds x and y.
        var (min, max) = (new Vector3(-highest, -lowest, 0), new Vector3(lowest, highest, 0));
        Assert.True(Vector3.Distance(min, reach.Min) + Vector3.Distance(max, reach.Max) < 0.05f, $"{reach}");

        // Without the hand only the body counts: its corners reach farthest at 45 degrees, and it ends square.
        var body = sprite.ClipBounds(raise, leftOut: "hand");
        Assert.True(
            Vector3.Distance(new(-lowest, -lowest, 0), body.Min) + Vector3.Distance(new(lowest, lowest, 0), body.Max)
                < 0.05f,
            $"{body}"
        );
        Step(90);
        Assert.Equal(
            (new Vector3(-10, -10, 0), new Vector3(10, 10, 0)),
            (sprite.ShownBoundsWithout("hand").Min, sprite.ShownBoundsWithout("hand").Max)
        );
        // A name that matches no bone leaves nothing out.
        Assert.Equal(sprite.ShownBounds, sprite.ShownBoundsWithout("no such bone"));
    }
}
