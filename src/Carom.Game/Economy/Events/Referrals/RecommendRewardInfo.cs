namespace Carom.Game.Economy;

/// <summary>One reward marker on the referral gauge: the step's target count, its reward and a mark once reached.</summary>
public sealed partial class RecommendRewardInfo : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Friend/RecommendRewardInfo";

    /// <summary>The least distance between neighbouring markers, so that their slots never overlap.</summary>
    public float FIX_POSITION_SIZE = 107;

    private const float Inset = 4;

    public RecommendSlide recommendSlide = null!;
    public EnterRewardSlot rewardSlot = null!;
    public Label countLabel = null!;
    public SceneObject complete = null!;
    public int nRecommendCount;

    private float GaugeX => recommendSlide.gauge.Transform.LocalPosition.X;
    private float Length => recommendSlide.MAX_GAUGE_LENGTH;

    /// <summary>Places and fills the first marker at its target's share of the maximum.</summary>
    public void UpdateRewardInfo(int target, int maximum, int rewardType, int rewardValue, bool reached)
    {
        Fill(target, rewardType, rewardValue, reached);
        MoveTo(GaugeX + Length * Share(target, maximum) + Inset);
    }

    /// <summary>Places and fills a later marker, at least the fixed spacing right of the one before it.</summary>
    public void UpdateRewardInfo(
        int target,
        int maximum,
        int rewardType,
        int rewardValue,
        bool reached,
        RecommendRewardInfo previous
    )
    {
        Fill(target, rewardType, rewardValue, reached);
        var wanted = Transform.LocalPosition with { X = GaugeX + Length * Share(target, maximum) + Inset };
        Transform.LocalPosition = Spaced(wanted, previous.Transform.LocalPosition, FIX_POSITION_SIZE);
    }

    /// <summary>Where a marker stands: where it is wanted, unless that is nearer the one before than the spacing.</summary>
    public static Vector3 Spaced(Vector3 wanted, Vector3 previous, float spacing) =>
        MathF.Abs(wanted.X - previous.X) < spacing ? previous + new Vector3(spacing, 0, 0) : wanted;

    public void FixRewardInfoPos(float fraction) => MoveTo(GaugeX + Length * fraction + Inset);

    public void HideRewardInfo() => Owner.SetActive(false);

    private void Fill(int target, int rewardType, int rewardValue, bool reached)
    {
        Owner.SetActive(true);
        rewardSlot.Reset();
        rewardSlot.UpdateRewardSlot((GiftType)rewardType, rewardValue, 1);
        complete.SetActive(reached);
        countLabel.Text = $"{target}";
        nRecommendCount = target;
    }

    private void MoveTo(float x) => Transform.LocalPosition = Transform.LocalPosition with { X = x };

    private static float Share(int target, int maximum) => maximum == 0 ? 0 : (float)target / maximum;
}
