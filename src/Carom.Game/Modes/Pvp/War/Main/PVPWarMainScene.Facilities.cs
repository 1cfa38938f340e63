/*
 * Draws the war base and answers its buttons. Initialize runs after the war state and the fever
 * events have arrived, since its steps read the season and reward taken from the replies. The
 * honour label is then left to a routine that follows User.honor from frame to frame. The question
 * mark on the current map depends on a stored flag, which opening that map's tip sets.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarMainScene
{
    private const string MapHelperKey = "PvPMapPropertyHelper";
    private const int HonorStep = 17;
    private const int ElementCount = 5;

    public PVPWarProtectPanel protectPanel = null!;
    public PVPWarTaxStorage taxStorage = null!;
    public PVPWarMecenary mercenaryUI = null!;
    public PVPAlarm pvpAlarm = null!;
    public Label honorPointLabel = null!;
    public HorizontalLayout honorPointRow = null!;

    /// <summary>Shows the base once the war state and the events are in.</summary>
    public void Initialize()
    {
        pvpFacilities.SetActive(true);
        InitializeSeasonPanel();
        infoView.Owner.SetActive(true);
        SetMapProperties();
        InitializeBase();
        InitializeTowers();
        InitializeHonorShop();
        SetLeaderCharacter();
    }

    private void InitializeSeasonPanel() => infoView.Initialize(currentReward);

    /// <summary>The defender and mercenary, the shield, the tax storage and the streak alarm.</summary>
    private void InitializeBase()
    {
        mercenaryUI.RefreshDefender();
        protectPanel.Initialize();
        taxStorage.Initilize();
        pvpAlarm.UpdateContinuousWinAlarm();
    }

    /// <summary>Gives each tower widget its slot and this scene, and draws it.</summary>
    partial void InitializeTowers();

    private void InitializeHonorShop()
    {
        if (honorShopPanel.Transform.Find(HonorShopPicture)?.Owner.Get<Picture>() is { } picture)
            picture.Texture = AssetBundleManager.instance.LoadBackgroundImage(HonorShopPicture);
        // Set before the routine starts, which takes it as its first shown value, so the label
        // opens on the full amount and only later changes are counted.
        honorPoint = User.honor;
        honorPointLabel.Text = $"{honorPoint:n0}";
        honorPointRow.Reposition();
        if (!countingHonor)
            StartRoutine(CountHonor());
    }

    /// <summary>
    /// Set when CountHonor starts, so that a repeated InitializeHonorShop does not start a second
    /// routine writing to the same label.
    /// </summary>
    private bool countingHonor;

    /// <summary>Runs the honour counter toward the player's honour whenever it changes, a step a frame.</summary>
    private IEnumerator CountHonor()
    {
        countingHonor = true;
        var shown = honorPoint;
        while (true)
        {
            // While nothing has changed the routine waits a frame; without that yield the loop
            // would never give control back.
            if (User.honor == honorPoint)
            {
                yield return null;
                continue;
            }
            honorPoint = User.honor;
            while (shown != honorPoint)
            {
                // Min and Max stop the last step at the goal: 100 to 140 shows 117, 134, 140, and
                // 140 to 100 shows 123, 106, 100. A change of User.honor during the run waits
                // until this goal is reached.
                shown =
                    shown < honorPoint
                        ? Math.Min(shown + HonorStep, honorPoint)
                        : Math.Max(shown - HonorStep, honorPoint);
                honorPointLabel.Text = $"{shown:n0}";
                yield return null;
            }
            honorPointRow.Reposition();
        }
    }

    private void SetMapProperties()
    {
        var season = User.pvpWarSeasonInfo;
        ShowProperty(currentMap, season.map_id);
        ShowProperty(nextMap, season.next_map_id);
        // 0 means that the current map's tip has not been opened yet.
        ShowQuestion(PlayerPrefsWrapper.GetInt(MapHelperKey, 0) == 0);
        currentMap.SetActive(true);
        nextMap.SetActive(true);
    }

    private static void ShowProperty(SceneObject box, int mapId)
    {
        var element = GameDB.instance.GetPvpMapProperty(mapId);
        var properties = box.Transform.Find("Run/Properties")!;
        // The icons are named 1 to 5, so the element number picks the one to show; a number
        // outside that range hides all five.
        for (int property = 1; property <= ElementCount; property++)
            properties.Find(property.ToString())!.Owner.SetActive(property == element);
    }

    public void OnCurrentMapPropertyTip()
    {
        if (PlayerPrefsWrapper.GetInt(MapHelperKey, 0) == 0)
            PlayerPrefsWrapper.SetInt(MapHelperKey, 1);
        ShowQuestion(false);
        ShowPropertyTip(currentMap, User.pvpWarSeasonInfo.map_id);
    }

    /// <summary>Shows or hides the current map's question mark, the element and the name kept about the box's middle.</summary>
    private void ShowQuestion(bool show)
    {
        var run = currentMap.Transform.Find("Run")!;
        run.Find("Question")!.Owner.SetActive(show);
        run.Owner.Get<HorizontalLayout>()!.Reposition();
    }

    public void OnNextMapPropertyTip() => ShowPropertyTip(nextMap, User.pvpWarSeasonInfo.next_map_id);

    private static void ShowPropertyTip(SceneObject box, int mapId)
    {
        var tables = GameDB.instance;
        // The map id leads to a feature id and that to the feature; without one no tip opens.
        if (tables.GetMapFeatureInfo(tables.GetPvpMapFeatureId(mapId)) is not { } feature)
            return;
        // The box's hidden label takes the text only to measure its width; the tip gets that width
        // plus 2, cut to a whole number, so 120.6 becomes 122.
        var measure = box.Transform.Find("Label")!.Owner.Get<Label>()!;
        measure.Text = feature.desc;
        var width = CommonTools.GetSize(measure.Owner).X;
        ToolTipMessage.SetMessage(
            feature.desc,
            box.Transform.Find("ToolTipPos")!.Position,
            Pivot.Center,
            (int)(width + 2),
            closeOnRelease: false
        );
    }

    public void OnHonorShopButtonClick() =>
        StartRoutine(NetworkManager.instance.RequestEventPackageInfo(OnHonorShopPackages));

    private static void OnHonorShopPackages(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            // An error that is a number is shown as a game error, other text ends the call
            // quietly, and the shop stays closed in both cases.
            if (int.TryParse(error, out var code))
                CommonTools.GameErrorMessageBox(code);
            return;
        }
        EventRewardMgr.LoadPackageItemEvent(reply);
        ItemShopUI.Show(ITEMSHOPCATEGORY.HONOR_SHOP);
    }

    public void OnBaseSelectButtonClick() => PVPWarBaseSelectScene.Show();

    public void OnClickHeroPopularity() =>
        HeroPopularityPopup.Show((int)BattleSetupInfo.GameMode.PvP, User.pvpWarSeasonInfo.map_id);
}
