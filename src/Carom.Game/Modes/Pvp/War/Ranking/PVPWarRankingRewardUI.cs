namespace Carom.Game.Modes;

/// <summary>A ranking's rewards by place or by share of the field.</summary>
public sealed partial class PVPWarRankingRewardUI : SingleWindow<PVPWarRankingRewardUI>
{
    public const string TemplatePath = "Prefabs/PVPWarRankingRewardUI";

    public PVPWarRankingRewardGridView gridView = null!;
}
