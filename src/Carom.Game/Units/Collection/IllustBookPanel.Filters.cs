/*
 * Handles the panel's rarity tabs, element filter, sort toggle and keyword field, and sets the new
 * marks on the rarity tabs. A changed filter is stored in a field of the panel, then
 * UpdateIllustItems reads all the filters again, so they combine. Rarity tabs are found by object
 * name, which is a CATEGORY member whose number is cast to and from CharacterRarity.
 */
namespace Carom.Game.Units;

public sealed partial class IllustBookPanel
{
    private const string NewMarkName = "NewMark";

    public void OnCategoryMenuUIClick(SceneObject tab)
    {
        // A tab whose name is no CATEGORY member goes to onClickOtherTab, and the rarity and the
        // list stay as they are.
        if (!Enum.TryParse<CATEGORY>(tab.Name, out var category))
        {
            onClickOtherTab?.Invoke(tab);
            return;
        }
        rarity = (CharacterRarity)(int)category;
        UpdateIllustItems(selectClass);
    }

    public void OnClickAllProperty(bool on) => FilterElement(on, CharacterProperty.Property_None);

    public void OnClickFire(bool on) => FilterElement(on, CharacterProperty.Property_Fire);

    public void OnClickWater(bool on) => FilterElement(on, CharacterProperty.Property_Water);

    public void OnClickWood(bool on) => FilterElement(on, CharacterProperty.Property_Wood);

    public void OnClickLight(bool on) => FilterElement(on, CharacterProperty.Property_Light);

    public void OnClickDark(bool on) => FilterElement(on, CharacterProperty.Property_Dark);

    public void ChangeSort()
    {
        isSortGrade = !isSortGrade;
        UpdateIllustItems(selectClass);
    }

    public void OnSubmit(string text)
    {
        CommonTools.Log("OnSumbmit. msg : " + text);
        keywordSearchResult.Clear();
        var typed = !string.IsNullOrEmpty(keywordInput.text);
        goClearBtn.SetActive(typed);
        goSearchBtn.SetActive(!goClearBtn.ActiveSelf);
        // A keyword search moves to the tab of all rarities, so that matches are not limited to
        // the rarity chosen before.
        if (typed && TabOf(CharacterRarity.NONE).OrNull() is { } all)
            tapList.Get<UITabList>()?.OnTabClicked(all);
        UpdateIllustItems(selectClass);
    }

    public void OnClearBtnClick()
    {
        keywordInput.text = "";
        goClearBtn.SetActive(false);
        goSearchBtn.SetActive(true);
        UpdateIllustItems(selectClass);
    }

    public void OnSearchClick() => keywordInput.selected = true;

    private void FilterElement(bool on, CharacterProperty element)
    {
        // Being switched off is ignored, so moving from one element to another sets the property
        // once, from the tab switched on.
        if (on)
            SetProperty(element);
    }

    private SceneObject? TabOf(CharacterRarity value) =>
        tapList.Transform.Find(((CATEGORY)(int)value).ToString())?.Owner;

    /// <summary>Marks the rarity tab of every new entry of the book; the tab of all rarities never carries one.</summary>
    private void ShowRarityMarks()
    {
        // Hiding every mark first leaves the new entries below to decide which ones show, and a
        // GENERAL list with none.
        foreach (var category in Enum.GetValues<CATEGORY>())
            Mark(category).OrNull()?.SetActive(false);
        if (layout != LAYOUT.ILLUSTBOOK)
            return;
        foreach (var entry in UserDB.instance.NewIllustBookEntries())
            if (entry.characterInfo is { } info)
                Mark((CATEGORY)(int)CharacterHelper.RareToNumForSort(info.ext_data)).OrNull()?.SetActive(true);
    }

    private SceneObject? Mark(CATEGORY category) => tapList.Transform.Find($"{category}/{NewMarkName}")?.Owner;
}
