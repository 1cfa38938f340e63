/*
 * Keeps the skill list, the category tabs and the visible rows in step with the chosen kind,
 * category and keyword. A change of kind or keyword goes through updateAll, which rebuilds the
 * list, then the tabs with their counts, then the rows. A change of category only marks another
 * tab and refills the rows, since the list itself stays the same. Prepare sets the panel up once,
 * whether its own start or the first updateAll comes first.
 */
using System.Globalization;

namespace Carom.Game.Units;

/// <summary>Every skill of the game by category, of one kind or both, narrowed by a keyword.</summary>
public sealed partial class SkillBookPanel : Behaviour
{
    private const int TopUltimateLevel = 5;

    public SkillBookType _curSkillBookType = SkillBookType.SKILL_BOOK_ALL;
    public List<BaseSkillInfo> _curSkillList = [];
    public Grid _skillCategoryGrid = null!;
    public RecyclePanel _recyclePanel = null!;

    /// <summary>The parent of the skill rows, which the pooled list keeps.</summary>
    public Transform _skillItemTable => _recyclePanel.listRoot;
    public Label _emptyLabel = null!;
    public UIInputEx _keywordInput = null!;
    public SceneObject _searchButton = null!;
    public SceneObject _clearButton = null!;
    public int _curSkillCategory;
    public string _curSkillKeyword = "";

    /// <summary>
    /// The skills of the current category in display order; the rows read it by index, so it is
    /// replaced just before the list is shown again.
    /// </summary>
    private List<BaseSkillInfo> shown = [];
    private bool prepared;

    // The kind tabs choose their first kind as the screen starts, which may come before this panel's own start.
    protected override void OnStarted() => Prepare();

    private void Prepare()
    {
        if (prepared)
            return;
        // Set once and never cleared: a second run would wipe the keyword and put the category
        // back to the first.
        prepared = true;
        foreach (var row in _skillItemTable)
            row.Owner.DetachAndDestroy();
        _curSkillKeyword = "";
        _recyclePanel.Init();
        // The lowest category id is chosen first; with no categories the value stays as it was.
        if (CategoryIds() is [var first, ..])
            _curSkillCategory = first;
        _keywordInput.defaultText = Localization.Localize("HERO_FILTER_DEFALUT_TEXT");
        _keywordInput.label.OrNull()?.Text = _keywordInput.defaultText;
    }

    public void OnCategoryMenuUIClick(SceneObject sender)
    {
        // TryParse also accepts plain numbers, so a name such as "7" would pass without the
        // IsDefined test.
        if (Enum.TryParse<SkillBookType>(sender.Name, out var type) && Enum.IsDefined(type))
            setSkillBookType(type);
    }

    public void setSkillBookType(SkillBookType type)
    {
        _curSkillBookType = type;
        updateAll();
    }

    public void SelectSkillCategoryTab(int categoryId)
    {
        selectSkillCategoryTab(categoryId);
        initSkillBookPanel();
    }

    /// <summary>
    /// The order matters: the tabs count the skills in the new list, they must exist before one can
    /// be marked, and the rows use the category that the marking stores.
    /// </summary>
    public void updateAll()
    {
        Prepare();
        initSkillList();
        initSkillCategoryTabView();
        selectSkillCategoryTab(_curSkillCategory);
        initSkillBookPanel();
    }

    public void initSkillList()
    {
        _curSkillList.Clear();
        if (_curSkillBookType != SkillBookType.SKILL_BOOK_PASSIVE)
            addActiveSkills();
        if (_curSkillBookType != SkillBookType.SKILL_BOOK_ACTIVE)
            addPassiveSkills();
    }

    public void addActiveSkills() =>
        _curSkillList.AddRange(
            GameDB
                .instance.GetUltimateSkillInfoList(TopUltimateLevel)
                .Select(info => new ActiveSkillInfo(info))
                .Where(Matches)
        );

