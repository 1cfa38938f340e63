namespace Carom.Game.Modes;

/// <summary>The running season's rewards by grade, the player's own framed, and the grade points of each grade.</summary>
public sealed partial class PVPWarSeasonRewardUI : SingleWindow<PVPWarSeasonRewardUI>
{
    public const string TemplatePath = "Prefabs/PVPWarSeasonRewardUI";

    // The grades scroll in a list that stands whole over the navigation bar, so the popup stands lower, for its ribbon
    // and close button to stand under the top bar: they lay over the purse.
    private const float Lowered = 32;

    public Grid grid = null!;
    public SceneObject gridItemPrefab = null!;
    public Table pointTable = null!;
    public SceneObject[] pointItemPrefab = new SceneObject[2];
    public Label titleLabel = null!;
    public ImageButton tab_0 = null!;
    public ImageButton tab_1 = null!;
    public SceneObject rewardPanel = null!;
    public SceneObject pointPanel = null!;

    public static PVPWarSeasonRewardUI Show(Transform? parentUI)
    {
        var popup = Open(TemplatePath, parentUI);
        MenuMetrics.LowerUnderTheTopBar(popup.Transform, Lowered);
        popup.DisplayReward();
        return popup;
    }

    public void DisplayReward()
    {
        rewardPanel.SetActive(true);
        pointPanel.SetActive(false);
        UpdateTabButton(0);
        UpdateReward();
    }

    public void DisplayPoint()
    {
        rewardPanel.SetActive(false);
        pointPanel.SetActive(true);
        UpdateTabButton(1);
        UpdateGradePoint();
    }

    public void UpdateTabButton(int index) => SeasonTabs.Choose(index, tab_0, tab_1);

    /// <summary>Each main grade once, by its first step, and every grade of the top band; the best first.</summary>
    public void UpdateReward()
    {
        RemoveAllRewardItem();
        var season = UserDB.instance.pvpWarSeasonInfo;
        titleLabel.Text = season.GetSeasonTitle();
        foreach (var (gradeId, rewards) in season.reward_list.Reverse())
        {
            if (gradeId < (int)PVPGrade.GrandMaster && gradeId % 1000 > 1)
                continue;
            var row = CommonTools.AddChild(grid.Owner, gridItemPrefab);
            row.Name = $"{gradeId}";
            row.Get<PVPWarSeasonRewardItem>()!.SetInfo(gradeId, rewards);
        }
        grid.Reposition();
    }

    public void UpdateGradePoint()
    {
        RemoveAllPointItem();
        for (var grade = PVPMainGrade.GrandMaster; grade >= PVPMainGrade.Bronze; grade--)
        {
            var look = pointItemPrefab[grade >= PVPMainGrade.Master ? 0 : 1];
            CommonTools.AddChild(pointTable.Owner, look).Get<PVPWarSeasonGradeItem>()!.SetInfo(grade);
        }
        pointTable.Reposition();
    }

    public void RemoveAllRewardItem() => RemoveAll<PVPWarSeasonRewardItem>(grid.Owner);

    public void RemoveAllPointItem() => RemoveAll<PVPWarSeasonGradeItem>(pointTable.Owner);

    private static void RemoveAll<T>(SceneObject parent)
        where T : Component
    {
        foreach (var row in parent.GetAllInChildren<T>(includeInactive: true))
        {
            row.Owner.SetActive(false);
            row.Owner.DetachAndDestroy();
        }
    }
}
