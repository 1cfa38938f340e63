/*
 * Keeps the player's filter choice in three places: the boxes on screen, _filterParam and the
 * saved preferences. Show and Load copy _filterParam and the backed-up keyword to the screen; OK
 * goes to the button that opened the popup, which calls back SaveAndGetParam and SaveAndGetKeyword
 * to store them. Closing by cancel stores nothing. Groups are matched with saved lists by
 * position, so groupParams, GroupSizes and the toggle handlers must share one order.
 */
using System.Collections;

namespace Carom.Game.Units;

/// <summary>The popup in which the player checks what a unit list shows, and types a keyword.</summary>
public sealed partial class UnitShowFilterPopupUI : Behaviour
{
    public const string TemplatePath = "Prefabs/UnitShowFilterPopupUI";
    private const int MaterialGroup = 4;

    /// <summary>
    /// The position of an entry is its group number, used by Zip, by Labelled and by the toggle
    /// handlers. Properties and Class have no keys because their boxes show icons.
    /// </summary>
    private static readonly UnitFilterGroupUi.InitParam[] groupParams =
    [
        new("Contents/Rare", "ORDER_BY_RARE", ["NORMAL", "RARE", "EPIC", "LEGEND"]),
        new(
            "Contents/Grade",
            "SELL_FILTER_INCLUSION_GRADE",
            [.. Enumerable.Range(1, 6).Select(grade => $"SELL_FILTER_INCLUSION_GRADE_{grade}")]
        ),
        new("Contents/Properties", "ORDER_BY_PROPERTY", []),
        new("Contents/Class", "CLASS", []),
        new("Contents/Material", "MATERIAL", ["RACE_EVOLUTIONMATERIAL", "RACE_EXPMATERIAL", "RACE_GOLDMATERIAL"]),
    ];

    public UnitFilterGroupUi[] filterGroupUiS = [];
    public ImageButton okBtn = null!;
    public TextInput keywordInput = null!;
    public SceneObject goClearBtn = null!;
    /// <summary>
    /// The last keyword confirmed with OK. It lives in this popup and is not written to the
    /// preferences, so it goes when the popup is destroyed.
    /// </summary>
    public string keywordBackup = "";

    private UnitShowFilterParam _filterParam = new();
    private UnitShowFilterButton? filterBtn;

    protected override void OnWake()
    {
        _filterParam.Load();
        filterGroupUiS = [.. groupParams.Select(param => UnitFilterGroupUi.Init(Transform, param))];
        keywordInput.defaultText = Localization.instance.Get("HERO_FILTER_DEFALUT_TEXT");
    }

    protected override void OnActivated() => StartRoutine(LoadAtEndOfFrame());

    public void Show(UnitShowFilterButton button)
    {
        // Remembered so that OK refills the list of the button that opened the popup.
        filterBtn = button;
        Owner.SetActive(true);
        Load();
    }

    public void Hide() => Owner.SetActive(false);

    public void Load()
    {
        keywordInput.text = keywordBackup;
        goClearBtn.SetActive(keywordBackup.Length > 0);
        // When no group holds an index, true is passed as the default check value; otherwise it is
        // false.
        var everything = _filterParam.groupS.All(group => group.Count == 0);
        foreach (var (group, checkS) in filterGroupUiS.Zip(_filterParam.groupS))
            group.Load(checkS, everything);
        UpdateFilterGroupAllCheckBoxAndOkBtn();
    }

    public UnitShowFilterParam LoadAndGetParam()
    {
        // Read anew on each call because the storage key contains the current scene's name, so the
        // choice follows the scene.
        _filterParam = new UnitShowFilterParam();
        _filterParam.Load();
        return _filterParam;
    }

    public UnitShowFilterParam SaveAndGetParam()
    {
        // Copies the boxes into the lists of _filterParam first, since its Save writes out those
        // lists.
        foreach (var (group, checkS) in filterGroupUiS.Zip(_filterParam.groupS))
            group.Save(checkS);
        _filterParam.Save();
        return _filterParam;
    }

    public string SaveAndGetKeyword() => keywordBackup = keywordInput.text;

    public bool isAllchecked() => filterGroupUiS.All(group => group.CheckedBoxCount == group.CheckBoxCount);

    public void UpdateFilterGroupAllCheckBoxAndOkBtn()
    {
        foreach (var group in filterGroupUiS)
            group.UpdateGroupAll();
        // A necessary group with no checked box would hide every unit it is tested on, so OK stays
        // disabled until each has one.
        okBtn.IsEnabled = filterGroupUiS.All(group => !group.IsNecessary || group.CheckedBoxCount > 0);
    }

    /// <summary>
    /// Hiding is left to the button, whose InitFilter closes the popup. Without a button nothing
    /// happens and it stays open.
    /// </summary>
    public void OnFilterPopupOk() => filterBtn.OrNull()?.OnFilterPopupOk();

    /// <summary>
    /// Changed boxes and typed text are not copied anywhere, so the next Show puts back the last
    /// confirmed choice.
    /// </summary>
    public void OnFilterPopupCancle() => Hide();

    public void OnFilterPopupSelect() => CheckEverything(true);

    public void OnFilterPopupUnSelect() => CheckEverything(false);

    public void CheckOnFilterPopupUnButton(bool isChecked)
    {
        // Rereads the saved lists into _filterParam without touching the boxes, so the ticks on
        // screen stay as the player set them.
        if (isChecked)
            _filterParam.Load();
        UpdateFilterGroupAllCheckBoxAndOkBtn();
    }

    public void OnRareToggle(bool value) => OnFilterGroupToggle(value, 0);

    public void OnGradeToggle(bool value) => OnFilterGroupToggle(value, 1);

    public void OnPropertyToggle(bool value) => OnFilterGroupToggle(value, 2);

    public void OnClassToggle(bool value) => OnFilterGroupToggle(value, 3);

    public void OnMaterialToggle(bool value) => OnFilterGroupToggle(value, MaterialGroup);

    public void OnFilterGroupToggle(bool value, int group)
    {
        // Silent changes skip the handler of each box, so the marks and OK are refreshed once,
        // after the loop.
        foreach (var box in filterGroupUiS[group].checkBoxeS)
            box.SetSilently(value);
        UpdateFilterGroupAllCheckBoxAndOkBtn();
    }

    public void OnSubmit(string msg)
    {
        CommonTools.Log("OnSumbmit. msg : " + msg);
        goClearBtn.SetActive(msg.Length > 0);
    }

    public void OnClearBtnClick()
    {
        // Clears the field alone; keywordBackup keeps the old word until OK, so cancelling brings
        // it back.
        keywordInput.text = "";
        goClearBtn.SetActive(false);
    }

    private IEnumerator LoadAtEndOfFrame()
    {
        yield return WaitFor.EndOfFrame;
        Load();
    }

    private void CheckEverything(bool value)
    {
        // Uses IsChecked rather than SetSilently so that the boxes' change handlers run; they
        // refresh the check-all boxes and OK, which this method does not do itself.
        foreach (var box in filterGroupUiS.SelectMany(group => group.checkBoxeS))
            box.IsChecked = value;
    }
}
