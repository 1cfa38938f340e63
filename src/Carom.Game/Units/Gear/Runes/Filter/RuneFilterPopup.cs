/*
 * Lets the player edit the rune filter's switches through checkboxes. Show copies the switches,
 * labels the set boxes and ticks each box from its switch. While _isStarted is false the change
 * handlers do nothing, so the manager can fill the popup before it listens. After that, a change
 * to a box or to an "all" box reads the shown boxes back into _filterData, which is what OK passes
 * to the callback.
 */
namespace Carom.Game.Units;

/// <summary>
/// The rune filter's popup: a checkbox for each slot, rarity and set, and an "all" box for each group. It edits a copy
/// of the switches, which only OK hands back; closing it leaves the filter as it was.
/// </summary>
public sealed partial class RuneFilterPopup : Behaviour
{
    public const string TemplatePath = "Prefabs/RuneFilterPopup";

    public Label[] _runeSetLabel = new Label[12];
    public CheckBox[] _runeCheckBox0 = new CheckBox[5];
    public CheckBox[] _runeCheckBox1 = new CheckBox[4];
    public CheckBox[] _runeCheckBox2 = new CheckBox[12];
    public CheckBox[] _allCheckBox = new CheckBox[RuneFilterManager.FilterGroupCount];
    public SceneObject[] _incompleteMark = new SceneObject[RuneFilterManager.FilterGroupCount];

    /// <summary>
    /// Filled by Show, with the same group order as _filterData, so one index serves both.
    /// </summary>
    private CheckBox[][] _runeCheckBoxGroup = [];
    private RuneFilterManager? _filterMgr;
    private List<List<int>> _filterData = [];
    private Action<List<List<int>>>? _onCloseCallback;
    private bool _isStarted;

    public void SetStarted(bool flag) => _isStarted = flag;

    public void Show(
        RuneFilterManager filterMgr,
        IReadOnlyList<IReadOnlyList<int>> filterData,
        Action<List<List<int>>> onCloseCallback
    )
    {
        (_filterMgr, _onCloseCallback) = (filterMgr, onCloseCallback);
        // The inner lists are copied too; sharing them would let edits reach the manager's filter
        // before OK.
        _filterData = [.. filterData.Select(group => group.ToList())];
        _runeCheckBoxGroup = [_runeCheckBox0, _runeCheckBox1, _runeCheckBox2];
        // Must sort as the manager's CheckFilter does, because box i stands for switch i.
        var sets = GameDB.instance.runeSetInfoDic.Values.OrderBy(set => set.set_id).ToList();
        for (var i = 0; i < _runeSetLabel.Length; i++)
        {
            // With 10 sets, boxes 0 to 9 are shown and 10 and 11 hidden. Hidden boxes are skipped
            // when reading back, so their switches keep the stored value.
            var shown = i < sets.Count;
            _runeCheckBox2[i].Owner.SetActive(shown);
            if (shown)
                _runeSetLabel[i].Text = sets[i].name;
        }
        for (var group = 0; group < _runeCheckBoxGroup.Length; group++)
        {
            var usable = UsableSize(group);
            for (var j = 0; j < usable; j++)
                _runeCheckBoxGroup[group][j].SetSilently(_filterData[group][j] != 0);
            updateGroupCheckBox(group);
        }
    }

    public void CheckOnFilterPopupUnButton()
    {
        if (_isStarted)
            loadFromCheckBoxes();
    }

    public void OnSlotToggle(bool isChecked) => SetGroup(0, isChecked);

    public void OnRarityToggle(bool isChecked) => SetGroup(1, isChecked);

    public void OnSetToggle(bool isChecked) => SetGroup(2, isChecked);

    public void OnFilterPopupOk()
    {
        _onCloseCallback?.Invoke(_filterData);
        Owner.DetachAndDestroy();
    }

    public void OnClosePopup() => Owner.DetachAndDestroy();

    private void SetGroup(int group, bool isChecked)
    {
        if (!_isStarted)
            return;
        // The boxes are set first and read back once after the loop.
        for (var j = 0; j < UsableSize(group); j++)
            _runeCheckBoxGroup[group][j].SetSilently(isChecked);
        loadFromCheckBoxes();
    }

    private void loadFromCheckBoxes()
    {
        // The handler is not told which box changed, so all groups are read again.
        for (var group = 0; group < _runeCheckBoxGroup.Length; group++)
        {
            for (var j = 0; j < UsableSize(group); j++)
                _filterData[group][j] = _runeCheckBoxGroup[group][j].IsChecked ? 1 : 0;
            updateGroupCheckBox(group);
        }
    }

    private void updateGroupCheckBox(int group)
    {
        var usable = UsableSize(group);
        // With 5 slots, 3 ticked gives the incomplete mark, 5 ticks the "all" box, and 0 gives
        // neither. A group with no shown boxes also gets neither.
        var checkedCount = _runeCheckBoxGroup[group].Take(usable).Count(box => box.IsChecked);
        _allCheckBox[group].SetSilently(usable > 0 && checkedCount == usable);
        _incompleteMark[group].SetActive(checkedCount > 0 && checkedCount < usable);
    }

    /// <summary>The checkboxes of a group that are shown, which come first.</summary>
    private int UsableSize(int group) =>
        _runeCheckBoxGroup[group]
            .Take(RuneFilterManager._filterCount[group])
            .TakeWhile(box => box.Owner.ActiveSelf)
            .Count();
}
