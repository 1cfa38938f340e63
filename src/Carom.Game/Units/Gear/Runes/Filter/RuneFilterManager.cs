/*
 * Holds one switch for each slot, rarity and set, and answers through CheckFilter whether a rune
 * passes them. Init loads the switches from the preferences and must run before CheckFilter can
 * let anything through. OnClickFilterButton reloads them and opens the popup, whose OK handler
 * replaces the switches, saves them, recolours the button and rebuilds the panel's list. A switch
 * is found by position alone, so the order of groups and sets must agree here, in the popup and in
 * the stored list.
 */
namespace Carom.Game.Units;

/// <summary>
/// The player's rune filter: switches for the slot, the rarity and the set of a rune, kept per screen in the
/// preferences. It colours the filter button while anything is hidden.
/// </summary>
public sealed class RuneFilterManager : Behaviour
{
    public const int FilterGroupCount = 3;
    public const string PlayerPrefKey = "__RUNE_FILTER_DATA";
    /// <summary>
    /// Slots, rarities and sets, in group order: 5 + 4 + 12 = 21 stored switches. A stored list of
    /// another length is rejected, so changing a size resets saved filters to showing everything.
    /// </summary>
    public static readonly int[] _filterCount = [5, 4, 12];

    public RuneInvenPanel? _runeInvenPanel;
    public Widget? _buttonBackground;

    /// <summary>
    /// Indexed by group, then by switch; 1 shows and 0 hides. Empty until loaded.
    /// </summary>
    private List<List<int>> _filterData = [];
    private List<GameDB.RuneSetInfo>? _setInfoList;
    private RuneFilterPopup? _filterPopup;

    private static int StoredLength => _filterCount.Sum();

    private static string Key => SceneMgr.CurrentLevelName + PlayerPrefKey;

    public IReadOnlyList<IReadOnlyList<int>> filterData => _filterData;

    public void Init()
    {
        loadFilterData();
        updateFilterButtonColor();
    }

    public void loadFilterData()
    {
        _filterData =
        [
            [],
            [],
            [],
        ];
        var stored = (PlayerPrefsWrapper.GetObject(Key) as JsonArray)?.Select(Switch).ToList();
        var whole = stored is not null && stored.Count == StoredLength && stored.All(value => value is not null);
        var position = 0;
        // One position runs on through the groups, so rarity index 2 reads stored entry 5 + 2 = 7.
        // If the list is missing or spoilt, each switch becomes 1.
        for (var group = 0; group < FilterGroupCount; group++)
        for (var i = 0; i < _filterCount[group]; i++, position++)
            _filterData[group].Add(whole ? stored![position]!.Value : 1);
    }

    /// <summary>A stored switch: any number but 0 shows. Anything else spoils the stored filter as a whole.</summary>
    private static int? Switch(object? value) =>
        value switch
        {
            long number => number != 0 ? 1 : 0,
            int number => number != 0 ? 1 : 0,
            double number => number != 0 ? 1 : 0,
            _ => null,
        };

    public void saveFilterData() =>
        PlayerPrefsWrapper.SetObject(Key, _filterData.SelectMany(group => group).Cast<object?>().ToList());

    public bool hasFilter() => _filterData.Any(group => group.Contains(0));

    public bool CheckFilter(UserRuneDB.UserOwnedRune? rune)
    {
        if (rune is null || _filterData.Count == 0 || rune.runeInfo is not { } info)
            return false;
        if (Hides(0, info.slot_num - 1) || Hides(1, rune.rarity - 1))
            return false;
        // Sorted once and kept. The index in this order is the switch's index: with set ids 10, 20
        // and 30, a rune of set 20 looks at switch 1.
        _setInfoList ??= [.. GameDB.instance.runeSetInfoDic.Values.OrderBy(set => set.set_id)];
        return !Hides(2, _setInfoList.FindIndex(set => set.set_id == info.set_id));
    }

    public void updateFilterButtonColor()
    {
        if (_buttonBackground != null)
            _buttonBackground.Color = hasFilter() ? Theme.FilterSet : Color.White;
    }

    public void OnClickFilterButton(RuneInvenPanel panel)
    {
        _runeInvenPanel = panel;
        Init();
        _filterPopup.OrNull()?.Owner.DetachAndDestroy();
        _filterPopup = CommonTools.AddPopupInFront<RuneFilterPopup>(RuneFilterPopup.TemplatePath, null, 0);
        // Events stay off while the boxes are first filled; StartPopup turns them on a frame later
        // and fills the boxes again.
        _filterPopup.SetStarted(false);
        _filterPopup.Show(this, _filterData, onFilterPopupOk);
        StartRoutine(StartPopup(_filterPopup));
    }

    private IEnumerator StartPopup(RuneFilterPopup popup)
    {
        yield return WaitFor.EndOfFrame;
        // The popup can be gone by the end of the frame.
        if (popup == null)
            yield break;
        popup.SetStarted(true);
        popup.Show(this, _filterData, onFilterPopupOk);
    }

    /// <summary>Takes the switches that the popup edited, keeps them and rebuilds the list.</summary>
    private void onFilterPopupOk(List<List<int>> edited)
    {
        _filterData = edited;
        saveFilterData();
        updateFilterButtonColor();
        _runeInvenPanel.OrNull()?.UpdateInvenPanel();
    }

    /// <summary>
    /// An index outside the group hides nothing, so a rune whose set is not found, index -1, still
    /// passes.
    /// </summary>
    private bool Hides(int group, int index) =>
        index >= 0 && index < _filterData[group].Count && _filterData[group][index] == 0;
}
