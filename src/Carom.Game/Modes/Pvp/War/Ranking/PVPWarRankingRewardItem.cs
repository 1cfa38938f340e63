namespace Carom.Game.Modes;

/// <summary>A reward row of a ranking: the grade or condition and its rewards.</summary>
public sealed partial class PVPWarRankingRewardItem : Behaviour
{
    public const string TemplatePath = "Prefabs/PVPWarRankingRewardItem";

    public enum ConditionType
    {
        Rank = 0,
        Percent = 1,
    }

    public SceneObject gradeIcon = null!;
    public Label conditionLabel = null!;
    public Label nameLabel = null!;
    public SceneObject rewardPrefab = null!;
    public SceneObject grid = null!;
}
