namespace Carom.Game.Modes;

/// <summary>The grid of a ranking's reward rows.</summary>
public sealed class PVPWarRankingRewardGridView : Behaviour
{
    public SceneObject gridItemPrefab = null!;
}
