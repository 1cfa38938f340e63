namespace Carom.Game.Economy;

/// <summary>
/// A lighter list of given characters by class, as book cards or as soul-stone cards. Its owner supplies the
/// characters before the panel starts.
/// </summary>
public sealed partial class GachaPopupPanel : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/GachaPopupPanel";

    public enum GACHA_TYPE
    {
        HERO,
        SOUL,
    }

    public delegate void OkClickDelegate(CharacterClass classType);

    public GACHA_TYPE gachaType;
    public SceneObject classSlotList = null!;
    public CharacterClass selectClass = CharacterClass.All;
    public RecyclePanel? recyclePanel;
    public RecyclePanel heroList = null!;
    public RecyclePanel soulList = null!;

    [Transient]
    public Dictionary<int, GameDB.CharacterInfo> classCharacterDict = [];

    [Transient]
    public List<int> classCharacterList = [];

    [Transient]
    public OkClickDelegate? mOkDelegate;

    private List<IllustClassSlot> Slots(bool includeInactive = false) =>
        classSlotList.GetAllInChildren<IllustClassSlot>(includeInactive);

    public void Init() => Owner.SetActive(true);

    public void SetClickDelegate(OkClickDelegate callback) => mOkDelegate = callback;

    public void SelectClassSlot(CharacterClass classType)
    {
        selectClass = classType;
        Fill();
    }

    protected override void OnStarted()
    {
        // Departure: our tab column begins with an all-classes tab, as the book's does, so a tab's class is its place
        // minus one, and that first tab lists every class.
        var index = 0;
        foreach (var slot in Slots())
            slot.SetInfo((CharacterClass)(index++ - 1), SelectClassSlot);
        // Book cards and soul-stone cards are rows of different templates, so each mode has its own list.
        if (recyclePanel == null)
            recyclePanel = gachaType == GACHA_TYPE.HERO ? heroList : soulList;
        heroList.Owner.SetActive(recyclePanel == heroList);
        soulList.Owner.SetActive(recyclePanel == soulList);
        recyclePanel.OrNull()?.Init();
        Fill();
        foreach (var slot in Slots(includeInactive: true))
            slot.clicked += OnTab;
        ShowSelected();
    }

    protected override void OnTeardown() => mOkDelegate = null;

    private void OnTab(IllustClassSlot slot)
    {
        selectClass = slot.classType;
        ShowSelected();
        mOkDelegate?.Invoke(slot.classType);
    }

    private void ShowSelected()
    {
        foreach (var slot in Slots())
            slot.ShowSelected(slot.classType == selectClass);
    }

    /// <summary>The released, shown characters of the selected class, in the order the owner gave them.</summary>
    private void Fill()
    {
        classCharacterList =
        [
            .. classCharacterDict
                .Where(entry =>
                    entry.Value is { appear: true, is_release: true }
                    && (selectClass == CharacterClass.All || entry.Value.classType == selectClass)
                )
                .Select(entry => entry.Key),
        ];
        recyclePanel.OrNull()?.Show(classCharacterList.Count, ShowRow);
    }

    private void ShowRow(SceneObject row, int index)
    {
        var id = classCharacterList[index];
        if (gachaType == GACHA_TYPE.HERO)
            row.Get<IllustBookItem>()?.SetInfo(id);
        else
            row.Get<GachaSoulStoneItem>()?.Init(id);
    }
}
