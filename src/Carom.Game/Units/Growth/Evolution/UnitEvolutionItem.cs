/*
 * Keeps the material slots of one unit to evolve and reports taps to its owner. Init fills the
 * card and makes one empty slot per material that the grade's row asks for. Taps only call the
 * select and remove delegates with a serial; the owner then changes the item through SetSelected,
 * AddMaterial and RemoveMaterial.
 */
namespace Carom.Game.Units;

/// <summary>One unit to evolve: its card, the places of the materials its grade needs, and its silver cost.</summary>
public sealed partial class UnitEvolutionItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/UnitEvolution/UnitEvolutionItem";
    public const string SlotTemplatePath = "Prefabs/UI/UnitEvolution/UnitMaterialSlotItem2";

    public Grid itemlist = null!;
    public IllustBookItem evolutionChar = null!;
    public Label price = null!;
    public SceneObject selectedSpr = null!;

    [Transient]
    public int index;

    [Transient]
    public bool selected;

    [Transient]
    public List<UnitMaterialSlotItem> materialslotlist = [];

    [Transient]
    private Action<long>? selectDelegator,
        removeDelegator;

    public long charactersrl { get; private set; }
    public int cost { get; private set; }

    /// <summary>
    /// Slots are appended to materialslotlist without clearing it, so call this once per item.
    /// </summary>
    public void Init(
        int index,
        long serial,
        int characterID,
        CharacterClass classType,
        Action<long>? select,
        Action<long>? remove
    )
    {
        (charactersrl, this.index, selectDelegator, removeDelegator) = (serial, index, select, remove);
        evolutionChar.SetInfo(characterID, classType);
        evolutionChar.maxLevel.Owner.SetActive(true);
        evolutionChar.SetNormal();
        // For a serial the user doesn't own, only the card is set: there are no slots and the cost
        // stays 0.
        if (UserDB.instance.GetUserOwnedCharacter(serial) is not { } unit)
            return;
        var row = GameDB.instance.GetCharacterEvolutionInfo(unit.grade);
        var template = Resources.Require<SceneObject>(SlotTemplatePath);
        for (var i = 0; i < (row?.material_count ?? 0); i++)
        {
            var slot = CommonTools.AddChild(itemlist.Owner, template, true).Get<UnitMaterialSlotItem>()!;
            slot.RemoveMaterial(unit.grade);
            materialslotlist.Add(slot);
        }
        itemlist.Reposition();
        cost = row?.cost ?? 0;
        price.Text = CommonTools.CostString(cost);
    }

    public void SetSelected(bool value)
    {
        selected = value;
        selectedSpr.SetActive(value);
    }

    public void OnClickEvolutionItem()
    {
        if (!selected)
            selectDelegator?.Invoke(charactersrl);
    }

    /// <summary>
    /// Goes through the slots in order and returns false only when none can take the unit. With
    /// slots 7, 9 and empty, adding 9 changes nothing and returns true, adding 4 fills the third,
    /// and adding 5 then returns false.
    /// </summary>
    public bool AddMaterial(long serial)
    {
        foreach (var slot in materialslotlist)
        {
            if (slot.characterSrl == serial)
                return true;
            if (!slot.IsEmplty())
                continue;
            slot.UpdateMaterialSlot(serial, OnClickRemoveMaterial);
            return true;
        }
        return false;
    }

    public void RemoveMaterial(long serial)
    {
        if (materialslotlist.Find(slot => slot.characterSrl == serial).OrNull() is not { } slot)
        {
            CommonTools.LogError($"UnitEvolutionItem has no material {serial}");
            return;
        }
        slot.RemoveMaterial(-1);
    }

    /// <summary>
    /// Empties the slots and then forgets them, so AddMaterial returns false afterwards.
    /// </summary>
    public void ResetMaterial()
    {
        foreach (var slot in materialslotlist)
            slot.RemoveMaterial(-1);
        materialslotlist.Clear();
    }

    /// <summary>
    /// Only passes the tap on; the slot stays filled until RemoveMaterial is called.
    /// </summary>
    public void OnClickRemoveMaterial(long serial) => removeDelegator?.Invoke(serial);

    public bool isInMaterial(long serial) => materialslotlist.Exists(slot => slot.characterSrl == serial);

    public void SetSelectUI(UnitInventory inventory)
    {
        foreach (var slot in materialslotlist)
            inventory.GetInvenItemData(slot.characterSrl)?.SetSelectedForceWithUi(true);
    }

    /// <summary>
    /// An item without slots counts as full, since TrueForAll is true for an empty list.
    /// </summary>
    public bool isFullMaterialSlot() => materialslotlist.TrueForAll(slot => !slot.IsEmplty());

    /// <summary>
    /// Hands out the item's own list, so a caller's changes to it change the item.
    /// </summary>
    public List<UnitMaterialSlotItem> GetMaterialList() => materialslotlist;

    protected override void OnTeardown() => (selectDelegator, removeDelegator) = (null, null);
}
