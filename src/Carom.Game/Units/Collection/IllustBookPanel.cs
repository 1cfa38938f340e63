/*
 * Keeps the chosen class, element, rarity, keyword and order, and turns them into the list of
 * cards shown. The owning screen supplies getCharacterListDelegate, and UpdateIllustItems asks it
 * for ids, narrows them by keyword, sorts them and hands the count to the recycling list, which
 * fetches cards through ShowCard. The delegate has to be set before the panel starts for the first
 * listing to show anything. Each refresh also renews the class slots, whose counts depend on the
 * same delegate and rarity.
 */
namespace Carom.Game.Units;

/// <summary>
/// The list of the book's characters, class by class, with rarity tabs, an element filter, a keyword search and two
/// orders. Summon screens borrow it to list a machine's characters in the <see cref="LAYOUT.GENERAL"/> layout.
/// </summary>
public sealed partial class IllustBookPanel : Behaviour
{
    public enum LAYOUT
    {
        ILLUSTBOOK,
        GENERAL,
    }

    /// <summary>
    /// The member names are the tabs' object names and text keys, and the numbers are cast to and
    /// from CharacterRarity. Reordering or inserting members would therefore make tabs choose the
    /// wrong rarity.
    /// </summary>
    public enum CATEGORY
    {
        A_ILLUST_BOOK_ALL,
        B_ILLUST_BOOK_G1,
        C_ILLUST_BOOK_G2,
        D_ILLUST_BOOK_G3,
        E_ILLUST_BOOK_G4,
    }

    /// <summary>
    /// The arguments are the numbers of the enum values. A null result is treated like an empty
    /// list and shows the empty label.
    /// </summary>
    public delegate List<int>? GetClassCharacterListDelgate(int classType, int property, int rarity);
    public delegate void OkClickDelegate(CharacterClass classType);

    public const string TabListName = "TapList";

    public CharacterClass selectClass = CharacterClass.All;
    public CharacterProperty property;
    public CharacterRarity rarity;
    public bool isSortGrade;
    public LAYOUT layout = LAYOUT.ILLUSTBOOK;

    [Transient]
    public GetClassCharacterListDelgate? getCharacterListDelegate;

    [Transient]
    public OkClickDelegate? mOkDelegate;

    [Transient]
    public Action<SceneObject>? onClickOtherTab;

    public Dictionary<string, bool> keywordSearchResult = [];
    public SceneObject classSlotList = null!;
    public Label? titleLabel;
    public Label emptyLabel = null!;
    public UIInputEx keywordInput = null!;
    public SceneObject goClearBtn = null!;
    public SceneObject goSearchBtn = null!;
    public RecyclePanel? recyclePanel;
    public SceneObject tapList = null!;

    /// <summary>
    /// ShowCard indexes this list whenever the recycling list asks for a card, so it must stay in
    /// step with the count last given to Show.
    /// </summary>
    private List<int> shownIds = [];
    /// <summary>
    /// Set at the end of OnStarted; until then, switching the panel off leaves the new marks in the
    /// user's data.
    /// </summary>
    private bool hasShown;

    public void SetTitle(string text)
    {
        if (titleLabel == null)
            return;
        titleLabel.Text = text;
        titleLabel.Get<Localize>()?.Enabled = false;
    }

    public void SetClickDelegate(OkClickDelegate callback) => mOkDelegate = callback;

    public void SetRarity(CharacterRarity value)
    {
        rarity = value;
        UpdateIllustItems(selectClass);
    }

    public void SetProperty(CharacterProperty value)
    {
        property = value;
        UpdateIllustItems(selectClass);
    }

    public void SelectClassSlot(CharacterClass classType)
    {
        selectClass = classType;
        ShowSelectedClass(classType);
        UpdateIllustItems(classType);
    }

    public string GetKeyword() => keywordInput.text;

    protected override void OnStarted()
    {
        ShowRarityMarks();
        if (recyclePanel == null)
            recyclePanel = Owner.GetInChildren<RecyclePanel>();
        recyclePanel.OrNull()?.Init();
        // This listing also gives the slots their classes through RefreshClassSlots, so it has to
        // come before ShowSelectedClass, which compares those classes.
        UpdateIllustItems(selectClass);
        // Inactive slots are subscribed too, so one that is switched on later still reports its
        // clicks. A slot's own handler has already set selectClass and refreshed the list by the
        // time clicked is raised.
        foreach (var slot in ClassSlots(includeInactive: true))
            slot.clicked += OnClassSlotClicked;
        ShowSelectedClass(selectClass);
        keywordInput.defaultText = Localization.Localize("HERO_FILTER_DEFALUT_TEXT");
        keywordInput.label.OrNull()?.Text = keywordInput.defaultText;
        StartRoutine(OpenOnLegends());
        hasShown = true;
    }

