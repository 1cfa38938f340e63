namespace Carom.Game.Modes;

/// <summary>How a ranking ended for the player: grade, place, score, record and rewards.</summary>
public sealed partial class PVPWarRankingResultUI : Behaviour
{
    public const string TemplatePath = "Prefabs/PVPWarRankingResultUI";

    public Grid rewardGrid = null!;
    public SceneObject rewardPrefab = null!;
    public SceneObject gradeIcon = null!;
    public Label gradeLabel = null!;
    public Label rankLabel = null!;
    public Label scoreLabel = null!;
    public Label recordLabel = null!;

    public static PVPWarRankingResultUI? instance { get; private set; }

    public static void Close()
    {
        instance.OrNull()?.OnClose();
        instance = null;
    }

    public void OnClose() => Owner.Destroy();

    protected override void OnWake() => instance = this;

    protected override void OnTeardown()
    {
        if (instance == this)
            instance = null;
    }
}
