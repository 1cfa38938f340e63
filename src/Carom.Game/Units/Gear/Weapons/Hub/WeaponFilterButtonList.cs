/*
 * Turns a tap on a filter button, or on a hero's slot, into a filter type, marks the matching
 * button and has the list view rebuild. Both click handlers end in SetWeaponFilter, which takes
 * the class from the hero shown beside the list, or All when there is none. Buttons are looked up
 * by position, so their order among the children must match the numbers of WeaponFilterType.
 */
namespace Carom.Game.Units;

/// <summary>The five slot filters above a weapon list, laid out in the order of <see cref="WeaponFilterType"/>.</summary>
public sealed class WeaponFilterButtonList : Behaviour
{
    private static readonly string[] Keys =
    [
        "WEAPON_FILTER_ALL",
        "WEAPON_FILTER_ATTACK",
        "WEAPON_FILTER_DEFENSE",
        "WEAPON_FILTER_ACCESSORY",
        "WEAPON_FILTER_RUNESTONE",
    ];

    public WeaponListView weaponListView = null!;
    public WeaponManagerPanel? weaponManagerPanel;

    [Transient]
    public WeaponFilterType selectType;

    [Transient]
    public SceneObject? selectedButton;

    /// <summary>
    /// Gathered anew on each read from the active children, so a hidden button moves the later ones
    /// to lower positions.
    /// </summary>
    private List<WeaponFilterButonItem> Buttons =>
        [.. Owner.GetAllInChildren<WeaponFilterButonItem>().Where(item => item.Owner.ActiveInHierarchy)];

    protected override void OnWake()
    {
        foreach (var item in Owner.GetAllInChildren<WeaponFilterButonItem>())
            EventListener.Get(item.Owner).Clicked += OnFilterButtonClick;
    }

    public void SetWeaponFilter(WeaponFilterType type)
    {
        selectType = type;
        SelectButton(type);
        var hero = weaponListView.equipWeaponMain.OrNull()?.character;
        UpdateList(type, hero?.characterInfo.classType ?? CharacterClass.All, null);
    }

    public void OnFilterButtonClick(SceneObject button)
    {
        if (button.Get<WeaponFilterButonItem>() is { } item)
            SetWeaponFilter(item.filterType);
    }

    /// <summary>Lists the weapons that fit a hero's slot that was picked.</summary>
    public void OnFilterButtonClick(WeaponSlot slot)
    {
        if (slot.slotType > WeaponSlotType.RuneStone)
            return;
        // The filters have All at 0 in front of the slot kinds, so the slot's number plus one is
        // its filter: slot 0 becomes filter 1.
        SetWeaponFilter((WeaponFilterType)((int)slot.slotType + 1));
    }

    /// <summary>
    /// Changes only the marks and selectType and does not rebuild the list, which lets the list
    /// view call it in the middle of its own rebuild.
    /// </summary>
    public void SelectButton(WeaponFilterType type)
    {
        selectType = type;
        var buttons = Buttons;
        // The filter type serves as an index, and the count check keeps a bar with fewer buttons
        // from being read past its end.
        foreach (var item in buttons)
            if (item.filterType != type && (int)item.filterType < buttons.Count)
                buttons[(int)item.filterType].SelectButton(false);
        if ((int)type < buttons.Count)
            buttons[(int)type].SelectButton(true);
    }

    /// <summary>
    /// Works from the object and remembers it in selectedButton; selectType stays as it was.
    /// </summary>
    public void SelectButton(SceneObject button)
    {
        if (selectedButton != null && selectedButton != button)
            selectedButton.Get<WeaponFilterButonItem>()?.SelectButton(false);
        selectedButton = button;
        button.Get<WeaponFilterButonItem>()?.SelectButton(true);
    }

    public void UpdateList(WeaponFilterType type, CharacterClass unitClass, WeaponSlot? equipSlot) =>
        weaponListView.UpdateWeaponList(type, unitClass, equipSlot);

    public static Node Layout(string name, out WeaponFilterButtonList bar)
    {
        var view = bar = new WeaponFilterButtonList();
        return Row(
                name,
                Repeat(
                    Keys.Length,
                    index =>
                    {
                        // The position becomes the filter type, so the order of Keys decides what
                        // each button filters.
                        var item = new WeaponFilterButonItem { filterType = (WeaponFilterType)index };
                        return TabButton($"Filter{index}", Text(Keys[index]))
                            .MinSize(0, 44)
                            .Pad(10, 0)
                            .Look(Theme.SmallButtonText)
                            .Out(out item.button)
                            .Out(out item.label)
                            .With(item);
                    }
                )
            )
            .Gap(4)
            .With(view);
    }
}