    public void addPassiveSkills() =>
        _curSkillList.AddRange(
            GameDB.instance.GetSkillInfoList().Select(info => new PassiveSkillInfo(info)).Where(Matches)
        );

    public void initSkillCategoryTabView()
    {
        // The old tabs leave the grid first, or selectSkillCategoryTab would find them among the
        // new ones.
        foreach (var tab in _skillCategoryGrid.Transform)
            tab.Owner.DetachAndDestroy();
        var template = Resources.Require<SceneObject>(SkillBookCategoryTab.TemplatePath);
        foreach (var (index, id) in CategoryIds().Index())
        {
            var tab = CommonTools.AddChild(_skillCategoryGrid.Owner, template);
            tab.Get<SkillBookCategoryTab>()!.Init(this, id, getSkillCount(id));
            // Padding keeps the names in number order when sorted as text: 7 becomes 007 and stays
            // ahead of 012.
            tab.Name = id.ToString("D3", CultureInfo.InvariantCulture);
            // Tabs run downwards: with cells 64 high, the third, at index 2, starts at -128.
            tab.Transform.LocalPosition = new(0, -index * _skillCategoryGrid.CellHeight, -1);
            tab.SetActive(true);
        }
        _skillCategoryGrid.Reposition();
    }

    /// <summary>
    /// Counts only what the kind and keyword have let through, so a tab can show 0.
    /// </summary>
    public int getSkillCount(int categoryId) => _curSkillList.Count(skill => skill.IsCategory(categoryId));

    public void selectSkillCategoryTab(int categoryId)
    {
        foreach (var tab in _skillCategoryGrid.Owner.GetAllInChildren<SkillBookCategoryTab>())
            tab.SetBackground(tab.skillCategoryId == categoryId);
        _curSkillCategory = categoryId;
    }

    public void initSkillBookPanel()
    {
        // Name order follows the player's culture, and the id settles equal names.
        shown =
        [
            .. _curSkillList
                .Where(skill => skill.IsCategory(_curSkillCategory))
                .OrderBy(skill => skill.skillType)
                .ThenBy(skill => skill.GetName(), StringComparer.Create(CultureInfo.CurrentCulture, false))
                .ThenBy(skill => skill.GetSkillId()),
        ];
        _recyclePanel.Show(shown.Count, (row, index) => row.Get<SkillBookSkillItem>()!.SetInfo(shown[index]));
        _emptyLabel.Owner.SetActive(shown.Count == 0);
    }

    public void OnSubmit(string msg)
    {
        // The field's own text decides, not the message passed in. The clear button takes the
        // search button's place while there is text.
        var typed = !string.IsNullOrEmpty(_keywordInput.text);
        _clearButton.SetActive(typed);
        _searchButton.SetActive(!_clearButton.ActiveSelf);
        if (!typed)
            return;
        _curSkillKeyword = _keywordInput.text;
        updateAll();
    }

    public void OnClearBtnClick()
    {
        _keywordInput.text = "";
        _clearButton.SetActive(false);
        _searchButton.SetActive(true);
        // Emptied before updateAll, because the rebuild filters by this field and not by the
        // input's text.
        _curSkillKeyword = "";
        updateAll();
    }

    /// <summary>
    /// Only puts the cursor in the field; the search itself runs from OnSubmit.
    /// </summary>
    public void OnSearchBtnClick() => _keywordInput.selected = true;

    private static List<int> CategoryIds() => [.. GameDB.instance.GetSkillCategoryIdList().Order()];

    private bool Matches(BaseSkillInfo skill)
    {
        if (string.IsNullOrEmpty(_curSkillKeyword))
            return true;
        // Both sides are lowered without regard to culture, so "FIRE" finds "Fireball" under any
        // language setting.
        var keyword = _curSkillKeyword.ToLowerInvariant();
        return skill.GetName().ToLowerInvariant().Contains(keyword, StringComparison.Ordinal)
            || skill.GetDesc().ToLowerInvariant().Contains(keyword, StringComparison.Ordinal);
    }
}
