namespace Carom.Game.Units;

/// <summary>
/// The popularity of heroes and line-ups over the last week, for a chosen mode and sub-category, as the server counts
/// them. One at a time; it sends one request and changes nothing.
/// </summary>
public sealed partial class HeroPopularityPopup : SingleWindow<HeroPopularityPopup>
{
    public const string TemplatePath = "prefabs/UI/HeroPopularity/HeroPopularity";
    private const int UnitTab = 0;
    private const int NoSelection = -1;
    private const int TabNumberAt = 4;
    private const float PopupDepth = -100;
    private static readonly Color OtherTabText = Theme.UnchosenPopularityTab;

    public int openMode = NoSelection;
    public int openSubCategory = NoSelection;
    public int selectedGameMode = NoSelection;
    public int selectedSubCategory = NoSelection;
    public UIPopupListSelectDK gameModeSelect = null!;
    public UIPopupListSelectDK subCategorySelect = null!;
    public SceneObject[] tabList = [];

    /// <summary>The face of each tab of <see cref="tabList"/>, at the same place.</summary>
    public Sprite[] tabFaces = [];
    public SceneObject tabPanel = null!;
    public int selectedTab = NoSelection;
    public UnitPopularityPanel unitPanel = null!;
    public HeroPopularityPanel heroPanel = null!;
    public Label descLabel = null!;
    public SceneObject contentsPanel = null!;
    public SceneObject logo = null!;
    public ButtonRadio pvpSelectRadio = null!;

    [Transient]
    public JsonArray logData = [];

    public static HeroPopularityPopup? Show(int gameMode, int subCategory)
    {
        Close();
        if (EventCamera.Main == null)
            return null;
        var popup = CommonTools.AddChild<HeroPopularityPopup>(EventCamera.Main.Owner, TemplatePath);
        // Lowered for its ribbon to clear the top bar's purse; its foot lies over the navigation bar, under the dimmer.
        popup.Transform.LocalPosition = new(0, -MenuMetrics.TallPopupLowering, PopupDepth);
        CommonTools.LockInputForUI();
        popup.StartRoutine(NetworkManager.instance.RequestHeroPopularity(popup.OnResultHeroPopularity));
        (popup.openMode, popup.openSubCategory) = (gameMode, subCategory);
        return popup;
    }

    public void OnClickClose() => Close();

    protected override void OnWake()
    {
        base.OnWake();
        var end = TimeTool.ServerNow.Date.AddDays(-1);
        descLabel.Text = Localization.LocalizeFormat(
            "HERO_POPULARITY_PERIOD",
            end.AddDays(-6).ToString("yyyy.MM.dd"),
            end.ToString("yyyy.MM.dd")
        );
        descLabel.Get<Localize>()?.Enabled = false;
        unitPanel.Owner.SetActive(false);
        heroPanel.Owner.SetActive(false);
        logo.SetActive(true);
        foreach (var tab in tabList)
        {
            tab.GetOrAdd<EventListener>().Clicked += OnTabClicked;
            Dress(tab, "tab_1_down", OtherTabText);
        }
        gameModeSelect.items.Clear();
        subCategorySelect.items.Clear();
        gameModeSelect.onSelectionChange = OnChangeGameMode;
        subCategorySelect.onSelectionChange = OnChangeSubCategory;
        (pvpSelectRadio.Root, pvpSelectRadio.functionName) = (Owner, nameof(OnRadioChange));
    }

    public void OnResultHeroPopularity(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            Log.Warning($"Hero popularity: {error}");
            return;
        }
        logData = result.ListOrNull("RESULT") ?? [];
        contentsPanel.SetActive(true);
        logo.SetActive(false);
        SelectTab(tabList[UnitTab]);
        InitGameModeSelect();
        CommonTools.UnlockInputForUI();
    }

    public void OnTabClicked(SceneObject tab)
    {
        var number = TabNumber(tab);
        if (number == selectedTab)
            return;
        SelectTab(tab);
        UpdateContents();
    }

    public void SelectTab(SceneObject tab)
    {
        if (selectedTab >= 0 && selectedTab < tabList.Length)
            Dress(tabList[selectedTab], "tab_1_down", OtherTabText);
        selectedTab = TabNumber(tab);
        Dress(tab, "tab_1_up", Color.White);
        tabPanel.Get<ChildArranger>()?.RepositionNow = true;
    }

    public void OnRefresh() => UpdateContents();

    public void OnRadioChange(int index) => UpdateContents();

    /// <summary>Shows the page of the chosen tab and has it rebuilt from the chosen mode.</summary>
    public void UpdateContents()
    {
        if (selectedTab < 0)
            return;
        PopularityPage shown = selectedTab == UnitTab ? unitPanel : heroPanel;
        PopularityPage hidden = selectedTab == UnitTab ? heroPanel : unitPanel;
        hidden.Owner.SetActive(false);
        shown.Owner.SetActive(true);
        shown.Refresh();
    }

    public void OnClickGameModeBox() => subCategorySelect.Owner.Send("Select", false);

    public void OnClickSubCategoryBox() => gameModeSelect.Owner.Send("Select", false);

    private static int TabNumber(SceneObject tab) =>
        int.TryParse(tab.Name.AsSpan(Math.Min(TabNumberAt, tab.Name.Length)), out var number) ? number : NoSelection;

    /// <summary>Switches the tab off and on again, so that its button takes the new look.</summary>
    private void Dress(SceneObject tab, string sprite, Color text)
    {
        if (tab.Get<ImageButton>() is { } button)
            button.NormalSprite = button.HoverSprite = button.PressedSprite = button.DisabledSprite = sprite;
        if (Array.IndexOf(tabList, tab) is var place and >= 0)
            tabFaces[place].SpriteName = sprite;
        if (tab.GetInChildren<Label>() is { } label)
        {
            label.Color = text;
            // The dark ink of a tab not chosen reads on the pale tab without the heading's outline.
            label.EffectStyle = text == OtherTabText ? LabelEffect.None : LabelEffect.Outline;
        }
        tab.SetActive(false);
        tab.SetActive(true);
    }
}
