/*
 * Checks the arithmetic of the referral gauge on scene objects built by hand: how far the bar
 * reaches for a number of referrals, and where a marker stands when its neighbour is close.
 */
namespace Carom.Game.Tests.Economy;

public sealed class ReferralGaugeTests
{
    private static RecommendSlide Slide()
    {
        var slide = new SceneObject("Slide").Add<RecommendSlide>();
        slide.gauge = new SceneObject("Gauge");
        slide.gauge.Transform.LocalPosition = new(-slide.START_GAUGE_POSX, 0, 0);
        slide.progressMark = new SceneObject("Mark");
        slide.recommendCountLabel = new SceneObject("Count").Add<Label>();
        return slide;
    }

    private static RecommendRewardInfo Marker(RecommendSlide slide, int target, float x)
    {
        var marker = new SceneObject($"Step{target}").Add<RecommendRewardInfo>();
        (marker.recommendSlide, marker.nRecommendCount) = (slide, target);
        marker.Transform.LocalPosition = new(x, 0, 0);
        return marker;
    }

    /// <summary>
    /// The gauge starts at -281 and is filled in proportion between neighbouring markers: 15 lies
    /// halfway from 150 to 400, at 275, so the reach is 275 + 281 = 556.
    /// </summary>
    [Theory]
    [InlineData(15, 556f)]
    [InlineData(3, 168.6f)]
    [InlineData(10, 431f)]
    [InlineData(25, 281f)]
    [InlineData(0, 0f)]
    public void TheGaugeReachesThePointBetweenTheMarkersThatHoldTheCount(int count, float reach)
    {
        var slide = Slide();
        RecommendRewardInfo[] markers = [Marker(slide, 5, 0), Marker(slide, 10, 150), Marker(slide, 20, 400)];
        Assert.Equal(reach, slide.Reach(count, markers), 3);
    }

    [Fact]
    public void AMarkerTooNearTheOneBeforeStandsTheFixedSpacingRightOfIt()
    {
        // Targets 5 and 6 of 30 lie only 19.2 apart on the gauge.
        var first = new Vector3(-281 + 577 * 5 / 30f + 4, 12, 3);
        var wanted = new Vector3(first.X + 19.2f, 0, 0);
        // A marker moved to the fixed spacing also takes the height and depth of the one before,
        // while one far enough away is returned unchanged.
        Assert.Equal(first + new Vector3(107, 0, 0), RecommendRewardInfo.Spaced(wanted, first, 107));
        var far = wanted with { X = first.X + 150 };
        Assert.Equal(far, RecommendRewardInfo.Spaced(far, first, 107));
    }
}
