namespace Carom.Game.Modes;

/// <summary>How a ranking ended for the player: grade, place, score, record and rewards.</summary>
public sealed partial class PVPWarRankingResultUI : SingleWindow<PVPWarRankingResultUI>
{
    public const string TemplatePath = "Prefabs/PVPWarRankingResultUI";

    public Grid rewardGrid = null!;
    public SceneObject rewardPrefab = null!;
    public SceneObject gradeIcon = null!;
    public Label gradeLabel = null!;
    public Label rankLabel = null!;
    public Label scoreLabel = null!;
    public Label recordLabel = null!;
}
