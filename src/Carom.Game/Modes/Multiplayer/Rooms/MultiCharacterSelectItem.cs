namespace Carom.Game.Modes;

/// <summary>
/// A unit cell that a list in a screen's template can hold: a unit of the player's inventory toggles its select mark
/// when tapped; the selected mark says that the unit is already placed.
/// </summary>
public sealed class MultiCharacterSelectItem : Behaviour
{
    public enum ItemType
    {
        Init = 0,
        Inven = 1,
        Slot = 2,
    }

    public SceneObject? selectedMark;
    public SceneObject? selectMark;
    public UnitDisplaySlot? unitSlot;
    public ItemType itemType;

    [Transient]
    public GuildDungeonArrangeUnitPanel? panel;

    [Transient]
    public bool selectFlag;

    [Transient]
    public UserDB.UserOwnedCharacter? character;

    protected override void OnStarted() => EventListener.Get(Owner).Clicked += OnTap;

    public void Init(bool flag)
    {
        selectedMark.OrNull()?.SetActive(flag);
        selectMark.OrNull()?.SetActive(flag);
    }

    public void SelectMark(bool flag)
    {
        selectFlag = flag;
        selectMark.OrNull()?.SetActive(flag);
    }

    public void SelectedMark(bool flag) => selectedMark.OrNull()?.SetActive(flag);

    public void SetPanel(GuildDungeonArrangeUnitPanel arrangePanel) => panel = arrangePanel;

    private void OnTap(SceneObject tapped)
    {
        if (character is null || itemType != ItemType.Inven)
            return;
        SelectMark(!selectFlag);
    }
}