    protected override void OnDeactivated() => ClearNewMarks();

    protected override void OnTeardown()
    {
        // A panel left while another page of its screen was showing is destroyed without being switched off again.
        ClearNewMarks();
        (getCharacterListDelegate, mOkDelegate, onClickOtherTab) = (null, null, null);
    }

    /// <summary>
    /// Only the book itself has seen its new entries; a summon screen's list leaves them marked. The page is also
    /// switched off while its screen sets up, before anything was shown.
    /// </summary>
    private void ClearNewMarks()
    {
        if (layout == LAYOUT.ILLUSTBOOK && hasShown && !UserDB.IsNull)
            UserDB.instance.ClearNewIllustBookMarks();
    }

    public void UpdateIllustItems(CharacterClass classType)
    {
        if (recyclePanel != null)
        {
            var found = getCharacterListDelegate?.Invoke((int)classType, (int)property, (int)rarity);
            // Without a keyword, Search returns the delegate's own list object, so the sort below
            // reorders that list in place.
            shownIds = found is null ? [] : Search(found);
            if (shownIds.Count > 0)
            {
                shownIds.Sort(isSortGrade ? CharacterHelper.CompareGrade : CharacterHelper.CompareOriginalID);
                recyclePanel.Show(shownIds.Count, ShowCard);
                emptyLabel.Owner.SetActive(false);
            }
            else
            {
                recyclePanel.Show(0, null);
                emptyLabel.Owner.SetActive(true);
            }
        }
        // Runs even when there is no card list, because the slots' counts and marks do not depend
        // on it.
        RefreshClassSlots();
    }

    /// <summary>Chooses the highest rarity with any character for the screen that borrows the list.</summary>
    public void SetGachaList()
    {
        // Tried from the highest down, with the current class and element but not the keyword. If
        // G4 has no characters and G3 has two, G3 is chosen; if all four are empty, the result is
        // NONE, the tab of all rarities. The tab is then clicked by message, so that it is also
        // shown as chosen.
        CharacterRarity[] order = [CharacterRarity.G4, CharacterRarity.G3, CharacterRarity.G2, CharacterRarity.G1];
        var chosen = order.FirstOrDefault(
            each => getCharacterListDelegate?.Invoke((int)selectClass, (int)property, (int)each) is { Count: > 0 },
            CharacterRarity.NONE
        );
        TabOf(chosen).OrNull()?.Send("OnClick");
    }

    private void ShowCard(SceneObject card, int index) =>
        card.Get<IllustBookItem>()!.SetInfo(shownIds[index], selectClass);

    private List<int> Search(List<int> ids)
    {
        var keyword = keywordInput.text;
        if (string.IsNullOrEmpty(keyword))
            return ids;
        return
        [
            .. ids.Where(id =>
                CharacterHelper.FindKeywordFromCharacterInfo(
                    keyword,
                    GameDB.instance.GetCharacterInfo(id),
                    keywordSearchResult,
                    ultimateLevel: -1,
                    passiveLevels: null
                )
            ),
        ];
    }

    private IEnumerable<IllustClassSlot> ClassSlots(bool includeInactive = false) =>
        classSlotList
            .Transform.Select(child => child.Owner)
            .Where(child => includeInactive || child.ActiveSelf)
            .Select(child => child.Get<IllustClassSlot>())
            .OfType<IllustClassSlot>();

    private void RefreshClassSlots()
    {
        // Only active slots are numbered, so hiding one moves the later ones down a class. With
        // all seven active they get -1 to 5; with the third hidden, the fourth takes 1 instead of
        // 2.
        foreach (var (index, slot) in ClassSlots().Index())
            slot.SetInfo((CharacterClass)(index - 1), this);
    }

    private void OnClassSlotClicked(IllustClassSlot slot)
    {
        ShowSelectedClass(slot.classType);
        mOkDelegate?.Invoke(slot.classType);
    }

    private void ShowSelectedClass(CharacterClass classType)
    {
        foreach (var slot in ClassSlots(includeInactive: true))
            slot.ShowSelected(slot.classType == classType);
    }

    private IEnumerator OpenOnLegends()
    {
        // Waiting lets the rest of OnStarted finish first, so this choice replaces the first
        // listing made there.
        yield return WaitFor.EndOfFrame;
        // The book opens on its legends; choosing their tab also shows the tab as chosen.
        if (TabOf(CharacterRarity.G4).OrNull() is { } legends)
            tapList.Get<UITabList>()?.OnTabClicked(legends);
        else
            SetRarity(CharacterRarity.G4);
    }
}
