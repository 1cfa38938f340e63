namespace Carom.Game.Modes;

/// <summary>
/// What the maps of the campaign, the weekly dungeons and the event area share: a path of stages, a description that
/// slides over it, and the road from there into a battle.
/// </summary>
public abstract partial class StageMap : Behaviour
{
    public const string RegionKey = "selectedRegionID";
    public const string StageKey = "selectedBaseID";

    /// <summary>The region whose stages a map opens on; -1 or none for the map of regions.</summary>
    public const string LastRegionKey = "LastBattleRegion_UIRegion";

    /// <summary>The stage whose description a map opens with, once.</summary>
    public const string OpenStageKey = "OpenBaseID";

    /// <summary>The region prize that the last battle earned, for the map to announce.</summary>
    public const string RegionRewardKey = "RegionReward";

    /// <summary>
    /// A stage whose region a map opens on arrival, and the stage too unless <see cref="OpenJustRegionKey"/> is set.
    /// </summary>
    public const string OpenMapKey = "OpenMap";

    public const string OpenJustRegionKey = "OpenJustRegion";

    /// <summary>Set when a battle is to be fought again, so that the map opens its stage once more.</summary>
    public const string RetryKey = "ReTry";

    /// <summary>Set when a shortcut leads to a map to show what it has just opened.</summary>
    public const string DiscoverKey = "DiscoverShortcut";

    /// <summary>The region that the last battle cleared, if any, for the map to celebrate.</summary>
    public const string ClearRegionKey = "ClearRegion";

    protected int _selectedRegionID;
    protected int _selectedBaseID;

    /// <summary>The parent of the screen's popups.</summary>
    protected SceneObject anchorCenter = null!;
    protected ButtonMessage backButton = null!;

    protected static UserDB User => UserDB.instance;
    protected static GameDB Tables => GameDB.instance;
    protected static MemPlayerPrefs Session => MemPlayerPrefs.instance;

    protected GameDB.GamePvEBase SelectedStage => Tables.GetPvEBaseInfo(_selectedBaseID)!;

    /// <summary>The region of the campaign at a difficulty.</summary>
    protected static GameDB.GamePvERegion? RegionAt(int uiRegion, Difficultlist.GameDifficult difficulty) =>
        Tables.GetPvERegion(Tables.GetPvERegionByUIRegion(uiRegion, difficulty));

    /// <summary>
    /// The player's current region of the campaign: the one after the last completed one, or that one at the end of
    /// the world.
    /// </summary>
    protected static int FrontierRegion(Difficultlist.GameDifficult difficulty)
    {
        var completed = User.GetLastCompletedUIRegionNormal(difficulty);
        return RegionAt(completed + 1, difficulty) is null ? completed : completed + 1;
    }

    /// <param name="target">Null for the button's own "Back", which leaves the screen.</param>
    public void ChangeBackButtonFunction(SceneObject? target, string functionName) =>
        (backButton.Target, backButton.FunctionName) = (target, functionName);

    public abstract void ShowBattlePoints();

    public abstract void OnShowReward();

    public static void TellTutorial(TutorialData.ClearCheckTiming timing)
    {
        FETutorial.ChapterCheck(timing);
    }

    /// <summary>Finishes a <see cref="MenuScreen"/> as this map's screen.</summary>
    protected SceneObject[] BuildScreen(Node screen, string managerName)
    {
        var manager = Group(managerName).With(this).Build();
        var root = screen
            .Child("Camera", camera => camera.Add(Group("AnchorCenter").At(0, 0).Out(out anchorCenter)))
            .Build();
        backButton = root.GetInChildren<TopInfoAnchor>(includeInactive: true)!.backButtonMessage;
        return [root, manager];
    }
}
