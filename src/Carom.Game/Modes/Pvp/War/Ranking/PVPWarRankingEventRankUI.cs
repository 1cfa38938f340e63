namespace Carom.Game.Modes;

/// <summary>A ranking event's list, by the player's own place or from the top, a page of ranks at a time.</summary>
public sealed partial class PVPWarRankingEventRankUI : SingleWindow<PVPWarRankingEventRankUI>
{
    public const string TemplatePath = "Prefabs/PVPWarRankingEventRankUI";

    public delegate void UpdateDelegate(int myRank, int totalRank, int grade);

    public enum TabType
    {
        My = 0,
        Top = 1,
    }

    public UpdateDelegate? onUpdateDelegate;
    public Grid grid = null!;
    public SceneObject templatePrefab = null!;
    public ScrollView draggablePanel = null!;
    public int myRank;
    public int currentPage;
    public int maxRank;
    public int okPage;
    public int pagePerRank = 10;
    public ImageButton tab_0 = null!;
    public ImageButton tab_1 = null!;
    public SceneObject myRankButton = null!;
    public bool isCurrentEvent = true;
    public int myGrade = -1;
    public TabType tabType;

    // Chosen after its opener has set the tab, so the two tabs do not look alike with neither marked.
    protected override void OnStarted()
    {
        base.OnStarted();
        tab_0.IsEnabled = tabType != TabType.My;
        tab_1.IsEnabled = tabType != TabType.Top;
    }
}
