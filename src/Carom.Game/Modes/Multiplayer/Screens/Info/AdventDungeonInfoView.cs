namespace Carom.Game.Modes;

/// <summary>
/// The lower half of a dungeon's screen: its title and the player's stars, difficulty, rewards, map feature, win
/// condition, mission, the time left and the buttons that start it.
/// </summary>
public sealed partial class AdventDungeonInfoView : Behaviour
{
    private const int TopGrade = 2;
    private const float IconStep = 25;
    private const float TitleGap = 8;

    public AdventInfoScene adventInfoScene = null!;
    public Label adventTitle = null!;
    public SceneObject defaultGradeIcon = null!;
    public SceneObject starBg = null!;
    public SceneObject[] starImage = new SceneObject[3];
    public Label remainTimeLabel = null!;
    public Grid difficultyIconRootGrid = null!;
    public SceneObject nextRewardPanel = null!;
    public EnterRewardSlot sPlusReward = null!;
    public SceneObject allClear = null!;
    public Grid rewardGrid = null!;
    public HorizontalLayout mapTypeLayout = null!;
    public Sprite mapTypeIcon = null!;
    public Label mapTypeLabel = null!;
    public Label winConditionLabel = null!;
    public Label missionDescLabel = null!;
    public ImageButton tipBtn = null!;
    public ImageButton singleStartBtn = null!;
    public ImageButton multiRoomListBtn = null!;

    private Label singleApLabel = null!;
    private Label singleStartWords = null!;
    private Sprite singleStartIcon = null!;

    private UserDB.EventDungeonInfo? Dungeon => adventInfoScene.eventDungeonInfo;

    public bool IsMultiMode => Dungeon?.isMultiType is true;

    public void Init()
    {
        if (Dungeon is not { } dungeon)
        {
            CommonTools.LogError("[AdventDungeonInfoView][Init] eventDungeonInfo is null.");
            return;
        }
        var record = UserDB.instance.GetPvECompletionInfo(dungeon.base_id);
        var advent = GameDB.instance.adventDungeonInfo.GetAdventInfo(dungeon.base_id)!;
        adventTitle.Text = advent.sub_name;
        SetClearGrade(record);
        SetDiffiCulty();
        var allCleared = record?.grade == TopGrade;
        SetSPlusReward(allCleared);
        allClear.SetActive(allCleared);
        SetRewardInfo();
        SetMapInfo(GameDB.instance.GetMapInfo(advent.map_id));
        // The whole limit and the last round's goal: in the battle the counter and the pause menu give the turns left
        // of it, and a round led by no boss reads "Defeat every enemy".
        winConditionLabel.Text = Localization.LocalizeFormat("WIN_CONDITION2", dungeon.turn_limit);
        missionDescLabel.Text = GameDB.instance.GetMissionInfo(advent.mission_id)?.desc ?? "";
        tipBtn.Owner.SetActive(advent.battleTip.hasTip);
        singleStartBtn.Owner.SetActive(dungeon.isSingleType);
        singleApLabel.Text = $"{dungeon.ap}";
        DungeonInfoView.CentreStartWords(singleStartWords, singleStartIcon, singleApLabel);
        multiRoomListBtn.Owner.SetActive(dungeon.isMultiType);
        UpdateRemainTime();
    }

    public void SetClearGrade(UserDB.UserPvECompletionInfo? record)
    {
        ShowStars(record?.grade ?? -1);
        defaultGradeIcon.SetActive(record is null);
    }

    public void ShowStars(int grade) => ClearStars.Show(grade, starBg, starImage);

    public void SetDiffiCulty()
    {
        var count = AdventDifficultyBtn.DifficultyStep(Dungeon!.difficult_string) + 1;
        foreach (var icon in difficultyIconRootGrid.GetAllInChildren<Sprite>())
            icon.Owner.Destroy();
        var template = Resources.Require<SceneObject>(AdventDifficultyBtn.IconTemplatePath);
        for (var index = 0; index < count; index++)
            CommonTools.AddChild(difficultyIconRootGrid.Owner, template, new Vector3(-IconStep * index, 0, 0), true);
        difficultyIconRootGrid.Reposition();
        FollowTitle();
    }

    /// <summary>
    /// Stands the difficulty marks a gap after the title's printed words: after the title's 420-unit box, one skull
    /// stood some 300 units from a short grade's name.
    /// </summary>
    private void FollowTitle()
    {
        var marks = difficultyIconRootGrid.Transform;
        marks.LocalPosition = marks.LocalPosition with { X = adventTitle.PrintedRight + TitleGap + IconStep / 2 };
    }

    public void SetSPlusReward(bool allCleared)
    {
        if (allCleared)
        {
            nextRewardPanel.SetActive(false);
            return;
        }
        if (GameDB.instance.adventDungeonInfo.GetAdventGradeInfo(Dungeon!.base_id, TopGrade) is not { } reward)
            return;
        nextRewardPanel.SetActive(true);
        sPlusReward.Reset();
        sPlusReward.UpdateRewardSlot((GiftType)reward.reward_type, reward.reward_value, reward.reward_count);
    }

    public void SetRewardInfo()
    {
        foreach (var child in rewardGrid.Transform)
            child.Owner.Destroy();
        foreach (var reward in Dungeon!.main_reward.Where(reward => reward.reward_type > 0))
        {
            var cell = CommonTools.AddChild(
                rewardGrid.Owner,
                Resources.Require<SceneObject>(AdventMainRewardSlot.TemplatePath)
            );
            var slot = cell.Get<AdventMainRewardSlot>()!.slot;
            slot.Reset();
            slot.UpdateRewardSlot((GiftType)reward.reward_type, reward.reward_value, reward.reward_count);
        }
        rewardGrid.Reposition();
    }

    public void SetMapInfo(GameDB.MapInfo? map)
    {
        var icon = map?.GetMapIconName() ?? "";
        mapTypeIcon.SpriteName = icon;
        mapTypeIcon.Owner.SetActive(icon.Length > 0);
        mapTypeLabel.Text = "";
        var advent = GameDB.instance.adventDungeonInfo.GetAdventInfo(Dungeon!.base_id);
        if (GameDB.instance.GetMapFeatureInfo(advent?.map_feature_id ?? 0) is { desc.Length: > 0 } feature)
            mapTypeLabel.Text = feature.desc;
        mapTypeLayout.Reposition();
    }

    /// <summary>Counts down to the opening while the dungeon is closed, and to the end of its offer while it is open.</summary>
    public void UpdateRemainTime()
    {
        if (Dungeon is not { } dungeon)
            return;
        var (left, suffix, closed) = DungeonClock.Of(dungeon);
        singleStartBtn.IsEnabled = multiRoomListBtn.IsEnabled = !closed;
        remainTimeLabel.Text = DungeonClock.Text(left, suffix);
    }
}
