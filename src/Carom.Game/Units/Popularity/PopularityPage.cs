namespace Carom.Game.Units;

/// <summary>
/// What the two pages of the popularity popup share: ten rows made once, a rebuild at most once a frame after the popup
/// marks the page dirty, and the empty chart shown in place of the rows when there is nothing to rank.
/// </summary>
public abstract class PopularityPage : Behaviour
{
    public const int Rows = 10;

    public ScrollView draggablePanel = null!;
    public ChildArranger table = null!;
    public SceneObject nochart = null!;
    public bool isDirty;

    protected static HeroPopularityPopup? Popup => HeroPopularityPopup.instance.OrNull();

    protected static int SelectedSubCategory => Popup.OrNull()?.subCategorySelect.selection?.key ?? -1;

    /// <summary>The popup's attack and defence switch; box 0 is the attacking teams.</summary>
    protected static ButtonRadio? PvPSelectRadio => Popup.OrNull()?.pvpSelectRadio;

    public void Refresh() => isDirty = true;

    public void ChartSwitch(bool isOn)
    {
        table.Owner.SetActive(isOn);
        nochart.SetActive(!isOn);
    }

    protected override void OnActivated() => StartRoutine(OnRefresh());

    public IEnumerator OnRefresh()
    {
        while (true)
        {
            if (isDirty && Popup.OrNull() is { } popup)
            {
                Rebuild(popup);
                table.Reposition();
                draggablePanel.InvalidateBounds();
                draggablePanel.ResetPosition();
                isDirty = false;
            }
            yield return null;
        }
    }

    // The switch stands in the popup's header beside the mode choices, not over the list, so the list keeps its place
    // and its height for every mode.
    /// <summary>The popup's attack and defence switch shows only for the war.</summary>
    protected static void ArrangeLayout(int gamemode) =>
        PvPSelectRadio.OrNull()?.Owner.SetActive(gamemode == (int)BattleSetupInfo.GameMode.PvP);

    /// <summary>The value of the first entry whose key, read as a number, is the sub-category.</summary>
    protected static object? ValueOfSubCategory(object? data, int key) =>
        (data as JsonObject)?.FirstOrDefault(entry => int.TryParse(entry.Key, out var id) && id == key).Value;

    protected abstract void Rebuild(HeroPopularityPopup popup);
}
