namespace Carom.Game.Economy;

/// <summary>
/// The referral gauge: a bar that grows from its start toward the reward markers beside it, a mark at its tip and the
/// number of players referred.
/// </summary>
public sealed partial class RecommendSlide : Behaviour
{
    /// <summary>The bar's full length, in local units.</summary>
    public float MAX_GAUGE_LENGTH = 577;

    /// <summary>How far the bar starts left of the markers' origin.</summary>
    public float START_GAUGE_POSX = 281;

    private const float TipInset = 4;

    public SceneObject gauge = null!;
    public SceneObject progressMark = null!;
    public Label recommendCountLabel = null!;

    private float GaugeX => gauge.Transform.LocalPosition.X;

    /// <summary>The plain gauge: the share of the maximum that the count reaches.</summary>
    public void Init(int count, int maximum)
    {
        var ratio =
            count > maximum ? 1f
            : maximum == 0 ? 0f
            : (float)count / maximum;
        Fill(ratio * MAX_GAUGE_LENGTH);
        recommendCountLabel.Text = Localization.LocalizeFormat("INVITE_REWARD_DESC", count);
    }

    /// <summary>The gauge along the markers: it reaches the point between the two markers whose targets hold the count.</summary>
    public void Init(int count, int maximum, RecommendRewardInfo[] markers)
    {
        _ = maximum;
        Fill(Reach(count, markers));
        recommendCountLabel.Text = Localization.LocalizeFormat("INVITE_REWARD_DESC", count);
    }

    /// <summary>The bar's length from its start, at -<see cref="START_GAUGE_POSX"/> in the markers' frame.</summary>
    public float Reach(int count, IReadOnlyList<RecommendRewardInfo> markers)
    {
        for (var j = 0; j < markers.Count; j++)
        {
            var next = markers[j];
            if (next.nRecommendCount < count)
                continue;
            var nextX = next.Transform.LocalPosition.X;
            if (j == 0)
                return next.nRecommendCount == 0
                    ? 0
                    : (float)count / next.nRecommendCount * MathF.Abs(nextX + START_GAUGE_POSX);
            var previous = markers[j - 1];
            var previousX = previous.Transform.LocalPosition.X;
            var segment = MathF.Abs(nextX - previousX);
            var span = next.nRecommendCount - previous.nRecommendCount;
            var length = span == 0 ? segment : segment - (float)(next.nRecommendCount - count) / span * segment;
            return previousX + length + START_GAUGE_POSX;
        }
        return START_GAUGE_POSX;
    }

    private void Fill(float length)
    {
        var scale = gauge.Transform.LocalScale;
        gauge.Transform.LocalScale = scale with { X = length };
        gauge.SetActive(length != 0);
        var mark = progressMark.Transform.LocalPosition;
        progressMark.Transform.LocalPosition = mark with { X = GaugeX + length - TipInset };
    }
}
